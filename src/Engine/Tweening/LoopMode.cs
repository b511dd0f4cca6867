namespace ManureManor.Engine.Tweening;

/// <summary>What a looping tween does when one pass ends.</summary>
public enum LoopMode
{
    /// <summary>Jumps back to the start and plays again.</summary>
    Restart,
    /// <summary>Plays backwards on every second pass.</summary>
    Yoyo,
    /// <summary>Each pass starts where the last one ended and moves by the same change.</summary>
    Incremental,
}
