/*
 * Presses the developer panel's cheats in a booted game and holds each result against what
 * ordinary play gives. The theory boots a farm with the tutorial done, runs the one switch case
 * named by its argument, and frames it with shared checks: the farm is unmarked before, and marked
 * in memory, log and save after. The second test plays the same stretch twice, by hand and then
 * through the panel in a second data folder. Snapshot turns the plots of the running game into
 * text so that the two runs can be compared after the first runtime is gone.
 */
using ManureManor.Engine.Core;
using ManureManor.Game;
using ManureManor.Game.DailyRewards;
using ManureManor.Game.DevTools;
using ManureManor.Game.Foundation;
using ManureManor.Game.Foundation.Save;
using ManureManor.Game.UI.Views;

namespace ManureManor.Tests.Ui;

/// <summary>Each cheat of the developer panel, pressed as a developer would: it does what the play it stands for does, and marks the farm.</summary>
public class DeveloperCheatsPlayTests : DeveloperFixture
{
    /// <summary>
    /// The string picks the switch case and, except in the last four rows, is also the button key
    /// given to Press. A row without a case would press nothing and fail at the closing check for
    /// the mark.
    /// </summary>
    [Theory]
    [InlineData("money")]
    [InlineData("level")]
    [InlineData("bar")]
    [InlineData("plots")]
    [InlineData("allPlots")]
    [InlineData("timers")]
    [InlineData("animals")]
    [InlineData("daily")]
    [InlineData("speed")]
    [InlineData("profit")]
    [InlineData("goldpoop")]
    [InlineData("rate")]
    [InlineData("day")]
    [InlineData("addTyped")]
    [InlineData("giveAnimal")]
    [InlineData("giveSkin")]
    [InlineData("away")]
    public void EachCheatDoesWhatItsPlayDoesAndMarksTheFarm(string cheat)
    {
        BootWithTutorialDone();
        var first = Farms.Farms[0];
        var second = Farms.Farms[1];
        // Taken before the panel is used, because the cases measure their effect from these
        // starting values.
        double money = Game.Money;
        int level = Game.Level;
        int day = TimeController.Instance!.PlaytimeDay;
        // Without this, a farm already marked at boot would make the closing check pass whatever
        // the cheat did.
        Assert.False(Game.PlayedWithCheats);
        OpenPanel();
        switch (cheat)
        {
            case "money":
                Press(cheat);
                // The larger of ten times the money and 1,000 more: 50 becomes 1,050 since ten
                // times is just 500, while 200 becomes 2,000.
                Assert.Equal(Math.Max(10 * money, money + 1000), Game.Money, 6);
                Assert.Equal(Game.GetRequiredEarningsToNextLevel(), Game.RequiredCollectedGoldToLevelUp);
                break;
            case "level":
                Press(cheat);
                Assert.Equal(level + 1, Game.Level);
                // The plot of level 2 goes on sale, as after a level-up.
                Assert.True(Panel(2).buyContainer.ActiveSelf);
                break;
            case "bar":
                Press(cheat);
                Assert.True(Game.IsReadyToLevelUp());
                // The bar is full at once, but the button is given up to two seconds to appear in
                // the top bar.
                StepUntil(() => ManureManor.Game.UI.Bars.UITopViewController.Instance!.levelButton.GameObject.ActiveInHierarchy, 2, "the level-up button");
                break;
            case "plots":
                Press(cheat);
                Assert.True(second.IsBought);
                // The next plot in the row stays unbought, so the press has not simply bought
                // everything.
                Assert.False(Farms.Farms[2].IsBought);
                break;
            case "allPlots":
                Press(cheat);
                Assert.True(Farms.Farms.Take(Farms.UnlockedFarmsCount).Count(f => f.IsBought) > 2);
                // The last unlocked plot is left out. A plot before it may be unbought only when
                // no normal animal is left to unlock.
                Assert.All(Farms.Farms.Take(Farms.UnlockedFarmsCount - 1), f => Assert.True(f.IsBought || !Farms.AnyNormalAnimalToUnlock()));
                break;
            case "timers":
                // Enough money for the plot, then two frames for its buy button to take notice.
                // The toggle closes the panel opened above before the plot's own button is
                // clicked; Press opens it again.
                Game.AddMoney(1e4, false, false);
                Frames(2);
                GameEntry.ToggleDeveloperPanel();
                Click(Panel(1).buyButton);
                // Close to 0 means paid and just started; an unpaid plot holds -1.
                Assert.Equal(0, second.BuyTimeProcess, 1);
                Press(cheat);
                // The limit of 0.1 seconds is far below the plot's own five-second timer, so
                // waiting alone cannot make this pass.
                StepUntil(() => second.IsBought, 0.1f, "the plot bought on the next frame");
                Assert.Equal(Game.GetRequiredEarningsToNextLevel(), Game.RequiredCollectedGoldToLevelUp);
                break;
            case "animals":
                Press(cheat);
                Assert.Equal(1, first.AnimalsCount);
                // The count in the farm's data and the animal standing in the world are separate,
                // so both are checked.
                Assert.Single(ManureManor.Game.World.AnimalsCreator.Instance!.GetAnimalComponentsFromFarm(first));
                StepUntil(() => Panel(0).slotsText.Text == "1/1", 1, "the panel showing 1/1");
                break;
            case "daily":
                Press(cheat);
                // The cheat closes the panel itself, leaving the popup uncovered.
                Assert.False(DevPanel.IsOpen);
                StepUntil(() => View<UIDailyRewardView>().IsVisible(), 2, "the daily reward popup");
                break;
            case "speed":
                Press(cheat);
                Assert.True(Game.IsDiarrheaBonusActive);
                // Compared to one decimal, as the bonus time may already have begun to run down.
                Assert.Equal(Game.GameSettingsData.DiarrheaTime, Game.DiarrheaSpeedTimeLeft, 1);
                break;
            case "profit":
                Press(cheat);
                Assert.True(Game.IsRainbowBonusActive);
                break;
            case "goldpoop":
                Press(cheat);
                Seconds(1);
                // The panel's result text is the failure message, so a refused cheat gives its
                // reason in the test output.
                Assert.True(UIGoldPoopViewController.Instance!.IsFlying, DevPanel.ResultText.Text);
                break;
            case "rate":
                Press(cheat);
                Assert.True(View<RateGameView>().IsVisible());
                break;
            case "day":
                Press(cheat);
                Assert.Equal(day + 1, TimeController.Instance.PlaytimeDay);
                StepUntil(() => View<UIDailyRewardView>().IsVisible(), 3, "the daily reward popup of the new day");
                break;
            case "addTyped":
                foreach (char c in "2.5e6") GameEntry.TypeIntoDeveloperPanel(c);
                // A letter that cannot belong to a number is dropped, leaving 2.5e6, which adds
                // 2,500,000.
                GameEntry.TypeIntoDeveloperPanel('x');
                Assert.Equal("2.5e6", DevPanel.Typed);
                Click(DevPanel.AddTypedButton);
                Assert.Equal(money + 2.5e6, Game.Money, 6);
                break;
            case "giveAnimal":
            {
                // One step on from the first entry selects index 1, which is why the expected
                // animal is read from there.
                Click(DevPanel.NextAnimal);
                var chosen = UIDeveloperPanelView.GivableAnimals()[1];
                Click(DevPanel.GiveAnimalButton);
                var popup = View<UIDailyRewardView>();
                StepUntil(popup.IsVisible, 1, "the reward popup");
                // The gift goes through the reward popup, so the plot is checked after the claim.
                Click(popup.ClaimButton);
                Assert.Contains(Farms.Farms, f => f.AnimalGuid == chosen.Guid && f.IsBought);
                break;
            }
            case "giveSkin":
            {
                Click(DevPanel.NextSkin);
                var chosen = UIDeveloperPanelView.GivableSkins()[1];
                Click(DevPanel.GiveSkinButton);
                var popup = View<UIDailyRewardView>();
                StepUntil(popup.IsVisible, 1, "the reward popup");
                // Claiming unlocks the skin and also brings up the view for a new skin, both
                // checked below.
                Click(popup.ClaimButton);
                Assert.True(DailyRewardsController.Instance!.IsDailyPoopUnlocked(chosen.Guid));
                Assert.True(View<UINewDailyPoopView>().IsVisible());
                break;
            }
            case "away":
                Click(DevPanel.AwayButton);
                StepUntil(() => View<UIOfflineViewController>().IsVisible(), 2, "the welcome-back popup");
                // No length of absence is picked first, so this also pins the fourth choice as the
                // preselected one. Rounding to whole seconds absorbs the frames in between.
                Assert.Equal((float)UIDeveloperPanelView.AwayChoices[3], Game.TimeLastSession, 0);
                break;
        }
        Assert.True(Game.PlayedWithCheats);
        Assert.Contains(Logs, l => l.text.StartsWith("[GAME] cheat '", StringComparison.Ordinal));
        SaveController.Instance!.Save();
        // Read from the file, not from the running game; a missing flag would read as null and
        // fail too.
        Assert.Equal(true, (bool?)TutorialSaves.Read(DataDir, "playedWithCheats"));
    }

