namespace ManureManor.Game.Foundation.Boot;

/// <summary>
/// Loads the setup scene once the loading bar has run.
/// Listening to: UILoadingSceneViewEvent.RequestLoadSetupScene.
/// </summary>
public sealed class SetupSceneLoader : SceneStepOnEvent
{
    /// <summary>The setup scene's name; authored with the scene.</summary>
    public StringVariableData? sceneToLoad;

    protected override void Listen(ListenerSet listeners) => listeners.Add(UILoadingSceneViewEvent.RequestLoadSetupScene, Run);

    protected override void Run()
    {
        if (sceneToLoad is not null) SceneController.Instance?.LoadAsyncSceneAdditive(sceneToLoad.Value);
    }
}
