/*
 * Plays absences of different lengths and checks what the welcome-back popup shows and what the
 * player is paid. BootAway starts the game after an absence, while AwayInBackground or SetPaused
 * leaves and returns within a running one. Popup.SavedMoney is the free amount still on offer,
 * Game.Money the balance, SavedMoney() the balance in the save, and CoinsPaid a running total.
 * Payment clears the offer, so tests read the amounts before the step that pays.
 */
using ManureManor.Engine.Core;
using ManureManor.Game.Foundation;
using ManureManor.Game.Services;
using ManureManor.Game.UI.Framework;
using ManureManor.Game.UI.Views;

namespace ManureManor.Tests.Ui;

/// <summary>Coming back to the farm: the welcome-back popup, its receipt, and that no absence pays less than its free amount.</summary>
public class OfflineEarningsTests : RewardFlowFixture
{
    UIOfflineViewController Popup => View<UIOfflineViewController>();

    /// <summary>
    /// Insists on an amount above zero, since the later comparisons would prove nothing if both
    /// sides were 0.
    /// </summary>
    void BootAwayAndWaitForThePopup(double seconds)
    {
        BootAway(seconds);
        StepUntil(() => Popup.IsVisible(), 2, "the welcome-back popup");
        Assert.True(Popup.SavedMoney > 0);
    }

    [Fact]
    public void TwoHoursAwayOpensThePopupWithTheOfflineMoneyAndItsReceiptAndBackPaysTheFreeAmount()
    {
        BootAwayAndWaitForThePopup(7200);
        var popup = Popup;
        Assert.Equal(7200f, popup.LastSessionTime);
        Assert.Equal(Game.GetOfflineMoney(1, true), popup.SavedMoney, 6);
        Assert.Equal(Game.GetOfflineMoney(2, true), popup.SavedMoneyExtra, 6);
        Assert.Equal(popup.SavedMoney.ToMoneyString(false), popup.moneyText.Text);
        Assert.Equal(popup.SavedMoneyExtra.ToMoneyString(true), popup.moneyBonusTextExtra.Text);
        Assert.Equal("02:00:00", popup.timeText.Text);
        Assert.Equal("X2", popup.ribbonText.Text);
        Assert.Equal("Counted at <sprite=0>" + Game.GetEarningsPerSecond().ToRateString() + "/s", popup.RateText.Text);
        Assert.False(popup.LimitText.GameObject.ActiveSelf);

        // The coins land over some frames, hence the wait. It ends once at least the free amount
        // has arrived, and the equality after it rules out paying more.
        double free = popup.SavedMoney;
        Input.QueueBackKey();
        Frames(2);
        Assert.False(popup.IsVisible());
        StepUntil(() => CoinsPaid >= free - 1e-6, 4, "the coins landed");
        Assert.Equal(free, CoinsPaid, 6);
    }

    /// <summary>
    /// 60 seconds is the shortest absence that opens the popup. The last case is 108,300 seconds,
    /// 30 h 5 min, of which the limit counts 24 h, so the money is checked against the capped time
    /// and the limit text must appear.
    /// </summary>
    [Theory]
    [InlineData(59, false)]
    [InlineData(60, true)]
    [InlineData(30 * 3600 + 5 * 60, true)]
    public void TheMinimumAbsenceAndTheOfflineLimit(double away, bool shown)
    {
        BootAway(away);
        Frames(10);
        Assert.Equal(shown, Popup.IsVisible());
        if (!shown) return;
        float counted = Math.Min((float)away, Game.GameSettingsData.OfflineMaxTimeSeconds);
        Assert.Equal(Game.GetEarningsPerSecond() * counted, Popup.SavedMoney, 6);
        bool cut = counted < away;
        Assert.Equal(cut, Popup.LimitText.GameObject.ActiveSelf);
        if (cut) Assert.Equal("Counted 24 h of 30 h 5 min", Popup.LimitText.Text);
    }

    [Fact]
    public void TheAdPaysTwiceAfterAnUnwatchedBreakTheNextRewardOffersTheAdAgain()
    {
        // A skipped break leaves the popup open with its ad button locked, and the free amount can
        // still be taken.
        SponsoredBreakSettings.Outcome = SponsoredBreakOutcome.Skip;
        BootAwayAndWaitForThePopup(7200);
        Click(Popup.adButton);
        Assert.True(Popup.IsVisible());
        Assert.False(Popup.adButton.Interactable);
        Click(Popup.freeButton);

        AwayInBackground(3600);
        Assert.True(Popup.IsVisible());
        Assert.True(Popup.adButton.Interactable);
        SponsoredBreakSettings.Outcome = SponsoredBreakOutcome.Complete;
        // Both are read before the click, which closes the popup. CoinsPaid may already hold coins
        // from the first reward, so only the difference belongs to this one.
        double extra = Popup.SavedMoneyExtra;
        double paidBefore = CoinsPaid;
        Click(Popup.adButton);
        Assert.False(Popup.IsVisible());
        StepUntil(() => CoinsPaid - paidBefore >= extra - 1e-6, 4, "the doubled coins landed");
        Assert.Equal(2 * Game.GetEarningsPerSecond() * 3600, CoinsPaid - paidBefore, 3);
        // The ad button was pressed twice, but only the completed break is logged as watched.
        Assert.Single(Logs, l => l.text == "[ANALYTICS] ad_watched ad_source=OfflineView");
    }

