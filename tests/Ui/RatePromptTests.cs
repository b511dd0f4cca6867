/*
 * Plays the rate prompt through its answers and checks the links that leave the game. Each test
 * swaps the static Application.UrlOpener for a list, so a click notes its address and opens no
 * browser, and Dispose puts the previous opener back. The prompt tests boot with the tutorial
 * done, count landed coins through the base fixture, step time around RateGameTime, and then
 * restart to see whether the answer was remembered.
 */
using ManureManor.Engine.Core;
using ManureManor.Game.Media;
using ManureManor.Game.UI.Bars;
using ManureManor.Game.UI.Views;

namespace ManureManor.Tests.Ui;

/// <summary>The rate prompt asks once after two minutes of play; the options view's links.</summary>
public class RatePromptTests : RewardFlowFixture
{
    readonly List<string> opened = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the opener from before the
    /// swap.
    /// </summary>
    readonly Action<string> previousOpener = Application.UrlOpener;

    public RatePromptTests() => Application.UrlOpener = opened.Add;

    RateGameView Prompt => View<RateGameView>();

    /// <summary>
    /// Boots again on the same data directory, so what the second run knows of the prompt is what
    /// the first one stored.
    /// </summary>
    void Restart()
    {
        Runtime.SetPaused(true);
        Runtime.Dispose();
        Runtime = null!;
        Boot();
    }

    [Fact]
    public void ShownAfterItsTimeYesPaysOnceAndOnceAcceptedItNeverAsksAgain()
    {
        // A new player's tutorial hand would hold the prompt back (see the popup turns).
        BootWithTutorialDone();
        CountCoins();
        // Half a second short of the time, then 0.6 more: the prompt is checked 0.5 seconds before
        // and 0.1 seconds after it is due.
        Seconds(Game.GameSettingsData.RateGameTime - 0.5f);
        Assert.False(Prompt.IsVisible());
        Seconds(0.6f);
        Assert.True(Prompt.IsVisible());
        Assert.True(Prompt.mainGroup.ActiveSelf);
        Assert.False(Prompt.thanksGroup.ActiveSelf);
        double reward = Game.GetGoldenPoopRewardMoney(1);

        Click(Prompt.YesButton);
        Assert.False(Prompt.mainGroup.ActiveSelf);
        Assert.True(Prompt.thanksGroup.ActiveSelf);
        Assert.False(Game.RateGameAvailable);
        // The coins need time to land, so the wait ends once the sum is reached; the equality
        // after it also catches a payment that is too large.
        StepUntil(() => CoinsPaid >= reward - 1e-9, 4, "the thank-you coins");
        Assert.Equal(reward, CoinsPaid, 9);
        Click(Prompt.ThanksYesButton);
        Assert.False(Prompt.IsVisible());
        Assert.Equal([GameLinks.StorePageUrl], opened);

        Restart();
        Seconds(Game.GameSettingsData.RateGameTime + 5);
        Assert.False(Prompt.IsVisible());
    }

    [Fact]
    public void ClosedWithoutAnswerItPaysNothingAndAsksAgainNextTime()
    {
        BootWithTutorialDone();
        CountCoins();
        Seconds(Game.GameSettingsData.RateGameTime + 0.1f);
        Click(Prompt.CloseButton);
        Assert.False(Prompt.IsVisible());
        Assert.True(Game.RateGameAvailable);
        // Leaves time for coins to land, so that a reward paid by mistake would show in the sum.
        Seconds(2);
        Assert.Equal(0, CoinsPaid);
        Restart();
        Seconds(Game.GameSettingsData.RateGameTime + 0.1f);
        Assert.True(Prompt.IsVisible());
    }

    [Fact]
    public void TheOptionsViewOpensTheGamesPageAndAMailToSupportFromTheSettings()
    {
        Boot();
        Click(UITopViewController.Instance!.OptionsButton);
        var options = View<UIOptionsViewController>();
        Click(options.BtnRate!);
        Click(options.BtnMail!);
        var links = GameLinks.Load(GameLinks.DefaultPath);
        Assert.Equal([links.StorePage, "mailto:" + links.SupportMail + "?subject=" + Uri.EscapeDataString(links.MailSubject)], opened);
        // The list accepts any text, so the launcher's own rule is asked separately for both
        // addresses.
        Assert.All(opened, url => Assert.True(ManureManor.Engine.Services.UrlLauncher.IsAllowed(url), url));
    }

    /// <summary>
    /// The opener is static and would otherwise go on writing into this test's list during later
    /// tests.
    /// </summary>
    public override void Dispose()
    {
        Application.UrlOpener = previousOpener;
        base.Dispose();
    }
}
