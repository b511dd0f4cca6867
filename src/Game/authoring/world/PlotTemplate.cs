using ManureManor.Engine.Animation;
using ManureManor.Game.UI.Widgets;
using L = ManureManor.Game.Authoring.World.WorldLayers;

namespace ManureManor.Game.Authoring.World;

/// <summary>
/// The plot template: its grounds and fence, the stable in four looks, trough, sign, grass, the farmer with his
/// fork, the landing points on the line, the teleport pad, the delivery car (a direct child, collider "CarWithAnimal")
/// and the tap collider "Farm", which also holds the animals.
/// </summary>
public static class PlotTemplate
{
    public const string Name = "FarmPlot";

    public static Prefab Create() => new(Name, Assemble);

    static void Assemble(GameObject root)
    {
        var plot = root.AddComponent<FarmComponent>();
        // A plot off screen draws and poses nothing. Its car drives in from beyond the side of the screen and
        // the stable and animals reach a little past the fences, so the box is wide and has a margin.
        root.AddComponent<CullGroup>().HalfExtent = new Vector2(50f, PlotLayout.Height / 2 + 3f);
        float fieldCx = (PlotLayout.FieldLeft + PlotLayout.FieldRight) / 2;
        GameObject Ground(string name, string sprite)
        {
            var go = Build.Child(root, name, fieldCx, 0);
            Build.Sprite(go, sprite, L.Ground);
            return go;
        }
        plot.normalGround = Ground("NormalGround", PlotArt.GroundNames[0]);
        plot.waterGround = Ground("WaterGround", PlotArt.GroundNames[1]);
        plot.sandGround = Ground("SandGround", PlotArt.GroundNames[2]);
        plot.iceGround = Ground("IceGround", PlotArt.GroundNames[3]);
        plot.cloudGround = Ground("CloudGround", PlotArt.GroundNames[4]);
        Build.SpriteChild(root, "FenceTop", PlotArt.Fence, L.Props, fieldCx, PlotLayout.Height / 2 - 0.32f, 0);
        Build.SpriteChild(root, "FenceBottom", PlotArt.Fence, L.Props, fieldCx, -PlotLayout.Height / 2 + 0.12f, 900);

        var farmArea = Build.Child(root, RaycastNames.Farm);
        plot.farmCollider = Build.Collider(farmArea, PlotLayout.Width, PlotLayout.Height, 0f);

        plot.stableLevels = new GameObject[PlotArt.StableNames.Length];
        for (int i = 0; i < plot.stableLevels.Length; i++)
        {
            var s = Build.SpriteChild(root, "Stable" + i, PlotArt.StableNames[i], L.Props, PlotLayout.Stable.X, PlotLayout.Stable.Y - 0.3f, 10);
            plot.stableLevels[i] = s.GameObject;
        }
        Build.SpriteChild(root, "Trough", PlotArt.Trough, L.Props, PlotLayout.Trough.X, PlotLayout.Trough.Y, 10);
        Build.SpriteChild(root, "Sign", PlotArt.Sign, L.Props, PlotLayout.Sign.X, PlotLayout.Sign.Y - 0.45f, 20);
        AddGrass(root);
        plot.fliesParticleSystem = Effects.Flies(root, new Vector2(PlotLayout.Stable.X + 0.4f, PlotLayout.Stable.Y + 1.2f));

        plot.farmerComponent = AddFarmer(root, plot);
        var points = Build.Child(root, "LineSpawnPoints");
        foreach (var y in PlotLayout.LandingY) Build.Child(points, "Point", PlotLayout.LineX, y);
        plot.lineSpawnPointsContainer = points.Transform;

        var teleport = Build.Child(root, "Teleport", PlotLayout.Teleport);
        Build.Sprite(teleport, LineArt.Teleport, L.Line, 5);
        Build.SpriteChild(teleport, "Ring", LineArt.TeleportRing, L.Line, 0, 0.05f, 6);
        Build.HoverArea(teleport, RaycastNames.TeleportHover, Vector2.Zero, 1.3f, 1.0f, -1f);
        plot.teleport = teleport.AddComponent<TeleportComponent>();

        plot.carWithAnimal = AddCar(root);

        var overlay = Build.Child(root, "Locked");
        var shade = Build.SpriteChild(overlay, "Shade", PlotArt.LockShade, L.Overlay, fieldCx, 0, 0);
        shade.Size = new Vector2(PlotLayout.FieldRight - PlotLayout.FieldLeft, PlotLayout.Height - 0.2f);
        Build.SpriteChild(overlay, "Padlock", PlotArt.Padlock, L.Overlay, 0.4f, 0.9f, 1);
        var lockOverlay = root.AddComponent<PlotLockOverlay>();
        lockOverlay.Plot = plot;
        lockOverlay.Overlay = overlay;
    }

