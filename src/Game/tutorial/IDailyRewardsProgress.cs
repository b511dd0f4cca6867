namespace ManureManor.Game.Tutorial;

/// <summary>
/// What the daily rewards step needs to know of the daily rewards. The daily rewards controller provides it;
/// in a game without one the step does not run.
/// </summary>
public interface IDailyRewardsProgress
{
    /// <summary>A daily poop skin besides the default one has been claimed.</summary>
    bool IsAnyPoopUnlocked { get; }
}
