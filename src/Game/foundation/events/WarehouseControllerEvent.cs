namespace ManureManor.Game.Foundation.Events;

/// <summary>Raised by the warehouse controller.</summary>
public enum WarehouseControllerEvent
{
    LevelUpgraded = 0,
    FertilizerValueChanged = 1,
}
