namespace ManureManor.Game.Foundation.Events;

/// <summary>Raised by the scene loader.</summary>
public enum SceneControllerEvent
{
    LoadingAsyncProgressChanged = 0,
    SceneLoadedAsync = 1,
    SceneUnloadedAsync = 2,
}
