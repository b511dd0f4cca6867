namespace ManureManor.Tests;

/// <summary>
/// A class that measures what a frame allocates on its thread runs in here: after every other collection,
/// with nothing beside it in the process to keep the workers its frames hand work to busy.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MeasuredAlone
{
    public const string Name = "measured alone";
}
