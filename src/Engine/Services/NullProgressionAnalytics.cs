/*
 * Has empty bodies throughout, so callers can report events without first checking whether an
 * analytics service is installed.
 */
namespace ManureManor.Engine.Services;

/// <summary>Drops every progression, design and ad event.</summary>
public sealed class NullProgressionAnalytics : IProgressionAnalytics
{
    public void Initialize() { }
    public void ProgressionEvent(ProgressionStatus status, string stage) { }
    public void DesignEvent(string name) { }
    public void AdEvent(AnalyticsAdAction action, AnalyticsAdType type, string network, string placement) { }
}
