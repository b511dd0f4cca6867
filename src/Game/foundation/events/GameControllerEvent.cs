namespace ManureManor.Game.Foundation.Events;

/// <summary>Raised by the money, level and boost controller.</summary>
public enum GameControllerEvent
{
    MoneyValueChanged = 0,
    LevelValueChanged = 1,
    LevelProgressValueChanged = 2,
    DiarrheaTimeMultiplierValueChanged = 3,
    RainbowTimeMultiplierValueChanged = 4,
}
