/*
 * Checks money, the level bar, the two timed boosts and time away against hand-worked numbers. The
 * constructor starts a session without the clock, and xUnit builds a new instance per test, so
 * every test begins from that start. Time moves in two ways: Runtime.Run and Frames play frames,
 * while Away and the pause event report a whole stretch of seconds at once. Events stand in for
 * the clock, the animals creator and the trucks, so their order inside a test is part of what is
 * checked.
 */
using ManureManor.Engine.Core;
using ManureManor.Game.Data;
using ManureManor.Game.Economy;
using ManureManor.Game.Foundation;
using ManureManor.Game.Foundation.Events;

namespace ManureManor.Tests.Economy;

/// <summary>Money, level progress, boosts and time away.</summary>
public sealed class GameControllerTests : EconomyFixture
{
    public GameControllerTests() => StartSession(TestContent.Defaults(), withClock: false);

    /// <summary>
    /// Reports the absence in one event without playing a frame, so a test can look at the state
    /// between the absence and the frame that reacts to it.
    /// </summary>
    static void Away(float seconds) => EventsController.TriggerEvent(TimeControllerEvent.TimeSinceLastSessionChanged, seconds);

    /// <summary>One bought plot with one animal: 1 fertilizer per 10 s, far below what the trucks carry.</summary>
    FakeAnimalsSource OneSlowAnimal()
    {
        // With 1 animal the rate is 0.1 per second, which the offline figures below build on: 1000
        // s away is worth 100.
        Farms.Farms[0].AnimalsCount = 1;
        return new GameObject("Animals").AddComponent<FakeAnimalsSource>();
    }

    [Fact]
    public void New_game_starts_at_level_one_with_the_first_speed_boost_waiting()
    {
        Assert.Equal(1, Game.Level);
        Assert.Equal(0, Game.Money);
        Assert.Equal(400, Game.RequiredCollectedGoldToLevelUp);
        Assert.True(Game.IsFreeFirstTimeDiarrhea && Game.IsFreeFirstTimeRainbow);
        Assert.Equal(1f, Game.DiarrheaSpeedMultiplier);
        Assert.Equal(1f, Game.RainbowProfitMultiplier);
        Assert.Equal(180f, Game.DiarrheaIntervalTimeLeft);
        Assert.True(Game.IsNewPlayer());
    }

