using ManureManor.Engine.Core;
using ManureManor.Game.Economy;
using ManureManor.Game.Media;
using ManureManor.Game.UI.Bars;
using ManureManor.Game.UI.Views;

namespace ManureManor.Tests.Ui;

/// <summary>
/// The statistics over a session that earns from every source, on the mid-game farm (saved before there were
/// statistics) a day after its last play: the sources add up to the money really gained, a restart keeps
/// them, and the view says since when they count.
/// </summary>
public class StatisticsPlayTests : RewardFlowFixture
{
    static StatisticsController Stats => StatisticsController.Instance!;
    static UITopViewController Top => UITopViewController.Instance!;

    void Restart()
    {
        Runtime.NotifyQuit();
        Runtime.Dispose();
        Boot();
    }

    [Fact]
    public void EverySourceCountsTheMoneyItPaidTheyAddUpToWhatWasGainedAndARestartKeepsThem()
    {
        BootAway(26 * 3600);
        double start = Game.Money;
        Assert.Equal(0, Stats.TotalEarned, 6);
        Assert.Equal(DateTime.Today, Stats.Since);

        // While away: the receipt's free amount.
        var receipt = View<UIOfflineViewController>();
        StepUntil(receipt.IsVisible, 3, "the welcome-back receipt");
        double offline = receipt.SavedMoney;
        Click(receipt.freeButton);
        StepUntil(View<UIDailyRewardView>().IsVisible, 6, "the daily reward");
        Click(View<UIDailyRewardView>().ClaimButton);
        Play(Driver.Click("view.UINewAnimalView.okButton", 8));
        Play(Driver.Click("view.UINewDailyPoopView.okButton", 5));
        StepUntil(View<TutorialHandView>().IsVisible, 5, "the hand at the daily list");
        Click(UIBottomViewController.Instance!.DailyRewardsListButton);
        Click(View<UIDailyListView>().CloseButton!);

        // The profit boost, free the first time, then a level-up and a golden poop.
        Click(Top.rainbowButton);
        Click(View<UIRainbowPopupViewController>().FreeButton);
        Click(Top.levelButton);
        var levelUp = View<UILevelUpViewController>();
        double levelReward = levelUp.SavedMoney;
        Click(levelUp.FreeButton);
        StepUntil(() => !UIFlyingMoneyViewController.Instance!.IsPaying, 5, "the level-up coins");
        var flyer = UIGoldPoopViewController.Instance!;
        flyer.ShowFlyingPoop();
        Seconds(1.5f);
        Click(flyer.button);
        var golden = View<UIGoldPoopPopupViewController>();
        double goldenReward = golden.SavedMoney;
        Click(golden.FreeButton);

        // The rate prompt after its time, and yes.
        var rate = View<RateGameView>();
        StepUntil(rate.IsVisible, Game.GameSettingsData.RateGameTime + 5, "the rate prompt");
        double rateReward = Game.GetGoldenPoopRewardMoney(1);
        Click(rate.YesButton);
        StepUntil(() => !UIFlyingMoneyViewController.Instance!.IsPaying, 5, "the thank-you coins");
        Click(rate.ThanksCloseButton);
        Seconds(5);

        Assert.Equal(offline, Stats.Earned(MoneySource.Offline), 6);
        Assert.Equal(levelReward, Stats.Earned(MoneySource.LevelUp), 6);
        Assert.Equal(goldenReward, Stats.Earned(MoneySource.GoldenPoop), 6);
        Assert.Equal(rateReward, Stats.Earned(MoneySource.RatePrompt), 6);
        Assert.True(Stats.Earned(MoneySource.Deliveries) > 0);
        Assert.InRange(Stats.BoostShare, Stats.Earned(MoneySource.Deliveries) * 0.2, Stats.Earned(MoneySource.Deliveries));
        Assert.Equal(0, Stats.Earned(MoneySource.Other), 6);
        // Nothing was bought: what the sources counted is the money gained.
        Assert.Equal(Game.Money - start, Stats.TotalEarned, 3);
        Assert.Equal(1, Stats.GoldenPoopsCaught);
        Assert.True(Stats.GoldenPoopsFlown >= 1);
        Assert.True(Stats.PoopsMade > 0 && Stats.TrucksSent > 0);
        Assert.Equal(26 * 3600, Stats.LongestAbsence, 0);
        // The hour's chart holds what was earned while playing, not the day away paid in one minute.
        Assert.Equal(Stats.TotalEarned - offline, Stats.LastHour().Sum(), 3);
        Assert.Equal(Stats.TotalEarned - offline, Stats.LastWeek().Sum(), 3);

        // The view, from the options.
        Click(Top.OptionsButton);
        Click(View<UIOptionsViewController>().BtnStatistics);
        var view = View<UIStatisticsView>();
        Assert.True(view.IsVisible());
        Assert.Equal("Counted since " + Localization.LongDate(DateTime.Today), view.SinceText.Text);
        Assert.StartsWith("Earned in all", view.TotalText.Text);
        Click(view.CloseButton);

        var before = (Stats.TotalEarned, Stats.Earned(MoneySource.Offline), Stats.Earned(MoneySource.RatePrompt), Stats.PoopsMade, Stats.Since, Stats.PlotMade.ToArray());
        Restart();
        Assert.Equal(before.Since, Stats.Since);
        Assert.Equal(before.Item2, Stats.Earned(MoneySource.Offline), 6);
        Assert.Equal(before.Item3, Stats.Earned(MoneySource.RatePrompt), 6);
        Assert.True(Stats.TotalEarned >= before.TotalEarned - 1e-6);
        Assert.True(Stats.PoopsMade >= before.PoopsMade);
        Assert.True(Stats.PlotMade.Count >= before.Item6.Length);
    }
}
