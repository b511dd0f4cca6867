/*
 * Raises each vibration event on the bus and checks which haptic call comes out of the controller.
 * Start installs a recording device, builds the options and the controller, and lets a frame pass
 * before setting the switch. The table in Moments gives the event, its payload and the expected
 * kind. Both the switch and the device are changed while the controller lives, so a kind or
 * setting remembered from the start would fail the test. The device is static state on Platform,
 * which Dispose resets.
 */
using ManureManor.Engine.Core;
using ManureManor.Engine.Services;
using ManureManor.Game.Foundation;
using ManureManor.Game.Foundation.Events;
using ManureManor.Game.Media;
using ManureManor.Tests.Engine;

namespace ManureManor.Tests.Media;

/// <summary>Each of the game's vibration moments, with the switch on and off, on a device with and without fine haptics.</summary>
public sealed class VibrationsControllerTests : WorldFixture
{
    /// <summary>
    /// Notes each call by name in order, and reports fine haptics as supported or not, as the test
    /// chooses.
    /// </summary>
    sealed class FeltHaptics(bool supported) : IHaptics
    {
        public readonly List<string> Felt = new();
        public bool Supported => supported;
        public void Selection() => Felt.Add("selection");
        public void LightImpact() => Felt.Add("light");
        public void MediumImpact() => Felt.Add("medium");
        public void HeavyImpact() => Felt.Add("heavy");
        public void Vibrate() => Felt.Add("vibrate");
    }

    OptionsController Start(bool vibrations, FeltHaptics haptics)
    {
        Platform.Haptics = haptics;
        var options = new GameObject("OptionsController").AddComponent<OptionsController>();
        new GameObject("VibrationsController").AddComponent<VibrationsController>();
        // The frame lets both components start before the switch is set, so the setting is not
        // lost to their start.
        Frames(1);
        options.VibrationsEnabled = vibrations;
        return options;
    }

    /// <summary>
    /// A null kind means nothing is to be felt. Unlocking an animal depends on its payload: 1 gives
    /// a medium impact, 2 a heavy one, and 3 gives none.
    /// </summary>
    public static TheoryData<VibrationsEvent, object?, string?> Moments => new()
    {
        { VibrationsEvent.UnlockNewAnimal, 1, "medium" },
        { VibrationsEvent.UnlockNewAnimal, 2, "heavy" },
        { VibrationsEvent.UnlockNewAnimal, 3, null },
        { VibrationsEvent.FarmUpgrade, null, "selection" },
        { VibrationsEvent.WarehouseUpgrade, null, "selection" },
        { VibrationsEvent.GetExtraMoneyFromView, null, "selection" },
        { VibrationsEvent.CompleteFlyVisualMoney, null, "medium" },
        { VibrationsEvent.StartJumpAnimal, null, "light" },
        { VibrationsEvent.FinishJumpAnimal, null, "medium" },
        { VibrationsEvent.SpeedUpAnimal, null, "selection" },
        { VibrationsEvent.SpeedUpCars, null, "selection" },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void EachMomentGivesItsKindThePlainVibrationWithoutFineHapticsAndNothingWhenSwitchedOff(
        VibrationsEvent moment, object? payload, string? kind)
    {
        var fine = new FeltHaptics(true);
        var options = Start(true, fine);
        EventsController.TriggerEvent(moment, payload);
        Assert.Equal(kind is null ? [] : [kind], fine.Felt);

        var plain = new FeltHaptics(false);
        // The device is swapped under a running controller, so it must ask Platform at the time of
        // the event. Without fine haptics, whichever kind was due becomes the one plain vibration.
        Platform.Haptics = plain;
        EventsController.TriggerEvent(moment, payload);
        Assert.Equal(kind is null ? [] : ["vibrate"], plain.Felt);

        options.VibrationsEnabled = false;
        EventsController.TriggerEvent(moment, payload);
        // The list still holds the vibration from before the switch went off, so 1 means that
        // nothing was added.
        Assert.Equal(kind is null ? 0 : 1, plain.Felt.Count);
    }

    [Fact]
    public void ABurstOfTapsGivesOneSelectionEach()
    {
        var fine = new FeltHaptics(true);
        Start(true, fine);
        // No frame passes between the raises, so taps within the same frame are not merged or
        // dropped.
        for (int i = 0; i < 5; i++) EventsController.TriggerEvent(VibrationsEvent.SpeedUpAnimal);
        Assert.Equal(Enumerable.Repeat("selection", 5), fine.Felt);
    }

    public override void Dispose()
    {
        Platform.Reset();
        base.Dispose();
    }
}
