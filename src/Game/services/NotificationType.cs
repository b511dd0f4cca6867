namespace ManureManor.Game.Services;

/// <summary>The three notifications left behind when the player goes away.</summary>
public enum NotificationType
{
    LevelUp = 0,
    LevelUpExtra6 = 1,
    DailyRewards = 2,
}
