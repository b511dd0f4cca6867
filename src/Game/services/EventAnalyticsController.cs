using System.Globalization;
using ManureManor.Engine.Services;

namespace ManureManor.Game.Services;

/// <summary>
/// Named events for the event-analytics service, sent only once its dependency check said available.
/// The check may finish on a worker thread; its result is taken up on the main loop.
/// Listening to (once ready): AdsControllerEvent.RewardedAdNotAvailable.
/// </summary>
public sealed class EventAnalyticsController : Component
{
    static EventAnalyticsController? instance;
    readonly ListenerSet listeners = new();
    public bool serviceReady;
    /// <summary>
    /// Null before Start and again once Update has taken the result, so the outcome is handled a
    /// single time.
    /// </summary>
    Task<ServiceStatus>? check;

    public static EventAnalyticsController? Instance => InstanceAccessor.Get(ref instance);

    protected override void Awake() => listeners.Add(AdsControllerEvent.RewardedAdNotAvailable, OnRewardedAdNotAvailable);

    protected override void Start() => check = Platform.EventAnalytics.CheckDependenciesAsync();

    protected override void Update()
    {
        // Polling avoids blocking the frame; a null or still running task leaves here.
        if (check is not { IsCompleted: true } done) return;
        check = null;
        // Result is read only after success, because reading it on a faulted or cancelled task
        // would throw. Both of those count as UnavailableOther.
        var status = done.IsCompletedSuccessfully ? done.Result : ServiceStatus.UnavailableOther;
        if (status != ServiceStatus.Available)
        {
            Log.Warning("Could not resolve all analytics dependencies: " + status);
            return;
        }
        serviceReady = true;
        // Registration waits until here rather than OnEnable, so ad failures raised before the
        // service is ready are not heard.
        listeners.RegisterAll();
    }

    protected override void OnDisable() => listeners.UnregisterAll();

    public void LogWatchedAdEvent(AnalyticsAdsEventType type)
    {
        if (serviceReady) Platform.EventAnalytics.LogEvent("ad_watched", "ad_source", type.ToString());
    }

    public void LogTutorialEventCompleted(string stepName)
    {
        if (serviceReady) Platform.EventAnalytics.LogEvent("tutorial_completed_" + stepName);
    }

    public void LogReachedFarmEvent(int index)
    {
        if (serviceReady) Platform.EventAnalytics.LogEvent("reached_farm_" + index.ToString(CultureInfo.InvariantCulture));
    }

    void OnRewardedAdNotAvailable()
    {
        if (serviceReady) Platform.EventAnalytics.LogEvent("ad_failed");
    }
}
