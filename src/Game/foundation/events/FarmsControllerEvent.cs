namespace ManureManor.Game.Foundation.Events;

/// <summary>Raised by the farms controller; payloads other than none are the Farm concerned.</summary>
public enum FarmsControllerEvent
{
    FarmUnlocked = 0,
    [Payload(typeof(Farm))]
    FarmBought = 1,
    [Payload(typeof(Farm))]
    FarmUpgraded = 2,
    [Payload(typeof(Farm))]
    AnimalAdded = 3,
    [Payload(typeof(Farm))]
    AnimalAddedFromCar = 4,
    [Payload(typeof(Farm))]
    FarmReseted = 5,
}
