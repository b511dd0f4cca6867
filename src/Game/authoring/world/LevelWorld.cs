using ManureManor.Game.CameraInput;
using ManureManor.Game.Data.Loading;

namespace ManureManor.Game.Authoring.World;

/// <summary>
/// Authors the world of the level scene: the camera rig, the pool, the top strip, the plot column with its
/// production line, and the creators of animals, poop and trucks, with the input controllers.
/// </summary>
public static class LevelWorld
{
    public const string CameraRigName = "CameraRig";
    public const string FarmsName = "Farms";
    public const string LinesName = "Lines";
    /// <summary>The camera hangs this high above the map; only its x and z matter to the view.</summary>
    public const float CameraHeight = 20f;
    /// <summary>Authored start z of the camera: the top strip then takes the top third of a portrait screen.</summary>
    public const float CameraStartZ = -2.2f;

    public static void Build(Scene scene)
    {
        var content = GameContent.Shipped;
        PaintArt(content);
        WorldLayers.Configure();

        var rig = new GameObject(CameraRigName);
        rig.Transform.LocalPosition = new Vector3(0, CameraHeight, CameraStartZ);
        var cameraGo = new GameObject("Main Camera", rig.Transform) { Tag = "MainCamera" };
        var camera = cameraGo.AddComponent<Camera>();
        camera.BackgroundColor = WorldPalette.GrassDark;
        camera.FarClip = 100f;
        cameraGo.AddComponent<OverrideCameraSortMode>();
        rig.AddComponent<CameraController>();

        new GameObject("Pool").AddComponent<PoolController>();
        var spawn = TopStrip.Create(out _);

        var farms = new GameObject(FarmsName);
        farms.Transform.LocalEulerAngles = ManureManor.Game.Authoring.World.Build.FlatEuler;
        var lines = new GameObject(LinesName);
        lines.Transform.LocalEulerAngles = ManureManor.Game.Authoring.World.Build.FlatEuler;

        var creatorGo = new GameObject("FarmsCreator");
        creatorGo.Transform.LocalPosition = new Vector3(PlotLayout.LineX, 0, 0);
        var creator = creatorGo.AddComponent<FarmsCreator>();
        creator.farmsContainer = farms.Transform;
        creator.linesContainer = lines.Transform;
        creator.FarmTemplate = PlotTemplate.Create();
        creator.LineTemplate = WorldTemplates.Line();
        creator.LineHeight = PlotLayout.LineSegmentHeight;

        new GameObject("AnimalsCreator").AddComponent<AnimalsCreator>().TemplateResolver = AnimalTemplates.For;
        new GameObject("PoopCreator").AddComponent<PoopCreator>().PoopTemplate = WorldTemplates.Poop();
        var cars = new GameObject("WarehouseCarsCreator").AddComponent<WarehouseCarsCreator>();
        cars.CarTemplate = WorldTemplates.Truck();
        cars.spawnPoint = spawn;
        cars.CarBodySize = VehicleArt.TruckSize;
        // After the truck creator: a truck leaving in a frame takes the stock from before that frame's deliveries.
        new GameObject("PoopLine").AddComponent<PoopLine>();

        new GameObject("RaycastInputController").AddComponent<RaycastInputController>();
        new GameObject("InputController").AddComponent<InputController>();
        DailyPoopSkins.Repository ??= content.Poops;
    }

    /// <summary>Paints every kind of both rosters and every poop skin onto the world atlas (once per process).</summary>
    public static void PaintArt(GameContent content) => WorldArt.EnsureBuilt(RosterKinds(content), content.Poops.Data);

    /// <summary>Starts the same painting on a worker once <paramref name="after"/> is done; <see cref="PaintArt"/> then takes it.</summary>
    public static Task PrepareArt(Func<GameContent> content, Task after) => WorldArt.Prepare(() =>
    {
        var c = content();
        return (RosterKinds(c), c.Poops.Data);
    }, after);

    static List<AnimalData> RosterKinds(GameContent content)
    {
        var kinds = new List<AnimalData>();
        kinds.AddRange(content.Animals.AnimalDataRepositoryCurrentVesion.Data);
        kinds.AddRange(content.Animals.AnimalDataRepositoryOldVesion.Data);
        return kinds;
    }
}
