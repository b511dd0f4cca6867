using ManureManor.Game.Foundation.Save;
using ManureManor.Game.Services;
using ManureManor.Game.UI.Bars;

namespace ManureManor.Game.UI.Views;

/// <summary>
/// Welcome back: what the farm earned while the player was away, free or doubled by a rewarded ad, with a
/// receipt of how it was counted (time away, the earnings per second, and how much of a long absence the
/// offline limit let count). It opens itself after an absence of at least a minute. An uncollected reward
/// is never lost: a short absence, a new long one, quitting and minimising all pay its free amount first.
/// Listening to (from creation to destruction): TimeControllerEvent.TimeSinceLastSessionChanged,
/// TimeSinceLastPauseChanged; AnimalsCreatorEvent.AnimalsCreated; AdsControllerEvent.RewardedAdStarting,
/// RewardedAdCompleted, RewardedAdSkipped, RewardedAdNotAvailable.
/// </summary>
public sealed class UIOfflineViewController : BaseView
{
    readonly ListenerSet listeners = new();
    public Label moneyText = null!, timeText = null!, moneyBonusTextExtra = null!, ribbonText = null!;
    public Label RateText = null!, LimitText = null!;
    public Button adButton = null!, freeButton = null!;
    double savedMoney, savedMoneyExtra;
    float lastSessionTime;
    bool showOfflineView;
    bool readyToCheckPause;
    bool returnFromAd;

    public double SavedMoney => savedMoney;
    public double SavedMoneyExtra => savedMoneyExtra;
    public float LastSessionTime => lastSessionTime;

    protected override void Awake()
    {
        base.Awake();
        listeners
            .Add<float>(TimeControllerEvent.TimeSinceLastSessionChanged, SetAbsence)
            .Add<float>(TimeControllerEvent.TimeSinceLastPauseChanged, OnTimeSinceLastPauseChanged)
            .Add(AnimalsCreatorEvent.AnimalsCreated, OnAnimalsCreated)
            .Add(AdsControllerEvent.RewardedAdStarting, OnRewardedAdStarting)
            .Add(AdsControllerEvent.RewardedAdCompleted, OnRewardedAdEnded)
            .Add(AdsControllerEvent.RewardedAdSkipped, OnRewardedAdEnded)
            .Add(AdsControllerEvent.RewardedAdNotAvailable, OnRewardedAdEnded);
        freeButton.OnClick.AddListener(OnButtonBonus);
        adButton.OnClick.AddListener(OnButtonExtraBonus);
        // The clock reports the absence from the setup scene, before this level's interface exists:
        // take what it measured, or the player who comes back is told nothing.
        if (TimeController.Instance is { } clock) SetAbsence(clock.TimeSinceLastSession);
    }

    protected override void OnEnable() => listeners.RegisterAll();
    protected override void OnDestroy() => listeners.UnregisterAll();

    void OnAnimalsCreated()
    {
        readyToCheckPause = true;
        ShowOrHide();
    }

    void OnTimeSinceLastPauseChanged(float seconds)
    {
        if (!readyToCheckPause) return;
        SetAbsence(seconds);
        ShowOrHide();
    }

    void SetAbsence(float seconds)
    {
        lastSessionTime = seconds;
        float minimum = GameController.Instance?.GameSettingsData.OfflineViewMinimumTime ?? 60f;
        showOfflineView = lastSessionTime >= minimum;
    }

    void OnRewardedAdStarting() => returnFromAd = true;

    // An in-window break never sends the game to the background, so the flag must not outlive the ad:
    // left set, it would swallow the next real absence.
    void OnRewardedAdEnded() => returnFromAd = false;

    void ShowOrHide()
    {
        if (returnFromAd)
        {
            returnFromAd = false;
            return;
        }
        // Whatever comes next, an amount still on screen is the player's.
        CreditUncollected();
        if (!showOfflineView)
        {
            PopupTurns.Cancel(this);
            return;
        }
        Fill();
        // The receipt goes first of the popups that open by themselves, once nothing else is open.
        PopupTurns.Ask(this, PopupTurn.WelcomeBack);
    }

    void Fill()
    {
        var game = GameController.Instance;
        if (game is null) return;
        var settings = game.GameSettingsData;
        int multiplier = settings.OfflineAdBonusMultiplier;
        savedMoney = game.GetOfflineMoney(1, true);
        savedMoneyExtra = game.GetOfflineMoney(multiplier, true);
        moneyText.Text = savedMoney.ToMoneyString(false);
        timeText.Text = lastSessionTime.ToTimeString();
        moneyBonusTextExtra.Text = savedMoneyExtra.ToMoneyString(true);
        ribbonText.Text = "X" + multiplier;
        RateText.Text = Localization.Format("OfflineView_Rate", Constants.GOLD_ICON + game.GetEarningsPerSecond().ToRateString());
        float counted = Math.Clamp(lastSessionTime, 0f, settings.OfflineMaxTimeSeconds);
        bool cut = counted < lastSessionTime;
        LimitText.GameObject.SetActive(cut);
        if (cut) LimitText.Text = Localization.Format("OfflineView_Limit", DurationText(counted), DurationText(lastSessionTime));
        // A break skipped or failed earlier left the button off; every new reward offers the ad again.
        adButton.Interactable = true;
    }

    /// <summary>"7 h 12 min", "24 h", "25 min": how a player says a long time, to the nearest minute.</summary>
    public static string DurationText(float seconds)
    {
        // Rounded, not cut: the offline limit of a second short of a day reads as the day it is.
        int minutes = (int)Math.Round(Math.Max(0f, seconds) / 60f, MidpointRounding.AwayFromZero);
        int h = minutes / 60, m = minutes % 60;
        if (h == 0) return Localization.Format("Global_Minutes", m);
        return m == 0 ? Localization.Format("Global_Hours", h) : Localization.Format("Global_HoursMinutes", h, m);
    }

    void CreditUncollected()
    {
        if (savedMoney > 0) GameController.Instance?.AddMoney(savedMoney, false, true, MoneySource.Offline);
        savedMoney = savedMoneyExtra = 0;
    }

    public void OnButtonBonus()
    {
        Pay(savedMoney);
        Hide();
    }

    public void OnButtonExtraBonus()
    {
        AdsController.Instance?.ShowLoadedRewardAd(adButton, () =>
        {
            Pay(savedMoneyExtra);
            Hide();
            AnalyticsUtil.SendAllAnalyticsAdWatchedEvent(AnalyticsAdsEventType.OfflineView);
        });
    }

    // The back key still pays the free amount.
    public override void OnHideWithEscape() => Pay(savedMoney);

    void Pay(double amount)
    {
        if (amount > 0) UIFlyingMoneyViewController.Instance?.AddMoneyWithTween(amount, true, 10, MoneySource.Offline);
        savedMoney = savedMoneyExtra = 0;
    }

    // Leaving with the popup open pays its free amount; the save must hold it, whichever hears the pause first.
    protected override void OnApplicationPause(bool paused)
    {
        // An ad that sends the game away is the player choosing the bigger amount: leave it to the ad.
        if (paused && !returnFromAd) PayOnLeaving();
    }

    protected override void OnApplicationQuit() => PayOnLeaving();

    void PayOnLeaving()
    {
        if (savedMoney <= 0) return;
        CreditUncollected();
        PopupTurns.Cancel(this);
        SaveController.Instance?.SaveOnLeaving();
    }
}
