using BenchmarkDotNet.Attributes;
using ManureManor.Engine.Core;
using ManureManor.Engine.Rendering;
using ManureManor.Game;
using ManureManor.Game.Economy;
using ManureManor.Game.Foundation.Save;
using ManureManor.Game.World;

namespace ManureManor.Bench;

/// <summary>
/// One frame of a late-game world, headless: 30 bought plots with 30 animals each, farmers throwing, poop on the
/// line and trucks on the road, plus building the frame's draw list. Measured once everything is warm.
/// <see cref="Frame"/> includes the 30-second autosave spread over its frames; <see cref="FrameBetweenSaves"/>
/// leaves it out, so what it allocates is what a plain frame allocates.
/// </summary>
[MemoryDiagnoser, InProcess]
public class LateGameWorldBench
{
    Runtime world = null!;
    readonly RenderList list = new();
    string dataDir = "";

    [GlobalSetup(Target = nameof(Frame))]
    public void Setup() => BuildWorld();

    [GlobalSetup(Target = nameof(FrameBetweenSaves))]
    public void SetupBetweenSaves()
    {
        BuildWorld();
        SaveController.Instance!.Enabled = false;
    }

    void BuildWorld()
    {
        Log.ToConsole = false;
        dataDir = Path.Combine(Path.GetTempPath(), "mm-bench-" + Guid.NewGuid().ToString("N"));
        Application.PersistentDataPath = dataDir;
        Screen.SetSize(1080, 1920);
        Rng.Seed(3);
        world = new Runtime();
        GameBoot.Start(world);
        for (int i = 0; i < 600 && AnimalsCreator.Instance is null; i++) world.Step(1f / 60f);
        world.Run(1f);
        var farms = FarmsController.Instance!;
        var game = GameController.Instance!;
        var warehouse = WarehouseController.Instance!;
        for (int i = 0; i < 30; i++)
        {
            var farm = farms.Farms[i];
            farms.SetFarmAsBought(farm, null);
            farm.Level = 30;
            while (farm.AnimalsCount < 30) farms.AddAnimal(farm);
        }
        for (int i = 0; i < 15; i++) { game.AddMoney(warehouse.GetUpgradePrice(), false, false); warehouse.UpgradeWarehouse(); }
        // Let production, the line and the road fill up, and every pool reach its size.
        world.Run(60f);
        int bought = 0, animals = AnimalsCreator.Instance!.AnimalsCount;
        foreach (var f in farms.Farms) if (f.IsBought) bought++;
        Console.WriteLine($"// {bought} plots bought, {animals} animals, {PoopCreator.Instance!.PoopComponents.Count} poop objects, " +
                          $"{WarehouseCarsCreator.Instance!.WarehouseCars.Count} trucks on the road");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        world.Dispose();
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }

    [Benchmark]
    public int Frame()
    {
        world.Step(1f / 60f);
        Renderer.Build(list);
        return list.Count;
    }

    [Benchmark]
    public int FrameBetweenSaves() => Frame();
}
