/*
 * Maps each listened game event to a haptic strength and sends it to the device. The handlers only
 * choose a kind; StartVibrations alone checks the player's setting and the device's abilities.
 * Awake fills the listener set, which is registered only while the component is enabled.
 * StartVibrations is static and uses no state of this component, so other code can call it without
 * an instance.
 */
using ManureManor.Engine.Services;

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
        .Add<int>(VibrationsEvent.UnlockNewAnimal, OnUnlockNewAnimal)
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
        // Only an existing controller with the switch off blocks haptics. If there is no options
        // controller the pattern does not match and the vibration goes ahead.
        if (OptionsController.Instance is { VibrationsEnabled: false }) return;
        var haptics = Platform.Haptics;
        // The plain vibration takes no strength, so the requested kind is lost on such devices.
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
            // Takes HeavyImpact and also any kind without a case above, so a new kind would feel
            // heavy until it gets its own case.
            default: haptics.HeavyImpact(); break;
        }
    }

    /// <summary>
    /// The event carries a stage number: 1 gives a medium impact, 2 a heavy one, and other values
    /// do nothing.
    /// </summary>
    void OnUnlockNewAnimal(int stage)
    {
        if (stage == 1) StartVibrations(HapticKind.MediumImpact);
        else if (stage == 2) StartVibrations(HapticKind.HeavyImpact);
    }

    void OnFarmUpgrade() => StartVibrations(HapticKind.Selection);
    void OnWarehouseUpgrade() => StartVibrations(HapticKind.Selection);
    void OnGetExtraMoneyFromView() => StartVibrations(HapticKind.Selection);
    void OnCompleteFlyVisualMoney() => StartVibrations(HapticKind.MediumImpact);
    void OnStartJumpAnimal() => StartVibrations(HapticKind.LightImpact);
    void OnFinishJumpAnimal() => StartVibrations(HapticKind.MediumImpact);
    void OnSpeedUpAnimal() => StartVibrations(HapticKind.Selection);
    void OnSpeedUpCars() => StartVibrations(HapticKind.Selection);
}
