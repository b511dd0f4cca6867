using ManureManor.Engine.Core;
using ManureManor.Game.Data;
using ManureManor.Game.Foundation.Save;

namespace ManureManor.Tests.World;

/// <summary>
/// The mid-game save the window and the tests start from. Set MM_WRITE_FIXTURES=1 to write it again from a
/// fresh game; otherwise the committed file is loaded and checked.
/// </summary>
public class MidGameFixtureTests : WorldSession
{
    [Fact]
    public void MidGameSaveOpensToAWorldWithAnimalsPendingPoopsAndAResetPlot()
    {
        if (Environment.GetEnvironmentVariable("MM_WRITE_FIXTURES") == "1") WriteFixture();
        Boot(MidGameFixture);

        int bought = 0;
        foreach (var f in Farms.Farms) if (f.IsBought) bought++;
        Assert.True(bought >= 6, $"{bought} plots bought");
        Assert.Contains(Farms.Farms, f => f.ResetLevel == 1);
        Assert.Contains(Farms.Farms, f => f.Poops.Count > 0);
        Assert.True(Animals.AnimalsCount >= 25, $"{Animals.AnimalsCount} animals");
        Assert.Contains(Farms.Farms, f => f.IsBought && f.AnimalData!.IsSpecialAnimal);
        Assert.All(Farms.Farms, f => Assert.True(f.AnimalsCount <= Farms.GetCurrentLevelBonus(f, FarmBonusType.Slots),
            $"plot with {f.AnimalsCount} animals on {Farms.GetCurrentLevelBonus(f, FarmBonusType.Slots)} slots"));
        Assert.True(Warehouse.FertilizerCollectedCount > 0 || Trucks.WarehouseCars.Count > 0);
        // The reset plot shows its second stable and its animals wear their hats.
        var reset = Farms.Farms.First(f => f.ResetLevel == 1);
        var plot = Plots.GetFarmComponentByFarm(reset)!;
        Assert.True(plot.stableLevels[1].ActiveSelf);
        Assert.False(plot.stableLevels[0].ActiveSelf);
        Step(2);
        Assert.All(Animals.GetAnimalComponentsFromFarm(reset), a => Assert.True(a.gadgets![0]!.ActiveSelf));
    }

    // Every controller reads its keys from the file on disk; the file itself is decrypted and parsed once.
    [Fact]
    public void AStartReadsTheSaveManyTimesButParsesItOnce()
    {
        Boot(MidGameFixture);
        Step(1);
        Assert.Equal(1, SaveController.Instance!.Parses);
    }

    void WriteFixture()
    {
        Boot();
        var farms = Farms.Farms;
        Game.AddMoney(250_000, false, false);
        for (int i = 1; i < 7; i++) Farms.SetFarmAsBought(farms[i], null);
        int[] animals = { 6, 5, 4, 4, 3, 3, 2 };
        for (int i = 0; i < animals.Length; i++)
        {
            farms[i].AnimalsCount = animals[i];
            farms[i].Level = animals[i] + 1;
        }
        farms[2].ResetLevel = 1;
        // Two special kinds on the next plots: a cloud ground and a water ground, crowns on the animals.
        foreach (var name in new[] { AnimalTranslationType.Unicorn, AnimalTranslationType.Flamingo })
        {
            var kind = Farms.AnimalDataRepository.Data.First(d => d.AnimalName == name);
            var special = Farms.UnlockSpecialFarm(kind)!;
            special.ShowPlateLocked = false;
            // Three animals need three slots: a level-1 plot would read "3/1".
            special.AnimalsCount = 3;
            special.Level = 3;
            Farms.AddPoopToFarm(special, 2);
        }
        for (int i = 0; i < 4; i++) Farms.AddPoopToFarm(farms[i], Farms.GetCurrentLevelBonus(farms[i], FarmBonusType.Production));
        Farms.AddPoopToFarm(farms[5], 3);
        Warehouse.AddFertilizer(40);
        for (int i = 0; i < 3; i++) { Game.AddMoney(Warehouse.GetUpgradePrice(), false, false); Warehouse.UpgradeWarehouse(); }
        for (int i = 0; i < 4; i++) Game.AddLevel();
        SaveController.Instance!.Save();
        var target = Path.Combine(FixturesDirectory, "midgame", "save");
        Directory.CreateDirectory(target);
        File.Copy(Path.Combine(DataDir, "save", "data.dat"), Path.Combine(target, "data.dat"), true);
        Runtime.Dispose();
        Runtime = null!;
        Directory.Delete(DataDir, true);
        AnimalsCreated = false;
    }
}
