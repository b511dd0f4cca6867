using System.Numerics;
using ManureManor.Engine.Core;

namespace ManureManor.Engine.Tweening;

/// <summary>Tweens of colour, alpha and anchored position targets; each is owned by the target's object.</summary>
public static class TargetTweens
{

    /// <summary>The tint's alpha alone; the colour is left as it is.</summary>
    public static Tween FadeTo(this IColorTarget target, float alpha, float duration) =>
        new(Tweens.On(TweenKind.TintColor, target, target.GameObject, new Vector4(0f, 0f, 0f, alpha), duration, 8));

    /// <summary>Group alpha to <paramref name="alpha"/>.</summary>
    public static Tween FadeTo(this IAlphaTarget target, float alpha, float duration) =>
        new(Tweens.On(TweenKind.GroupAlpha, target, target.GameObject, new Vector4(alpha, 0f, 0f, 0f), duration));

    /// <summary>Anchored x alone, in reference pixels.</summary>
    public static Tween AnchoredXTo(this IAnchoredTarget target, float x, float duration) =>
        new(Tweens.On(TweenKind.Anchored, target, target.GameObject, new Vector4(x, 0f, 0f, 0f), duration, 1));

    /// <summary>Anchored y alone, in reference pixels.</summary>
    public static Tween AnchoredYTo(this IAnchoredTarget target, float y, float duration) =>
        new(Tweens.On(TweenKind.Anchored, target, target.GameObject, new Vector4(0f, y, 0f, 0f), duration, 2));

    /// <summary>Kicks the anchored position by <paramref name="punch"/> pixels and springs back (see <see cref="TransformTweens.PunchPosition"/>).</summary>
    public static Tween PunchAnchored(this IAnchoredTarget target, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var core = Tweens.On(TweenKind.PunchAnchored, target, target.GameObject, new Vector4(punch, 0f, 0f), duration);
        core.Count = vibrato;
        core.Elasticity = Math.Clamp(elasticity, 0f, 1f);
        return new Tween(core);
    }
}
