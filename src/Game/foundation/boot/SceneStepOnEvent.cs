namespace ManureManor.Game.Foundation.Boot;

/// <summary>
/// Loads or unloads one scene when one event comes: what the boot scene's loader and unloader share.
/// Listening to: the subclass's <see cref="Trigger"/>.
/// </summary>
public abstract class SceneStepOnEvent<TEvent> : Component where TEvent : struct, Enum
{
    readonly ListenerSet listeners = new();

    protected abstract TEvent Trigger { get; }

    protected abstract void Run();

    protected override void Awake() => listeners.Add(Trigger, Run);
    protected override void OnEnable() => listeners.RegisterAll();
    protected override void OnDisable() => listeners.UnregisterAll();
}
