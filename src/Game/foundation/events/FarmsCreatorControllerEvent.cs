namespace ManureManor.Game.Foundation.Events;

/// <summary>Raised by the farms creator.</summary>
public enum FarmsCreatorControllerEvent
{
    FarmsCreated = 0,
    FarmsVisibilityUpdated = 1,
}
