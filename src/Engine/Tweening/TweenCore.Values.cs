/*
 * Turns a tween's time into a value and carries that value between the tween and whatever it
 * drives. Capture runs once, when the tween first leaves its delay, and settles the start, end and
 * change from the live value. From then on Render maps the time within a pass to progress, bends
 * it by the curve and the loop mode, and writes the result. Read and Write must agree on the
 * property and space each kind uses. Jumps and paths write through WritePosition instead, while
 * doubles and virtual tweens go straight to their delegates.
 */
using System.Numerics;
using ManureManor.Engine.Core;

namespace ManureManor.Engine.Tweening;

// How a tween reads its start and writes its progress. Values of every kind travel as a Vector4
// (float in X, 2D in XY, 3D in XYZ, colour as RGBA) so one path serves them all without boxing.
internal sealed partial class TweenCore
{
    internal const byte AllAxes = 0b1111;

    /// <summary>
    /// The concrete delegate type follows from Kind, such as Func&lt;float&gt; and
    /// Action&lt;float&gt; for Float; any other pairing makes the casts in Read and Write throw.
    /// </summary>
    internal Delegate? Getter, Setter;
    internal Action<float>? UpdateValue;
    /// <summary>
    /// Until Capture runs, End holds what the caller gave, perhaps an offset. Capture rewrites it
    /// in place, so a second run would add the offset or swap the ends again. Punches and shakes
    /// keep their offset in End and leave Change unused.
    /// </summary>
    internal Vector4 Start, End, Change;
    /// <summary>
    /// Doubles have their own pair because the floats of a Vector4 would round them.
    /// </summary>
    internal double StartD, EndD;
    /// <summary>Which components are written (bit 0 = x … bit 3 = w); the rest keep the target's live value.</summary>
    internal byte Axes = AllAxes;
    internal float Power, Elasticity;
    /// <summary>
    /// Count is hops for a jump, swings for a punch and direction changes for a shake; below 1 it
    /// counts as 1.
    /// </summary>
    internal int Count, Resolution, Seed;
    internal bool Orient;
    internal Vector3 Control1, Control2, Up = Vector3.UnitY;
    internal RotationMode Rotation;

    Transform Tf => (Transform)Target!;

    // Set when the tween starts: an interface element's punch, shake, jump or overshooting pop, which
    // calm motion shows at its end state at once (the tween still runs its time, so what waits on it waits).
    bool calmable;

    void Capture()
    {
        // The kind first: most tweens are not of these kinds and need no component lookup.
        calmable = (IsPunchOrShake || Kind is TweenKind.Jump or TweenKind.LocalJump
                || (Kind == TweenKind.Scale && Ease is >= Easing.InBack and <= Easing.InOutBounce))
            && Target is Transform t && t.GameObject.GetComponent<UI.RectTransform>() is not null;
        if (Kind == TweenKind.Sequence) return;
        if (Kind == TweenKind.Double)
        {
            double cur = ((Func<double>)Getter!)();
            if (Relative) EndD += cur;
            if (IsFrom) (StartD, EndD) = (EndD, cur);
            else StartD = cur;
            return;
        }
        var now = Read();
        if (IsPunchOrShake) { Start = now; return; }
        // The offset is added before the swap, so both options combine: at 5 with a relative 3,
        // End becomes 8, and a from tween then runs from 8 to 5 with a Change of −3.
        if (Relative) End += now;
        if (IsFrom) { Start = End; End = now; }
        else Start = now;
        Change = End - Start;
        // From 350° to 10° the raw Change is −340, which wraps to 20. Render uses Change rather
        // than End, so the tween finishes on 370°, the same direction as 10°.
        if (Rotation == RotationMode.Fast && Kind is TweenKind.Euler or TweenKind.LocalEuler)
            Change = new Vector4(Wrap(Change.X), Wrap(Change.Y), Wrap(Change.Z), 0f);
    }

    bool IsPunchOrShake => Kind is TweenKind.PunchPosition or TweenKind.PunchScale or TweenKind.PunchRotation
        or TweenKind.PunchAnchored or TweenKind.ShakePosition;

    static float Wrap(float degrees)
    {
        // The remainder keeps its sign and stays within ±360, so one correction is enough: 350
        // gives −10 and −270 gives 90.
        degrees %= 360f;
        if (degrees > 180f) degrees -= 360f;
        else if (degrees < -180f) degrees += 360f;
        return degrees;
    }

