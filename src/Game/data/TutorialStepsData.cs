namespace ManureManor.Game.Data;

/// <summary>The tutorial's authored steps, in the order they are prepared and started, and its timings.</summary>
public sealed record TutorialStepsData
{
    public IReadOnlyList<TutorialStepSettings> Steps { get; init; } = [];
    /// <summary>Seconds a step waits to see whether the player finds the control alone before pointing at it.</summary>
    public float ObservationSeconds { get; init; } = 2f;
    /// <summary>Seconds between two searches for the next plot to buy.</summary>
    public float NextFarmSearchSeconds { get; init; } = 1f;
    /// <summary>The road swipe: the hand slides between these x offsets (reference pixels) in this many seconds each way.</summary>
    public float SwipeFromX { get; init; } = -205f;
    public float SwipeToX { get; init; } = 300f;
    public float SwipeSeconds { get; init; } = 0.8f;
}
