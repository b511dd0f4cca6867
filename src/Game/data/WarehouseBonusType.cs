/*
 * Tells the two warehouse bonuses apart; an unset value is None.
 */
namespace ManureManor.Game.Data;

public enum WarehouseBonusType { None = 0, Speed = 1, Capacity = 2 }
