using ManureManor.Engine.Core;
using ManureManor.Engine.UI;
using ManureManor.Game.Economy;
using ManureManor.Game.Foundation;
using ManureManor.Game.Foundation.Events;
using ManureManor.Game.Media;
using ManureManor.Game.Services;
using ManureManor.Game.UI.Bars;
using ManureManor.Game.UI.DayPanel;
using ManureManor.Game.UI.SidePanels;
using ManureManor.Game.UI.Views;

namespace ManureManor.Tests.Ui;

/// <summary>
/// The side panel of the day beside the mid-game farm in a 1920×1080 window: its feed of deliveries,
/// golden poops, levels and the time away, its daily cards, and its boost buttons beside the top bar's.
/// </summary>
public class DayPanelPlayTests : RewardFlowFixture
{
    UIDayPanelController panel = null!;
    // Every truck paid since before the boot, to hold the feed's delivery lines to.
    readonly ListenerSet trucks = new();
    double truckPaid;
    int truckCount;

    public DayPanelPlayTests()
    {
        trucks.Add<ITruckLoad>(WarehouseCarsControllerEvent.CarDestinationPositionAchieved, t => { truckPaid += t.FertilizerCountWithBonus; truckCount++; });
        trucks.RegisterAll();
    }

    public override void Dispose()
    {
        trucks.UnregisterAll();
        base.Dispose();
    }

    static UITopViewController Top => UITopViewController.Instance!;
    static DayFeedController Feed => DayFeedController.Instance!;

    // The game in a window of that size, with the panels in its margins where they fit.
    static void SetWindow(int w, int h)
    {
        var area = GameArea.Fit(w, h);
        Screen.SetSize(area.Width, area.Height, window: new Rect(-area.X, -area.Y, w, h));
    }

    void WideWindow()
    {
        SetWindow(1920, 1080);
        Frames(2);
        Assert.True(UISidePanelsController.Instance!.Shown);
        panel = UIDayPanelController.Instance!;
        Assert.True(panel.GameObject.ActiveInHierarchy);
    }

    void BootWithThePanel(double awaySeconds = 0)
    {
        BootAway(awaySeconds);
        WideWindow();
        BackPastWhatOpensByItself();
    }

    // The window made narrow folds the panels away while the player plays on.
    void Folded(Action play)
    {
        SetWindow(1080, 1920);
        Frames(2);
        Assert.False(panel.GameObject.ActiveInHierarchy);
        play();
        WideWindow();
    }

    string[] FeedLines() => panel.FeedTexts.Where(l => l.GameObject.ActiveInHierarchy).Select(l => l.Text).ToArray();

    DayFeedEntry[] Entries(DayFeedKind kind) => Enumerable.Range(0, Feed.Count).Select(i => Feed[i]).Where(e => e.Kind == kind).ToArray();

