namespace ManureManor.Game.Foundation.Boot;

/// <summary>
/// Removes the loading scene once everything else is up.
/// Listening to: LevelControllerEvent.EverythingLoaded.
/// </summary>
public sealed class LoadingSceneUnloader : SceneStepOnEvent
{
    /// <summary>The loading scene's name; authored with the scene.</summary>
    public StringVariableData? sceneToUnload;

    protected override void Listen(ListenerSet listeners) => listeners.Add(LevelControllerEvent.EverythingLoaded, Run);

    protected override void Run()
    {
        if (sceneToUnload is not null) SceneController.Instance?.UnloadSceneAsync(sceneToUnload.Value);
    }
}
