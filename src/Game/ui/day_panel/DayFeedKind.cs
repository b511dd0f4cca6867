namespace ManureManor.Game.UI.DayPanel;

/// <summary>What a line of the day's feed tells.</summary>
public enum DayFeedKind
{
    Delivery = 0,
    GoldenPoop = 1,
    LevelUp = 2,
    // What the trucks paid while the window was minimised or the game closed.
    Away = 3,
    SpeedBoost = 4,
    ProfitBoost = 5,
}
