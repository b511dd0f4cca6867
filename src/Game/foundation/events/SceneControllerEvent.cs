namespace ManureManor.Game.Foundation.Events;

/// <summary>Raised by the scene loader.</summary>
public enum SceneControllerEvent
{
    // Load progress, 0 to 1.
    [Payload(typeof(float))]
    LoadingAsyncProgressChanged = 0,
    // The loaded scene's name.
    [Payload(typeof(string))]
    SceneLoadedAsync = 1,
    SceneUnloadedAsync = 2,
}
