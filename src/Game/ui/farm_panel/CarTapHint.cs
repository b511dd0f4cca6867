namespace ManureManor.Game.UI.FarmPanel;

/// <summary>
/// Points at a delivery car that has arrived and waits for a tap, so a new player knows what to do next.
/// It sits on the plot's panel and follows the car while it waits; off screen it waits too, and catches up when
/// the plot comes into view.
/// </summary>
public sealed class CarTapHint : Component, ICullGroupMember
{
    /// <summary>Where the hint floats from the car, in world units (towards the top of the screen).</summary>
    public static readonly Vector3 Offset = new(-2.1f, 0.5f, 1.5f);

    public UIFarmComponentController Panel = null!;
    public GameObject Hint = null!;
    bool shown;
    CullGroupWatch seen;
    Action? catchUp;

    protected override void OnDestroy() => seen.Forget();

    void ICullGroupMember.CullGroupChanged() => seen.Forget();

    protected override void LateUpdate()
    {
        if (seen.MayBeSeen(Transform, catchUp ??= Follow)) Follow();
    }

    void Follow()
    {
        var car = Panel.farmComponent?.CarWithAnimal;
        bool show = car is not null && car.Interactable && car.GameObject.ActiveInHierarchy;
        if (show) Hint.Transform.Position = car!.Transform.Position + Offset;
        if (show == shown) return;
        shown = show;
        Hint.SetActive(show);
    }
}
