using ManureManor.Engine.Animation;
using ManureManor.Engine.Core;
using ManureManor.Engine.Graphics.Particles;
using ManureManor.Engine.Tweening;

namespace ManureManor.Game.UI.Widgets;

/// <summary>Unwraps a gift: the box shrinks with a wobble while its picture fades out.</summary>
public sealed class AnimalGiftTween : Component
{
    public ClipPlayer? animationComponent;
    public IColorTarget? giftRenderer;
    public ParticleEffect? particles;

    public void PlayHideGiftAnimation(Action? onCompleteScale)
    {
        particles?.Stop();
        if (animationComponent is not null) animationComponent.Enabled = false;
        Transform.ScaleTo(0.8f, 1f).WithEase(Easing.OutElastic).WhenDone(onCompleteScale);
        giftRenderer?.FadeTo(0f, 0.5f).WithDelay(0.5f);
    }
}
