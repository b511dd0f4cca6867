using System.Numerics;
using ManureManor.Engine.Core;

namespace ManureManor.Engine.Tweening;

/// <summary>Tweens of a transform's position, scale and rotation; each is owned by the transform's object.</summary>
public static class TransformTweens
{
    const byte X = 1, Y = 2, Z = 4;

    /// <summary>World position to <paramref name="end"/>.</summary>
    public static Tween MoveTo(this Transform t, Vector3 end, float duration) => Make(TweenKind.Position, t, end, duration);
    /// <summary>World z alone (up the screen in the top-down view).</summary>
    public static Tween MoveZTo(this Transform t, float z, float duration) => Make(TweenKind.Position, t, new(0, 0, z), duration, Z);
    /// <summary>Local x alone.</summary>
    public static Tween LocalMoveXTo(this Transform t, float x, float duration) => Make(TweenKind.LocalPosition, t, new(x, 0, 0), duration, X);
    /// <summary>Local y alone.</summary>
    public static Tween LocalMoveYTo(this Transform t, float y, float duration) => Make(TweenKind.LocalPosition, t, new(0, y, 0), duration, Y);
    /// <summary>Local z alone.</summary>
    public static Tween LocalMoveZTo(this Transform t, float z, float duration) => Make(TweenKind.LocalPosition, t, new(0, 0, z), duration, Z);

    /// <summary>Local scale to <paramref name="scale"/> on every axis.</summary>
    public static Tween ScaleTo(this Transform t, float scale, float duration) => Make(TweenKind.Scale, t, new(scale), duration);
    /// <summary>Local scale to <paramref name="scale"/>.</summary>
    public static Tween ScaleTo(this Transform t, Vector3 scale, float duration) => Make(TweenKind.Scale, t, scale, duration);
    /// <summary>Local scale y alone.</summary>
    public static Tween ScaleYTo(this Transform t, float y, float duration) => Make(TweenKind.Scale, t, new(0, y, 0), duration, Y);

    /// <summary>World rotation to Euler angles in degrees.</summary>
    public static Tween RotateTo(this Transform t, Vector3 degrees, float duration, RotationMode mode = RotationMode.Fast) =>
        Rotate(TweenKind.Euler, t, degrees, duration, mode);

    /// <summary>Local rotation to Euler angles in degrees.</summary>
    public static Tween LocalRotateTo(this Transform t, Vector3 degrees, float duration, RotationMode mode = RotationMode.Fast) =>
        Rotate(TweenKind.LocalEuler, t, degrees, duration, mode);

    /// <summary>Hops to <paramref name="end"/> (world) in <paramref name="jumps"/> arcs <paramref name="power"/> high along <paramref name="up"/> (default +y).</summary>
    public static Tween JumpTo(this Transform t, Vector3 end, float power, int jumps, float duration, Vector3? up = null) =>
        Jump(TweenKind.Jump, t, end, power, jumps, duration, up);

    /// <summary>As <see cref="JumpTo"/>, in the parent's space.</summary>
    public static Tween LocalJumpTo(this Transform t, Vector3 end, float power, int jumps, float duration, Vector3? up = null) =>
        Jump(TweenKind.LocalJump, t, end, power, jumps, duration, up);

    /// <summary>
    /// Along a cubic Bézier curve from the world position at the start through two control points to <paramref name="end"/>.
    /// A <paramref name="resolution"/> above 0 evens out the speed over that many pieces; <paramref name="orient"/> turns +z along the path.
    /// </summary>
    public static Tween PathTo(this Transform t, Vector3 control1, Vector3 control2, Vector3 end, float duration,
        int resolution = 0, bool orient = false) => Path(TweenKind.Path, t, control1, control2, end, duration, resolution, orient);

    /// <summary>Kicks the local position by <paramref name="punch"/> and springs back; <paramref name="vibrato"/> swings, <paramref name="elasticity"/> 0–1 how far back past rest.</summary>
    public static Tween PunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(TweenKind.PunchPosition, t, punch, duration, vibrato, elasticity);

    /// <summary>As <see cref="PunchPosition"/>, on the local scale.</summary>
    public static Tween PunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(TweenKind.PunchScale, t, punch, duration, vibrato, elasticity);

    /// <summary>Shakes the local position up to <paramref name="strength"/> per axis, changing direction <paramref name="vibrato"/> times, dying away.</summary>
    public static Tween ShakePosition(this Transform t, Vector3 strength, float duration, int vibrato = 10)
    {
        var core = Tweens.On(TweenKind.ShakePosition, t, t.GameObject, new Vector4(strength, 0f), duration);
        core.Count = vibrato;
        core.Seed = Time.FrameCount * 31 + core.Version;
        return new Tween(core);
    }

    static Tween Make(TweenKind kind, Transform t, Vector3 end, float duration, byte axes = TweenCore.AllAxes) =>
        new(Tweens.On(kind, t, t.GameObject, new Vector4(end, 0f), duration, axes));

    static Tween Rotate(TweenKind kind, Transform t, Vector3 degrees, float duration, RotationMode mode)
    {
        var core = Tweens.On(kind, t, t.GameObject, new Vector4(degrees, 0f), duration);
        core.Rotation = mode;
        return new Tween(core);
    }

    static Tween Jump(TweenKind kind, Transform t, Vector3 end, float power, int jumps, float duration, Vector3? up)
    {
        var core = Tweens.On(kind, t, t.GameObject, new Vector4(end, 0f), duration);
        core.Power = power;
        core.Count = Math.Max(1, jumps);
        core.Up = up ?? Vector3.UnitY;
        return new Tween(core);
    }

    static Tween Path(TweenKind kind, Transform t, Vector3 c1, Vector3 c2, Vector3 end, float duration, int resolution, bool orient)
    {
        var core = Tweens.On(kind, t, t.GameObject, new Vector4(end, 0f), duration);
        core.Control1 = c1; core.Control2 = c2;
        core.Resolution = resolution; core.Orient = orient;
        return new Tween(core);
    }

    static Tween Punch(TweenKind kind, Transform t, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        var core = Tweens.On(kind, t, t.GameObject, new Vector4(punch, 0f), duration);
        core.Count = vibrato;
        core.Elasticity = Math.Clamp(elasticity, 0f, 1f);
        return new Tween(core);
    }
}
