/*
 * Drives the booted game and checks what its top bar, warehouse badge, boost popups and flying
 * coins show and pay. Tests change state through Game or by clicking, step time with Frames,
 * Seconds or StepUntil, and compare texts and flags with values computed by the game itself. Much
 * of it turns on time: a coin flight credits money only as coins land, and boosts run through an
 * interval and an active period. Amounts are therefore read at chosen moments before and after
 * stepping.
 */
using ManureManor.Game.Foundation;
using ManureManor.Game.Foundation.Events;
using ManureManor.Game.Services;
using ManureManor.Game.UI.Bars;
using ManureManor.Game.UI.Views;

namespace ManureManor.Tests.Ui;

/// <summary>The top bar, the warehouse badge and the money flight, as the player sees them.</summary>
public class BarsTests : UiFixture
{
    /// <summary>
    /// Looked up on each use, so it follows the controller of the current boot.
    /// </summary>
    static UITopViewController Top => UITopViewController.Instance!;

    [Fact]
    public void TopBarShowsTheLevelTheMoneyStillToEarnAndNoResetLine()
    {
        Boot();
        Assert.Equal("Level 1", Top.playerLevelText.Text);
        Assert.Equal("Earn <sprite=0>" + Game.RequiredCollectedGoldToLevelUp.ToGoodString(), Top.levelCollectedCountText.Text);
        Assert.Equal("0", Top.goldCountText.Text);
        Assert.False(Top.levelButton.Interactable);
        Assert.False(Top.lvlArrow.GameObject.ActiveSelf);
    }

    [Fact]
    public void ResetBonusAddsASecondLineOnlyAboveOne()
    {
        Boot();
        Panel(0).FarmComponent.Farm.ResetLevel = 1;
        Game.AddMoney(1234, false);
        double bonus = Warehouse.GetEarningsBonusForFarmsResets();
        // The second line appears only for a bonus above 1, so this makes sure the reset level
        // really produced one.
        Assert.True(bonus > 1);
        Assert.Equal("1,234<br><size=60%>+" + bonus.ToPercentString(true) + "</size>", Top.goldCountText.Text);
    }

    [Fact]
    public void LevelUpWhenTheBarIsFullPaysItsRewardAsFlyingCoinsWithoutFillingTheNextBar()
    {
        Boot();
        // Adds exactly what is still missing, so the bar is full with nothing left over.
        Game.AddLevelProgress(Game.RequiredCollectedGoldToLevelUp);
        Assert.Equal("Level up now!", Top.levelCollectedCountText.Text);
        Assert.True(Top.levelButton.Interactable);
        Assert.True(Top.lvlArrow.GameObject.ActiveSelf);
        Assert.Equal(1f, Top.fill.FillAmount);

        // Computed while the game is still at level 1, because the claim below raises the level.
        double reward = Game.GetMoneyRewardForLevelUp(1);
        Click(Top.levelButton);
        var view = View<UILevelUpViewController>();
        Assert.True(view.IsVisible());
        Assert.Equal(reward.ToMoneyString(), view.MoneyBonusText.Text);
        Assert.Equal("X5", view.RibbonText.Text);
        Click(view.FreeButton);
        Assert.Equal(2, Game.Level);
        // Both values are taken after the level has risen but before coins land. The flight then
        // has to add the reward to the money and leave the requirement of the new level unchanged.
        double before = Game.Money;
        double requirement = Game.RequiredCollectedGoldToLevelUp;
        Seconds(3.5f);
        Assert.Equal(before + reward, Game.Money, 6);
        Assert.Equal(requirement, Game.RequiredCollectedGoldToLevelUp, 6);
        Assert.Equal("Level 2", Top.playerLevelText.Text);
    }

    [Fact]
    public void LevelUpThroughTheBreakPaysFiveTimes()
    {
        // Sets how the sponsored break ends, so the click on the ad button leads to a completed
        // break and the fivefold reward.
        SponsoredBreakSettings.Outcome = SponsoredBreakOutcome.Complete;
        Boot();
        Game.AddLevelProgress(Game.RequiredCollectedGoldToLevelUp);
        double reward = Game.GetMoneyRewardForLevelUp(5);
        Click(Top.levelButton);
        Click(View<UILevelUpViewController>().AdButton);
        // Long enough for the coin flight to finish. Level progress alone added no money, so the
        // total must equal the reward.
        Seconds(3.5f);
        Assert.Equal(2, Game.Level);
        Assert.Equal(reward, Game.Money, 6);
    }

