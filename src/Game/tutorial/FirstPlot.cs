using ManureManor.Game.UI.FarmPanel;

namespace ManureManor.Game.Tutorial;

/// <summary>The gift plot at the top of the column, its scene component and its panel, as the steps see them.</summary>
public static class FirstPlot
{
    public static Farm? Farm => FarmsController.Instance?.Farms is { Count: > 0 } farms ? farms[0] : null;

    public static FarmComponent? Component => Farm is { } farm ? FarmsCreator.Instance?.GetFarmComponentByFarm(farm) : null;

    /// <summary>Null until the panels are laid over the plots, a frame or so after the animals exist.</summary>
    public static UIFarmComponentController? Panel => Component?.GetComponentInChildren<UIFarmComponentController>(true);
}