    void Render(float loopTime)
    {
        ValueOwed = false;
        if (Kind == TweenKind.Sequence) { DriveChildren(loopTime); return; }
        // A pass of no length counts as finished, which also avoids dividing by zero.
        float u = Duration > 0f ? Math.Clamp(loopTime / Duration, 0f, 1f) : 1f;
        // LoopsDone rises only after a pass's end is rendered, and Rewind zeroes it before
        // rendering, so the direction fits the pass being shown.
        if (LoopMode == LoopMode.Yoyo && (LoopsDone & 1) == 1) u = 1f - u;
        // Comes after the flip, so backward passes show the end state too. The setting is read at
        // each render and can change mid-tween.
        if (calmable && Application.ReducedMotion) u = 1f;
        float e = Eased(u);
        // In the third pass LoopsDone is 2, so halfway along a linear curve k is 2.5 and the value
        // is Start plus 2.5 times Change.
        float k = LoopMode == LoopMode.Incremental ? e + LoopsDone : e;
        switch (Kind)
        {
            case TweenKind.Virtual:
                UpdateValue?.Invoke(Start.X + Change.X * k);
                break;
            case TweenKind.Double:
                ((Action<double>)Setter!)(StartD + (EndD - StartD) * k);
                break;
            case TweenKind.Jump: case TweenKind.LocalJump:
            {
                // f is the progress within one hop, and 4f(1 − f) peaks at 1 for f = 0.5: with two
                // hops, u = 0.25 is the top of the first, at full Power. Hops follow u while the
                // travel follows the curve.
                float f = u * Math.Max(1, Count);
                f -= MathF.Floor(f);
                if (u >= 1f) f = 0f;
                var pos = Start + Change * k;
                WritePosition(new Vector3(pos.X, pos.Y, pos.Z) + Up * (Power * 4f * f * (1f - f)));
                break;
            }
            case TweenKind.Path: case TweenKind.LocalPath:
                RenderPath(e);
                break;
            case TweenKind.ShakePosition:
                Write(Start + new Vector4(ShakeOffset(u), 0f));
                break;
            case TweenKind.PunchPosition: case TweenKind.PunchScale:
            case TweenKind.PunchRotation: case TweenKind.PunchAnchored:
                Write(Start + End * PunchWave(e));
                break;
            default:
                Write(Start + Change * k);
                break;
        }
    }

    // Out to the full punch in the first quarter swing, then swings that die away to rest at the end;
    // elasticity scales the swings past the rest point (0 = never goes back past it).
    float PunchWave(float e)
    {
        if (e <= 0f || e >= 1f) return 0f;
        int n = Math.Max(1, Count);
        float wave = MathF.Sin(MathF.Tau * n * e);
        // With 10 swings the first peak is at e = 0.025. At e = 0.075 the sine is −1 and the
        // amplitude 0.925 / 0.975, about 0.95, which Elasticity then scales.
        float firstPeak = 1f / (4f * n);
        float amplitude = e <= firstPeak ? 1f : (1f - e) / (1f - firstPeak);
        if (wave < 0f) wave *= Elasticity;
        return wave * amplitude;
    }

    Vector3 ShakeOffset(float u)
    {
        if (u >= 1f) return Vector3.Zero;
        float x = u * Math.Max(1, Count);
        int step = (int)x;
        float f = x - step;
        f = f * f * (3f - 2f * f);
        var dir = Vector3.Lerp(Jitter(step), Jitter(step + 1), f);
        return dir * new Vector3(End.X, End.Y, End.Z) * (1f - u);
    }

    Vector3 Jitter(int step)
    {
        if (step == 0) return Vector3.Zero;
        // Hashing seed and step needs no stored state: the direction one step ends on is the one
        // the next starts from, and a replay shakes the same way.
        uint h = (uint)(Seed * 73856093) ^ (uint)(step * 19349663);
        return new Vector3(Unit(ref h), Unit(ref h), Unit(ref h));

        static float Unit(ref uint s)
        {
            s ^= s << 13; s ^= s >> 17; s ^= s << 5;
            return (s & 0xFFFF) / 32767.5f - 1f;
        }
    }

