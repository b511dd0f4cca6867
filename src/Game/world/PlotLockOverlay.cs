namespace ManureManor.Game.World;

/// <summary>
/// Dims a plot and shows a padlock until its farm is bought; the art stays visible underneath. Off screen it
/// waits, and catches up when the plot comes into view.
/// </summary>
public sealed class PlotLockOverlay : Component, ICullGroupMember
{
    public FarmComponent Plot = null!;
    public GameObject Overlay = null!;
    CullGroupWatch seen;
    Action? catchUp;

    protected override void OnDestroy() => seen.Forget();

    void ICullGroupMember.CullGroupChanged() => seen.Forget();

    protected override void LateUpdate()
    {
        if (seen.MayBeSeen(Transform, catchUp ??= Refresh)) Refresh();
    }

    void Refresh()
    {
        var farm = Plot.Farm;
        bool locked = farm is not null && !farm.IsBought;
        if (Overlay.ActiveSelf != locked) Overlay.SetActive(locked);
    }
}
