namespace ManureManor.Game.Foundation.Events;

/// <summary>Raised by the warehouse cars creator.</summary>
public enum WarehouseCarsControllerEvent
{
    [Payload(typeof(WarehouseCarComponent))]
    CarDestinationPositionAchieved = 0,
}
