using ManureManor.Engine.Core;

namespace ManureManor.Game.World;

/// <summary>Dims a plot and shows a padlock until its farm is bought; the art stays visible underneath.</summary>
public sealed class PlotLockOverlay : Component
{
    public FarmComponent plot = null!;
    public GameObject overlay = null!;

    protected override void LateUpdate()
    {
        var farm = plot.Farm;
        bool locked = farm is not null && !farm.IsBought;
        if (overlay.ActiveSelf != locked) overlay.SetActive(locked);
    }
}