    void RenderPath(float e)
    {
        var p0 = new Vector3(Start.X, Start.Y, Start.Z);
        var p3 = new Vector3(End.X, End.Y, End.Z);
        float s = Resolution > 0 ? CubicBezier.ParameterAtDistance(p0, Control1, Control2, p3, e, Resolution) : e;
        WritePosition(CubicBezier.Point(p0, Control1, Control2, p3, s));
        if (!Orient) return;
        var tangent = CubicBezier.Tangent(p0, Control1, Control2, p3, s);
        // Too short a tangent has no usable direction to normalize, so the last rotation stays.
        if (tangent.LengthSquared() < 1e-10f) return;
        var look = CubicBezier.LookRotation(Vector3.Normalize(tangent), Up);
        if (Kind == TweenKind.LocalPath) Tf.LocalRotation = look;
        else Tf.Rotation = look;
    }

    void WritePosition(Vector3 p)
    {
        if (Kind is TweenKind.Jump or TweenKind.Path) Tf.Position = p;
        else Tf.LocalPosition = p;
    }

    Vector4 Read() => Kind switch
    {
        TweenKind.Virtual => Start,
        TweenKind.Float => new(((Func<float>)Getter!)(), 0f, 0f, 0f),
        TweenKind.Vector2 => V4(((Func<Vector2>)Getter!)()),
        TweenKind.Vector3 => V4(((Func<Vector3>)Getter!)()),
        TweenKind.Color => V4(((Func<Color>)Getter!)()),
        TweenKind.Position or TweenKind.Jump or TweenKind.Path => V4(Tf.Position),
        TweenKind.LocalPosition or TweenKind.LocalJump or TweenKind.LocalPath
            or TweenKind.PunchPosition or TweenKind.ShakePosition => V4(Tf.LocalPosition),
        TweenKind.Scale or TweenKind.PunchScale => V4(Tf.LocalScale),
        TweenKind.Euler => V4(Tf.EulerAngles),
        TweenKind.LocalEuler or TweenKind.PunchRotation => V4(Tf.LocalEulerAngles),
        TweenKind.TintColor => V4(((IColorTarget)Target!).Color),
        TweenKind.GroupAlpha => new(((IAlphaTarget)Target!).Alpha, 0f, 0f, 0f),
        TweenKind.Anchored or TweenKind.PunchAnchored => V4(((IAnchoredTarget)Target!).AnchoredPosition),
        _ => Vector4.Zero,
    };

    void Write(Vector4 v)
    {
        if (Axes != AllAxes)
        {
            // Read afresh at each write, so something else can drive the unmasked components
            // meanwhile.
            var now = Read();
            v = new Vector4((Axes & 1) != 0 ? v.X : now.X, (Axes & 2) != 0 ? v.Y : now.Y,
                            (Axes & 4) != 0 ? v.Z : now.Z, (Axes & 8) != 0 ? v.W : now.W);
        }
        switch (Kind)
        {
            case TweenKind.Float: ((Action<float>)Setter!)(v.X); break;
            case TweenKind.Vector2: ((Action<Vector2>)Setter!)(new Vector2(v.X, v.Y)); break;
            case TweenKind.Vector3: ((Action<Vector3>)Setter!)(V3(v)); break;
            case TweenKind.Color: ((Action<Color>)Setter!)(new Color(v.X, v.Y, v.Z, v.W)); break;
            case TweenKind.Position: Tf.Position = V3(v); break;
            case TweenKind.LocalPosition: case TweenKind.PunchPosition: case TweenKind.ShakePosition:
                Tf.LocalPosition = V3(v); break;
            case TweenKind.Scale: case TweenKind.PunchScale: Tf.LocalScale = V3(v); break;
            case TweenKind.Euler: Tf.EulerAngles = V3(v); break;
            case TweenKind.LocalEuler: case TweenKind.PunchRotation: Tf.LocalEulerAngles = V3(v); break;
            case TweenKind.TintColor: ((IColorTarget)Target!).Color = new Color(v.X, v.Y, v.Z, v.W); break;
            case TweenKind.GroupAlpha: ((IAlphaTarget)Target!).Alpha = v.X; break;
            case TweenKind.Anchored: case TweenKind.PunchAnchored:
                ((IAnchoredTarget)Target!).AnchoredPosition = new Vector2(v.X, v.Y); break;
        }
    }

    static Vector4 V4(Vector2 v) => new(v.X, v.Y, 0f, 0f);
    static Vector4 V4(Vector3 v) => new(v, 0f);
    static Vector4 V4(Color c) => new(c.R, c.G, c.B, c.A);
    static Vector3 V3(Vector4 v) => new(v.X, v.Y, v.Z);
}
