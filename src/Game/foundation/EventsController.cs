namespace ManureManor.Game.Foundation;

/// <summary>
/// The process-wide event bus. Listeners are called synchronously in registration order;
/// a failing listener's exception reaches the raiser and the rest of that raise is skipped.
/// The registry only grows: entries stay when their last listener leaves.
/// The bus carries payloads untyped; what each event carries is declared on its enum value with
/// <see cref="Events.PayloadAttribute"/>, and <see cref="ListenerSet"/> hands it to listeners as that type.
/// </summary>
public static class EventsController
{
    // In the order of first registration; found by key through the map: a late farm raises a dozen events a
    // frame, many of them (a delivery's stock change) with nobody listening, which a search would walk in full.
    static readonly List<DataEvent> dataEvents = new();
    static readonly Dictionary<string, DataEvent> byKey = new(StringComparer.Ordinal);

    internal static int EntryCount => dataEvents.Count;

    public static void RegisterListener<TEvent>(TEvent value, Action<object?> listener) where TEvent : struct, Enum
        => RegisterListener(EventUtils.GetEnumStringId(value), listener);

    public static void UnregisterListener<TEvent>(TEvent value, Action<object?> listener) where TEvent : struct, Enum
        => UnregisterListener(EventUtils.GetEnumStringId(value), listener);

    public static void TriggerEvent<TEvent>(TEvent value, object? data = null) where TEvent : struct, Enum
        => TriggerEvent(EventUtils.GetEnumStringId(value), data);

    internal static void RegisterListener(string key, Action<object?> listener)
    {
        var entry = Find(key);
        if (entry is null)
        {
            entry = new DataEvent(key);
            dataEvents.Add(entry);
            byKey.Add(key, entry);
        }
        entry.AddEventListener(listener);
    }

    internal static void UnregisterListener(string key, Action<object?> listener)
        => Find(key)?.RemoveEventListener(listener);

    internal static void TriggerEvent(string key, object? data)
    {
        var entry = Find(key);
        if (entry is null) return;
        entry.Data = data;
        entry.Invoke();
    }

    /// <summary>The entry of a key, or null when nobody ever registered for it.</summary>
    internal static DataEvent? Find(string key) => byKey.GetValueOrDefault(key);
}
