namespace ManureManor.Engine.Tweening;

/// <summary>What a tween drives; picks how start values are read and how progress is written.</summary>
internal enum TweenKind : byte
{
    Virtual,
    Float, Double, Vector2, Vector3, Color,
    Position, LocalPosition, Scale, Euler, LocalEuler,
    TintColor, GroupAlpha, Anchored,
    Jump, LocalJump,
    Path, LocalPath,
    PunchPosition, PunchScale, PunchRotation, PunchAnchored,
    ShakePosition,
    Sequence,
}
