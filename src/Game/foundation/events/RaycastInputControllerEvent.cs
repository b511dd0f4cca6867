namespace ManureManor.Game.Foundation.Events;

/// <summary>Raised by the world tap input.</summary>
public enum RaycastInputControllerEvent
{
    RoadClicked = 0,
    FarmClicked = 1,
    CarWithAnimalClicked = 2,
}
