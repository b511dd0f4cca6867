using ManureManor.Engine.Core;
using ManureManor.Game;
using ManureManor.Game.Economy;
using ManureManor.Game.Foundation.Save;
using ManureManor.Game.World;

namespace ManureManor.Bench;

/// <summary>
/// A late farm built headless (30 bought plots of 30 animals, a well upgraded warehouse, a minute of
/// production) and saved, so the window can be measured on it: `dotnet run -c Release --project bench -- late-farm-save DIR`.
/// </summary>
public static class LateFarmSave
{
    /// <summary>Builds the farm in a world of its own with its data under <paramref name="dataDir"/>.</summary>
    public static Runtime Build(string dataDir)
    {
        Log.ToConsole = false;
        Application.PersistentDataPath = dataDir;
        Screen.SetSize(1080, 1920);
        Rng.Seed(3);
        var world = new Runtime();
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
        world.Run(60f);
        return world;
    }

    /// <summary>Writes the late farm's save to DIR/save/data.dat.</summary>
    public static int Write(string dataDir)
    {
        dataDir = Path.GetFullPath(dataDir);
        using var world = Build(dataDir);
        SaveController.Instance!.Save();
        string path = SaveController.Instance.FilePath();
        Console.WriteLine(File.Exists(path) ? "late farm saved to " + path : "the late farm was not saved");
        return File.Exists(path) ? 0 : 1;
    }
}