    [Fact]
    public void BuyingThePlotsOnSaleLeavesTheFarmAsBuyingThemOneByOneApartFromMoney()
    {
        // By hand: the level reached, then each plot on sale bought through its panel and its timer waited out.
        BootWithTutorialDone();
        // Three levels up, matched by three presses of the level cheat in the second half.
        Game.AddLevel(3);
        Game.AddMoney(1e7, false, false);
        Frames(2);
        // Takes the first unbought plot whose level is reached. When none is left, FirstOrDefault
        // gives a null farm, the pattern fails and the loop ends.
        while (Farms.Farms.Take(Farms.UnlockedFarmsCount).Select((f, i) => (f, i)).FirstOrDefault(x => !x.f.IsBought && Game.Level >= x.f.Data!.LevelToBuy) is ({ } farm, int index))
        {
            // Indexes start at 0 and scene names at 1, so index 1 is farm2. The plot must be on
            // screen to be clicked.
            ScrollTo($"farm{index + 1}");
            CloseTheRatePromptIfAsked();
            Click(Panel(index).buyButton);
            // The plot's own timer plus one second of slack.
            StepUntil(() => farm.IsBought, (float)farm.Data!.BuyTime + 1, $"plot {index + 1} bought");
        }
        Seconds(2);
        var byHand = Snapshot();
        Assert.Equal(5, byHand.Bought);

        // Through the panel: the same level, then one press.
        Runtime.Dispose();
        // A folder of its own keeps the save of the first run from being loaded by the second.
        string second = DataDir + "-cheats";
        try
        {
            Application.PersistentDataPath = second;
            // The path and the tutorial save must be in place before Boot, which loads from there.
            TutorialSaves.Write(second, TutorialSaves.AllSteps);
            Boot();
            for (int i = 0; i < 3; i++) Press("level");
            Press("plots");
            Seconds(2);
            var cheated = Snapshot();
            Assert.Equal(byHand.Records, cheated.Records);
            Assert.Equal(byHand.Panels, cheated.Panels);
            Assert.Equal(byHand.Saved, cheated.Saved);
            // Money is not part of the snapshot. None was added in this run, and the plots were
            // bought all the same.
            Assert.Equal(0, Game.Money);
        }
        finally
        {
            // The runtime goes first, then the path is set back for the fixture, then the folder
            // is deleted, even when a comparison failed.
            Runtime.Dispose();
            Application.PersistentDataPath = DataDir;
            if (Directory.Exists(second)) Directory.Delete(second, recursive: true);
        }
    }

