using ManureManor.Engine.Tweening;

namespace ManureManor.Game.UI.Widgets;

/// <summary>The toast pops in from nothing; its scale tween is built once and restarted.</summary>
public sealed class ShowHideToastViewTween : Component, IShowHideAnimation
{
    public RectTransform? panel;
    Tween scaleTween;

    protected override void Awake()
    {
        if (panel is null) return;
        panel.Transform.LocalScale = Vector3.Zero;
        scaleTween = panel.Transform.ScaleTo(1f, 0.4f).WithEase(Easing.OutBack).KeepAlive();
    }

    public void StartShowTween()
    {
        if (panel is null) return;
        // The last show left the panel at full size, so it is emptied again before the replay.
        panel.Transform.LocalScale = Vector3.Zero;
        scaleTween.Restart();
    }

    public void StartHideTween() { }
}
