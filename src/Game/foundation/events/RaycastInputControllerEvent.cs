namespace ManureManor.Game.Foundation.Events;

/// <summary>Raised by the world tap input.</summary>
public enum RaycastInputControllerEvent
{
    RoadClicked = 0,
    // The world point hit.
    [Payload(typeof(Vector3))]
    FarmClicked = 1,
    // The object hit.
    [Payload(typeof(GameObject))]
    CarWithAnimalClicked = 2,
}
