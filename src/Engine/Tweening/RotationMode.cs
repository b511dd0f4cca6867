namespace ManureManor.Engine.Tweening;

/// <summary>How a rotate tween goes from its start angles to its end angles.</summary>
public enum RotationMode
{
    /// <summary>The shortest way round on every axis (never more than 180°).</summary>
    Fast,
    /// <summary>Exactly the difference between the angles, so 0 → 720 turns twice.</summary>
    FastBeyond360,
}
