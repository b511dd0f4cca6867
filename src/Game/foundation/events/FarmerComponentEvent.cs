// Top-level on purpose: the bus keys events by the bare type name.

/// <summary>Raised by a farmer.</summary>
public enum FarmerComponentEvent
{
    RequestSpawnPoopsOnFork = 0,
}
