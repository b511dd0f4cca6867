namespace ManureManor.Game.Foundation;

/// <summary>
/// A component's listeners, declared once and then registered and unregistered as a whole,
/// so what OnDisable removes is exactly what OnEnable added.
/// </summary>
/// <remarks>
/// A listener of an event that carries a payload names the payload type its enum value declares
/// (<see cref="Events.PayloadAttribute"/>) and takes it as it is: <c>Add&lt;Farm&gt;(FarmsControllerEvent.FarmBought, OnFarmBought)</c>.
/// A listener that does not need the payload takes nothing. The untyped form is kept for events without a payload.
/// </remarks>
/// <example>
/// readonly ListenerSet listeners = new();
/// protected override void Awake() => listeners.Add(SaveControllerEvent.Save, OnSave).Add&lt;float&gt;(TimeControllerEvent.TimeSinceLastPauseChanged, OnTimeAway);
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
        => Add(EventUtils.GetEnumStringId(value), listener);

    /// <summary>Declares a listener that does not need the payload.</summary>
    public ListenerSet Add<TEvent>(TEvent value, Action listener) where TEvent : struct, Enum
        => Add(EventUtils.GetEnumStringId(value), _ => listener());

    /// <summary>
    /// Declares a listener of the payload the event declares (or a type it converts to). A listener that
    /// does not fit the declaration is refused here, and a raise with another payload fails at delivery.
    /// </summary>
    public ListenerSet Add<TPayload>(Enum value, Action<TPayload> listener)
    {
        var declared = EventUtils.GetPayloadType(value);
        string name = EventUtils.GetEventName(value);
        if (declared is null || !typeof(TPayload).IsAssignableFrom(declared))
            throw new ArgumentException($"{name} carries {declared?.Name ?? "no payload"}, not {typeof(TPayload).Name}", nameof(listener));
        return Add(EventUtils.GetEnumStringId(value), data =>
        {
            if (data is not TPayload payload)
                throw new InvalidCastException($"{name} was raised with {data?.GetType().Name ?? "no payload"}; it carries {declared.Name}");
            listener(payload);
        });
    }

    ListenerSet Add(string key, Action<object?> listener)
    {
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
