using System.Buffers;

namespace ManureManor.Game.Foundation;

/// <summary>One key of the bus: its listeners in registration order and the payload being delivered.</summary>
public sealed class DataEvent
{
    readonly List<Action<object?>> events = new();

    public DataEvent(string id) => Id = id;

    public string Id { get; }
    public object? Data { get; set; }
    public int ListenerCount => events.Count;

    public void AddEventListener(Action<object?> listener) => events.Add(listener);

    /// <summary>Removes the last listener equal to this one (same target, same method), if any.</summary>
    public void RemoveEventListener(Action<object?> listener)
    {
        int i = events.LastIndexOf(listener);
        if (i >= 0) events.RemoveAt(i);
    }

    /// <summary>Calls every listener with the current payload, over the list as it stood when delivery began.</summary>
    public void Invoke()
    {
        int n = events.Count;
        if (n == 0) return;
        object? data = Data;
        // A rented copy keeps nested raises and changes during delivery apart without allocating.
        var snapshot = ArrayPool<Action<object?>>.Shared.Rent(n);
        events.CopyTo(snapshot);
        try
        {
            for (int i = 0; i < n; i++) snapshot[i](data);
        }
        finally
        {
            Array.Clear(snapshot, 0, n);
            ArrayPool<Action<object?>>.Shared.Return(snapshot);
        }
    }
}
