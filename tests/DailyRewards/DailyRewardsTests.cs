/*
 * Plays short game sessions against a DailyRewardsController and checks what it rolls, when it
 * rolls and what it remembers. Start builds a session, announces that the level is loaded and lets
 * the delayed check finish; Resume triggers a further check; Quit followed by Start goes through
 * the saved state. Results are read from the controller's today and yesterday ids and from the
 * NewDayCreated count, which Start clears, so a count covers the current session alone. A test
 * that needs other animals, skins or plots must assign the content field before calling Start.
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
    readonly EventLog events = new EventLog().Watch(DailyRewardsControllerEvent.NewDayCreated);
    DailyRewardsController Daily = null!;
    GameContent content = Content([5, 5, 3], skins: 3);

    public override void Dispose()
    {
        // The event bus is process-wide, so the log is let go here instead of being left listening
        // while later tests run.
        events.Dispose();
        base.Dispose();
    }

    /// <summary>Special kinds with these priorities and this many skins (the first the default), on 12 plots.</summary>
    static GameContent Content(int[] priorities, int skins, int farms = 12)
    {
        var c = TestContent.Defaults(farmCount: farms, specialKinds: priorities.Length);
        var roster = c.Animals.AnimalDataRepositoryCurrentVesion.Data.ToList();
        // Counts special animals separately from the roster index, because ordinary animals sit in
        // the same list. With priorities 5, 5, 3 the first two special animals get 5 and the third
        // gets 3. The array length is also the number of special kinds requested, which keeps s
        // within range.
        int s = 0;
        for (int i = 0; i < roster.Count; i++)
            if (roster[i].IsSpecialAnimal) roster[i] = roster[i] with { SortingPriority = priorities[s++] };
        // One repository is used below as both the current and the old version, so the priorities
        // hold whichever of the two is read.
        var repo = new AnimalDataRepository { Data = roster };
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

    /// <summary>
    /// Rebuilds the id of the i-th special animal, counted from zero, so a test can name the animal
    /// it expects without searching the roster.
    /// </summary>
    static string Special(int i) => TestContent.Id("special", i);
    static string Skin(int i) => TestContent.Id("poop", i);

    /// <summary>
    /// Runs one session up to its first decision. The log is emptied first, so events of an earlier
    /// session in the same test do not count.
    /// </summary>
    void Start()
    {
        events.Raised.Clear();
        StartSession(content, alsoBuild: c =>
        {
            // Each session gets a new controller, so whatever Daily shows after a restart has come
            // from saved state and not from memory.
            Daily = new GameObject("DailyRewardsController").AddComponent<DailyRewardsController>();
            Daily.Configure(c.Poops, c.Animals);
        });
        Frames();
        // The level is up: the check starts and decides a second later.
        EventsController.TriggerEvent(LevelControllerEvent.EverythingLoaded);
        Runtime.Run(1.2f);
    }

    /// <summary>
    /// Sends the game to the background for a 5 s step and brings it back. Coming back starts
    /// another check, and the 1.2 s run outlasts its one-second wait.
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
    public void Day_zero_gives_nothing_until_the_second_plot_is_bought_then_once()
    {
        Start();
        Resume();
        Assert.Equal(0, events.Count("NewDayCreated"));
        Assert.Null(Daily.TodayPoopGuid);

        BuySecondPlot();
        Resume();
        Assert.Equal(1, events.Count("NewDayCreated"));
        string? animal = Daily.TodayAnimalGuid, skin = Daily.TodayPoopGuid;
        Assert.NotNull(animal);
        Assert.NotNull(skin);

        // Unclaimed, the next resumes the same day roll nothing new.
        Resume();
        Resume();
        Assert.Equal(1, events.Count("NewDayCreated"));
        Assert.Equal(animal, Daily.TodayAnimalGuid);
        // The first roll has no pair before it. A value here would mean that one of the resumes
        // had rolled again and pushed today's pair back.
        Assert.Null(Daily.YesterdayAnimalGuid);
    }

    [Fact]
    public void Priorities_five_five_three_offer_the_two_fives_first_then_the_three_then_none()
    {
        Start();
        var offered = new HashSet<string?>();
        // The pick is random, so it is repeated: if both fives are equally likely, 40 draws miss
        // one of them about twice in 10^12 runs. A null offer would enter the set too and fail the
        // comparison.
        for (int i = 0; i < 40; i++) offered.Add(Daily.GetRandomSpecialAnimal()?.Guid);
        Assert.Equal(new HashSet<string?> { Special(0), Special(1) }, offered);

        // Index 0 is taken each time because the list holds only animals still locked. Special(0)
        // goes first, then Special(1), and only with both fives gone does the three come up.
        Farms.UnlockSpecialFarm(Daily.GetSpecialAnimals()[0]);
        Assert.Equal(Special(1), Daily.GetRandomSpecialAnimal()!.Guid);
        Farms.UnlockSpecialFarm(Daily.GetSpecialAnimals()[0]);
        Assert.Equal(Special(2), Daily.GetRandomSpecialAnimal()!.Guid);
        Farms.UnlockSpecialFarm(Daily.GetSpecialAnimals()[0]);
        Assert.Null(Daily.GetRandomSpecialAnimal());
    }

    /// <summary>
    /// One skin means only the default exists, so nothing is left to offer. Three skins leave two
    /// locked ones, and unlocking both brings the offer back to null.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(3, 0, true)]
    [InlineData(3, 2, false)]
    public void Skin_is_one_still_locked_never_the_default(int skins, int alsoUnlocked, bool offered)
    {
        content = Content([5], skins);
        Start();
        Assert.Equal([Skin(0)], Daily.UnlockedDailyPoopGuids);
        // The default skin is in the unlocked list from the start but does not count as an
        // unlocked one here.
        Assert.False(Daily.IsAnyPoopUnlocked);
        for (int i = 1; i <= alsoUnlocked; i++) Daily.UnlockDailyPoop(Daily.GetDailyPoopDataByGuid(Skin(i))!);
        Assert.Equal(alsoUnlocked > 0, Daily.IsAnyPoopUnlocked);
        for (int i = 0; i < 20; i++)
        {
            var skin = Daily.GetRandomLockedDailyPoop();
            Assert.Equal(offered, skin is not null);
            if (skin is not null) Assert.False(Daily.IsDailyPoopUnlocked(skin.Guid));
        }
    }

    [Fact]
    public void A_roll_left_unclaimed_is_offered_again_after_a_restart_and_not_rolled_anew()
    {
        Start();
        BuySecondPlot();
        Resume();
        string? animal = Daily.TodayAnimalGuid, skin = Daily.TodayPoopGuid;
        Assert.True(Daily.IsClaimPending);
        Quit();

        Device.Pass(600);
        Start();
        // Start emptied the log, so this event belongs to the new session: the pending roll is
        // announced again, and the unchanged ids below show that it is the same roll.
        Assert.Equal(1, events.Count("NewDayCreated"));
        Assert.True(Daily.IsClaimPending);
        Assert.Equal(animal, Daily.TodayAnimalGuid);
        Assert.Equal(skin, Daily.TodayPoopGuid);

        // Claimed, it is not offered again.
        Assert.True(Daily.TakeClaim());
        // Taking the claim clears it, so a second call gets nothing. The cleared state must also
        // be saved, since the next session raises no event.
        Assert.False(Daily.TakeClaim());
        Quit();
        Start();
        Assert.Equal(0, events.Count("NewDayCreated"));
    }

    [Fact]
    public void A_new_day_whose_check_had_not_finished_when_the_game_closed_still_rolls()
    {
        Start();
        BuySecondPlot();
        Resume();
        // Claimed before quitting, so an event in a later session cannot be this roll being
        // offered again.
        Assert.True(Daily.TakeClaim());
        Quit();

        // The next day the game closes before its check decides.
        Device.Pass(86400);
        events.Raised.Clear();
        // Builds the session without raising EverythingLoaded or running the clock on, so the
        // check never reaches its decision.
        StartSession(content, alsoBuild: c => (Daily = new GameObject("DailyRewardsController").AddComponent<DailyRewardsController>()).Configure(c.Poops, c.Animals));
        Frames();
        // The day has already advanced to 1 although nothing was rolled. The next session starts
        // on that same day and must still roll, so a roll cannot depend on seeing the day change.
        Assert.Equal(1, Clock.PlaytimeDay);
        Quit();

        Device.Pass(60);
        Start();
        Assert.Equal(1, events.Count("NewDayCreated"));
        Assert.Equal(1, Daily.RolledPlaytimeDay);
    }

    [Fact]
    public void Each_playing_day_rolls_once_and_yesterday_is_the_pair_before()
    {
        Start();
        BuySecondPlot();
        Resume();
        string? first = Daily.TodayAnimalGuid, firstSkin = Daily.TodayPoopGuid;
        Daily.TakeClaim();
        Quit();

        Device.Pass(86400);
        Start();
        Assert.Equal(1, events.Count("NewDayCreated"));
        Assert.Equal(first, Daily.YesterdayAnimalGuid);
        Assert.Equal(firstSkin, Daily.YesterdayPoopGuid);
        Resume();
        Assert.Equal(1, events.Count("NewDayCreated"));
    }

    [Fact]
    public void The_roll_waits_for_the_offline_view_and_a_second()
    {
        Start();
        BuySecondPlot();
        // The check begun by Start is over by now, so only this one is waiting. After 0.9 s it is
        // short of its second; after 1.1 s it has rolled.
        Daily.CheckDailyRewardAvailable();
        Runtime.Run(0.9f);
        Assert.Equal(0, events.Count("NewDayCreated"));
        Runtime.Run(0.2f);
        Assert.Equal(1, events.Count("NewDayCreated"));
    }

    [Fact]
    public void A_plot_whose_buying_timer_runs_is_not_given_away()
    {
        Start();
        var paid = Farms.Farms[1];
        // Only starts the buying timer: the plot is not bought yet but is already spoken for, so
        // the special animal has to go to index 2.
        Farms.RequestBuyFarm(paid);
        var special = Farms.UnlockSpecialFarm(Daily.GetSpecialAnimals()[0]);
        Assert.Same(Farms.Farms[2], special);
        Assert.False(paid.IsBought);
        Assert.True(paid.BuyTimeProcess >= 0);
    }

    [Fact]
    public void With_every_plot_taken_no_animal_is_offered_only_the_skin()
    {
        content = Content([5, 5, 3], skins: 3, farms: 3);
        Start();
        BuySecondPlot();
        // With three plots, the first is in use, the second bought and the third held by its
        // timer, so none is free. The day still rolls, with a null animal and a skin.
        Farms.RequestBuyFarm(Farms.Farms[2]);
        Resume();
        Assert.Equal(1, events.Count("NewDayCreated"));
        Assert.Null(Daily.TodayAnimalGuid);
        Assert.NotNull(Daily.TodayPoopGuid);
        Assert.Null(Farms.UnlockSpecialFarm(Daily.GetSpecialAnimals()[0]));
    }

    [Fact]
    public void Selection_takes_only_unlocked_skins_and_survives_a_restart_with_the_unlocked_set()
    {
        Start();
        // A click on a locked skin is ignored. Later the same holds with a skin already selected:
        // clicking locked Skin(1) leaves Skin(2) chosen.
        EventsController.TriggerEvent(DailyListItemEvent.ListItemPoopClicked, Skin(2));
        Assert.Null(Daily.SelectedDailyPoopGuid);
        Daily.UnlockDailyPoop(Daily.GetDailyPoopDataByGuid(Skin(2))!);
        EventsController.TriggerEvent(DailyListItemEvent.ListItemPoopClicked, Skin(2));
        Assert.Equal(Skin(2), Daily.SelectedDailyPoopGuid);
        EventsController.TriggerEvent(DailyListItemEvent.ListItemPoopClicked, Skin(1));
        Assert.Equal(Skin(2), Daily.SelectedDailyPoopGuid);
        Quit();

        Start();
        Assert.Equal(Skin(2), Daily.SelectedDailyPoopGuid);
        Assert.Equal([Skin(0), Skin(2)], Daily.UnlockedDailyPoopGuids);
    }
}
