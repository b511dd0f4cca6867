// The event bus and the engine's clock are process-wide, so the test classes share one collection and run one
// at a time; a class that touches neither names a collection of its own and runs beside them.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]
