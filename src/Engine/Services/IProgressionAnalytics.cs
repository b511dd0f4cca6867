namespace ManureManor.Engine.Services;

/// <summary>An analytics service of progression, design and ad events.</summary>
public interface IProgressionAnalytics
{
    void Initialize();
    void ProgressionEvent(ProgressionStatus status, string stage);
    void DesignEvent(string name);
    void AdEvent(AnalyticsAdAction action, AnalyticsAdType type, string network, string placement);
}
