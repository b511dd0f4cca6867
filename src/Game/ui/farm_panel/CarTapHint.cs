using System.Numerics;
using ManureManor.Engine.Core;

namespace ManureManor.Game.UI.FarmPanel;

/// <summary>
/// Points at a delivery car that has arrived and waits for a tap, so a new player knows what to do next.
/// It sits on the plot's panel and follows the car while it waits.
/// </summary>
public sealed class CarTapHint : Component
{
    /// <summary>Where the hint floats from the car, in world units (towards the top of the screen).</summary>
    public static readonly Vector3 Offset = new(-2.1f, 0.5f, 1.5f);

    public UIFarmComponentController panel = null!;
    public GameObject hint = null!;
    bool shown;

    protected override void LateUpdate()
    {
        var car = panel.farmComponent?.CarWithAnimal;
        bool show = car is not null && car.Interactable && car.GameObject.ActiveInHierarchy;
        if (show) hint.Transform.Position = car!.Transform.Position + Offset;
        if (show == shown) return;
        shown = show;
        hint.SetActive(show);
    }
}