    [Fact]
    public void Level_requirements_follow_the_built_in_rule()
    {
        var gold = new RequiredLevelGoldCollectionData();
        // Each value is the one before times 1.02 with the fraction dropped, and every fifth step
        // multiplies by 9 instead: 408 * 1.02 = 416.16 gives 416, 432 * 9 = 3888, 4206 * 9 =
        // 37854. Rounding happens at each step, so a closed formula over the level would drift
        // from these numbers.
        double[] expected = { 400, 408, 416, 424, 432, 3888, 3965, 4044, 4124, 4206, 37854, 38611 };
        Assert.Equal(expected, Enumerable.Range(1, 12).Select(gold.GetRequiredGold).ToArray());
        // Levels below 1 get the requirement of level 1.
        Assert.Equal(400, gold.GetRequiredGold(0));
        Assert.Equal(400, gold.GetRequiredGold(-3));
    }

    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(double.NegativeInfinity)]
    public void Amounts_that_are_not_numbers_leave_money_and_the_level_bar_alone(double amount)
    {
        // The valid 100 goes in first, so the test can tell "left alone" from "reset": it also
        // takes the bar from 400 to 300, and both values must survive the bad amounts.
        Game.AddMoney(100, showAddTween: false);
        Game.AddMoney(amount, showAddTween: false);
        Game.RemoveMoney(amount);
        Game.AddLevelProgress(amount);
        Assert.Equal(100, Game.Money);
        Assert.Equal(300, Game.RequiredCollectedGoldToLevelUp);
    }

    [Fact]
    public void Authored_level_factors_come_first_and_the_rule_keeps_its_step_count()
    {
        var gold = new RequiredLevelGoldCollectionData { Multipliers = new[] { 2f, 3f, 1.5f } };
        // Three factors cover the steps to levels 2, 3 and 4. The rule then resumes at its own
        // position rather than from its beginning: 3600 * 1.02 = 3672, and the step to level 6 is
        // still the ninefold one, 3672 * 9 = 33048.
        Assert.Equal(new double[] { 400, 800, 2400, 3600, 3672, 33048 }, Enumerable.Range(1, 6).Select(gold.GetRequiredGold).ToArray());
    }

    [Fact]
    public void Level_progress_stops_at_zero_and_only_AddLevel_raises_the_level()
    {
        Game.AddMoney(150, showAddTween: true, addToLevelProgress: false);
        Assert.Equal(400, Game.RequiredCollectedGoldToLevelUp);
        // 1000 against a bar of 400 leaves 0, not -600, and the level stays at 1 until AddLevel is
        // called.
        Game.AddMoney(1000, showAddTween: false);
        Assert.Equal(0, Game.RequiredCollectedGoldToLevelUp);
        Assert.True(Game.IsReadyToLevelUp());
        Assert.Equal(1, Game.Level);
        Assert.Equal(1, Game.RequiredCollectedGoldToLevelUpNormalized);
        Assert.Equal(400, Game.GetMoneyRewardForLevelUp());
        Game.AddLevel();
        Assert.Equal(2, Game.Level);
        // The new bar is the full 408, so the 600 earned beyond the old requirement is not carried
        // over.
        Assert.Equal(408, Game.RequiredCollectedGoldToLevelUp);
        // 150 + 1000: AddLevel does not pay the reward of 400 itself, so a caller has to add it.
        Assert.Equal(1150, Game.Money);
    }

    [Fact]
    public void Starting_a_running_boost_again_changes_nothing()
    {
        using var log = new EventLog().Watch(GameControllerEvent.DiarrheaTimeMultiplierValueChanged);
        Game.SetDiarrheaTime(2);
        Runtime.Run(10f);
        // A restart would set the time back to 120 s and raise a second event; instead the event
        // count stays at 1 and 120 - 10 = 110 s remain.
        Game.SetDiarrheaTime(2);
        Assert.Equal(1, log.Count("DiarrheaTimeMultiplierValueChanged"));
        Assert.Equal(110f, Game.DiarrheaSpeedTimeLeft, 0.05f);
        Assert.False(Game.IsFreeFirstTimeDiarrhea);
    }

    [Fact]
    public void Boost_that_ran_out_while_away_ends_in_the_next_frame_and_starts_a_fresh_interval()
    {
        Game.SetDiarrheaTime(2);
        Game.SetRainbowTime(2);
        Runtime.Run(70f);
        Assert.Equal(50f, Game.DiarrheaSpeedTimeLeft, 0.05f);
        Away(300);
        // The absence is subtracted without a floor, 50 - 300 = -250, and the boost is ended only
        // by the next frame. The longer boost goes on: 600 - 70 - 300 = 230.
        Assert.Equal(-250f, Game.DiarrheaSpeedTimeLeft, 0.05f);
        Assert.Equal(230f, Game.RainbowSpeedTimeLeft, 0.05f);
        Frames();
        Assert.False(Game.IsDiarrheaBonusActive);
        Assert.Equal(0f, Game.DiarrheaSpeedTimeLeft);
        // The fresh interval already counts down in the frame that ended the boost.
        Assert.Equal(180f, Game.DiarrheaIntervalTimeLeft, 0.02f);
        Assert.True(Game.IsRainbowBonusActive);
    }

    [Fact]
    public void Boost_whose_time_lands_exactly_on_zero_still_ends()
    {
        Game.SetDiarrheaTime(2);
        Game.SetRainbowTime(2);
        // Quarter-second frames take exactly 120 s off the speed boost in 480 frames; one more frame ends it.
        Runtime.Run(120.25f, frame: 0.25f);
        // A quarter second is exact in binary, so the time left reaches 0 with no rounding error.
        // This catches an end check that accepts only values below zero.
        Assert.False(Game.IsDiarrheaBonusActive);
        // The ending frame already takes its 0.25 s off the new 180 s interval.
        Assert.Equal(179.75f, Game.DiarrheaIntervalTimeLeft);
        // An absence as long as the profit boost's remaining time leaves exactly 0 s too.
        Away(Game.RainbowSpeedTimeLeft);
        Assert.Equal(0f, Game.RainbowSpeedTimeLeft);
        Frames();
        Assert.False(Game.IsRainbowBonusActive);
    }

    [Fact]
    public void Negative_absence_neither_lengthens_boosts_nor_lowers_level_progress()
    {
        OneSlowAnimal();
        // With the animals announced first, an absence is credited at once, so a wrongly counted
        // negative one would show up in the bar below.
        EventsController.TriggerEvent(AnimalsCreatorEvent.AnimalsCreated);
        Game.SetRainbowTime(2);
        Game.AddLevelProgress(100);
        Away(-7200);
        // All four values are what they would be with no absence: the full 600 s and 180 s, 400 -
        // 100 = 300 on the bar, and no offline money.
        Assert.Equal(600f, Game.RainbowSpeedTimeLeft);
        Assert.Equal(180f, Game.DiarrheaIntervalTimeLeft);
        Assert.Equal(300, Game.RequiredCollectedGoldToLevelUp);
        Assert.Equal(0, Game.GetOfflineMoney(1, useTimeLimit: false));
    }

    [Fact]
    public void Offline_money_counts_at_most_the_limit_unless_asked_not_to()
    {
        OneSlowAnimal();
        Away(100_000);
        Assert.Equal(0.1, Game.GetEarningsPerSecond(), 9);
        // The default call counts at most 86399 s, so 100,000 s away pays about 8639.9. The next
        // call lifts the limit and doubles the amount: 0.1 * 2 * 100,000 = 20,000.
        Assert.Equal(0.1 * 86399, Game.GetOfflineMoney(), 6);
        Assert.Equal(0.1 * 2 * 100_000, Game.GetOfflineMoney(2, useTimeLimit: false), 6);
        // The bar of 400 divided by 0.1 per second.
        Assert.Equal(4000, Game.GetRequiredOfflineTimeToLevelUp(), 6);
    }

    [Fact]
    public void Absence_at_start_is_credited_to_the_level_once_the_animals_exist_then_each_pause_at_once()
    {
        OneSlowAnimal();
        Away(1000);
        // Before the animals are announced the absence is only remembered, so the bar has not
        // moved yet.
        Assert.Equal(400, Game.RequiredCollectedGoldToLevelUp);
        EventsController.TriggerEvent(AnimalsCreatorEvent.AnimalsCreated);
        Assert.Equal(300, Game.RequiredCollectedGoldToLevelUp, 9);
        // 500 s * 0.1 = 50 comes off immediately, with no second AnimalsCreated event.
        EventsController.TriggerEvent(TimeControllerEvent.TimeSinceLastPauseChanged, 500f);
        Assert.Equal(250, Game.RequiredCollectedGoldToLevelUp, 9);
    }

    [Fact]
    public void Golden_poop_pays_a_share_of_the_level_requirement()
    {
        // The share is a float widened to double, which is not exactly 0.06. The expected value
        // needs the same cast, because the comparison has no tolerance.
        Assert.Equal(400 * (double)0.06f, Game.GetGoldenPoopRewardMoney());
        Assert.Equal(400 * (double)0.06f * 5, Game.GetGoldenPoopRewardMoney(5));
    }

    /// <summary>
    /// The smallest load the delivery event accepts; its figure is the amount to pay, with the
    /// bonuses already in it.
    /// </summary>
    sealed record Truck(double FertilizerCountWithBonus) : ITruckLoad;

    [Fact]
    public void Delivered_truck_pays_its_load_with_every_factor()
    {
        Farms.Farms[0].ResetLevel = 3;
        Game.SetRainbowTime(2);
        double paid = Game.GetDeliveryPayment(10);
        // Three reset levels give 1.06, followed by two doublings: 10 * 1.06 * 2 * 2 = 42.4.
        Assert.Equal(10 * (0.02f * 3 + 1.0) * 2 * 2, paid, 12);
        EventsController.TriggerEvent(WarehouseCarsControllerEvent.CarDestinationPositionAchieved, new Truck(paid));
        // The arrival handler adds the load as it is. Applying the factors again here would pay
        // them twice.
        Assert.Equal(paid, Game.Money);
        Assert.Equal(400 - paid, Game.RequiredCollectedGoldToLevelUp, 9);
    }

    [Fact]
    public void A_save_from_before_the_new_player_flag_counts_as_an_old_player_for_good()
    {
        EndSession();
        // An empty save folder is enough to make the next start count as an old player's, although
        // it holds no flag to read.
        Directory.CreateDirectory(Path.Combine(DataDir, "save"));
        StartSession(TestContent.Defaults(), withClock: false);
        Assert.False(Game.IsNewPlayer());
        // The second start checks that the answer was stored on quitting and is not worked out
        // afresh with a different result.
        Quit();
        StartSession(TestContent.Defaults(), withClock: false);
        Assert.False(Game.IsNewPlayer());
    }

    [Fact]
    public void A_game_begun_without_a_save_stays_new_after_saving()
    {
        Quit();
        StartSession(TestContent.Defaults(), withClock: false);
        Assert.True(Game.IsNewPlayer());
    }
}
