/*
 * Listens to the events a test names and keeps their raises in one list, so order can be checked
 * across event types. Dispose ends the listening.
 */
using ManureManor.Game.Foundation;

namespace ManureManor.Tests.Economy;

/// <summary>Records the raises of chosen events, in order, with their payloads.</summary>
public sealed class EventLog : IDisposable
{
    readonly ListenerSet listeners = new();
    public readonly List<(string name, object? payload)> Raised = new();

    public EventLog Watch<TEvent>(TEvent value) where TEvent : struct, Enum
    {
        string name = value.ToString();
        listeners.Add(value, p => Raised.Add((name, p)));
        // Runs again on each chained Watch, so counts are right only if RegisterAll does not add
        // earlier listeners twice.
        listeners.RegisterAll();
        return this;
    }

    public int Count(string name) => Raised.Count(r => r.name == name);
    public List<string> Names => Raised.Select(r => r.name).ToList();

    public void Dispose() => listeners.UnregisterAll();
}
