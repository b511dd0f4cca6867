// Top-level on purpose: the bus keys events by the bare type name.

/// <summary>Raised by the scene loader.</summary>
public enum SceneControllerEvent
{
    LoadingAsyncProgressChanged = 0,
    SceneLoadedAsync = 1,
    SceneUnloadedAsync = 2,
}
