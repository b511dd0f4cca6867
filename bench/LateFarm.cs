using ManureManor.Engine.Core;
using ManureManor.Engine.Rendering;
using ManureManor.Game;
using ManureManor.Game.Data;
using ManureManor.Game.Economy;
using ManureManor.Game.World;

namespace ManureManor.Bench;

/// <summary>
/// A headless late-game farm: the first <c>plots</c> plots bought (special kinds once the normal ones are used up) with 30 animals each at level 30, the
/// warehouse upgraded, and a minute of play so production, the line, the road and the pools are full.
/// The camera stays where a new game starts, so every size shows the same view.
/// </summary>
public sealed class LateFarm : IDisposable
{
    readonly string dataDir;
    readonly RenderList list = new();

    public LateFarm(int plots, int seed = 3)
    {
        Log.ToConsole = false;
        dataDir = Path.Combine(Path.GetTempPath(), "mm-bench-" + Guid.NewGuid().ToString("N"));
        Application.PersistentDataPath = dataDir;
        Screen.SetSize(1080, 1920);
        Rng.Seed(seed);
        Runtime = new Runtime();
        GameBoot.Start(Runtime);
        for (int i = 0; i < 600 && AnimalsCreator.Instance is null; i++) Runtime.Step(1f / 60f);
        Runtime.Run(1f);
        var farms = FarmsController.Instance!;
        var game = GameController.Instance!;
        var warehouse = WarehouseController.Instance!;
        // Past the normal kinds, the plots take the special ones, as daily rewards would give them.
        var specials = new Queue<AnimalData>(farms.GetSpecialAnimalsData());
        for (int i = 0; i < plots && i < farms.Farms.Count; i++)
        {
            var farm = farms.Farms[i];
            if (!farms.AnyNormalAnimalToUnlock() && specials.Count == 0) break;
            farms.SetFarmAsBought(farm, farms.AnyNormalAnimalToUnlock() ? null : specials.Dequeue());
            farm.Level = 30;
            while (farm.AnimalsCount < 30) farms.AddAnimal(farm);
        }
        for (int i = 0; i < 15; i++) { game.AddMoney(warehouse.GetUpgradePrice(), false, false); warehouse.UpgradeWarehouse(); }
        Runtime.Run(60f);
    }

    public Runtime Runtime { get; }

    public string Describe()
    {
        int bought = 0;
        foreach (var f in FarmsController.Instance!.Farms) if (f.IsBought) bought++;
        return $"{bought} plots bought, {AnimalsCreator.Instance!.AnimalsCount} animals, " +
               $"{PoopCreator.Instance!.PoopComponents.Count} poop objects, {WarehouseCarsCreator.Instance!.WarehouseCars.Count} trucks";
    }

    /// <summary>One frame and its draw list; returns the number of draw commands.</summary>
    public int Frame()
    {
        Runtime.Step(1f / 60f);
        Renderer.Build(list);
        return list.Count;
    }

    public void Dispose()
    {
        Runtime.Dispose();
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }
}