    [Fact]
    public void TheFeedTellsOfDeliveriesAGoldenPoopAndALevelUpNewestFirstAlsoWhileFolded()
    {
        BootWithThePanel();
        StepUntil(() => truckCount >= 3, 90, "three trucks delivered");
        Frames(1);
        // Trucks in a row share a line that counts them; together the lines hold every truck.
        var deliveries = Entries(DayFeedKind.Delivery);
        Assert.Equal(truckPaid, deliveries.Sum(e => e.Amount), 6);
        Assert.Equal(truckCount, deliveries.Sum(e => e.Count));
        var newest = Feed[0];
        Assert.Equal(newest.Count == 1 ? "Truck delivered <sprite=0>" + newest.Amount.ToGoodString()
            : newest.Count + " trucks delivered <sprite=0>" + newest.Amount.ToGoodString(), FeedLines()[0]);
        Assert.False(panel.FeedEmptyText.GameObject.ActiveInHierarchy);

        double reward = 0;
        Folded(() =>
        {
            var flyer = UIGoldPoopViewController.Instance!;
            flyer.SendNow();
            Seconds(1.5f);
            Click(flyer.button);
            var popup = View<UIGoldPoopPopupViewController>();
            reward = popup.SavedMoney;
            Click(popup.FreeButton);
            StepUntil(() => CoinsPaid >= reward - 1e-6, 4, "the golden poop's coins landed");

            Game.AddLevelProgress(Game.RequiredCollectedGoldToLevelUp);
            Frames(2);
            Click(Top.levelButton);
            Click(View<UILevelUpViewController>().FreeButton);
        });
        var lines = FeedLines();
        Assert.Equal("Level " + Game.Level + "!", lines[0]);
        // Its coins land one by one, and make one line.
        string caught = "Golden poop caught: <sprite=0>" + reward.ToGoodString();
        Assert.Single(lines, l => l.StartsWith("Golden poop", StringComparison.Ordinal));
        Assert.Contains(caught, lines);
        Assert.Equal(Enumerable.Range(0, Feed.Count).Select(i => Feed[i].Text()), lines);

        // The lines are kept as what happened, so another language rewrites them all.
        OptionsController.Instance!.Language = "de";
        Frames(1);
        lines = FeedLines();
        Assert.Equal("Stufe " + Game.Level + "!", lines[0]);
        Assert.Contains("Goldener Haufen gefangen: <sprite=0>" + reward.ToGoodString(), lines);
        Assert.Contains(panel.GameObject.GetComponentsInChildren<Label>(), l => l.Text == "Zuletzt");
    }

    [Theory]
    [InlineData(3600f, "1 h")]
    [InlineData(2 * 3600f + 25 * 60, "2 h 25 min")]
    public void AfterAMinimisedStretchTheFeedSaysWhatTheTrucksPaidMeanwhile(float away, string said)
    {
        BootWithThePanel();
        var receipt = View<UIOfflineViewController>();
        AwayInBackground(away);
        StepUntil(() => receipt.IsVisible(), 2, "the welcome-back receipt");
        double free = receipt.SavedMoney;
        Assert.True(free > 0);
        Click(receipt.freeButton);
        StepUntil(() => CoinsPaid >= free - 1e-6, 4, "the coins for the time away");
        var line = Assert.Single(FeedLines(), l => l.StartsWith("Away", StringComparison.Ordinal));
        Assert.Equal("Away " + said + ": the trucks paid <sprite=0>" + free.ToGoodString(), line);
    }

    [Fact]
    public void AShortMinimisedStretchThatPaysNothingAddsNoLine()
    {
        BootWithThePanel();
        AwayInBackground(30);
        Frames(5);
        Assert.False(View<UIOfflineViewController>().IsVisible());
        Assert.Empty(Entries(DayFeedKind.Away));
    }

    // The clocks are rewritten once a second: the one shown is at most that much behind.
    static void AssertClock(string text, string before, string after, float seconds)
    {
        var m = System.Text.RegularExpressions.Regex.Match(text, "^" + before + @"(\d{2}):(\d{2})" + after + "$");
        Assert.True(m.Success, text);
        int shown = int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) * 60 + int.Parse(m.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(shown, seconds - 0.5f, seconds + 2f);
    }

    public static TheoryData<bool> Boosts => new() { true, false };

    // Whether the top bar offers its boost button now, as a player sees it.
    static bool TopOffers(bool profit)
    {
        var b = profit ? Top.rainbowButton : Top.diarrheaButton;
        return b.GameObject.ActiveInHierarchy && b.Interactable;
    }

