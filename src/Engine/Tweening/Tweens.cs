using System.Numerics;
using ManureManor.Engine.Core;

namespace ManureManor.Engine.Tweening;

/// <summary>Builds tweens on the current world's <see cref="TweenSystem"/>. Every tween starts playing at once.</summary>
/// <remarks>
/// Target tweens are extension methods: <c>transform.LocalMoveXTo(4.8f, 1f).WithEase(Easing.Linear).WhenDone(OnShown)</c>,
/// <c>label.FadeTo(0f, 1.5f)</c>, <c>rect.AnchoredYTo(-1920f, 10.5f).WithLoops(2, LoopMode.Yoyo).KeepAlive()</c>.
/// A tween built once and restarted many times wants <see cref="Tween.KeepAlive"/>; a plain one is pooled when it ends.
/// </remarks>
public static class Tweens
{
    static Runtime? cachedWorld;
    static TweenSystem? cachedSystem;

    /// <summary>The current world's tween system, made on first use.</summary>
    public static TweenSystem System
    {
        get
        {
            var world = Runtime.Current;
            if (world != cachedWorld || cachedSystem is null)
            {
                cachedSystem = world.GetSystem<TweenSystem>();
                cachedWorld = world;
            }
            return cachedSystem;
        }
    }

    /// <inheritdoc cref="TweenSystem.Reserve"/>
    public static void Reserve(int tweens, int sequences) => System.Reserve(tweens, sequences);

    /// <inheritdoc cref="TweenSystem.Kill"/>
    public static int Kill(object target, bool complete = false) => System.Kill(target, complete);

    /// <summary>Kills every tween of the current world, without completing them.</summary>
    public static void KillAll() => System.KillAll();

    /// <summary>Drives any value through a getter (read once, at the start) and a setter (every frame).</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Value(TweenKind.Float, getter, setter, new Vector4(end, 0f, 0f, 0f), duration);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Value(TweenKind.Vector2, getter, setter, new Vector4(end, 0f, 0f), duration);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Value(TweenKind.Vector3, getter, setter, new Vector4(end, 0f), duration);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public static Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Value(TweenKind.Color, getter, setter, new Vector4(end.R, end.G, end.B, end.A), duration);

    /// <summary>As the float overload, in double precision all the way (money counters).</summary>
    public static Tween To(Func<double> getter, Action<double> setter, double end, float duration)
    {
        var core = System.Rent(TweenKind.Double, duration);
        core.Getter = getter; core.Setter = setter; core.EndD = end;
        return new Tween(core);
    }

    /// <summary>A float from <paramref name="from"/> to <paramref name="to"/> handed to <paramref name="onValue"/> every frame.</summary>
    public static Tween Virtual(float from, float to, float duration, Action<float> onValue)
    {
        var core = System.Rent(TweenKind.Virtual, duration);
        core.Start = new Vector4(from, 0f, 0f, 0f);
        core.End = new Vector4(to, 0f, 0f, 0f);
        core.UpdateValue = onValue;
        return new Tween(core);
    }

    /// <summary>An empty sequence; fill it with <see cref="Tween.Then"/>, <see cref="Tween.With"/>, <see cref="Tween.At"/>…</summary>
    public static Tween Sequence() => new(System.Rent(TweenKind.Sequence, 0f));

    static Tween Value(TweenKind kind, Delegate getter, Delegate setter, Vector4 end, float duration)
    {
        var core = System.Rent(kind, duration);
        core.Getter = getter; core.Setter = setter; core.End = end;
        return new Tween(core);
    }

    /// <summary>A tween on an engine target, owned by <paramref name="owner"/> (killed when it is torn down).</summary>
    internal static TweenCore On(TweenKind kind, object target, GameObject owner, Vector4 end, float duration, byte axes = TweenCore.AllAxes)
    {
        var core = System.Rent(kind, duration);
        core.Target = target;
        core.Owner = owner;
        core.End = end;
        core.Axes = axes;
        return core;
    }
}
