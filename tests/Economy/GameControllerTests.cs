/*
 * Checks money, the gold still needed for the next level, the two timed boosts and what an absence
 * earns. The constructor starts a session on test content without a clock, so time moves only
 * through Runtime, Frames or the Away event. An absence changes boost timers at once, but ending a
 * boost is left to the next frame. Tests of earnings first call OneSlowAnimal, because the rate is
 * derived from an animal in the world.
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

    static void Away(float seconds) => EventsController.TriggerEvent(TimeControllerEvent.TimeSinceLastSessionChanged, seconds);

    /// <summary>One bought plot with one animal: 1 fertilizer per 10 s, far below what the trucks carry.</summary>
    FakeAnimalsSource OneSlowAnimal()
    {
        Farms.Farms[0].AnimalsCount = 1;
        return new GameObject("Animals").AddComponent<FakeAnimalsSource>();
    }

    [Fact]
    public void NewGameStartsAtLevelOneWithTheFirstSpeedBoostWaiting()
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
    public void LevelRequirementsFollowTheBuiltInRule()
    {
        var gold = new RequiredLevelGoldCollectionData();
        // Each requirement comes from the rounded-down one before it, times 1.02, or times 9 at
        // levels 6 and 11. So 3888 × 1.02 = 3965.76 becomes 3965, and 4206 × 9 = 37,854. Rounding
        // only at the end would give other numbers.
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
    public void AmountsThatAreNotNumbersLeaveMoneyAndTheLevelBarAlone(double amount)
    {
        Game.AddMoney(100, showAddTween: false);
        Game.AddMoney(amount, showAddTween: false);
        Game.RemoveMoney(amount);
        Game.AddLevelProgress(amount);
        Assert.Equal(100, Game.Money);
        // Only the valid 100 has counted, 400 − 100. A NaN let into either sum would stay there
        // through all later additions.
        Assert.Equal(300, Game.RequiredCollectedGoldToLevelUp);
    }

    [Fact]
    public void AuthoredLevelFactorsComeFirstAndTheRuleKeepsItsStepCount()
    {
        var gold = new RequiredLevelGoldCollectionData { Multipliers = new[] { 2f, 3f, 1.5f } };
        // The three factors lead to levels 2, 3 and 4. The rule then goes on from 3600 with × 1.02
        // at level 5 and × 9 at level 6, so authored factors don't shift the large step.
        Assert.Equal(new double[] { 400, 800, 2400, 3600, 3672, 33048 }, Enumerable.Range(1, 6).Select(gold.GetRequiredGold).ToArray());
    }

    [Fact]
    public void LevelProgressStopsAtZeroAndOnlyAddLevelRaisesTheLevel()
    {
        Game.AddMoney(150, showAddTween: true, addToLevelProgress: false);
        Assert.Equal(400, Game.RequiredCollectedGoldToLevelUp);
        Game.AddMoney(1000, showAddTween: false);
        // The 1000 exceeds the 400 needed; the remainder is not carried over, as level 2 starts
        // with its full 408 below.
        Assert.Equal(0, Game.RequiredCollectedGoldToLevelUp);
        Assert.True(Game.IsReadyToLevelUp());
        Assert.Equal(1, Game.Level);
        // The normalized value runs the other way: 1 means that nothing is left to collect.
        Assert.Equal(1, Game.RequiredCollectedGoldToLevelUpNormalized);
        Assert.Equal(400, Game.GetMoneyRewardForLevelUp());
        Game.AddLevel();
        Assert.Equal(2, Game.Level);
        Assert.Equal(408, Game.RequiredCollectedGoldToLevelUp);
        // 150 + 1000: AddLevel doesn't pay the reward, so the caller has to add it.
        Assert.Equal(1150, Game.Money);
    }

    [Fact]
    public void StartingARunningBoostAgainChangesNothing()
    {
        using var log = new EventLog().Watch(GameControllerEvent.DiarrheaTimeMultiplierValueChanged);
        Game.SetDiarrheaTime(2);
        Runtime.Run(10f);
        Game.SetDiarrheaTime(2);
        Assert.Equal(1, log.Count("DiarrheaTimeMultiplierValueChanged"));
        // 120 s less the 10 s played. Had the second call restarted the boost, 120 would be left.
        Assert.Equal(110f, Game.DiarrheaSpeedTimeLeft, 0.05f);
        Assert.False(Game.IsFreeFirstTimeDiarrhea);
    }

    [Fact]
    public void BoostThatRanOutWhileAwayEndsInTheNextFrameAndStartsAFreshInterval()
    {
        Game.SetDiarrheaTime(2);
        Game.SetRainbowTime(2);
        Runtime.Run(70f);
        Assert.Equal(50f, Game.DiarrheaSpeedTimeLeft, 0.05f);
        Away(300);
        // The timer may fall below zero, 50 − 300, and stays so until a frame ends the boost. Code
        // that reads it in between must expect negative values.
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
    public void BoostWhoseTimeLandsExactlyOnZeroStillEnds()
    {
        Game.SetDiarrheaTime(2);
        Game.SetRainbowTime(2);
        // Quarter-second frames take exactly 120 s off the speed boost in 480 frames; one more frame ends it.
        Runtime.Run(120.25f, frame: 0.25f);
        Assert.False(Game.IsDiarrheaBonusActive);
        // Quarter seconds add up exactly in binary, so no tolerance is needed. The frame that
        // ended the boost has already taken 0.25 s off the new 180 s.
        Assert.Equal(179.75f, Game.DiarrheaIntervalTimeLeft);
        // An absence as long as the profit boost's remaining time leaves exactly 0 s too.
        Away(Game.RainbowSpeedTimeLeft);
        Assert.Equal(0f, Game.RainbowSpeedTimeLeft);
        Frames();
        Assert.False(Game.IsRainbowBonusActive);
    }

    [Fact]
    public void NegativeAbsenceNeitherLengthensBoostsNorLowersLevelProgress()
    {
        OneSlowAnimal();
        // Once the animals exist, an absence is credited at once. Without this event the progress
        // check below would pass merely because the credit was still waiting.
        EventsController.TriggerEvent(AnimalsCreatorEvent.AnimalsCreated);
        Game.SetRainbowTime(2);
        Game.AddLevelProgress(100);
        Away(-7200);
        Assert.Equal(600f, Game.RainbowSpeedTimeLeft);
        Assert.Equal(180f, Game.DiarrheaIntervalTimeLeft);
        Assert.Equal(300, Game.RequiredCollectedGoldToLevelUp);
        Assert.Equal(0, Game.GetOfflineMoney(1, useTimeLimit: false));
    }

    [Fact]
    public void OfflineMoneyCountsAtMostTheLimitUnlessAskedNotTo()
    {
        OneSlowAnimal();
        Away(100_000);
        Assert.Equal(0.1, Game.GetEarningsPerSecond(), 9);
        // The limit is 86,399 s, one second short of a day, so 13,601 s of this absence earn
        // nothing.
        Assert.Equal(0.1 * 86399, Game.GetOfflineMoney(), 6);
        Assert.Equal(0.1 * 2 * 100_000, Game.GetOfflineMoney(2, useTimeLimit: false), 6);
        // The 400 gold still needed at 0.1 per second.
        Assert.Equal(4000, Game.GetRequiredOfflineTimeToLevelUp(), 6);
    }

    [Fact]
    public void AbsenceAtStartIsCreditedToTheLevelOnceTheAnimalsExistThenEachPauseAtOnce()
    {
        OneSlowAnimal();
        Away(1000);
        // The credit has to wait because no rate can be worked out before the animals exist. The
        // event then takes off 1000 s × 0.1 = 100, while a later pause needs no event and takes
        // off 50 directly.
        Assert.Equal(400, Game.RequiredCollectedGoldToLevelUp);
        EventsController.TriggerEvent(AnimalsCreatorEvent.AnimalsCreated);
        Assert.Equal(300, Game.RequiredCollectedGoldToLevelUp, 9);
        EventsController.TriggerEvent(TimeControllerEvent.TimeSinceLastPauseChanged, 500f);
        Assert.Equal(250, Game.RequiredCollectedGoldToLevelUp, 9);
    }

    [Fact]
    public void GoldenPoopPaysAShareOfTheLevelRequirement()
    {
        // The share is a float widened to double, so the expected value needs the same cast to be
        // equal without a tolerance.
        Assert.Equal(400 * (double)0.06f, Game.GetGoldenPoopRewardMoney());
        Assert.Equal(400 * (double)0.06f * 5, Game.GetGoldenPoopRewardMoney(5));
    }

    sealed record Truck(double FertilizerCountWithBonus) : ITruckLoad;

    [Fact]
    public void DeliveredTruckPaysItsLoadWithEveryFactor()
    {
        Farms.Farms[0].ResetLevel = 3;
        Game.SetRainbowTime(2);
        double paid = Game.GetDeliveryPayment(10);
        // Three resets at 0.02 each give 1.06, so 10 fertilizer pays about 10 × 1.06 × 2 × 2 =
        // 42.4.
        Assert.Equal(10 * (0.02f * 3 + 1.0) * 2 * 2, paid, 12);
        // The truck carries the finished amount, and the event pays it as it is; applying the
        // factors again would pay twice over.
        EventsController.TriggerEvent(WarehouseCarsControllerEvent.CarDestinationPositionAchieved, new Truck(paid));
        Assert.Equal(paid, Game.Money);
        Assert.Equal(400 - paid, Game.RequiredCollectedGoldToLevelUp, 9);
    }

    [Fact]
    public void ASaveFromBeforeTheNewPlayerFlagCountsAsAnOldPlayerForGood()
    {
        EndSession();
        // A save folder without the flag marks a player from before it. The second restart below
        // shows that the answer was stored and not worked out anew.
        Directory.CreateDirectory(Path.Combine(DataDir, "save"));
        StartSession(TestContent.Defaults(), withClock: false);
        Assert.False(Game.IsNewPlayer());
        Quit();
        StartSession(TestContent.Defaults(), withClock: false);
        Assert.False(Game.IsNewPlayer());
    }

    [Fact]
    public void AGameBegunWithoutASaveStaysNewAfterSaving()
    {
        Quit();
        StartSession(TestContent.Defaults(), withClock: false);
        Assert.True(Game.IsNewPlayer());
    }
}
