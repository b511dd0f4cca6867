/*
 * Drives the farm panel and the upgrade view by clicks and checks which containers, buttons and
 * texts they show. A plot moves from locked to for sale, through a running timer to bought, then
 * up to its maximum level, where resets start it again until three are done. Tests reach a state
 * by playing to it or by writing the farm's fields and calling RefreshView. The sponsored break,
 * which finishes a timer or pays for a reset, takes its outcome and length from static settings
 * made before Boot. The last test listens on the event controller to count requests for an animal
 * car.
 */
using ManureManor.Game.Foundation;
using ManureManor.Game.Foundation.Events;
using ManureManor.Game.Services;
using ManureManor.Game.UI.Views;

namespace ManureManor.Tests.Ui;

/// <summary>The farm panel's states and the buttons that move a plot between them, pressed on screen.</summary>
public class FarmPanelTests : UiFixture
{
    /// <summary>
    /// Each state is one case that sets itself up on a new farm, checks the panel and returns.
    /// </summary>
    [Theory]
    [InlineData("locked")]
    [InlineData("for sale")]
    [InlineData("timer running")]
    [InlineData("bought")]
    [InlineData("max, fewer than 3 resets")]
    [InlineData("final")]
    public void EachPanelStateShowsItsContainerAndButtons(string state)
    {
        Boot();
        // On a new farm the first plot is already owned and the second is on sale but unpaid.
        var first = Panel(0);
        var forSale = Panel(1);
        var farm = first.FarmComponent.Farm;
        int max = farm.Data!.MaxLevel;
        switch (state)
        {
            case "locked":
                // Takes the first plot whose level is still above the player's and which is in
                // view.
                var locked = Panels.First(p => Farms.GetLevelToUnlock(p.FarmComponent.Farm) > Game.Level && p.FarmComponent.IsVisible);
                locked.RefreshView();
                Assert.True(locked.lockedContainer.ActiveSelf);
                // The three containers exclude each other, so one shown means the other two are
                // hidden.
                Assert.False(locked.buyContainer.ActiveSelf || locked.unlockedContainer.ActiveSelf);
                Assert.Equal($"Unlocks at level {Farms.GetLevelToUnlock(locked.FarmComponent.Farm)}", locked.levelToUnlockText.Text);
                Assert.False(locked.spawnButton.GameObject.ActiveSelf);
                return;
            case "for sale":
                Assert.True(forSale.buyContainer.ActiveSelf);
                Assert.True(forSale.buyButton.GameObject.ActiveSelf);
                Assert.False(forSale.adFinishBuyButton.GameObject.ActiveSelf);
                // The button is shown but cannot be pressed, because a new farm cannot pay the
                // price yet.
                Assert.False(forSale.buyButton.Interactable);
                Assert.Equal("00:05", forSale.buyTimeText.Text);
                Assert.Equal("2", forSale.buyLevelText.Text);
                return;
            case "timer running":
                // Exactly the price is enough to buy.
                Game.AddMoney(Farms.GetBuyPrice(forSale.FarmComponent.Farm), false);
                Click(forSale.buyButton);
                Seconds(2f);
                Assert.False(forSale.buyButton.GameObject.ActiveSelf);
                Assert.True(forSale.adFinishBuyButton.GameObject.ActiveSelf);
                // Two of the five seconds have passed, so three remain.
                Assert.Equal("00:03", forSale.buyTimeText.Text);
                return;
            case "bought":
                Assert.True(first.unlockedContainer.ActiveSelf);
                Assert.True(first.upgradeButton.GameObject.ActiveSelf);
                Assert.False(first.resetButton.GameObject.ActiveSelf);
                Assert.False(first.maxContainer.ActiveSelf);
                Assert.Equal("Level 1", first.upgradeLevelText.Text);
                Assert.Equal("1", first.levelText.Text);
                return;
            case "max, fewer than 3 resets":
                // Writing the fields directly does not redraw the panel, hence the RefreshView
                // call.
                farm.Level = max; farm.ResetLevel = 2;
                first.RefreshView();
                Assert.False(first.upgradeButton.GameObject.ActiveSelf);
                Assert.True(first.resetButton.GameObject.ActiveSelf);
                Assert.False(first.maxContainer.ActiveSelf);
                // The first child of each star is its lit part: two resets light two of the three.
                Assert.Equal([true, true, false], first.stars.Select(s => s.Transform.GetChild(0).GameObject.ActiveSelf));
                return;
            case "final":
                // At maximum level with all three resets done there is nothing left to upgrade or
                // reset, so both buttons give way to the max container.
                farm.Level = max; farm.ResetLevel = 3;
                first.RefreshView();
                Assert.True(first.maxContainer.ActiveSelf);
                Assert.False(first.upgradeButton.GameObject.ActiveSelf || first.resetButton.GameObject.ActiveSelf);
                // The upgrade view is filled straight from the farm and must follow the same rule
                // as the panel.
                var view = View<UIUpgradeFarmViewController>();
                view.Set(farm);
                Assert.All(view.stars, s => Assert.True(s.Transform.GetChild(0).GameObject.ActiveSelf));
                Assert.False(view.upgradeBtn.GameObject.ActiveSelf || view.resetBtn.GameObject.ActiveSelf);
                return;
        }
    }

