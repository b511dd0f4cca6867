namespace ManureManor.Game.Foundation.Events;

/// <summary>Raised by the animal delivery car.</summary>
public enum CarWithAnimalComponentEvent
{
    // The plot the car delivers to.
    [Payload(typeof(Farm))]
    RequestSpawnAnimalOnCar = 0,
}
