using ManureManor.Engine.Core;
using ManureManor.Game.Tutorial;

namespace ManureManor.Game.Services;

/// <summary>
/// Reports to the analytics services. Until they are wired in, a watched ad is only written to the log,
/// so the ad flows can already call the one place that will report them.
/// </summary>
public static class AnalyticsUtil
{
    /// <summary>Called for every report, for whoever wants to follow them (the analytics controllers, tests).</summary>
    public static event Action<AnalyticsAdsEventType>? AdWatched;

    /// <summary>Called for every completed tutorial step.</summary>
    public static event Action<TutorialStepType>? TutorialCompleted;

    public static void SendAllAnalyticsAdWatchedEvent(AnalyticsAdsEventType type)
    {
        Log.Message("[ANALYTICS] ad_watched ad_source=" + type);
        AdWatched?.Invoke(type);
    }

    public static void SendAllAnalyticsTutorialCompletedEvent(TutorialStepType type)
    {
        Log.Message("[ANALYTICS] tutorial_completed_" + type);
        TutorialCompleted?.Invoke(type);
    }
}
