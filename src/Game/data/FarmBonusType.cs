/*
 * Tells farm bonus kinds apart; an unset field reads as None, being zero.
 */
namespace ManureManor.Game.Data;

public enum FarmBonusType { None = 0, Slots = 1, Speed = 2, Production = 3 }
