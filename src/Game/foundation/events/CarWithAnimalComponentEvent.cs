namespace ManureManor.Game.Foundation.Events;

/// <summary>Raised by the animal delivery car.</summary>
public enum CarWithAnimalComponentEvent
{
    RequestSpawnAnimalOnCar = 0,
}
