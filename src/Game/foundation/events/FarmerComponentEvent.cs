namespace ManureManor.Game.Foundation.Events;

/// <summary>Raised by a farmer.</summary>
public enum FarmerComponentEvent
{
    RequestSpawnPoopsOnFork = 0,
}
