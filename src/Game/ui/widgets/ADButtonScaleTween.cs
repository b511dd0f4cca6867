using ManureManor.Engine.Tweening;

namespace ManureManor.Game.UI.Widgets;

/// <summary>An ad button breathes: its scale goes to <see cref="endValue"/> and back, starting after a small random delay.</summary>
public sealed class ADButtonScaleTween : Component
{
    public Vector3 endValue = new(1.06f);
    public float duration = 0.8f;
    public Easing ease = Easing.InOutSine;

    protected override void Start() =>
        Transform.ScaleTo(endValue, duration).WithEase(ease).WithLoops(-1, LoopMode.Yoyo).WithDelay(Rng.Range(0f, 0.5f)).WithOwner(GameObject);
}
