using ManureManor.Game.CameraInput;
using L = ManureManor.Game.Authoring.World.WorldLayers;

namespace ManureManor.Game.Authoring.World;

/// <summary>
/// The strip that stays at the top of the screen: "TopBackground", the warehouse with its poop door and badge,
/// the "Road" and the trucks' spawn point, under "Environment/TopMap".
/// </summary>
public static class TopStrip
{
    public const string EnvironmentName = "Environment";
    public const string TopMapName = "TopMap";

    /// <summary>Builds the strip; returns the truck spawn point.</summary>
    public static Transform Create(out GameObject environment)
    {
        environment = new GameObject(EnvironmentName);
        environment.Transform.LocalEulerAngles = Build.FlatEuler;
        var top = Build.Child(environment, TopMapName, 0, 2.5f);
        // The background's art and its collider start 0.3 above the strip's origin.
        top.AddComponent<TopMapPositioner>().BottomEdge = 0.3f;

        var background = Build.Child(top, RaycastNames.TopBackground);
        Build.Sprite(background, TopArt.Background, L.TopGround);
        var bgCollider = Build.Collider(background, PlotLayout.Width, PlotLayout.StripTop - 0.3f, -0.5f);
        bgCollider.Center = new Vector3(0, (PlotLayout.StripTop + 0.3f) / 2, -0.5f);

        Build.SpriteChild(top, "LineCap", TopArt.LineCap, L.TopProps, PlotLayout.LineX, 0.1f, 0);
        var warehouse = Build.Child(top, "Warehouse", PlotLayout.Warehouse);
        Build.Sprite(warehouse, TopArt.Warehouse, L.TopProps, 5);
        warehouse.Transform.LocalScale = new Vector3(PlotLayout.WarehouseScale);
        Build.SpriteChild(warehouse, "Badge", TopArt.Badge, L.TopProps, 1.55f, 1.25f, 6);
        Build.HoverArea(warehouse, RaycastNames.WarehouseHover, new Vector2(0, 0.2f), 4.0f, 3.0f, -1f);
        var door = Build.Child(top, "PoopDoor", PlotLayout.PoopDoor);
        warehouse.AddComponent<WarehouseComponent>().poopDoorTransform = door.Transform;

        var road = Build.Child(top, RaycastNames.Road, 0, PlotLayout.RoadY);
        Build.Sprite(road, TopArt.Road, L.TopProps, 0);
        Build.Collider(road, PlotLayout.Width + 2f, PlotLayout.RoadHeight + 0.3f, -1f);
        return Build.Child(top, "CarsSpawnPoint", PlotLayout.TruckSpawn).Transform;
    }
}
