// Top-level on purpose: the bus keys events by the bare type name.

/// <summary>Raised by an animal.</summary>
public enum AnimalComponentEvent
{
    AnimalPoopProductionCompleted = 0,
}
