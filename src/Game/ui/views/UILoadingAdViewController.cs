/*
 * Shows a countdown from the moment a rewarded ad starts loading until it shows, completes or is
 * skipped. OnShow resets the clock, Update advances it and hides the view once waitTime has
 * passed, and WriteText turns the elapsed time into a message.
 */
namespace ManureManor.Game.UI.Views;

/// <summary>
/// A wait indicator while a rewarded ad loads; it never waits longer than <see cref="waitTime"/>.
/// Listening to: AdsControllerEvent.RewardedAdStarting, RewardedAdShowing, RewardedAdSkipped, RewardedAdCompleted.
/// </summary>
public sealed class UILoadingAdViewController : BaseView
{
    readonly ListenerSet listeners = new();
    public Label waitForAdText = null!;
    public float waitTime = 15f;
    bool isTimerActive;
    float time;
    /// <summary>
    /// The number last written, so the label changes only when the text does; int.MinValue matches
    /// no countdown number and forces the first write.
    /// </summary>
    int shownNumber = int.MinValue;

    protected override void Awake()
    {
        base.Awake();
        listeners
            .Add(AdsControllerEvent.RewardedAdStarting, OnStarting)
            .Add(AdsControllerEvent.RewardedAdShowing, OnEnded)
            .Add(AdsControllerEvent.RewardedAdSkipped, OnEnded)
            .Add(AdsControllerEvent.RewardedAdCompleted, OnEnded);
    }

    protected override void OnEnable() => listeners.RegisterAll();

    protected override void OnDestroy() => listeners.UnregisterAll();

    void OnStarting(object? _) => Show();
    void OnEnded(object? _) => Hide();

    public override void OnShow()
    {
        isTimerActive = true;
        time = 0;
        shownNumber = int.MinValue;
        WriteText();
    }

    public override void OnHide() => isTimerActive = false;

    protected override void Update()
    {
        if (!isTimerActive) return;
        time += Time.DeltaTime;
        if (time > waitTime)
        {
            isTimerActive = false;
            Hide();
            return;
        }
        WriteText();
    }

    void WriteText()
    {
        // With a waitTime of 15 the countdown runs from 15 to 3 over the first 12 seconds, then
        // the apology stays up for the last 3.
        if (time > waitTime - 3)
        {
            if (shownNumber == -1) return;
            // -1 marks the apology as written; the countdown stops at 3, so the two cannot clash.
            shownNumber = -1;
            waitForAdText.Text = "Sorry! No ads available yet.";
            return;
        }
        int number = (int)Math.Round(waitTime - time, MidpointRounding.AwayFromZero);
        if (number == shownNumber) return;
        shownNumber = number;
        waitForAdText.Text = string.Format("Loading Ad {0}", number);
    }
}
