namespace ManureManor.Game.Foundation.Events;

/// <summary>Raised by the farms controller; payloads other than none are the Farm concerned.</summary>
public enum FarmsControllerEvent
{
    FarmUnlocked = 0,
    FarmBought = 1,
    FarmUpgraded = 2,
    AnimalAdded = 3,
    AnimalAddedFromCar = 4,
    FarmReseted = 5,
}
