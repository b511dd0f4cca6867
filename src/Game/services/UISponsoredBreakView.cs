using ManureManor.Engine.Services;

namespace ManureManor.Game.Services;

/// <summary>
/// The sponsored break on screen: a countdown that earns the reward when it ends; closing early
/// (the skip button or the back key) ends the break without one.
/// </summary>
public sealed class UISponsoredBreakView : BaseView
{
    static UISponsoredBreakView? instance;

    public Label CountdownText = null!;
    public Image ProgressFill = null!;
    public Button SkipButton = null!;
    Action<AdShowResult>? pending;
    float seconds, elapsed;
    /// <summary>
    /// Last whole second written to the label; int.MinValue matches no real countdown, so the first
    /// write after Play sets the text.
    /// </summary>
    int shownSecond = int.MinValue;

    public static UISponsoredBreakView? Instance => InstanceAccessor.Get(ref instance);

    public bool IsPlaying => pending is not null;
    public float SecondsLeft => Math.Max(0f, seconds - elapsed);

    protected override void Awake()
    {
        base.Awake();
        SkipButton.OnClick.AddListener(OnButtonSkip);
    }

    public void Play(float length, Action<AdShowResult> onDone)
    {
        // A second request while a break runs ends the first one as skipped.
        Finish(AdShowResult.Skipped);
        pending = onDone;
        seconds = Math.Max(0f, length);
        elapsed = 0f;
        shownSecond = int.MinValue;
        Show();
        WriteCountdown();
    }

    protected override void Update()
    {
        if (pending is null) return;
        elapsed += Time.UnscaledDeltaTime;
        WriteCountdown();
        if (elapsed >= seconds) Finish(AdShowResult.Completed);
    }

    void WriteCountdown()
    {
        ProgressFill.FillAmount = seconds <= 0 ? 1f : Math.Clamp(elapsed / seconds, 0f, 1f);
        int left = (int)MathF.Ceiling(SecondsLeft);
        if (left == shownSecond) return;
        shownSecond = left;
        CountdownText.Text = left > 0 ? Localization.Format("AdBreak_Countdown", left) : Localization.Get("AdBreak_Done");
    }

    public void OnButtonSkip() => Finish(AdShowResult.Skipped);

    public override void OnHideWithEscape() => Finish(AdShowResult.Skipped);

    public override void OnHide() => Finish(AdShowResult.Skipped);

    void Finish(AdShowResult result)
    {
        var done = pending;
        if (done is null) return;
        // Cleared before Hide and the callback, so an OnHide raised on the way finds nothing to
        // end, and a callback may start a new break.
        pending = null;
        Hide();
        done(result);
    }
}
