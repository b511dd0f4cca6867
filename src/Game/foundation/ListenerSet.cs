namespace ManureManor.Game.Foundation;

/// <summary>
/// A component's listeners, declared once and then registered and unregistered as a whole,
/// so what OnDisable removes is exactly what OnEnable added.
/// </summary>
/// <example>
/// readonly ListenerSet listeners = new();
/// protected override void Awake() => listeners.Add(SaveControllerEvent.Save, OnSave);
/// protected override void OnEnable() => listeners.RegisterAll();
/// protected override void OnDisable() => listeners.UnregisterAll();
/// </example>
public sealed class ListenerSet
{
    readonly List<string> keys = new();
    readonly List<Action<object?>> listeners = new();

    public bool IsRegistered { get; private set; }

    /// <summary>Declares a listener; if the set is already registered it is registered at once too.</summary>
    public ListenerSet Add<TEvent>(TEvent value, Action<object?> listener) where TEvent : struct, Enum
    {
        var key = EventUtils.GetEnumStringId(value);
        keys.Add(key);
        listeners.Add(listener);
        if (IsRegistered) EventsController.RegisterListener(key, listener);
        return this;
    }

    /// <summary>Registers every declared listener; a second call before unregistering does nothing.</summary>
    public void RegisterAll()
    {
        if (IsRegistered) return;
        IsRegistered = true;
        for (int i = 0; i < keys.Count; i++) EventsController.RegisterListener(keys[i], listeners[i]);
    }

    /// <summary>Unregisters every declared listener; does nothing when not registered.</summary>
    public void UnregisterAll()
    {
        if (!IsRegistered) return;
        IsRegistered = false;
        for (int i = 0; i < keys.Count; i++) EventsController.UnregisterListener(keys[i], listeners[i]);
    }
}
