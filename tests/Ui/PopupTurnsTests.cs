using ManureManor.Engine.Core;
using ManureManor.Game.UI.Bars;
using ManureManor.Game.UI.Framework;
using ManureManor.Game.UI.Views;

namespace ManureManor.Tests.Ui;

/// <summary>
/// Popups that open by themselves take turns: the welcome-back receipt, the daily reward once the receipt's
/// coins have landed, then the rate prompt, never over whatever else is open and never while the tutorial's
/// hand shows. Played on the mid-game farm a day after its last play.
/// </summary>
public class PopupTurnsTests : RewardFlowFixture
{
    OpenViewsWatch watch = null!;

    public enum InTheWay { Nothing, Options, GoldenPoop, LevelUp, TutorialHand }

    void BootADayLater()
    {
        BootAway(26 * 3600);
        watch = new GameObject("watch").AddComponent<OpenViewsWatch>();
    }

    /// <summary>The receipt and the daily reward, taken as they come.</summary>
    void TakeReceiptAndDaily()
    {
        var receipt = View<UIOfflineViewController>();
        StepUntil(receipt.IsVisible, 3, "the welcome-back receipt");
        var daily = View<UIDailyRewardView>();
        Seconds(4);
        Assert.False(daily.IsVisible(), "the daily reward waits while the receipt is open");
        Click(receipt.freeButton);
        StepUntil(daily.IsVisible, 6, "the daily reward after the receipt's coins");
        Click(daily.ClaimButton);
        Play(Driver.Click("view.UINewAnimalView.OkButton", 8));
        Play(Driver.Click("view.UINewDailyPoopView.OkButton", 5));
    }

    /// <summary>Opens something as the player (or the tutorial) would; returns how to take it away again.</summary>
    Action Open(InTheWay what)
    {
        var top = UITopViewController.Instance!;
        switch (what)
        {
            case InTheWay.Options:
                Click(top.OptionsButton);
                return () => Click(View<UIOptionsViewController>().CloseButton);
            case InTheWay.GoldenPoop:
                var flyer = UIGoldPoopViewController.Instance!;
                flyer.ShowFlyingPoop();
                Seconds(1.5f);
                Click(flyer.button);
                var golden = View<UIGoldPoopPopupViewController>();
                return () => Click(golden.FreeButton);
            case InTheWay.LevelUp:
                StepUntil(() => top.levelButton.Interactable, 1, "the level-up ready");
                Click(top.levelButton);
                var levelUp = View<UILevelUpViewController>();
                return () => Click(levelUp.FreeButton);
            case InTheWay.TutorialHand:
                // The hand already points at the list of daily gifts, and stays until the player follows it.
                return FollowTheHand;
            default:
                return () => { };
        }
    }

    /// <summary>After the first daily skin the tutorial points at the list of gifts: open it, and close it.</summary>
    void FollowTheHand()
    {
        var hand = View<TutorialHandView>();
        StepUntil(hand.IsVisible, 5, "the hand at the daily list");
        Click(UIBottomViewController.Instance!.DailyRewardsListButton);
        StepUntil(() => !hand.IsVisible(), 2, "the hand gone");
        Click(View<UIDailyListView>().CloseButton!);
    }

    [Theory]
    [InlineData(InTheWay.Nothing, new[] { "UIOfflineViewController", "UIDailyRewardView", "UINewAnimalView", "UINewDailyPoopView", "UIDailyListView", "RateGameView" })]
    [InlineData(InTheWay.Options, new[] { "UIOfflineViewController", "UIDailyRewardView", "UINewAnimalView", "UINewDailyPoopView", "UIDailyListView", "UIOptionsViewController", "RateGameView" })]
    [InlineData(InTheWay.GoldenPoop, new[] { "UIOfflineViewController", "UIDailyRewardView", "UINewAnimalView", "UINewDailyPoopView", "UIDailyListView", "UIGoldPoopPopupViewController", "RateGameView" })]
    [InlineData(InTheWay.LevelUp, new[] { "UIOfflineViewController", "UIDailyRewardView", "UINewAnimalView", "UINewDailyPoopView", "UIDailyListView", "UILevelUpViewController", "RateGameView" })]
    [InlineData(InTheWay.TutorialHand, new[] { "UIOfflineViewController", "UIDailyRewardView", "UINewAnimalView", "UINewDailyPoopView", "UIDailyListView", "RateGameView" })]
    public void EachWaitsItsTurnNoneOverAnotherNoneLost(InTheWay inTheWay, string[] order)
    {
        BootADayLater();
        double start = Time.TimeSinceStart;
        TakeReceiptAndDaily();
        if (inTheWay != InTheWay.TutorialHand) FollowTheHand();
        float due = Game.GameSettingsData.RateGameTime;
        var rate = View<RateGameView>();
        Seconds((float)(due - 10 - (Time.TimeSinceStart - start)));
        Assert.False(rate.IsVisible(), "not before its time");
        var takeAway = Open(inTheWay);
        Seconds(20);
        Assert.Equal(inTheWay == InTheWay.Nothing, rate.IsVisible());
        takeAway();
        StepUntil(rate.IsVisible, 4, "the rate prompt once the way is clear");
        Frames(2);

        Assert.Equal(1, watch.MostOpen);
        Assert.Equal(order, watch.Opened.Select(o => o.view));
        Assert.DoesNotContain(watch.Opened, o => o.view is "UIDailyRewardView" or "RateGameView" && o.coinsFlying);
    }

    [Fact]
    public void ADailyRewardDueWhileAViewIsOpenWaitsForItAndAReceiptOnResumeWaitsToo()
    {
        BootADayLater();
        var receipt = View<UIOfflineViewController>();
        StepUntil(receipt.IsVisible, 3, "the welcome-back receipt");
        // Minimised with the receipt open: its free amount is paid, the receipt closes.
        AwayInBackground(5);
        Assert.False(receipt.IsVisible());
        var daily = View<UIDailyRewardView>();
        Click(UITopViewController.Instance!.OptionsButton);
        StepUntil(() => PopupTurns.Instance!.IsWaiting(daily), 6, "the daily reward asking for its turn");
        Seconds(2);
        Assert.False(daily.IsVisible());

        // A long absence while the options are open: the receipt is next in line, before the daily reward.
        AwayInBackground(3600);
        Seconds(1);
        Assert.False(receipt.IsVisible());
        Click(View<UIOptionsViewController>().CloseButton);
        StepUntil(receipt.IsVisible, 1, "the receipt first");
        Assert.False(daily.IsVisible());
        Click(receipt.freeButton);
        StepUntil(daily.IsVisible, 6, "then the daily reward");
        Assert.Equal(1, watch.MostOpen);
    }
}
