using ManureManor.Engine.Core;
using ManureManor.Engine.Services;
using ManureManor.Game.Foundation;
using ManureManor.Game.Foundation.Events;

namespace ManureManor.Game.Media;

/// <summary>
/// Turns the game's vibration moments into haptics, when the player has vibrations on; a device
/// without fine haptics gets its plain vibration instead.
/// Listening to: every VibrationsEvent.
/// </summary>
public sealed class VibrationsController : Component
{
    static VibrationsController? instance;
    readonly ListenerSet listeners = new();

    public static VibrationsController? Instance => InstanceAccessor.Get(ref instance);

    protected override void Awake() => listeners
        .Add(VibrationsEvent.UnlockNewAnimal, OnUnlockNewAnimal)
        .Add(VibrationsEvent.FarmUpgrade, OnFarmUpgrade)
        .Add(VibrationsEvent.WarehouseUpgrade, OnWarehouseUpgrade)
        .Add(VibrationsEvent.GetExtraMoneyFromView, OnGetExtraMoneyFromView)
        .Add(VibrationsEvent.CompleteFlyVisualMoney, OnCompleteFlyVisualMoney)
        .Add(VibrationsEvent.StartJumpAnimal, OnStartJumpAnimal)
        .Add(VibrationsEvent.FinishJumpAnimal, OnFinishJumpAnimal)
        .Add(VibrationsEvent.SpeedUpAnimal, OnSpeedUpAnimal)
        .Add(VibrationsEvent.SpeedUpCars, OnSpeedUpCars);

    protected override void OnEnable() => listeners.RegisterAll();
    protected override void OnDisable() => listeners.UnregisterAll();

    public static void StartVibrations(HapticKind kind)
    {
        if (OptionsController.Instance is { VibrationsEnabled: false }) return;
        var haptics = Platform.Haptics;
        if (!haptics.Supported)
        {
            haptics.Vibrate();
            return;
        }
        switch (kind)
        {
            case HapticKind.Selection: haptics.Selection(); break;
            case HapticKind.LightImpact: haptics.LightImpact(); break;
            case HapticKind.MediumImpact: haptics.MediumImpact(); break;
            default: haptics.HeavyImpact(); break;
        }
    }

    void OnUnlockNewAnimal(object? data)
    {
        if (data is 1) StartVibrations(HapticKind.MediumImpact);
        else if (data is 2) StartVibrations(HapticKind.HeavyImpact);
    }

    void OnFarmUpgrade(object? _) => StartVibrations(HapticKind.Selection);
    void OnWarehouseUpgrade(object? _) => StartVibrations(HapticKind.Selection);
    void OnGetExtraMoneyFromView(object? _) => StartVibrations(HapticKind.Selection);
    void OnCompleteFlyVisualMoney(object? _) => StartVibrations(HapticKind.MediumImpact);
    void OnStartJumpAnimal(object? _) => StartVibrations(HapticKind.LightImpact);
    void OnFinishJumpAnimal(object? _) => StartVibrations(HapticKind.MediumImpact);
    void OnSpeedUpAnimal(object? _) => StartVibrations(HapticKind.Selection);
    void OnSpeedUpCars(object? _) => StartVibrations(HapticKind.Selection);
}
