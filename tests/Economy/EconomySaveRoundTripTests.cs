/*
 * Plays an economy to a mixed mid-game state and checks that saving and loading bring it back
 * unchanged. PlayToMidGame drives the controllers, and both tests call it right after starting a
 * session. One test compares Snapshot text from before Quit and after a second StartSession; the
 * other saves in place, decrypts the file and checks field names, their order and the number
 * format.
 */
using System.Text.Json;
using ManureManor.Engine.Core;

namespace ManureManor.Tests.Economy;

/// <summary>A mid-game economy written by the store and read back by the next run's controllers.</summary>
public sealed class EconomySaveRoundTripTests : EconomyFixture
{
    void PlayToMidGame()
    {
        Game.AddMoney(5_000_000, false);
        var f = Farms.Farms;
        for (int i = 1; i <= 4; i++) Farms.SetFarmAsBought(f[i], null);
        for (int i = 0; i < 5; i++) Farms.UpgradeFarm(f[2]);
        // Animal counts are written directly to skip deliveries; 30 animals at level 31 would
        // otherwise take many steps before ResetFarm.
        f[2].AnimalsCount = 4;
        for (int i = 0; i < 30; i++) Farms.UpgradeFarm(f[0]);
        f[0].AnimalsCount = 30;
        Farms.ResetFarm(f[0]);
        Farms.AddAnimal(f[0]);
        Farms.UpgradeFarm(f[0]);
        Farms.AddPoopToFarm(f[0], 12.5);
        // A third of 1e20 has no short decimal form, so a save that rounds doubles shows up as a
        // difference.
        Farms.AddPoopToFarm(f[0], 1e20 / 3);
        Farms.AddPoopToFarm(f[3], 0.1);
        Farms.RequestBuyFarm(f[5]);
        f[5].BuyTimeProcess = 2.75;
        Farms.UnlockSpecialFarm(Farms.GetSpecialAnimalsData()[3]);
        for (int i = 0; i < 13; i++) Warehouse.UpgradeWarehouse();
        Warehouse.AddFertilizer(123.456);
        Game.AddLevel(3);
        Game.AddLevelProgress(77.7);
        Game.SetDiarrheaTime(2);
        Game.SetRainbowTime(2);
        Runtime.Run(12.5f);
        Game.RateGameAvailable = false;
    }

    /// <summary>
    /// Doubles use the R format, so one changed bit alters the text. A newly saved field is covered
    /// only once it is added here.
    /// </summary>
    string Snapshot()
    {
        var farms = string.Join("\n", Farms.Farms.Select(f =>
            $"{f.Guid} {f.AnimalGuid} {f.AnimalData?.AnimalName} {f.IsBought} {f.Level} {f.ResetLevel} {f.AnimalsCount} "
            + $"[{string.Join(",", f.Poops.Select(p => p.Count.ToString("R")))}] {f.BuyTimeProcess:R} {f.Data?.Guid}"));
        return $"{Game.Level} {Game.Money:R} {Game.RequiredCollectedGoldToLevelUp:R} {Game.IsFreeFirstTimeDiarrhea} {Game.DiarrheaSpeedMultiplier:R} "
               + $"{Game.DiarrheaSpeedTimeLeft:R} {Game.DiarrheaIntervalTimeLeft:R} {Game.IsFreeFirstTimeRainbow} {Game.RainbowProfitMultiplier:R} "
               + $"{Game.RainbowSpeedTimeLeft:R} {Game.RateGameAvailable} {Game.IsNewPlayer()}\n"
               + $"{Warehouse.Level} {Warehouse.FertilizerCollectedCount:R} {Farms.UnlockedFarmsCount}\n{farms}";
    }

    [Fact]
    public void WholeEconomySurvivesASaveAndARestart()
    {
        StartSession(withClock: false);
        PlayToMidGame();
        string before = Snapshot();
        Quit();
        StartSession(withClock: false);
        Assert.Equal(before, Snapshot());
        // Guards against two equal but empty snapshots: both poops and the reset must really be
        // there after loading.
        Assert.True(Farms.Farms[0].Poops.Count == 2 && Farms.Farms[0].ResetLevel == 1);
        Assert.Equal(0, Warnings);
    }

    [Fact]
    public void FarmsEntryListsTheStoredFieldsInOrder()
    {
        StartSession(withClock: false);
        PlayToMidGame();
        SaveNow();
        using var doc = JsonDocument.Parse(Store.Cipher!.Decrypt(File.ReadAllText(Store.FilePath())));
        var entries = doc.RootElement.GetProperty("DataObjects").EnumerateArray().ToList();
        var keys = entries.Select(e => e.GetProperty("Key").GetString()).ToList();
        Assert.True(keys.IndexOf("farms") < keys.IndexOf("unlockedFarmsCount"));
        Assert.True(keys.IndexOf("warehouseLevel") < keys.IndexOf("fertilizerCollectedCount"));

        var farms = entries.Single(e => e.GetProperty("Key").GetString() == "farms").GetProperty("Value");
        // The array comparison is sensitive to order, so moving or renaming a stored field fails
        // here.
        string[] expected = { "Guid", "AnimalGuid", "IsBought", "Level", "ResetLevel", "AnimalsCount", "Poops", "BuyTimeProcess" };
        foreach (var farm in farms.EnumerateArray())
        {
            Assert.Equal(expected, farm.EnumerateObject().Select(p => p.Name).ToArray());
            foreach (var poop in farm.GetProperty("Poops").EnumerateArray())
                Assert.Equal(new[] { "Count" }, poop.EnumerateObject().Select(p => p.Name).ToArray());
        }
        // Raw text is compared because parsing would hide spacing and the difference between -1
        // and -1.0. Plot 7 is neither bought nor paid for above, so it still holds -1.
        Assert.StartsWith("""{"Guid":""", farms[0].GetRawText());
        Assert.Contains("\"BuyTimeProcess\":-1.0", farms[7].GetRawText());
    }
}
