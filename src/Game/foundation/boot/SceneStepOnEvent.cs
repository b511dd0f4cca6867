namespace ManureManor.Game.Foundation.Boot;

/// <summary>
/// Loads or unloads one scene when one event comes: what the boot scene's loader and unloader share. The
/// subclass names the event in <see cref="Listen"/>, so the payload check sees it.
/// Listening to: what the subclass adds in <see cref="Listen"/> (while enabled).
/// </summary>
public abstract class SceneStepOnEvent : Component
{
    readonly ListenerSet listeners = new();

    protected abstract void Listen(ListenerSet listeners);

    protected abstract void Run();

    protected override void Awake() => Listen(listeners);
    protected override void OnEnable() => listeners.RegisterAll();
    protected override void OnDisable() => listeners.UnregisterAll();
}
