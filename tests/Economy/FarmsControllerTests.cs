/*
 * Checks the rules for plots by calling the farms controller directly or by raising the events it
 * listens to. The constructor starts a session on small test content, and tests that need other
 * content or a restart call StartSession again. Bought puts a plot into a chosen state without
 * paying, while Away reports an absence as an event. Time-dependent results appear only after
 * frames are run, so the tests separate the event from the frame that acts on it.
 */
using ManureManor.Engine.Core;
using ManureManor.Game.Data;
using ManureManor.Game.Foundation;
using ManureManor.Game.Foundation.Events;

namespace ManureManor.Tests.Economy;

/// <summary>Plots: new game, unlocking, buying timers, bonuses, upgrades, resets, special kinds.</summary>
public sealed class FarmsControllerTests : EconomyFixture
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so this gives every case its own new
    /// session.
    /// </summary>
    public FarmsControllerTests() => StartSession(TestContent.Defaults(), withClock: false);

    /// <summary>
    /// Sessions here start without a clock, so an absence happens only when a test raises this
    /// event.
    /// </summary>
    static void Away(float seconds) => EventsController.TriggerEvent(TimeControllerEvent.TimeSinceLastSessionChanged, seconds);

    /// <summary>
    /// The fields are set after the purchase, so they hold whatever the purchase itself writes.
    /// SetFarmAsBought refuses a plot when no normal kind is free, so the content must have enough
    /// kinds for the plots a test buys.
    /// </summary>
    Farm Bought(int index, int level = 1, int resets = 0, int animals = 1)
    {
        var farm = Farms.Farms[index];
        Farms.SetFarmAsBought(farm, null);
        farm.Level = level;
        farm.ResetLevel = resets;
        farm.AnimalsCount = animals;
        return farm;
    }

    [Fact]
    public void NewGameOwnsTheFirstPlotWithTheFirstNormalKind()
    {
        var first = Farms.Farms[0];
        Assert.True(first.IsBought);
        Assert.Equal(TestContent.Id("normal", 0), first.AnimalGuid);
        Assert.Same(Farms.AnimalDataRepositoryVersion.AnimalDataRepositoryCurrentVesion.Data[0], first.AnimalData);
        Assert.All(Farms.Farms.Skip(1), f => Assert.False(f.IsBought));
        Assert.All(Farms.Farms, f => Assert.Equal(-1, f.BuyTimeProcess));
        Assert.Equal(10, Farms.UnlockedFarmsCount);
        // The count is one higher than the number of bought plots: only plot 0 is owned here, yet
        // the answer is 2.
        Assert.Equal(2, Farms.GetBoughtFarmsCount());
    }

    [Fact]
    public void UnlockingResumesAtTheSixthBoughtPlotAndKeepsPlotsForUnclaimedSpecialKinds()
    {
        // Thirteen plots and two special kinds waiting: at most eleven plots can be unlocked.
        StartSession(TestContent.Defaults(farmCount: 13, normalKinds: 10, specialKinds: 2), withClock: false);
        using var log = new EventLog().Watch(FarmsControllerEvent.FarmUnlocked);
        Farms.UpdateUnlockNextFarm();
        Bought(1);
        Assert.Equal(3, Farms.GetBoughtFarmsCount());
        // With plot 0 this makes five bought plots, still one short of the sixth that resumes
        // unlocking.
        Bought(2); Bought(3); Bought(4);
        Assert.Equal(0, log.Count("FarmUnlocked"));
        Assert.Equal(10, Farms.UnlockedFarmsCount);
        Bought(5);
        Assert.Equal(11, Farms.UnlockedFarmsCount);
        Bought(6);
        Assert.Equal(11, Farms.UnlockedFarmsCount);
        // The event is logged twice although the number rose only once, from 10 to 11; the cap is
        // 13 plots minus 2 unclaimed special kinds. Listeners can't take the event as proof of a
        // higher count.
        Assert.Equal(2, log.Count("FarmUnlocked"));
    }

    /// <summary>
    /// The values fit 1 + 5 × (level − 1) × 2^resets: resets multiply the gain from levels and not
    /// the base of 1. Level 30 with three resets gives 1 + 145 × 8 = 1161. A special kind doubles
    /// the whole result, 21 to 42.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false, 1)]
    [InlineData(3, 1, false, 21)]
    [InlineData(3, 1, true, 42)]
    [InlineData(2, 0, false, 6)]
    [InlineData(30, 3, false, 1161)]
    public void ProductionPerPoopGrowsWithLevelAndDoublesPerReset(int level, int resets, bool special, double expected)
    {
        var farm = Bought(1, level, resets);
        if (special) farm.AnimalData = Farms.GetSpecialAnimalsData()[0];
        Assert.Equal(expected, Farms.GetCurrentLevelBonus(farm, FarmBonusType.Production));
    }

    [Fact]
    public void LargeProductionIsRounded()
    {
        var content = TestContent.Defaults(farm: (i, d) => d with { BaseProduction = 12_345, LevelProductionMultiplier = 1000 });
        StartSession(content, withClock: false);
        var farm = Bought(1, level: 2);
        // Base and one level step add up to 13,345, and only the thousands are left after
        // rounding.
        Assert.Equal(13_000, Farms.GetCurrentLevelBonus(farm, FarmBonusType.Production));
    }

    [Fact]
    public void SlotsAndSpeedGrowPerLevelAndTheNextGainIsOneStep()
    {
        var farm = Bought(1, level: 5);
        Assert.Equal(5, Farms.GetCurrentLevelBonus(farm, FarmBonusType.Slots));
        // The expected value is computed in float and then widened, because the double 1.04
        // differs from it in the last digits.
        Assert.Equal((double)(1f + 0.01f * 4), Farms.GetCurrentLevelBonus(farm, FarmBonusType.Speed));
        Assert.Equal(0, Farms.GetCurrentLevelBonus(farm, FarmBonusType.None));
        for (int level = 1; level <= 30; level++)
        {
            farm.Level = level;
            Assert.Equal(1, Farms.GetNextLevelBonus(farm, FarmBonusType.Slots, returnAddOnly: true));
        }
        // The loop left the plot at level 30, so it has 30 slots and one animal, which leaves 29.
        Assert.True(Farms.CanAddAnimal(farm, out int missing));
        Assert.Equal(29, missing);
    }

    [Fact]
    public void PlotPaidBeforeQuittingCompletesInTheFirstFrameAfterTheAbsence()
    {
        var farm = Farms.Farms[1];
        Game.AddMoney(500, false);
        Farms.RequestBuyFarm(farm);
        Assert.Equal(400, Game.Money);
        Runtime.Run(3f);
        Assert.Equal(3, farm.BuyTimeProcess, 1);
        Quit();

        StartSession(TestContent.Defaults(), withClock: false);
        farm = Farms.Farms[1];
        Assert.False(farm.IsBought);
        // The absence only moves the timer; the purchase is completed by the next frame, hence the
        // check on both sides of Frames.
        Away(60);
        Assert.False(farm.IsBought);
        Frames();
        Assert.True(farm.IsBought);
        Assert.Equal(TestContent.Id("normal", 1), farm.AnimalGuid);
    }

    [Fact]
    public void NegativeAbsenceNeverRunsABuyingTimerBackToUnpaid()
    {
        var farm = Farms.Farms[1];
        Farms.RequestBuyFarm(farm);
        // -1 marks an unpaid plot and 0 a timer that has just started. Adding a negative absence
        // to 0 would give exactly -1 and turn a paid plot back into an unpaid one.
        Away(-1);
        Assert.Equal(0, farm.BuyTimeProcess);
        Away(-3600);
        Assert.Equal(0, farm.BuyTimeProcess);
        Assert.Equal(-1, Farms.Farms[2].BuyTimeProcess);
        Runtime.Run(5.1f);
        Assert.True(farm.IsBought);
    }

    [Fact]
    public void BuyingNeedsAFreeNormalKind()
    {
        // Plots 0 to 3 use up the normal kinds of the test content. The request for plot 4 then
        // starts no timer and takes no money, and SetFarmAsBought leaves the plot unbought too.
        for (int i = 1; i < 4; i++) Bought(i);
        var farm = Farms.Farms[4];
        Farms.RequestBuyFarm(farm);
        Assert.Equal(-1, farm.BuyTimeProcess);
        Assert.Equal(0, Game.Money);
        Farms.SetFarmAsBought(farm, null);
        Assert.False(farm.IsBought);
    }

    [Fact]
    public void UpgradePaysThePriceOfTheLevelBeforeAndResetPlotsGainAnAnimal()
    {
        var fresh = Bought(1, level: 4, animals: 2);
        Game.AddMoney(10_000, false);
        Assert.Equal(4000, Farms.GetUpgradePrice(fresh));
        Farms.UpgradeFarm(fresh);
        Assert.Equal(5, fresh.Level);
        Assert.Equal(2, fresh.AnimalsCount);
        // 10,000 less the 4000 quoted at level 4: the price is taken before the level rises.
        Assert.Equal(6000, Game.Money);

        var reset = Bought(2, level: 1, resets: 1, animals: 1);
        // The log starts after the setup purchases, so it holds only what UpgradeFarm raises. The
        // comparison also fixes the order: the animal is announced before the upgrade.
        using var log = new EventLog().Watch(FarmsControllerEvent.AnimalAdded).Watch(VibrationsEvent.FarmUpgrade).Watch(FarmsControllerEvent.FarmUpgraded);
        Farms.UpgradeFarm(reset);
        Assert.Equal(2, reset.AnimalsCount);
        Assert.Equal(new[] { "AnimalAdded", "FarmUpgrade", "FarmUpgraded" }, log.Names);
    }

    [Fact]
    public void ResetReturnsAFullPlotToLevelOneWithoutAnimals()
    {
        var farm = Bought(1, level: 30, animals: 30);
        Assert.True(Farms.HasMaxLevel(farm));
        Assert.True(Farms.IsFarmFullOfAnimals(farm));
        Farms.ResetFarm(farm);
        Assert.Equal((1, 1, 0), (farm.Level, farm.ResetLevel, farm.AnimalsCount));
        Assert.Equal(2f, Farms.GetResetLevelBonusMultiplier(farm));
        farm.ResetLevel = 3;
        Assert.True(Farms.HasMaxResetLevel(farm));
        // The multiplier is two to the power of the reset level: 2 after one reset, 8 after three.
        Assert.Equal(8f, Farms.GetResetLevelBonusMultiplier(farm));
    }

    [Fact]
    public void PoopsAreRecordedAtTheCurrentProductionAndRemovedByRecord()
    {
        var farm = Bought(1, level: 3);
        var animal = new FakeAnimalsSource.FakeAnimal(farm, 9);
        EventsController.TriggerEvent(AnimalComponentEvent.AnimalPoopProductionCompleted, animal);
        EventsController.TriggerEvent(AnimalComponentEvent.AnimalPoopProductionCompleted, animal);
        // Level 3 without resets yields 1 + 5 × 2 = 11. The amount is stored in the poop when it
        // is made.
        Assert.Equal(new[] { 11.0, 11.0 }, farm.Poops.Select(p => p.Count));
        Farms.RemovePoopFromFarm(farm, farm.Poops[1]);
        Assert.Single(farm.Poops);
    }

    [Fact]
    public void EarningsPerSecondComeFromOneAnimalOfEachBoughtPlot()
    {
        Bought(1, level: 3, animals: 3);
        Farms.Farms[0].AnimalsCount = 0;
        // The rate needs a work cycle time from an animal in the world, so without an animals
        // source it is 0 even though plot 1 has three animals.
        Assert.Equal(0, Farms.GetFarmsEarningsPerSecond());
        new GameObject("Animals").AddComponent<FakeAnimalsSource>().CycleSeconds = 8;
        // One animal's cycle stands for the whole plot: 11 per poop, every 8 s, times 3 animals.
        // Plot 0 was emptied above so that it adds nothing.
        Assert.Equal(11.0 / 8 * 3, Farms.GetFarmsEarningsPerSecond(), 12);
        Assert.Equal(0, Farms.GetFarmMoneyPerSecond(Farms.Farms[5]));
    }

    [Fact]
    public void SpecialKindTakesTheFirstPlotNotYetBought()
    {
        Bought(1);
        var kind = Farms.GetSpecialAnimalsData()[1];
        var farm = Farms.UnlockSpecialFarm(kind);
        Assert.Same(Farms.Farms[2], farm);
        Assert.True(farm!.IsBought && farm.ShowPlateLocked);
        Assert.Same(kind, farm.AnimalData);
        Assert.True(Farms.IsAnimalAvailable(kind.Guid));
        Assert.Equal(1, Farms.GetLockedSpecialAnimalsCount());

        Farms.UnlockSpecialFarm(Farms.GetSpecialAnimalsData()[0]);
        Assert.False(Farms.AnySpecialAnimalToUnlock());
        // Both special kinds of the test content are taken now, so the call returns null and logs
        // why.
        Assert.Null(Farms.UnlockSpecialFarm(kind));
        Assert.Contains(Logs, l => l.text == "No more special animals available");
    }

    [Fact]
    public void SpecialKindWithEveryPlotBoughtGetsNothing()
    {
        StartSession(TestContent.Defaults(farmCount: 2), withClock: false);
        Bought(1);
        Assert.Null(Farms.UnlockSpecialFarm(Farms.GetSpecialAnimalsData()[0]));
    }

    [Fact]
    public void LeaderboardCountsTheAnimalsOfPlotsResetThreeTimes()
    {
        Assert.Equal(0, Farms.GetLeaderboard3PoopScore());
        Bought(1, resets: 3, animals: 7);
        Bought(2, resets: 5, animals: 12);
        Bought(3, resets: 2, animals: 40);
        // 7 + 12 = 19: plot 3 has the most animals but only two resets, so it doesn't count.
        Assert.Equal(19, Farms.GetLeaderboard3PoopScore());
        Assert.Equal(10, Farms.GetFarmsSumResetsCount());
    }

    [Fact]
    public void SavedPlotsKeepTheirOrderNewPlotsAppendAndRemovedPlotsVanish()
    {
        Bought(1, level: 7);
        Quit();
        var content = TestContent.Defaults(farmCount: 12);
        var data = content.Farms.Data.ToList();
        var added = new FarmData { Guid = "0000abcd-0000-4000-8000-000000000001" };
        data.Insert(0, added);
        // The insert at 0 moved the old entries up by one, so index 4 is the former farm 3.
        data.RemoveAt(4); // farm 3
        StartSession(new ManureManor.Game.Data.Loading.GameContent
        {
            GameSettings = content.GameSettings, RequiredLevelGold = content.RequiredLevelGold, Poops = content.Poops,
            Warehouse = content.Warehouse, WarehouseCars = content.WarehouseCars, Animals = content.Animals,
            Farms = content.Farms with { Data = data },
        }, withClock: false);
        Assert.Equal(12, Farms.Farms.Count);
        // Plots are matched by Guid and the saved order wins, so farm 1 stays at index 1 although
        // it moved in the content. The added plot goes to the end.
        Assert.Equal(TestContent.Id("farm", 1), Farms.Farms[1].Guid);
        Assert.Equal(7, Farms.Farms[1].Level);
        Assert.Same(added, Farms.Farms[^1].Data);
        Assert.DoesNotContain(Farms.Farms, f => f.Guid == TestContent.Id("farm", 3));
        Assert.All(Farms.Farms, f => Assert.NotNull(f.Data));
    }

    [Fact]
    public void SavedAnimalUnknownToTheRosterLeavesTheKindUnset()
    {
        Farms.Farms[0].AnimalGuid = "0000dead-0000-4000-8000-000000000000";
        Quit();
        StartSession(TestContent.Defaults(), withClock: false);
        Assert.Null(Farms.Farms[0].AnimalData);
        // Production must work without a kind, since AnimalData is null here; the plot keeps its
        // level 1 base of 1.
        Assert.Equal(1, Farms.GetCurrentLevelBonus(Farms.Farms[0], FarmBonusType.Production));
    }
}
