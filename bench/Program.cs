using BenchmarkDotNet.Running;

// Pick benchmarks with --filter, e.g. dotnet run -c Release --project bench -- --filter '*Event*'
// A long run whose memory and save size should level off: --soak [GAME-MINUTES] [SPEED].
if (args is ["--soak", ..]) return ManureManor.Bench.SoakRun.Run(args[1..]);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
