// Top-level on purpose: the bus keys events by the bare type name.

/// <summary>Raised by the warehouse cars creator.</summary>
public enum WarehouseCarsControllerEvent
{
    CarDestinationPositionAchieved = 0,
}
