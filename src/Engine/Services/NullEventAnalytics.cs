/*
 * Answers the dependency check with an already completed task, so callers go on to log as usual,
 * without effect.
 */
namespace ManureManor.Engine.Services;

/// <summary>Reports ready and drops every event.</summary>
public sealed class NullEventAnalytics : IEventAnalytics
{
    public Task<ServiceStatus> CheckDependenciesAsync() => Task.FromResult(ServiceStatus.Available);
    public void LogEvent(string name) { }
    public void LogEvent(string name, string parameter, string value) { }
}
