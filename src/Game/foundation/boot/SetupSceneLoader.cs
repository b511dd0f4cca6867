using ManureManor.Engine.Core;
using ManureManor.Game.Foundation.Events;

namespace ManureManor.Game.Foundation.Boot;

/// <summary>
/// Loads the setup scene once the loading bar has run.
/// Listening to: UILoadingSceneViewEvent.RequestLoadSetupScene.
/// </summary>
public sealed class SetupSceneLoader : Component
{
    /// <summary>The setup scene's name; authored with the scene.</summary>
    public StringVariableData? sceneToLoad;
    readonly ListenerSet listeners = new();

    protected override void Awake() => listeners.Add(UILoadingSceneViewEvent.RequestLoadSetupScene, OnRequestLoadSetupScene);
    protected override void OnEnable() => listeners.RegisterAll();
    protected override void OnDisable() => listeners.UnregisterAll();

    void OnRequestLoadSetupScene(object? _)
    {
        if (sceneToLoad is not null) SceneController.Instance?.LoadAsyncSceneAdditive(sceneToLoad.Value);
    }
}
