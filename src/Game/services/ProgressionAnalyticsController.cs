/*
 * Sends analytics events of three kinds: progression through farm stages, design events, and
 * rewarded-ad results. Start opens stage 1 when the first-time flag is still set, and
 * SendFarmChangeProgressionEvent then closes one stage and opens the next. The flag is read from
 * the save in Start and written back by OnSave when the save event fires; the two event handlers
 * are added in Awake and follow the component's enabling and disabling.
 */
using System.Globalization;
using ManureManor.Engine.Services;
using ManureManor.Game.Foundation.Save;

namespace ManureManor.Game.Services;

/// <summary>
/// Progression, design and ad events for the second analytics service; the first session opens the
/// first farm's stage once per install.
/// Listening to: SaveControllerEvent.Save, AdsControllerEvent.RewardedAdNotAvailable.
/// </summary>
public sealed class ProgressionAnalyticsController : Component
{
    const string FirstTimeKey = "firstTimeInGame";
    const string ReachedFarm = "reached_farm_{0}";

    static ProgressionAnalyticsController? instance;
    readonly ListenerSet listeners = new();
    /// <summary>
    /// Stays true when there is no SaveController to read from, so the first stage is then started.
    /// </summary>
    public bool firstTimeInGame = true;

    public static ProgressionAnalyticsController? Instance => InstanceAccessor.Get(ref instance);

    protected override void Awake()
    {
        Platform.ProgressionAnalytics.Initialize();
        listeners
            .Add(SaveControllerEvent.Save, OnSave)
            .Add(AdsControllerEvent.RewardedAdNotAvailable, OnRewardedAdNotAvailable);
    }

    protected override void OnEnable() => listeners.RegisterAll();
    protected override void OnDisable() => listeners.UnregisterAll();

    protected override void Start()
    {
        SaveController.Instance?.TryGetData(FirstTimeKey, ref firstTimeInGame);
        if (!firstTimeInGame) return;
        Platform.ProgressionAnalytics.ProgressionEvent(ProgressionStatus.Start, Stage(1));
        // Cleared in memory only; OnSave carries it into the save, which stops later sessions from
        // starting stage 1 again.
        firstTimeInGame = false;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) Platform.ProgressionAnalytics.DesignEvent("on_pause");
    }

    public void SendDesignAdWatchedEvent(AnalyticsAdsEventType adSource) =>
        Platform.ProgressionAnalytics.AdEvent(AnalyticsAdAction.Show, AnalyticsAdType.RewardedVideo, "ad", adSource.ToString());

    /// <summary>
    /// Reaching farm 2 completes "reached_farm_1" and starts "reached_farm_2". Indexes count from
    /// 1, and Start has already opened stage 1, so the first call should pass 2 to keep starts and
    /// completions paired.
    /// </summary>
    public void SendFarmChangeProgressionEvent(int reachedIndex)
    {
        Platform.ProgressionAnalytics.ProgressionEvent(ProgressionStatus.Complete, Stage(reachedIndex - 1));
        Platform.ProgressionAnalytics.ProgressionEvent(ProgressionStatus.Start, Stage(reachedIndex));
    }

    public void LogTutorialEventCompleted(string stepName) => Platform.ProgressionAnalytics.DesignEvent("tutorial_completed_" + stepName);

    static string Stage(int index) => string.Format(CultureInfo.InvariantCulture, ReachedFarm, index);

    void OnSave() => SaveController.Instance?.SetData(FirstTimeKey, firstTimeInGame);

    void OnRewardedAdNotAvailable() =>
        Platform.ProgressionAnalytics.AdEvent(AnalyticsAdAction.FailedShow, AnalyticsAdType.RewardedVideo, "ad", "none");
}
