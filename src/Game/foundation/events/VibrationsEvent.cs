namespace ManureManor.Game.Foundation.Events;

/// <summary>Game moments that ask for haptic feedback.</summary>
public enum VibrationsEvent
{
    UnlockNewAnimal = 0,
    FarmUpgrade = 1,
    WarehouseUpgrade = 2,
    GetExtraMoneyFromView = 3,
    CompleteFlyVisualMoney = 4,
    StartJumpAnimal = 5,
    FinishJumpAnimal = 6,
    SpeedUpAnimal = 7,
    SpeedUpCars = 8,
}
