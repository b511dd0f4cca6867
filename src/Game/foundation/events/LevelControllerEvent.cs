// Top-level on purpose: the bus keys events by the bare type name.

/// <summary>Raised by the level controller.</summary>
public enum LevelControllerEvent
{
    EverythingLoaded = 0,
}
