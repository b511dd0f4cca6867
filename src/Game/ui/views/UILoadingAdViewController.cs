using ManureManor.Engine;
using ManureManor.Game.Foundation;

namespace ManureManor.Game.UI;

/// <summary>
/// A wait indicator while a rewarded ad loads; it never waits longer than <see cref="waitTime"/>.
/// Listening to: AdsControllerEvent.RewardedAdStarting, RewardedAdShowing, RewardedAdSkipped, RewardedAdCompleted.
/// </summary>
public sealed class UILoadingAdViewController : BaseView
{
    public Label waitForAdText = null!;
    public float waitTime = 15f;
    bool isTimerActive;
    float time;
    int shownNumber = int.MinValue;

    protected override void OnEnable()
    {
        EventsController.RegisterListener(AdsControllerEvent.RewardedAdStarting, OnStarting);
        EventsController.RegisterListener(AdsControllerEvent.RewardedAdShowing, OnEnded);
        EventsController.RegisterListener(AdsControllerEvent.RewardedAdSkipped, OnEnded);
        EventsController.RegisterListener(AdsControllerEvent.RewardedAdCompleted, OnEnded);
    }

    protected override void OnDestroy()
    {
        EventsController.UnregisterListener(AdsControllerEvent.RewardedAdStarting, OnStarting);
        EventsController.UnregisterListener(AdsControllerEvent.RewardedAdShowing, OnEnded);
        EventsController.UnregisterListener(AdsControllerEvent.RewardedAdSkipped, OnEnded);
        EventsController.UnregisterListener(AdsControllerEvent.RewardedAdCompleted, OnEnded);
    }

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
        if (time > waitTime - 3)
        {
            if (shownNumber == -1) return;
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
