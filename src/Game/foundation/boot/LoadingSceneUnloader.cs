using ManureManor.Engine.Core;
using ManureManor.Game.Foundation.Events;

namespace ManureManor.Game.Foundation.Boot;

/// <summary>
/// Removes the loading scene once everything else is up.
/// Listening to: LevelControllerEvent.EverythingLoaded.
/// </summary>
public sealed class LoadingSceneUnloader : Component
{
    /// <summary>The loading scene's name; authored with the scene.</summary>
    public StringVariableData? sceneToUnload;
    readonly ListenerSet listeners = new();

    protected override void Awake() => listeners.Add(LevelControllerEvent.EverythingLoaded, OnEverythingLoaded);
    protected override void OnEnable() => listeners.RegisterAll();
    protected override void OnDisable() => listeners.UnregisterAll();

    void OnEverythingLoaded(object? _)
    {
        if (sceneToUnload is not null) SceneController.Instance?.UnloadSceneAsync(sceneToUnload.Value);
    }
}
