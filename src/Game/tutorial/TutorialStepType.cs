namespace ManureManor.Game.Tutorial;

/// <summary>The tutorial's steps. Saves store them by number, so the numbers never change.</summary>
public enum TutorialStepType
{
    CarWithGiftStep = 0,
    ShowUpgradeFarmStep = 1,
    ShowFirstPlateStep = 2,
    ShowUpgradeWarehouseStep = 3,
    ShowLevelUpStep = 4,
    RainbowButtonStep = 5,
    // 6 belonged to a step that no longer exists; it stays taken.
    ShowSpeedUpCarsStep = 7,
    ShowSpeedUpAnimalsStep = 8,
    DailyRewardsStep = 9,
    BuyNextFarmStep = 10,
    None = 11,
}
