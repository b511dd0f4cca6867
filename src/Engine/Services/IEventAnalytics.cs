namespace ManureManor.Engine.Services;

/// <summary>An analytics service of named events with optional string parameters.</summary>
public interface IEventAnalytics
{
    /// <summary>Checks (and repairs) what the service needs; may complete on another thread.</summary>
    Task<ServiceStatus> CheckDependenciesAsync();
    void LogEvent(string name);
    void LogEvent(string name, string parameter, string value);
}