    [Fact]
    public void ReturningAfter59sPaysTheOpenPopupsAmountWithoutShowingIt()
    {
        BootAwayAndWaitForThePopup(7200);
        double free = Popup.SavedMoney;
        double before = Game.Money;
        Runtime.SetPaused(true);
        Runtime.Step(59);
        // Read while still paused, to tell money paid on leaving from money paid on return. The 59
        // seconds stay just under the 60 that would open a new popup.
        double paid = Game.Money;
        Runtime.SetPaused(false);
        Assert.False(Popup.IsVisible());
        // Paid once: on leaving, and not again on the way back.
        Assert.Equal(before + free, paid, 6);
        Assert.Equal(paid, Game.Money, 6);
        Assert.Equal(0, Popup.SavedMoney);
    }

    [Fact]
    public void ASecondLongAbsenceWhileThePopupIsOpenPaysTheFirstBeforeShowingTheSecond()
    {
        BootAwayAndWaitForThePopup(7200);
        double first = Popup.SavedMoney;
        double before = Game.Money;
        // Leaving pays the uncollected amount and saves it; coming back opens the popup for the new absence only.
        Runtime.SetPaused(true);
        Assert.Equal(before + first, Game.Money, 6);
        Assert.Equal(before + first, SavedMoney(), 6);
        Runtime.Step(3600);
        // Taken after the paused hour, so the check below shows that returning itself pays
        // nothing: the new amount is only offered.
        double paused = Game.Money;
        Runtime.SetPaused(false);
        Assert.Equal(paused, Game.Money, 6);
        Assert.True(Popup.IsVisible());
        Assert.Equal(3600f, Popup.LastSessionTime, 0.5f);
        Assert.Equal(Game.GetOfflineMoney(1, true), Popup.SavedMoney, 6);
    }

    [Fact]
    public void ASecondLongAbsenceWithoutThePauseStillPaysTheFirst()
    {
        // Not every way back saves on leaving (a crash, a killed app): the amount on screen is paid all the same.
        BootAwayAndWaitForThePopup(7200);
        double first = Popup.SavedMoney;
        double before = Game.Money;
        // Raises the return event directly, with no pause before it, so the payment made on
        // leaving never runs and the event's handling has to pay the first amount itself.
        EventsController.TriggerEvent(ManureManor.Game.Foundation.Events.TimeControllerEvent.TimeSinceLastPauseChanged, 3600f);
        Assert.Equal(before + first, Game.Money, 6);
        Assert.True(Popup.IsVisible());
        Assert.Equal(3600f, Popup.LastSessionTime);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void QuittingOrMinimisingWithThePopupOpenKeepsItsFreeAmountInTheSave(bool quit)
    {
        BootAwayAndWaitForThePopup(7200);
        // Worked out before leaving, because both ways out pay the amount and close the popup.
        double expected = Game.Money + Popup.SavedMoney;
        if (quit) Runtime.NotifyQuit();
        else Runtime.SetPaused(true);
        Assert.Equal(expected, Game.Money, 6);
        Assert.Equal(expected, SavedMoney(), 6);
        Assert.False(Popup.IsVisible());
    }

    [Fact]
    public void AnInWindowBreakDoesNotSwallowTheNextRealAbsence()
    {
        SponsoredBreakSettings.Outcome = SponsoredBreakOutcome.Complete;
        BootAwayAndWaitForThePopup(7200);
        Click(Popup.adButton);
        Assert.False(Popup.IsVisible());
        Frames(240);
        AwayInBackground(3600);
        // It opens now, or after the daily reward the first absence brought, which may be open already.
        Assert.True(Popup.IsVisible() || PopupTurns.Instance!.IsWaiting(Popup));
        // The length of the absence must be recorded even if the popup is still waiting its turn,
        // so this holds in either case. Half a second of slack allows for the frames played around
        // the absence.
        Assert.Equal(3600f, Popup.LastSessionTime, 0.5f);
    }
}
