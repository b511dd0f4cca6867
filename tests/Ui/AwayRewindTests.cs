using ManureManor.Game.UI.Script;
using ManureManor.Game.UI.Views;

namespace ManureManor.Tests.Ui;

/// <summary>The session scripts' "away": a save made to say the player left a while ago.</summary>
public class AwayRewindTests : RewardFlowFixture
{
    [Theory]
    [InlineData("7h12m", 25920)]
    [InlineData("90m", 5400)]
    [InlineData("1h30s", 3630)]
    [InlineData("45", 45)]
    [InlineData("2.5h", 9000)]
    public void DurationsReadAsAPlayerWritesThem(string text, double seconds)
    {
        Assert.True(AwayRewind.TryParseDuration(text, out double read));
        Assert.Equal(seconds, read);
    }

    [Theory]
    [InlineData("")]
    [InlineData("h")]
    [InlineData("7x")]
    [InlineData("-5m")]
    public void NonsenseIsNoDuration(string text) => Assert.False(AwayRewind.TryParseDuration(text, out _));

    // A save from before the machine last restarted is rewound as if left in this boot.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARewoundSaveOpensOnThatAbsence(bool rebootedSince)
    {
        BootAway(0);
        Runtime.NotifyQuit();
        Runtime.Dispose();
        Runtime = null!;
        if (rebootedSince) Device.Reboot(upSeconds: 50_000);
        AwayRewind.Apply(7200);
        Boot();
        var popup = View<UIOfflineViewController>();
        StepUntil(() => popup.IsVisible(), 2, "the welcome-back popup");
        Assert.Equal(7200f, popup.LastSessionTime, 1f);
    }

    [Fact]
    public void ASaveRewoundADayOpensOnANewPlayingDay()
    {
        BootAway(0);
        int day = ManureManor.Game.Foundation.TimeController.Instance!.PlaytimeDay;
        Runtime.NotifyQuit();
        Runtime.Dispose();
        Runtime = null!;
        // The save says its playing day is today; left a day ago, it was yesterday.
        TutorialSaves.Patch(DataDir, "prevPlaytimeDay", DateTime.Now.DayOfYear);
        TutorialSaves.Patch(DataDir, "latestPlaytimeDate", DateTime.Now.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture));
        AwayRewind.Apply(86400);
        Boot();
        Assert.Equal(day + 1, ManureManor.Game.Foundation.TimeController.Instance!.PlaytimeDay);
    }
}
