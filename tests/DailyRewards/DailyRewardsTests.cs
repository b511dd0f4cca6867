/*
 * Plays the daily reward controller through whole sessions, with frames and the device clock
 * stepped by hand. Start builds a session from content, adds the controller, announces the loaded
 * level and runs long enough for the delayed check to decide; Resume goes through a pause to make
 * it check again. The tests chain these with BuySecondPlot, Quit and Device.Pass, then read the
 * controller's state and the count of NewDayCreated. Saved state carries over from a Quit to the
 * next Start, while the controller in daily is new each time. A test that needs other content sets
 * it before Start.
 */
using ManureManor.Engine.Core;
using ManureManor.Game.Data;
using ManureManor.Game.Data.Loading;
using ManureManor.Game.DailyRewards;
using ManureManor.Game.Foundation;
using ManureManor.Game.Foundation.Events;
using ManureManor.Tests.Economy;

namespace ManureManor.Tests.DailyRewards;

/// <summary>The daily roll, its waits and its saved state, with the economy's controllers and the device clock moved by hand.</summary>
public sealed class DailyRewardsTests : EconomyFixture
{
    /// <summary>
    /// NewDayCreated is the one event recorded; its count is how the tests tell a roll or a renewed
    /// offer from a check that gave nothing.
    /// </summary>
    readonly EventLog events = new EventLog().Watch(DailyRewardsControllerEvent.NewDayCreated);
    DailyRewardsController daily = null!;
    /// <summary>
    /// Two specials tie at priority 5 and one stands at 3, and skin 0 is the default.
    /// </summary>
    GameContent content = Content([5, 5, 3], skins: 3);

    public override void Dispose()
    {
        // The event bus is process-wide and outlives the test, so the log is disposed here as well
        // as the session.
        events.Dispose();
        base.Dispose();
    }

    /// <summary>Special kinds with these priorities and this many skins (the first the default), on 12 plots.</summary>
    static GameContent Content(int[] priorities, int skins, int farms = 12)
    {
        // As many special kinds are asked for as there are priorities, so the counter s below
        // stays inside the array.
        var c = TestContent.Defaults(farmCount: farms, specialKinds: priorities.Length);
        var roster = c.Animals.AnimalDataRepositoryCurrentVesion.Data.ToList();
        // Counts specials only, in roster order: the first special gets priorities[0], the next
        // priorities[1], whatever ordinary animals stand between them.
        int s = 0;
        for (int i = 0; i < roster.Count; i++)
            if (roster[i].IsSpecialAnimal) roster[i] = roster[i] with { SortingPriority = priorities[s++] };
        // One repository serves as both the current and the old version below, so the two cannot
        // disagree about a priority.
        var repo = new AnimalDataRepository { Data = roster };
        // Names start at enum value 1, so skin 0 gets 1 and skin 2 gets 3.
        var poops = Enumerable.Range(0, skins)
            .Select(i => new DailyPoopData { Guid = TestContent.Id("poop", i), PoopName = (PoopTranslationType)(i + 1) }).ToArray();
        return new GameContent
        {
            GameSettings = c.GameSettings,
            RequiredLevelGold = c.RequiredLevelGold,
            Farms = c.Farms,
            Animals = new AnimalDataRepositoryVersion { AnimalDataRepositoryCurrentVesion = repo, AnimalDataRepositoryOldVesion = repo },
            Poops = new DailyPoopDataRepository { Data = poops },
            Warehouse = c.Warehouse,
            WarehouseCars = c.WarehouseCars,
        };
    }

    static string Special(int i) => TestContent.Id("special", i);
    static string Skin(int i) => TestContent.Id("poop", i);

    void Start()
    {
        // Clearing first makes a count cover this session alone; a restart test that then sees 1
        // knows it was raised after the restart.
        events.Raised.Clear();
        StartSession(content, alsoBuild: c =>
        {
            // Assigned anew for each session, so after a restart the tests read the new controller
            // and what it loaded.
            daily = new GameObject("DailyRewardsController").AddComponent<DailyRewardsController>();
            daily.Configure(c.Poops, c.Animals);
        });
        Frames();
        // The level is up: the check starts and decides a second later.
        EventsController.TriggerEvent(LevelControllerEvent.EverythingLoaded);
        // The check waits one second, so 1.2 seconds carries it past its decision.
        Runtime.Run(1.2f);
    }

    /// <summary>
    /// Sends the game to the background and back, which sets off another check, then waits out that
    /// check's one second.
    /// </summary>
    void Resume()
    {
        Runtime.SetPaused(true);
        Runtime.Step(5f);
        Runtime.SetPaused(false);
        Runtime.Run(1.2f);
    }

