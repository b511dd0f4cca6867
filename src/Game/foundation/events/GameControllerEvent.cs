namespace ManureManor.Game.Foundation.Events;

/// <summary>Raised by the money, level and boost controller.</summary>
public enum GameControllerEvent
{
    // Whether the money counter animates the gain; always false on a removal.
    [Payload(typeof(bool))]
    MoneyValueChanged = 0,
    LevelValueChanged = 1,
    LevelProgressValueChanged = 2,
    DiarrheaTimeMultiplierValueChanged = 3,
    RainbowTimeMultiplierValueChanged = 4,
}
