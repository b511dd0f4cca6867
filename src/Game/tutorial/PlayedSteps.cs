namespace ManureManor.Game.Tutorial;

/// <summary>
/// The steps whose result a game already shows: read from a save made before the tutorial kept its own list.
/// A later step of the guided chain shown means the earlier ones were passed too.
/// </summary>
public static class PlayedSteps
{
    static readonly TutorialStepType[] chain =
    [
        TutorialStepType.CarWithGiftStep, TutorialStepType.ShowUpgradeFarmStep, TutorialStepType.ShowFirstPlateStep,
        TutorialStepType.ShowUpgradeWarehouseStep, TutorialStepType.ShowSpeedUpCarsStep, TutorialStepType.ShowLevelUpStep,
    ];

    public static List<TutorialStepType> ShownBy(FarmsController? farms, GameController? game, WarehouseController? warehouse)
    {
        var shown = new List<TutorialStepType>();
        if (farms is null || farms.Farms.Count == 0) return shown;
        var first = farms.Farms[0];
        int level = game?.Level ?? 1;

        int reached = -1;
        void Reach(TutorialStepType type) => reached = Math.Max(reached, Array.IndexOf(chain, type));
        if (first.AnimalsCount > 0 || first.ResetLevel > 0) Reach(TutorialStepType.CarWithGiftStep);
        if (farms.Farms.Any(f => f.Level > 1 || f.ResetLevel > 0)) Reach(TutorialStepType.ShowUpgradeFarmStep);
        if (first.AnimalsCount > 1 || first.ResetLevel > 0) Reach(TutorialStepType.ShowFirstPlateStep);
        if (warehouse is { Level: > 1 }) Reach(TutorialStepType.ShowUpgradeWarehouseStep);
        if (level > 1) Reach(TutorialStepType.ShowLevelUpStep);
        for (int i = 0; i <= reached; i++) shown.Add(chain[i]);

        if (level > 2) shown.Add(TutorialStepType.RainbowButtonStep);
        for (int i = 1; i < farms.Farms.Count; i++)
            if (farms.Farms[i].IsBought || farms.Farms[i].BuyTimeProcess >= 0) { shown.Add(TutorialStepType.BuyNextFarmStep); break; }
        return shown;
    }
}
