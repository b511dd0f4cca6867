using System.Buffers;

namespace ManureManor.Game.Foundation;

/// <summary>A payload-less event channel with the same add, remove and invoke rules as <see cref="DataEvent"/>.</summary>
// Nothing in the game raises one (only the tests do); kept as DataEvent's payload-less sibling.
public sealed class BasicEvent
{
    readonly List<Action> events = new();

    public BasicEvent(string id) => Id = id;

    public string Id { get; }
    public int ListenerCount => events.Count;

    public void AddEventListener(Action listener) => events.Add(listener);

    public void RemoveEventListener(Action listener)
    {
        int i = events.LastIndexOf(listener);
        if (i >= 0) events.RemoveAt(i);
    }

    public void Invoke()
    {
        int n = events.Count;
        if (n == 0) return;
        var snapshot = ArrayPool<Action>.Shared.Rent(n);
        events.CopyTo(snapshot);
        try
        {
            for (int i = 0; i < n; i++) snapshot[i]();
        }
        finally
        {
            // Emptied first so the pool does not keep listeners' targets alive, even when a
            // listener throws.
            Array.Clear(snapshot, 0, n);
            ArrayPool<Action>.Shared.Return(snapshot);
        }
    }
}
