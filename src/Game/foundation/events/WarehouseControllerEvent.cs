// Top-level on purpose: the bus keys events by the bare type name.

/// <summary>Raised by the warehouse controller.</summary>
public enum WarehouseControllerEvent
{
    LevelUpgraded = 0,
    FertilizerValueChanged = 1,
}