    /// <summary>
    /// Marks the plot at index 1 as bought at once, without the buying timer that RequestBuyFarm
    /// starts.
    /// </summary>
    void BuySecondPlot() => Farms.SetFarmAsBought(Farms.Farms[1], null);

    [Fact]
    public void DayZeroGivesNothingUntilTheSecondPlotIsBoughtThenOnce()
    {
        Start();
        Resume();
        // Both the check at load and the one on resume have run by now, and one plot is not enough
        // for either.
        Assert.Equal(0, events.Count("NewDayCreated"));
        Assert.Null(daily.TodayPoopGuid);

        BuySecondPlot();
        Resume();
        Assert.Equal(1, events.Count("NewDayCreated"));
        string? animal = daily.TodayAnimalGuid, skin = daily.TodayPoopGuid;
        Assert.NotNull(animal);
        Assert.NotNull(skin);

        // Unclaimed, the next resumes the same day roll nothing new.
        Resume();
        Resume();
        Assert.Equal(1, events.Count("NewDayCreated"));
        Assert.Equal(animal, daily.TodayAnimalGuid);
        Assert.Null(daily.YesterdayAnimalGuid);
    }

    [Fact]
    public void PrioritiesFiveFiveThreeOfferTheTwoFivesFirstThenTheThreeThenNone()
    {
        Start();
        var offered = new HashSet<string?>();
        // If the two fives are equally likely, 40 draws miss one of them about twice in a trillion
        // runs. A draw that gave nothing would add null to the set and fail the comparison.
        for (int i = 0; i < 40; i++) offered.Add(daily.GetRandomSpecialAnimal()?.Guid);
        Assert.Equal(new HashSet<string?> { Special(0), Special(1) }, offered);

        // Index 0 names a different animal each time, since an unlocked one no longer leads the
        // list: 0, then 1, then 2.
        Farms.UnlockSpecialFarm(daily.GetSpecialAnimals()[0]);
        Assert.Equal(Special(1), daily.GetRandomSpecialAnimal()!.Guid);
        Farms.UnlockSpecialFarm(daily.GetSpecialAnimals()[0]);
        Assert.Equal(Special(2), daily.GetRandomSpecialAnimal()!.Guid);
        Farms.UnlockSpecialFarm(daily.GetSpecialAnimals()[0]);
        Assert.Null(daily.GetRandomSpecialAnimal());
    }

    /// <summary>
    /// What can be offered is skins less the default less those unlocked: 1-1-0 leaves none, 3-1-0
    /// leaves two, 3-1-2 leaves none.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(3, 0, true)]
    [InlineData(3, 2, false)]
    public void SkinIsOneStillLockedNeverTheDefault(int skins, int alsoUnlocked, bool offered)
    {
        content = Content([5], skins);
        Start();
        Assert.Equal([Skin(0)], daily.UnlockedDailyPoopGuids);
        // The default skin is in the unlocked list from the start but does not count as one the
        // player unlocked.
        Assert.False(daily.IsAnyPoopUnlocked);
        for (int i = 1; i <= alsoUnlocked; i++) daily.UnlockDailyPoop(daily.GetDailyPoopDataByGuid(Skin(i))!);
        Assert.Equal(alsoUnlocked > 0, daily.IsAnyPoopUnlocked);
        // The pick is random, so one draw could miss a wrong skin by luck.
        for (int i = 0; i < 20; i++)
        {
            var skin = daily.GetRandomLockedDailyPoop();
            Assert.Equal(offered, skin is not null);
            if (skin is not null) Assert.False(daily.IsDailyPoopUnlocked(skin.Guid));
        }
    }

    [Fact]
    public void ARollLeftUnclaimedIsOfferedAgainAfterARestartAndNotRolledAnew()
    {
        Start();
        BuySecondPlot();
        Resume();
        string? animal = daily.TodayAnimalGuid, skin = daily.TodayPoopGuid;
        Assert.True(daily.IsClaimPending);
        Quit();

        // Ten minutes keep the restart within the same playing day.
        Device.Pass(600);
        Start();
        // Start emptied the log, so this is the old roll announced again; the equal guids below
        // show that nothing was drawn anew.
        Assert.Equal(1, events.Count("NewDayCreated"));
        Assert.True(daily.IsClaimPending);
        Assert.Equal(animal, daily.TodayAnimalGuid);
        Assert.Equal(skin, daily.TodayPoopGuid);

        // Claimed, it is not offered again.
        Assert.True(daily.TakeClaim());
        // The first call uses up the claim, so the second finds nothing to take.
        Assert.False(daily.TakeClaim());
        Quit();
        Start();
        Assert.Equal(0, events.Count("NewDayCreated"));
    }

