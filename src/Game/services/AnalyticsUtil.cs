using ManureManor.Game.Tutorial;

namespace ManureManor.Game.Services;

/// <summary>The one place the game reports to analytics; every report goes to both analytics services.</summary>
public static class AnalyticsUtil
{
    /// <summary>Called for every watched-ad report, for whoever wants to follow them (tests).</summary>
    public static event Action<AnalyticsAdsEventType>? AdWatched;

    /// <summary>Called for every completed tutorial step.</summary>
    public static event Action<TutorialStepType>? TutorialCompleted;

    public static void SendAllAnalyticsAdWatchedEvent(AnalyticsAdsEventType type)
    {
        // The game's own log keeps every report too, whatever the services make of it.
        Log.Message("[ANALYTICS] ad_watched ad_source=" + type);
        EventAnalyticsController.Instance?.LogWatchedAdEvent(type);
        ProgressionAnalyticsController.Instance?.SendDesignAdWatchedEvent(type);
        AdWatched?.Invoke(type);
    }

    /// <summary>A tutorial step was completed; it is reported by its step type's name (such as CarWithGiftStep).</summary>
    public static void SendAllAnalyticsTutorialCompletedEvent(TutorialStepType type)
    {
        string stepName = type.ToString();
        Log.Message("[ANALYTICS] tutorial_completed_" + stepName);
        EventAnalyticsController.Instance?.LogTutorialEventCompleted(stepName);
        ProgressionAnalyticsController.Instance?.LogTutorialEventCompleted(stepName);
        TutorialCompleted?.Invoke(type);
    }

    /// <summary>A farm was bought; <paramref name="farmIndex"/> is the bought-farms count plus one.</summary>
    public static void SendAllAnalyticsReachedFarmEvent(int farmIndex)
    {
        EventAnalyticsController.Instance?.LogReachedFarmEvent(farmIndex - 1);
        ProgressionAnalyticsController.Instance?.SendFarmChangeProgressionEvent(farmIndex - 1);
    }
}
