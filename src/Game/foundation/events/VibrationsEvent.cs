namespace ManureManor.Game.Foundation.Events;

/// <summary>Game moments that ask for haptic feedback.</summary>
public enum VibrationsEvent
{
    // The reveal stage: 1 for a medium haptic, 2 for a heavy one.
    [Payload(typeof(int))]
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
