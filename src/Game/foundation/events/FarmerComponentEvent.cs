namespace ManureManor.Game.Foundation.Events;

/// <summary>Raised by a farmer.</summary>
public enum FarmerComponentEvent
{
    // The farmer's plot.
    [Payload(typeof(FarmComponent))]
    RequestSpawnPoopsOnFork = 0,
}
