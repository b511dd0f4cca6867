// Top-level on purpose: the bus keys events by the bare type name.

/// <summary>Raised by the farms creator.</summary>
public enum FarmsCreatorControllerEvent
{
    FarmsCreated = 0,
    FarmsVisibilityUpdated = 1,
}
