/*
 * Resets the background's alpha and the panel's scale, then starts one tween on each; the two run
 * side by side, a null part is skipped, and hiding does nothing.
 */
using ManureManor.Engine.Tweening;

namespace ManureManor.Game.UI.Widgets;

/// <summary>A popup's opening: the background fades in, the panel scales up with a little overshoot.</summary>
public sealed class ShowHideViewTween : Component, IShowHideAnimation
{
    public Image? fadeInOutBackground;
    public RectTransform? panel;

    public void StartShowTween()
    {
        if (fadeInOutBackground is not null)
        {
            // An earlier fade still running would fight the new one over the alpha.
            Tweens.Kill(fadeInOutBackground);
            fadeInOutBackground.Color = fadeInOutBackground.Color.WithAlpha(0f);
            fadeInOutBackground.FadeTo(0.6f, 0.2f);
        }
        if (panel is not null)
        {
            Tweens.Kill(panel.Transform);
            panel.Transform.LocalScale = Vector3.Zero;
            panel.Transform.ScaleTo(1f, 0.4f).WithEase(Easing.OutBack);
        }
    }

    public void StartHideTween() { }
}
