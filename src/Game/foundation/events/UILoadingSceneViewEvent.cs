// Top-level on purpose: the bus keys events by the bare type name.

/// <summary>Raised by the loading screen.</summary>
public enum UILoadingSceneViewEvent
{
    RequestLoadSetupScene = 0,
}