    [Fact]
    public void ANewDayWhoseCheckHadNotFinishedWhenTheGameClosedStillRolls()
    {
        Start();
        BuySecondPlot();
        Resume();
        // With the first day's roll claimed, a later NewDayCreated cannot be that roll offered
        // again.
        Assert.True(daily.TakeClaim());
        Quit();

        // The next day the game closes before its check decides.
        Device.Pass(86400);
        events.Raised.Clear();
        // Built by hand because Start would raise EverythingLoaded and run the check to its end.
        StartSession(content, alsoBuild: c => (daily = new GameObject("DailyRewardsController").AddComponent<DailyRewardsController>()).Configure(c.Poops, c.Animals));
        Frames();
        // The day counter has moved on although nothing was rolled. A check that looked only for a
        // change of day at the next start would lose this day's reward.
        Assert.Equal(1, Clock.PlaytimeDay);
        Quit();

        Device.Pass(60);
        Start();
        Assert.Equal(1, events.Count("NewDayCreated"));
        Assert.Equal(1, daily.RolledPlaytimeDay);
    }

    [Fact]
    public void EachPlayingDayRollsOnceAndYesterdayIsThePairBefore()
    {
        Start();
        BuySecondPlot();
        Resume();
        string? first = daily.TodayAnimalGuid, firstSkin = daily.TodayPoopGuid;
        daily.TakeClaim();
        Quit();

        // 86400 seconds is one full day, so the next session falls on the following playing day.
        Device.Pass(86400);
        Start();
        Assert.Equal(1, events.Count("NewDayCreated"));
        Assert.Equal(first, daily.YesterdayAnimalGuid);
        Assert.Equal(firstSkin, daily.YesterdayPoopGuid);
        Resume();
        Assert.Equal(1, events.Count("NewDayCreated"));
    }

    [Fact]
    public void TheRollWaitsForTheOfflineViewAndASecond()
    {
        Start();
        BuySecondPlot();
        // The check in Start found a single plot and gave nothing, so a roll from here on comes
        // from this call. Nothing has happened at 0.9 seconds, and at 1.1 it has.
        daily.CheckDailyRewardAvailable();
        Runtime.Run(0.9f);
        Assert.Equal(0, events.Count("NewDayCreated"));
        Runtime.Run(0.2f);
        Assert.Equal(1, events.Count("NewDayCreated"));
    }

    [Fact]
    public void APlotWhoseBuyingTimerRunsIsNotGivenAway()
    {
        Start();
        var paid = Farms.Farms[1];
        Farms.RequestBuyFarm(paid);
        var special = Farms.UnlockSpecialFarm(daily.GetSpecialAnimals()[0]);
        // Plot 1 is not bought yet but its timer runs, so the free animal has to skip it and take
        // plot 2.
        Assert.Same(Farms.Farms[2], special);
        Assert.False(paid.IsBought);
        Assert.True(paid.BuyTimeProcess >= 0);
    }

    [Fact]
    public void WithEveryPlotTakenNoAnimalIsOfferedOnlyTheSkin()
    {
        // Of three plots the first is owned, the second gets bought and the third has its timer
        // running, which leaves none for an animal.
        content = Content([5, 5, 3], skins: 3, farms: 3);
        Start();
        BuySecondPlot();
        Farms.RequestBuyFarm(Farms.Farms[2]);
        Resume();
        Assert.Equal(1, events.Count("NewDayCreated"));
        Assert.Null(daily.TodayAnimalGuid);
        Assert.NotNull(daily.TodayPoopGuid);
        Assert.Null(Farms.UnlockSpecialFarm(daily.GetSpecialAnimals()[0]));
    }

    [Fact]
    public void SelectionTakesOnlyUnlockedSkinsAndSurvivesARestartWithTheUnlockedSet()
    {
        Start();
        EventsController.TriggerEvent(DailyListItemEvent.ListItemPoopClicked, Skin(2));
        Assert.Null(daily.SelectedDailyPoopGuid);
        daily.UnlockDailyPoop(daily.GetDailyPoopDataByGuid(Skin(2))!);
        EventsController.TriggerEvent(DailyListItemEvent.ListItemPoopClicked, Skin(2));
        Assert.Equal(Skin(2), daily.SelectedDailyPoopGuid);
        // Skin 1 is still locked, so the click is ignored and leaves the earlier choice standing
        // instead of clearing it.
        EventsController.TriggerEvent(DailyListItemEvent.ListItemPoopClicked, Skin(1));
        Assert.Equal(Skin(2), daily.SelectedDailyPoopGuid);
        Quit();

        Start();
        Assert.Equal(Skin(2), daily.SelectedDailyPoopGuid);
        Assert.Equal([Skin(0), Skin(2)], daily.UnlockedDailyPoopGuids);
    }
}