    static void AddGrass(GameObject root)
    {
        var area = Build.Child(root, "GrassArea", 0.3f, 0);
        var grass = area.AddComponent<GrassController>();
        grass.randomGrassArea = Build.Collider(area, PlotLayout.FieldRight - PlotLayout.FieldLeft - 1.2f, PlotLayout.Height - 1.2f, 0.5f);
        grass.grassCount = 14;
        grass.GrassTemplates = grassTemplates;
    }

    static readonly Prefab[] grassTemplates = PlotArt.Tufts.Select(name => new Prefab("Grass " + name, go => Build.Sprite(go, name, L.Props, 1))).ToArray();

    static FarmerComponent AddFarmer(GameObject root, FarmComponent plot)
    {
        var farmerGo = Build.Child(root, "Farmer", PlotLayout.Farmer);
        var body = Build.SpriteChild(farmerGo, "Body", FarmerArt.Body, L.Actors, 0, 0, 1);
        var arm = Build.SpriteChild(farmerGo, "Arm", FarmerArt.Arm, L.Actors, FarmerArt.Shoulder.X, FarmerArt.Shoulder.Y, 2);
        var fork = Build.Child(arm.GameObject, "ForkPoint", FarmerArt.ForkTip.X, FarmerArt.ForkTip.Y + 0.12f);
        var parts = farmerGo.AddComponent<FarmerParts>();
        parts.Body = body.Transform;
        parts.Arm = arm.Transform;
        parts.ArmRest = arm.Transform.LocalPosition;
        var farmer = farmerGo.AddComponent<FarmerComponent>();
        farmer.farmComponent = plot;
        farmer.forkSpawnPoint = fork.Transform;
        farmer.anim = farmerGo.AddComponent<ClipPlayer>();
        FarmerClips.AddTo(farmer.anim);
        var sorter = farmerGo.AddComponent<LaneSorter>();
        sorter.Parts = new WorldDrawable[] { body, arm };
        sorter.PartOrders = new[] { 1, 2 };
        return farmer;
    }

    static CarWithAnimalComponent AddCar(GameObject root)
    {
        var carGo = Build.Child(root, RaycastNames.CarWithAnimal, PlotLayout.CarStartX, PlotLayout.CarY);
        // Drawn left of the car's own point so that it stays on screen where it stops (local x 4.8).
        const float artX = -0.75f;
        Build.Collider(carGo, 2.1f, 1.4f, -0.8f).Center = new Vector3(artX, 0.4f, -0.8f);
        var body = Build.SpriteChild(carGo, "Body", VehicleArt.Car, L.Actors, artX, 0, 1);
        // The animal on the bed stands a little up the map; the car body still has to draw behind it.
        const int bodyOrder = -160;
        var car = carGo.AddComponent<CarWithAnimalComponent>();
        car.animalContainer = Build.Child(carGo, "AnimalSlot", artX + 0.3f, 0.28f).Transform;
        var giftGo = Build.Child(carGo, "Gift", artX + 0.3f, 0.28f);
        var gift = giftGo.AddComponent<AnimalGiftTween>();
        var giftPicture = Build.Sprite(giftGo, VehicleArt.Gift, L.Actors, 3);
        gift.giftRenderer = giftPicture;
        car.giftTween = gift;
        var sorter = carGo.AddComponent<LaneSorter>();
        sorter.Parts = new WorldDrawable[] { body, giftPicture };
        sorter.PartOrders = new[] { bodyOrder, 3 };
        return car;
    }
}
