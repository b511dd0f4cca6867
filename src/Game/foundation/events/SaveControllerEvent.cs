// Top-level on purpose: the bus keys events by the bare type name.

/// <summary>Raised by the save store.</summary>
public enum SaveControllerEvent
{
    GameDataLoaded = 0,
    Save = 1,
    GameDataSaved = 2,
}
