// Most classes here run the game as a program of its own, each with its own data directory, so they run
// side by side; AudioChannelTests is the one class here that uses the process-wide bus and clock.
[assembly: CollectionBehavior(MaxParallelThreads = 4)]
