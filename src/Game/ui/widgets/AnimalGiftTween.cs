using ManureManor.Engine.Animation;
using ManureManor.Engine.Graphics.Particles;
using ManureManor.Engine.Tweening;

namespace ManureManor.Game.UI.Widgets;

/// <summary>
/// The wrapped box a plot's first animal rides in. Unwrapping shrinks it with a wobble while its picture
/// fades out; showing it again (the car is reused for every plot's gift) brings back its size and colour.
/// </summary>
public sealed class AnimalGiftTween : Component
{
    public ClipPlayer? animationComponent;
    public IColorTarget? giftRenderer;
    public ParticleEffect? particles;

    Vector3 baseScale = Vector3.One;

    protected override void Awake() => baseScale = Transform.LocalScale;

    public void Show(bool value)
    {
        GameObject.SetActive(value);
        if (!value) return;
        Transform.LocalScale = baseScale;
        if (giftRenderer is not null) giftRenderer.Color = giftRenderer.Color.WithAlpha(1f);
        if (animationComponent is not null) animationComponent.Enabled = true;
        particles?.Play();
    }

    public void PlayHideGiftAnimation(Action? onCompleteScale)
    {
        particles?.Stop();
        if (animationComponent is not null) animationComponent.Enabled = false;
        Transform.ScaleTo(baseScale * 0.8f, 1f).WithEase(Easing.OutElastic).WhenDone(onCompleteScale);
        giftRenderer?.FadeTo(0f, 0.5f).WithDelay(0.5f);
    }
}
