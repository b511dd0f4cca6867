// Top-level on purpose: the bus keys events by the bare type name.

/// <summary>Raised by the money, level and boost controller.</summary>
public enum GameControllerEvent
{
    MoneyValueChanged = 0,
    LevelValueChanged = 1,
    LevelProgressValueChanged = 2,
    DiarrheaTimeMultiplierValueChanged = 3,
    RainbowTimeMultiplierValueChanged = 4,
}
