/*
 * Runs the game headlessly frame by frame and checks when the golden poop flies, how it moves and
 * what a tap pays. Each test boots through BootWithInterval, which fixes the random seed and the
 * interval range, then lets SecondsUntilFlying step to the next flight before it measures
 * anything. Times are therefore game seconds counted from the end of the boot or from the start of
 * a flight, never wall-clock time.
 */
using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Game;
using ManureManor.Game.Data.Loading;
using ManureManor.Game.Economy;
using ManureManor.Game.Services;
using ManureManor.Game.UI.Views;
using ManureManor.Game.World;

namespace ManureManor.Tests.Ui;

/// <summary>The golden poop's flights and its reward, played by tapping it.</summary>
public class GoldenPoopTests : RewardFlowFixture
{
    static UIGoldPoopViewController Flyer => UIGoldPoopViewController.Instance!;

    /// <summary>Boots with the golden poop's interval set as the scene would author it.</summary>
    void BootWithInterval(Vector2 interval)
    {
        // The seed comes before the boot so that random draws repeat from run to run. The interval
        // can only be set once the game controller exists, and the wait that follows returns with
        // the countdown already running.
        Rng.Seed(7);
        Runtime = new Runtime { RethrowFailures = true };
        GameBoot.Start(Runtime);
        StepUntil(() => GameController.Instance is not null, 10, "the game controller");
        var shipped = GameContent.Shipped;
        Game.Configure(shipped.GameSettings with { GoldenPoopIntervalTimeRandom = interval }, shipped.RequiredLevelGold);
        StepUntil(() => FarmsCreator.Instance is { FarmComponents.Count: > 0 } && UIGoldPoopViewController.Instance is { IsCountingDown: true }, 10, "the level");
        CountCoins();
    }

    /// <summary>
    /// Steps at 30 frames a second and returns the time passed since this call, not since boot.
    /// Reaching max without a flight fails the test.
    /// </summary>
    float SecondsUntilFlying(float max)
    {
        float t = 0;
        while (!Flyer.IsFlying && t < max) { Runtime.Step(1f / 30f); t += 1f / 30f; }
        Assert.True(Flyer.IsFlying, $"no golden poop within {max} s");
        return t;
    }

    /// <summary>
    /// With 100 to 120 the hidden flight ends first, so 21 s is added: 121 to 141. With 12 to 15
    /// the interval is over before 21 s, so nothing is added.
    /// </summary>
    [Theory]
    [InlineData(100, 120, 121, 141)]
    [InlineData(12, 15, 12, 15)]
    public void TheFirstGoldenPoopComesWithinItsTimes(float min, float max, float from, float to)
    {
        BootWithInterval(new Vector2(min, max));
        // The unseen first flight ends at 21 s and starts a fresh interval; an interval shorter than that wins.
        Assert.InRange(SecondsUntilFlying(to + 1), from - 0.2f, to + 0.2f);
        Assert.True(Flyer.FlightTween.IsPlaying);
    }

    [Fact]
    public void AnUntappedFlightLastsTwentyOneSecondsThenShrinksAwayAndANewIntervalBegins()
    {
        BootWithInterval(new Vector2(12, 12));
        SecondsUntilFlying(14);
        // Half a second short of the 21 s flight, then half a second past it, which brackets the
        // landing.
        Seconds(20.5f);
        Assert.True(Flyer.IsFlying);
        Seconds(1f);
        Assert.False(Flyer.IsFlying);
        Assert.True(Flyer.IsCountingDown);
        // An interval of exactly 12 s has lost under two seconds by now, so a value near 12 shows
        // a fresh count.
        Assert.InRange(Flyer.ShowAfter, 10f, 12f);
    }

    /// <summary>
    /// The way down takes 10.5 s for 1920 units, so a quarter of the flight gives -960. At 15.75 s
    /// it has climbed for 5.25 s, from -1920 back to -960.
    /// </summary>
    [Theory]
    [InlineData(2.625f, -480f)]
    [InlineData(5.25f, -960f)]
    [InlineData(10.5f, -1920f)]
    [InlineData(15.75f, -960f)]
    public void TheFlightMovesAtAnEvenPaceDownAndBackUp(float secondsIn, float y)
    {
        BootWithInterval(new Vector2(12, 12));
        SecondsUntilFlying(14);
        Seconds(secondsIn);
        // 1920 units in 10.5 s is about 6 units a frame at 30 frames a second.
        Assert.InRange(Flyer.poopContainer.AnchoredPosition.Y, y - 15f, y + 15f);
    }

    /// <summary>
    /// Closing with the back key still pays the single reward, just as the free button does; only
    /// the ad multiplies it by five.
    /// </summary>
    public static TheoryData<string, float> Payouts => new() { { "free", 1 }, { "ad", 5 }, { "back", 1 } };

    [Theory]
    [MemberData(nameof(Payouts))]
    public void TappingItOpensItsPopupWhichPaysThroughTheCoins(string how, float times)
    {
        SponsoredBreakSettings.Outcome = SponsoredBreakOutcome.Complete;
        BootWithInterval(new Vector2(3, 3));
        SecondsUntilFlying(5);
        Seconds(1.5f);
        var popup = View<UIGoldPoopPopupViewController>();
        Click(Flyer.button);
        Assert.True(popup.IsVisible());
        double expected = Game.GetGoldenPoopRewardMoney(times);
        Assert.Equal(Game.GetGoldenPoopRewardMoney(1), popup.SavedMoney);
        Assert.Equal("X5", popup.RibbonText.Text);
        Assert.True(popup.AdButton.Interactable);

        // Counting towards the next one holds while the popup is open.
        float held = Flyer.ShowAfter;
        Seconds(3);
        Assert.Equal(held, Flyer.ShowAfter);

        switch (how)
        {
            case "free": Click(popup.FreeButton); break;
            case "ad": Click(popup.AdButton); break;
            default: Input.QueueBackKey(); Frames(2); break;
        }
        Assert.False(popup.IsVisible());
        // Coins land over several frames, so the total is awaited; the small tolerance absorbs
        // rounding in the sum of doubles.
        StepUntil(() => CoinsPaid >= expected - 1e-6, 4, "the coins landed");
        Assert.Equal(expected, CoinsPaid, 6);
        int reports = Logs.Count(l => l.text == "[ANALYTICS] ad_watched ad_source=GoldPoop");
        Assert.Equal(how == "ad" ? 1 : 0, reports);
        Seconds(0.5f);
        // A value below the held one shows the countdown resumed where it stopped instead of
        // starting over.
        Assert.True(Flyer.ShowAfter < held);
    }
}
