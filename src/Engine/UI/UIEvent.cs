namespace ManureManor.Engine.UI;

/// <summary>A list of parameterless listeners, called in the order they were added (a button's click).</summary>
public sealed class UIEvent
{
    readonly List<Action> listeners = new();
    Action[] snapshot = Array.Empty<Action>();
    bool dirty;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) { listeners.Add(listener); dirty = true; }
    public void RemoveListener(Action listener) { if (listeners.Remove(listener)) dirty = true; }
    public void RemoveAllListeners() { listeners.Clear(); dirty = true; }

    /// <summary>Calls the listeners as they stood when the call began.</summary>
    public void Invoke()
    {
        if (dirty) { snapshot = listeners.ToArray(); dirty = false; }
        var list = snapshot;
        for (int i = 0; i < list.Length; i++) list[i]();
    }
}
