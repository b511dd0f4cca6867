// Top-level on purpose: the bus keys events by the bare type name.

/// <summary>Raised by the animal delivery car.</summary>
public enum CarWithAnimalComponentEvent
{
    RequestSpawnAnimalOnCar = 0,
}