    // The state of the plots as the controller, the panels and the save hold it; how long past its end a timer ran is left out.
    (int Bought, string Records, string Panels, string Saved) Snapshot()
    {
        // The timer is reduced to a word: on a five-second plot, 5.1 and 6.8 both read as done,
        // and -1 reads as unpaid.
        var records = string.Join("\n", Farms.Farms.Select(f =>
            $"{f.Guid} bought={f.IsBought} animal={f.AnimalGuid} n={f.AnimalsCount} level={f.Level} reset={f.ResetLevel} plate={f.ShowPlateLocked} " +
            $"timer={(f.BuyTimeProcess == -1 ? "unpaid" : f.BuyTimeProcess >= f.Data!.BuyTime ? "done" : "running")}"));
        records += $"\nunlocked={Farms.UnlockedFarmsCount}";
        var panels = string.Join("\n", Panels.Select(p =>
            $"{p.lockedContainer.ActiveSelf} {p.buyContainer.ActiveSelf} {p.unlockedContainer.ActiveSelf} {p.spawnButton.GameObject.ActiveSelf} {p.slotsText.Text} {p.levelToUnlockText.Text}"));
        // Saving first brings the file level with the records and panels just read.
        SaveController.Instance!.Save();
        // The current data path is used instead of DataDir, because the second run saves
        // elsewhere.
        var farms = TutorialSaves.Read(Application.PersistentDataPath, "farms")!.AsArray();
        foreach (var f in farms)
        {
            // These two fields are dropped so that a difference in them cannot fail the
            // comparison; the timer's state is still compared through the records.
            f!.AsObject().Remove("BuyTimeProcess");
            f.AsObject().Remove("Poops");
        }
        string saved = farms.ToJsonString() + TutorialSaves.Read(Application.PersistentDataPath, "unlockedFarmsCount")!.ToJsonString();
        return (Farms.Farms.Count(f => f.IsBought), records, panels, saved);
    }
}
