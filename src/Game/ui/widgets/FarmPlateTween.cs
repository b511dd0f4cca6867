using ManureManor.Engine.Tweening;

namespace ManureManor.Game.UI.Widgets;

/// <summary>
/// The farm panel's plate button slides in from the side and wobbles to be noticed, and slides out
/// when it is used. It sits on the button's child and moves the button (its parent).
/// </summary>
public sealed class FarmPlateTween : Component, IShowHideAnimation
{
    public const float ShownX = -124f, HiddenX = 80f;

    public GameObject? rays;
    Tween tween;
    RectTransform? parentRectTransform;
    bool shown;

    public bool IsShown => shown;

    protected override void Awake() => Prepare();

    void Prepare()
    {
        // Set up once: StartShowTween and StartHideTween also call this, in case they come before
        // Awake.
        if (parentRectTransform is not null) return;
        parentRectTransform = Transform.Parent?.GameObject.GetComponent<RectTransform>();
        tween = Transform.LocalRotateTo(new Vector3(0, 0, -15f), 0.5f).WithEase(Easing.Linear).WithLoops(-1, LoopMode.Yoyo).KeepAlive().WithOwner(GameObject);
        tween.Rewind();
    }

    public void StartShowTween()
    {
        if (shown) return;
        Prepare();
        shown = true;
        rays?.SetActive(false);
        if (parentRectTransform is null) return;
        parentRectTransform.GameObject.SetActive(true);
        // Stops a slide out still under way, which would pull the button towards HiddenX at the
        // same time.
        Tweens.Kill(parentRectTransform);
        parentRectTransform.AnchoredXTo(ShownX, 0.5f).WithEase(Easing.Linear).WhenDone(() =>
        {
            tween.Restart();
            rays?.SetActive(true);
        });
    }

    public void StartHideTween()
    {
        if (!shown) return;
        Prepare();
        shown = false;
        rays?.SetActive(false);
        if (parentRectTransform is null) return;
        Tweens.Kill(parentRectTransform);
        var parent = parentRectTransform;
        parentRectTransform.AnchoredXTo(HiddenX, 0.5f).WithEase(Easing.Linear).WhenDone(() =>
        {
            // The wobble runs on through the slide out and is rewound only now, so the next slide
            // in starts from the resting angle.
            tween.Rewind();
            parent.GameObject.SetActive(false);
        });
    }
}