    [Theory]
    [MemberData(nameof(Boosts))]
    public void ABoostButtonOfThePanelOpensTheTopBarsPopupAndItsRowCountsTheBoostDown(bool profit)
    {
        SponsoredBreakSettings.Outcome = SponsoredBreakOutcome.Complete;
        BootWithThePanel();
        var button = profit ? panel.ProfitButton : panel.SpeedButton;
        var state = profit ? panel.ProfitText : panel.SpeedText;
        // The mid-game farm may still wait for its next speed boost.
        StepUntil(() => TopOffers(profit), 200, "the boost offered by the top bar");
        Seconds(1.1f);
        Assert.True(button.Interactable);
        Assert.Equal("Ready", state.Text);

        // The same popup as the top bar's button opens, and starts the same boost.
        Click(profit ? Top.rainbowButton : Top.diarrheaButton);
        Assert.Same(profit ? View<UIRainbowPopupViewController>() : View<UIDiarrheaPopupViewController>(), Views.CurrentView);
        // While a popup is open the panel keeps still.
        Assert.False(UISidePanelsController.Instance!.Group.Interactable);
        Input.QueueBackKey();
        Frames(30);
        Assert.False(Views.IsAnyViewVisible());
        Click(button);
        UIBoostPopupView popup = profit ? View<UIRainbowPopupViewController>() : View<UIDiarrheaPopupViewController>();
        Assert.Same(popup, Views.CurrentView);
        Click(popup.FreeButton.GameObject.ActiveSelf ? popup.FreeButton : popup.AdButton);
        StepUntil(() => profit ? Game.IsRainbowBonusActive : Game.IsDiarrheaBonusActive, 5, "the boost running");
        Seconds(1.1f);
        float left = profit ? Game.RainbowSpeedTimeLeft : Game.DiarrheaSpeedTimeLeft;
        Assert.False(button.Interactable);
        Assert.False(TopOffers(profit));
        AssertClock(state.Text, "", " left", left);
        Assert.Contains(profit ? "Profit boost started" : "Speed boost started", FeedLines());
        // Pressed while the boost runs, the panel's button does what the top bar's would: nothing.
        if (profit) panel.OnButtonProfit(); else panel.OnButtonSpeed();
        Frames(2);
        Assert.False(Views.IsAnyViewVisible());
    }

    [Fact]
    public void TheSpeedBoostsWaitAfterItEndsAndTheProfitButtonTheTutorialHidesAreNotOfferedByThePanel()
    {
        BootWithThePanel();
        Top.IsRainbowButtonHidden = true;
        Seconds(1.1f);
        Assert.False(panel.ProfitButton.Interactable);
        Assert.Equal("Not yet", panel.ProfitText.Text);
        panel.OnButtonProfit();
        Frames(2);
        Assert.False(Views.IsAnyViewVisible());
        Top.IsRainbowButtonHidden = false;

        StepUntil(() => TopOffers(false), 200, "the speed boost offered");
        Game.SetDiarrheaTime(2);
        StepUntil(() => !Game.IsDiarrheaBonusActive, Game.GameSettingsData.DiarrheaTime + 2, "the speed boost over");
        Seconds(1.1f);
        Assert.False(TopOffers(false));
        Assert.False(panel.SpeedButton.Interactable);
        AssertClock(panel.SpeedText.Text, "Again in ", "", Game.DiarrheaIntervalTimeLeft);
        panel.OnButtonSpeed();
        Frames(2);
        Assert.False(Views.IsAnyViewVisible());
    }

    [Fact]
    public void TheDailyCardsNumberTheDaysAsTheRewardDoesAndTodaysTurnsClaimedWhenTaken()
    {
        // This farm has never had a daily reward: the first opens by itself once the welcome-back coins are in.
        BootAway(0);
        WideWindow();
        var reward = View<UIDailyRewardView>();
        StepUntil(() => reward.IsVisible(), 10, "the daily reward");
        Assert.Equal("Today · " + reward.todayTitle.Text, panel.TodayTitle.Text);
        Assert.Equal("Tomorrow · " + reward.tomorrowTitle.Text, panel.TomorrowTitle.Text);
        Assert.Equal("Ready to claim", panel.TodayText.Text);
        Assert.True(panel.TodayAnimalIcon.GameObject.ActiveSelf);
        Click(reward.ClaimButton);
        Frames(1);
        Assert.Equal("Claimed", panel.TodayText.Text);
    }
}
