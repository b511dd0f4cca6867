/*
 * Defines each template as a name plus a callback that furnishes the root object with sprites and
 * components. The callbacks refer to art by sprite key, so that art must be registered before they
 * run. Layers and order numbers together decide what covers what, so they need to be changed with
 * the other templates in mind.
 */
using ManureManor.Game.UI.Widgets;
using L = ManureManor.Game.Authoring.World.WorldLayers;

namespace ManureManor.Game.Authoring.World;

/// <summary>The pooled and repeated templates of the world: the line segment, the poop pile and the truck.</summary>
public static class WorldTemplates
{
    public const string LineName = "ProductionLine";
    public const string PoopName = "Poop";
    public const string TruckName = "WarehouseCar";
    /// <summary>Speed of poop on the line, world units per second: the belt's own, so poop rides it.</summary>
    public const float PoopSpeed = SpriteRendererMaterialAnimation.UnitsPerSecond;

    public static Prefab Line() => new(LineName, root =>
    {
        Build.Sprite(root, LineArt.Frame, L.Ground, 50);
        // The belt is on the Line layer, in front of the frame on Ground whatever their order
        // numbers; its order 0 keeps it behind poop, which uses 20 on the same layer.
        var belt = Build.SpriteChild(root, "Belt", LineArt.Belt, L.Line, 0, 0, 0);
        var scroller = belt.GameObject.AddComponent<SpriteRendererMaterialAnimation>();
        scroller.spriteRenderer = belt;
        scroller.offsetY = LineArt.BeltPeriod;
    });

    public static Prefab Poop() => new(PoopName, root =>
    {
        var poop = root.AddComponent<PoopComponent>();
        poop.Speed = PoopSpeed;
        poop.bodySpriteRenderer = Build.Sprite(root, PoopArt.Default, L.Line, 20);
        poop.defaultSkin = SpriteLibrary.Get(PoopArt.Default);
        poop.rainbowSkin = SpriteLibrary.Get(PoopArt.Rainbow);
    });

    public static Prefab Truck() => new(TruckName, root =>
    {
        var car = root.AddComponent<WarehouseCarComponent>();
        car.carSpriteRenderer = Build.Sprite(root, VehicleArt.Truck, L.TopActors, 1);
        // One renderer per load spot, so the array length follows LoadSpots. Orders start at 2,
        // above the truck body's 1: index 0 gets 2, index 1 gets 3.
        var loads = new SpriteRenderer[VehicleArt.LoadSpots.Length];
        for (int i = 0; i < loads.Length; i++)
            loads[i] = Build.SpriteChild(root, "Load" + i, VehicleArt.TruckLoad, L.TopActors, VehicleArt.LoadSpots[i].X, VehicleArt.LoadSpots[i].Y, 2 + i);
        car.fertilizerSpriteRenderers = loads;
        Build.HoverArea(root, RaycastNames.TruckHover, new Vector2(0, 0.45f), 2.5f, 1.5f, -1.5f);
        var fx = Effects.Sparkles(root, 0.5f);
        fx.SortingLayer = L.Fx;
        car.speedUpParticles = fx;
    });
}
