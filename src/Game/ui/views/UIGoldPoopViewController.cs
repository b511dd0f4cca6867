using System.Collections;
using ManureManor.Engine.Tweening;

namespace ManureManor.Game.UI.Views;

/// <summary>
/// The golden poop that drifts down the screen and back up now and then; a tap opens its reward popup.
/// Counting towards the next flight holds while that popup is open. A scene controller, not a view.
/// </summary>
public sealed class UIGoldPoopViewController : Component
{
    /// <summary>Reference units the flight goes down to, and the sway's far side.</summary>
    public const float FlightY = -1920f, SwayX = 440f;
    public const float FlightSeconds = 10.5f, SwaySeconds = 3f, BobSeconds = 1f, ShrinkSeconds = 0.2f;

    static UIGoldPoopViewController? instance;

    public RectTransform poopContainer = null!;
    public RectTransform poopRect = null!;
    public Button button = null!;

    Tween anchorPosYTween, anchorPosXTween, punchTween, hideTween;
    Coroutine? countdown;
    float showAfter;

    public static UIGoldPoopViewController? Instance
    {
        get
        {
            if (!Alive(instance)) instance = Runtime.Current.FindFirst<UIGoldPoopViewController>();
            return instance;
        }
    }

    /// <summary>The poop is on screen (flying, or shrinking away after a tap).</summary>
    public bool IsFlying => poopContainer.GameObject.ActiveSelf;
    /// <summary>Seconds left before the next flight; not counting down while none is pending.</summary>
    public float ShowAfter => showAfter;
    public bool IsCountingDown => countdown is { IsRunning: true };
    public Tween FlightTween => anchorPosYTween;

    protected override void Awake() => button.OnClick.AddListener(OnButtonClick);

    protected override void Start()
    {
        // Built once and kept; they start at once, so the first (unseen) flight ends 21 s from now and
        // starts a fresh interval, as every flight's end does.
        anchorPosYTween = poopContainer.AnchoredYTo(FlightY, FlightSeconds).WithEase(Easing.Linear).WithLoops(2, LoopMode.Yoyo)
            .KeepAlive().WithOwner(GameObject).WhenDone(OnComplete);
        anchorPosXTween = poopRect.AnchoredXTo(SwayX, SwaySeconds).WithEase(Easing.InOutSine).WithLoops(-1, LoopMode.Yoyo)
            .KeepAlive().WithOwner(GameObject);
        punchTween = poopRect.Transform.PunchScale(new Vector3(0f, 0.15f, 0f), BobSeconds, 1, 1f).WithLoops(-1)
            .KeepAlive().WithOwner(GameObject);
        hideTween = poopRect.Transform.ScaleTo(0f, ShrinkSeconds).KeepAlive().WithOwner(GameObject)
            .WhenDone(() => poopContainer.GameObject.SetActive(false));
        poopContainer.GameObject.SetActive(false);
        countdown = StartCoroutine(Countdown());
    }

    static bool IsPopupVisible() =>
        CanvasController.Instance?.GetView<UIGoldPoopPopupViewController>() is { } popup && popup.IsVisible();

    IEnumerator Countdown()
    {
        var interval = GameController.Instance?.GameSettingsData.GoldenPoopIntervalTimeRandom ?? new Vector2(100, 120);
        showAfter = Rng.Range(interval.X, interval.Y);
        while (true)
        {
            if (showAfter <= 0f)
            {
                countdown = null;
                ShowFlyingPoop();
                yield break;
            }
            showAfter -= Time.DeltaTime;
            yield return null;
            if (IsPopupVisible())
            {
                anchorPosYTween.Pause();
                yield return new WaitUntil(static () => !IsPopupVisible());
                anchorPosYTween.Play();
            }
        }
    }

    /// <summary>Sends the poop at once instead of when the wait runs out; its end starts a fresh wait as a flight's end does.</summary>
    public void SendNow()
    {
        if (countdown is not null) StopCoroutine(countdown);
        countdown = null;
        showAfter = 0;
        // A shrink still running (the last flight's, or the one built at start) would hide the new flight when it ends.
        hideTween.Pause();
        ShowFlyingPoop();
    }

    public void ShowFlyingPoop()
    {
        StatisticsController.Instance?.CountGoldenPoopFlight();
        poopContainer.GameObject.SetActive(true);
        poopRect.Transform.LocalScale = Vector3.One;
        anchorPosYTween.Restart();
        anchorPosXTween.Restart();
        punchTween.Restart();
    }

    /// <summary>The flight ended, or the poop was tapped: it shrinks away and a new interval begins.</summary>
    public void OnComplete()
    {
        // The bob writes the scale too; held, it lets the shrink show.
        punchTween.Pause();
        hideTween.Restart();
        if (countdown is not null) StopCoroutine(countdown);
        countdown = StartCoroutine(Countdown());
    }

    // The flight is left running unseen: its end, held back while the popup is open, starts one more interval.
    public void OnButtonClick()
    {
        StatisticsController.Instance?.CountGoldenPoopCaught();
        OnComplete();
        CanvasController.Instance?.ChangeViewTo<UIGoldPoopPopupViewController>();
    }
}
