/*
 * Plays the gift wrapping around an animal on the delivery car. Show(true) restores the scale and
 * opacity that an earlier unwrapping changed, so the same box can serve again.
 * PlayHideGiftAnimation leaves the object active; only Show(false) switches it off.
 */
using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.Graphics;
using ManureManor.Engine.Graphics.Particles;
using ManureManor.Engine.Tweening;

namespace ManureManor.Game.World;

/// <summary>The wrapped box a plot's first animal rides in; unwrapping shrinks it with a wobble and fades it out.</summary>
public sealed class CarGiftBox : Component
{
    public SpriteRenderer? giftRenderer;
    public ParticleEffect? particles;

    Vector3 baseScale = Vector3.One;

    protected override void Awake() => baseScale = Transform.LocalScale;

    public void Show(bool value)
    {
        GameObject.SetActive(value);
        if (!value) return;
        Transform.LocalScale = baseScale;
        if (giftRenderer is not null) giftRenderer.Color = giftRenderer.Color.WithAlpha(1f);
        particles?.Play();
    }

    public void PlayHideGiftAnimation(Action? onCompleteScale)
    {
        particles?.Stop();
        // The callback waits for the full 1 s of scaling. The fade below starts at 0.5 s and lasts
        // 0.5 s, so both end together.
        Transform.ScaleTo(baseScale * 0.8f, 1f).WithEase(Easing.OutElastic).WhenDone(() => onCompleteScale?.Invoke());
        giftRenderer?.FadeTo(0f, 0.5f).WithDelay(0.5f);
    }
}
