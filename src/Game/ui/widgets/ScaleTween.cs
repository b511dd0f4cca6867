using ManureManor.Engine.Tweening;

namespace ManureManor.Game.UI.Widgets;

/// <summary>An idle punch of its own scale, repeating, started after a small random delay so neighbours do not beat together.</summary>
public sealed class ScaleTween : Component
{
    public Vector3 punch = new(0.1f);
    public float duration = 1f;
    public Easing ease = Easing.Linear;
    Tween tween;

    protected override void Start()
    {
        tween = Transform.PunchScale(punch, duration, 1, 1f).WithEase(ease).WithLoops(-1, LoopMode.Restart)
            .WithDelay(Rng.Range(0f, 0.5f)).KeepAlive().WithOwner(GameObject);
    }

    // No caller for these two: the punch loops on its own; kept so an owner can stop and replay it.
    public void Rewind() => tween.Rewind();
    public void Restart() => tween.Restart();
}