    [Fact]
    public void BuyButtonIsNotInteractableOneUnitShortOfThePrice()
    {
        Boot();
        var forSale = Panel(1);
        double price = Farms.GetBuyPrice(forSale.FarmComponent.Farm);
        // One unit below the price must be refused and the exact price accepted, so the limit is
        // inclusive. A new farm's own money must not make up the missing unit.
        Game.AddMoney(price - 1, false);
        // The panel gets two frames to see the new balance.
        Frames(2);
        Assert.False(forSale.buyButton.Interactable);
        Game.AddMoney(1, false);
        Frames(2);
        Assert.True(forSale.buyButton.Interactable);
    }

    /// <summary>
    /// Watching to the end and an immediate completion both give the reward; a skip and the two
    /// failures give none.
    /// </summary>
    [Theory]
    [InlineData(SponsoredBreakOutcome.Watch, true)]
    [InlineData(SponsoredBreakOutcome.Complete, true)]
    [InlineData(SponsoredBreakOutcome.Skip, false)]
    [InlineData(SponsoredBreakOutcome.FailToShow, false)]
    [InlineData(SponsoredBreakOutcome.FailToLoad, false)]
    public void FinishNowBuysThePlotOnlyWhenTheBreakIsWatched(SponsoredBreakOutcome outcome, bool bought)
    {
        // Static and read by the game, so it is chosen before the break is asked for.
        SponsoredBreakSettings.Outcome = outcome;
        Boot();
        var panel = Panel(1);
        var farm = panel.FarmComponent.Farm;
        Game.AddMoney(Farms.GetBuyPrice(farm), false);
        Click(panel.buyButton);
        Click(panel.adFinishBuyButton);
        if (outcome == SponsoredBreakOutcome.Watch)
        {
            var overlay = View<UISponsoredBreakView>();
            Assert.True(overlay.IsVisible());
            // While the break runs the reward is not yet given, and the button is locked so that
            // no second break can be asked for.
            Assert.False(farm.IsBought);
            Assert.False(panel.adFinishBuyButton.Interactable);
        }
        // Long enough for the break to end but well short of the plot's five-second timer, so a
        // bought plot here is due to the break.
        Seconds(1f);
        Assert.Equal(bought, farm.IsBought);
        Assert.Equal(bought, panel.unlockedContainer.ActiveSelf);
        if (outcome == SponsoredBreakOutcome.FailToShow)
            Assert.Contains(Logs, l => l.text.StartsWith("Error showing Ad Unit Rewarded_Android: Internal - ", StringComparison.Ordinal));
        // Watched or not, the button comes back: an unwatched break may be tried again.
        Assert.True(panel.adFinishBuyButton.Interactable);
    }

    [Fact]
    public void SkippingTheBreakGivesNoReward()
    {
        // A long break cannot run out by itself before the Skip button is clicked.
        SponsoredBreakSettings.Seconds = 30f;
        Boot();
        var panel = Panel(1);
        var farm = panel.FarmComponent.Farm;
        Game.AddMoney(Farms.GetBuyPrice(farm), false);
        Click(panel.buyButton);
        Click(panel.adFinishBuyButton);
        var overlay = View<UISponsoredBreakView>();
        Assert.True(overlay.IsVisible());
        Click(overlay.SkipButton);
        Assert.False(overlay.IsVisible());
        // A few frames pass so that a reward given late would be noticed.
        Frames(5);
        Assert.False(farm.IsBought);
        // The timer is still short of its end: skipping neither completes it nor buys the plot.
        Assert.True(farm.BuyTimeProcess < farm.Data!.BuyTime);
    }

    [Fact]
    public void FullPlotAtMaxLevelResetsThroughTheBreakAndStartsAgainWithOneAnimal()
    {
        SponsoredBreakSettings.Outcome = SponsoredBreakOutcome.Complete;
        Boot();
        var panel = Panel(0);
        var farm = panel.FarmComponent.Farm;
        farm.Level = farm.Data!.MaxLevel;
        // A plot has one slot per level, so at maximum level it is full with as many animals as
        // that level.
        farm.AnimalsCount = farm.Data.MaxLevel;
        panel.RefreshView();
        // This button just opens the view; the view's own reset button starts the break.
        Click(panel.resetButton);
        var view = View<UIUpgradeFarmViewController>();
        Assert.True(view.IsVisible());
        Assert.True(view.resetBtn.GameObject.ActiveSelf);
        Click(view.resetBtn);
        // Checked without waiting, as this outcome finishes the break within the click. One reset
        // is counted, while level and animals fall back to 1.
        Assert.Equal(1, farm.ResetLevel);
        Assert.Equal(1, farm.Level);
        Assert.Equal(1, farm.AnimalsCount);
        Assert.True(view.upgradeBtn.GameObject.ActiveSelf);
        Assert.True(view.stars[0].Transform.GetChild(0).GameObject.ActiveSelf);
    }