    [Fact]
    public void SpeedBoostButtonIsHiddenDuringItsIntervalAndOfferedWhenItEnds()
    {
        BootWithTutorialDone();
        Assert.True(Game.DiarrheaIntervalTimeLeft > 0);
        Assert.False(Top.diarrheaButton.GameObject.ActiveSelf);
        Assert.True(Top.rainbowButton.GameObject.ActiveSelf);
        // The limit is the time left plus one second, so a longer interval in the game does not
        // break the test, but one that never ends does.
        StepUntil(() => Game.DiarrheaIntervalTimeLeft <= 0, Game.DiarrheaIntervalTimeLeft + 1, "the interval ran out");
        Frames(2);
        Assert.True(Top.diarrheaButton.GameObject.ActiveSelf);
        Assert.True(Top.diarrheaButton.Interactable);
        Assert.True(Top.diarrheaParticles.ActiveSelf);

        // A rate prompt may have opened while time was stepped, and it has to be gone before the
        // button is clicked.
        CloseTheRatePromptIfAsked();
        Click(Top.diarrheaButton);
        var popup = View<UIDiarrheaPopupViewController>();
        Assert.True(popup.FreeButton.GameObject.ActiveSelf);
        Assert.False(popup.AdButton.GameObject.ActiveSelf);
        Click(popup.FreeButton);
        Assert.True(Game.IsDiarrheaBonusActive);
        Frames(2);
        Assert.False(Top.diarrheaButton.Interactable);
        Assert.False(Top.diarrheaParticles.ActiveSelf);
        // The countdown text sits in a parent object that is shown and hidden as a whole, so the
        // parent's state is what counts.
        Assert.True(Top.diarrheaButtonText.Transform.Parent!.GameObject.ActiveSelf);
        Assert.Equal(Game.DiarrheaSpeedTimeLeft.ToClockString(), Top.diarrheaButtonText.Text);

        StepUntil(() => !Game.IsDiarrheaBonusActive, Game.DiarrheaSpeedTimeLeft + 1, "the boost ended");
        Frames(2);
        // Once the boost is over the button hides again instead of offering the next one at once.
        Assert.False(Top.diarrheaButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheProfitBoostOfferedFreeShowsNoAdMarkTheNextOfferDoes()
    {
        BootWithTutorialDone();
        Click(Top.rainbowButton);
        var popup = View<UIRainbowPopupViewController>();
        Assert.True(popup.FreeButton.GameObject.ActiveSelf);
        Assert.DoesNotContain(Constants.AD_ICON, popup.AdBonusText.Text);
        Assert.Contains("10", popup.AdBonusText.Text);
        Click(popup.FreeButton);
        // The free offer is used up first and its boost must end, because only the offer after it
        // carries the ad button and the ad mark.
        StepUntil(() => !Game.IsRainbowBonusActive, Game.RainbowSpeedTimeLeft + 1, "the boost ended");
        CloseTheRatePromptIfAsked();
        Click(Top.rainbowButton);
        Assert.True(popup.AdButton.GameObject.ActiveSelf);
        Assert.StartsWith(Constants.AD_ICON, popup.AdBonusText.Text);
    }

    [Fact]
    public void WarehouseBadgeSwapsItsLookOnceWhenTheUpgradeBecomesAffordable()
    {
        Boot();
        var badge = UIWarehouseController.Instance!;
        Assert.False(badge.arrow.GameObject.ActiveSelf);
        Assert.False(badge.spriteSwapExtra.ShowsUnlocked);
        Assert.Equal("<sprite=3>0", badge.fertilizerCountText.Text);
        // The game starts with no money, so this gives exactly the upgrade price. A price that is
        // just met already counts as affordable.
        Game.AddMoney(Warehouse.GetUpgradePrice(), false);
        Frames(1);
        Assert.True(badge.arrow.GameObject.ActiveSelf);
        Assert.True(badge.spriteSwapExtra.ShowsUnlocked);
        Assert.Equal(-15, badge.levelText.RectTransform.AnchoredPosition.X);
        // One coin less is enough to take back the arrow, the sprite and the shift of the level
        // text.
        Game.RemoveMoney(1);
        Frames(1);
        Assert.False(badge.arrow.GameObject.ActiveSelf);
        Assert.False(badge.spriteSwapExtra.ShowsUnlocked);
        Assert.Equal(0, badge.levelText.RectTransform.AnchoredPosition.X);
    }

    [Fact]
    public void MoneyFlightCreditsEqualSharesAsCoinsLandAndFillsTheBarOnlyWhenAsked()
    {
        Boot();
        var landed = 0;
        Action<object?> count = _ => landed++;
        // The event bus is shared by the whole process, so the listener is removed in the finally
        // block, or it would go on counting in later tests.
        EventsController.RegisterListener(VibrationsEvent.CompleteFlyVisualMoney, count);
        try
        {
            // The first flight must leave this requirement alone, which also makes it the baseline
            // for the second flight, where 10 coins' worth of progress lowers it by 10.
            double requirement = Game.RequiredCollectedGoldToLevelUp;
            UIFlyingMoneyViewController.Instance!.AddMoneyWithTween(30, addToLevelProgress: false);
            Seconds(0.5f);
            Assert.Equal(0, Game.Money);
            Seconds(3f);
            // Ten landings for 30 money make shares of 3 each.
            Assert.Equal(10, landed);
            Assert.Equal(30, Game.Money, 6);
            Assert.Equal(requirement, Game.RequiredCollectedGoldToLevelUp, 6);
            UIFlyingMoneyViewController.Instance!.AddMoneyWithTween(10, addToLevelProgress: true);
            Seconds(3.5f);
            Assert.Equal(requirement - 10, Game.RequiredCollectedGoldToLevelUp, 6);
        }
        finally { EventsController.UnregisterListener(VibrationsEvent.CompleteFlyVisualMoney, count); }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CoinsStillInTheAirArePaidAndSavedWhenTheWindowIsClosedOrMinimised(bool quit)
    {
        Boot();
        UIFlyingMoneyViewController.Instance!.AddMoneyWithTween(30, addToLevelProgress: false);
        Seconds(0.5f);
        // Confirms that the coins are still in the air, so the money seen after quitting or
        // pausing can't have come from a normal landing.
        Assert.Equal(0, Game.Money);

        if (quit) Runtime.NotifyQuit();
        else Runtime.SetPaused(true);
        Assert.Equal(30, Game.Money, 6);

        Runtime.SetPaused(false);
        // Time enough for the rest of the flight. If the coins paid out early were credited again
        // on landing, the money would rise above 30.
        Seconds(3f);
        Assert.Equal(30, Game.Money, 6);

        Runtime.Dispose();
        // The new boot loads the save, so 30 here shows that the early payment was written and not
        // only added in memory.
        Boot();
        Assert.Equal(30, Game.Money, 6);
    }
}
