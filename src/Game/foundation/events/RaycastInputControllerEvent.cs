// Top-level on purpose: the bus keys events by the bare type name.

/// <summary>Raised by the world tap input.</summary>
public enum RaycastInputControllerEvent
{
    RoadClicked = 0,
    FarmClicked = 1,
    CarWithAnimalClicked = 2,
}