    [Fact]
    public void SkippedResetBreakResetsNothingAndTheResetButtonComesBackWhenTheViewOpensAgain()
    {
        SponsoredBreakSettings.Outcome = SponsoredBreakOutcome.Skip;
        Boot();
        var panel = Panel(0);
        var farm = panel.FarmComponent.Farm;
        farm.Level = farm.Data!.MaxLevel;
        farm.AnimalsCount = farm.Data.MaxLevel;
        panel.RefreshView();
        Click(panel.resetButton);
        var view = View<UIUpgradeFarmViewController>();
        Click(view.resetBtn);
        Assert.Equal(0, farm.ResetLevel);
        // After the skip the button stays locked until the view has been closed and opened again.
        Assert.False(view.resetBtn.Interactable);
        Click(view.CloseButton);
        Click(panel.resetButton);
        Assert.True(view.IsVisible());
        Assert.True(view.resetBtn.Interactable);
    }

    [Fact]
    public void ResetOfAPlotThatIsNotFullOnlyToasts()
    {
        // With a break that would succeed at once, a reset wrongly let through would show up in
        // the reset count below.
        SponsoredBreakSettings.Outcome = SponsoredBreakOutcome.Complete;
        Boot();
        var panel = Panel(0);
        var farm = panel.FarmComponent.Farm;
        // Only the level is raised; the new farm's plot still has no animals, so it is not full.
        farm.Level = farm.Data!.MaxLevel;
        panel.RefreshView();
        Click(panel.resetButton);
        var view = View<UIUpgradeFarmViewController>();
        Click(view.resetBtn);
        var toast = View<UIToastViewController>();
        Assert.True(toast.IsVisible());
        Assert.Equal("Fill the farm with animals first!", toast.infoText.Text);
        Assert.Equal(0, farm.ResetLevel);
        // Closing the view takes the toast with it.
        Click(view.CloseButton);
        Assert.False(toast.IsVisible());
    }

    [Fact]
    public void UpgradeButtonDoesNothingWhileTheFirstAnimalIsOnItsWay()
    {
        Boot();
        var panel = Panel(0);
        // The precondition: the plot is owned but still empty.
        Assert.Equal(0, panel.FarmComponent.Farm.AnimalsCount);
        Click(panel.upgradeButton);
        Assert.False(View<UIUpgradeFarmViewController>().IsVisible());
    }

    [Fact]
    public void UpgradeViewRowsShowValuesWithTheNextLevelsGainInGreen()
    {
        Boot();
        var farm = Panel(0).FarmComponent.Farm;
        // With one animal on a level 1 plot the slots row reads 1/1, and the next level would add
        // one more slot.
        farm.AnimalsCount = 1;
        var view = View<UIUpgradeFarmViewController>();
        view.Set(farm);
        Assert.Equal("1/1<br><size=80%><color=#7cc01a>+1</color></size>", view.slotsItem.countText.Text);
        Assert.Equal("100%<br><size=80%><color=#7cc01a>+1%</color></size>", view.speedItem.countText.Text);
        // Only the start is compared: the present value is 1 and a gain follows, its size left
        // open.
        Assert.StartsWith("1<br><size=80%><color=#7cc01a>+", view.productionItem.countText.Text);
    }

    [Fact]
    public void WithACarOnItsWayRefreshesFromOtherPlotsCallNoSecondCar()
    {
        BootWithTutorialDone();
        int requests = 0;
        // Kept in a variable because the same delegate is needed to unregister it.
        Action<object?> count = _ => requests++;
        EventsController.RegisterListener(CarWithAnimalComponentEvent.RequestSpawnAnimalOnCar, count);
        try
        {
            var panel = Panel(0);
            // The plate must be both shown and pressable before the click counts.
            StepUntil(() => panel.spawnButton.Interactable && panel.spawnButton.GameObject.ActiveSelf, 2, "the plate");
            Click(panel.spawnButton);
            Assert.Equal(1, requests);
            // Three events that can refresh this panel although nothing about its own plot has
            // changed; the upgrade concerns the second plot.
            EventsController.TriggerEvent(GameControllerEvent.LevelValueChanged);
            EventsController.TriggerEvent(FarmsControllerEvent.FarmUpgraded, Panel(1).FarmComponent.Farm);
            EventsController.TriggerEvent(FarmsCreatorControllerEvent.FarmsVisibilityUpdated);
            Frames(5);
            Assert.Equal(1, requests);
            // The plate stays locked while the car is on its way; were a refresh to unlock it, a
            // second click could call another car.
            Assert.False(panel.spawnButton.Interactable);
        }
        finally { EventsController.UnregisterListener(CarWithAnimalComponentEvent.RequestSpawnAnimalOnCar, count); }
    }
}
