/*
 * Turns each authored settings entry into a step object of the matching class, in a single pass
 * from From through Create, leaving an array that the controller walks to start the steps.
 */
namespace ManureManor.Game.Tutorial;

/// <summary>The tutorial's steps in the order they are prepared and started, built from the authored list.</summary>
public sealed class TutorialStepDataRepositiory
{
    public TutorialStepData[] TutorialStepData { get; init; } = [];

    public static TutorialStepDataRepositiory From(TutorialStepsData data)
    {
        var steps = new List<TutorialStepData>();
        foreach (var settings in data.Steps)
        {
            // A type without an arm in Create, such as None, comes back as null. It is logged and
            // left out, so one unusable entry does not keep the others from loading.
            var step = Create(settings, data);
            if (step is null) Log.Warning("[TUTORIAL] no step of the type " + settings.StepType);
            else steps.Add(step);
        }
        return new TutorialStepDataRepositiory { TutorialStepData = steps.ToArray() };
    }

    /// <summary>
    /// StepType is the value saved on completion and waited on by other steps, Settings gives this
    /// step its hand angle and layer, and Timing is the one data object all steps share. A new enum
    /// member needs its own arm here, or its entries are skipped with the warning.
    /// </summary>
    static TutorialStepData? Create(TutorialStepSettings s, TutorialStepsData t) => s.StepType switch
    {
        TutorialStepType.CarWithGiftStep => new CarWithGiftStep { StepType = s.StepType, Settings = s, Timing = t },
        TutorialStepType.ShowUpgradeFarmStep => new ShowUpgradeFarmStep { StepType = s.StepType, Settings = s, Timing = t },
        TutorialStepType.ShowFirstPlateStep => new ShowFirstPlateStep { StepType = s.StepType, Settings = s, Timing = t },
        TutorialStepType.ShowUpgradeWarehouseStep => new ShowUpgradeWarehouseStep { StepType = s.StepType, Settings = s, Timing = t },
        TutorialStepType.ShowLevelUpStep => new ShowLevelUpStep { StepType = s.StepType, Settings = s, Timing = t },
        TutorialStepType.RainbowButtonStep => new RainbowButtonStep { StepType = s.StepType, Settings = s, Timing = t },
        TutorialStepType.ShowSpeedUpCarsStep => new ShowSpeedUpCarsStep { StepType = s.StepType, Settings = s, Timing = t },
        TutorialStepType.ShowSpeedUpAnimalsStep => new ShowSpeedUpAnimalsStep { StepType = s.StepType, Settings = s, Timing = t },
        TutorialStepType.DailyRewardsStep => new DailyRewardsStep { StepType = s.StepType, Settings = s, Timing = t },
        TutorialStepType.BuyNextFarmStep => new BuyNextFarmStep { StepType = s.StepType, Settings = s, Timing = t },
        _ => null,
    };
}
