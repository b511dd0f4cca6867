namespace ManureManor.Engine.Tweening;

/// <summary>One item on a sequence's timeline: a child tween or a callback at a time.</summary>
internal struct SequenceEntry
{
    public float At;
    public TweenCore? Child;
    public Action? Callback;
    public bool Fired;
    /// <summary>How far the child has been driven, in sequence seconds from <see cref="At"/>.</summary>
    public float Driven;
}
