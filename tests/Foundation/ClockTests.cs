/*
 * Checks how the game clock measures the time away and counts playing days when the app is closed,
 * paused, or run across a reboot or a changed device clock. A typical test calls Start, then Quit,
 * moves the fake Device and calls Start again, so the second session reads what the first one
 * saved. Device.Pass moves the wall clock and the time since boot together, while setting LocalNow
 * moves the wall clock alone. The event log is emptied at each Start, so its counts cover the
 * latest session. Some tests edit the save between Quit and Start to stand for older or damaged
 * data.
 */
using System.Globalization;
using ManureManor.Engine.Core;
using ManureManor.Game.Foundation;
using ManureManor.Game.Foundation.Events;
using ManureManor.Tests.Economy;
using ManureManor.Tests.Ui;

namespace ManureManor.Tests.Foundation;

/// <summary>The game clock across app starts, with the device clock moved by hand.</summary>
public sealed class ClockTests : EconomyFixture
{
    readonly EventLog events = new EventLog()
        .Watch(TimeControllerEvent.TimeSinceLastSessionChanged)
        .Watch(TimeControllerEvent.PlaytimeDayChanged)
        .Watch(TimeControllerEvent.TimeSinceLastPauseChanged);

    public override void Dispose()
    {
        events.Dispose();
        base.Dispose();
    }

    void Start()
    {
        // Cleared before the session starts, because the clock raises its events during the start
        // itself.
        events.Raised.Clear();
        StartSession(TestContent.Defaults());
        Frames();
    }

    [Fact]
    public void FirstStartHasNoAbsenceAndIsDayZero()
    {
        Start();
        Assert.Equal(0f, Clock.TimeSinceLastSession);
        Assert.Equal(0, Clock.PlaytimeDay);
        Assert.Equal(1, Clock.CurrentDaySessionCount);
        // The absence is raised on a first start too, with zero as its payload, so listeners hear
        // from the clock in either case.
        Assert.Equal(new[] { "TimeSinceLastSessionChanged" }, events.Names);
        Assert.Equal(0f, events.Raised[0].payload);
    }

    [Fact]
    public void SecondStartTheSameDayCountsTheSessionAndTheAbsence()
    {
        Start();
        Quit();
        Device.Pass(3600);
        Start();
        Assert.Equal(3600f, Clock.TimeSinceLastSession);
        Assert.Equal(2, Clock.CurrentDaySessionCount);
        Assert.Equal(0, events.Count("PlaytimeDayChanged"));
    }

    [Fact]
    public void StartOnALaterDayIsANewPlayingDayRaisedBeforeTheAbsence()
    {
        Start();
        Quit();
        // Three calendar days pass but the playing day goes up by one: it counts days on which the
        // game was opened, not days gone by. The session count starts again at 1.
        Device.Pass(3 * 86400);
        Start();
        Assert.Equal(1, Clock.PlaytimeDay);
        Assert.Equal(1, Clock.CurrentDaySessionCount);
        Assert.Equal(new[] { "PlaytimeDayChanged", "TimeSinceLastSessionChanged" }, events.Names);
        Assert.Equal(1, events.Raised[0].payload);
    }

    [Fact]
    public void WallClockMovedForwardWithoutRebootAddsNoAbsenceAndNoDay()
    {
        Start();
        Quit();
        Device.Pass(60);
        // The machine was not restarted, so the time since boot is believed over the wall clock:
        // 60 seconds away, and the game date stays on the 18th though the device says the 19th.
        Device.LocalNow = Device.LocalNow.AddDays(1);
        Start();
        Assert.Equal(60f, Clock.TimeSinceLastSession);
        Assert.Equal(0, Clock.PlaytimeDay);
        Assert.Equal(new DateTime(2026, 12, 18), Clock.GameDateTimeNow.Date);
    }

    [Fact]
    public void AYearLaterOnTheSameDayIsNotANewPlayingDay()
    {
        Start();
        Quit();
        // 365 days from 18 December 2026 is 18 December 2027, the same day of the year, so the
        // absence counts in full but the playing day does not move.
        Device.Pass(365 * 86400);
        Start();
        Assert.Equal(365f * 86400, Clock.TimeSinceLastSession);
        Assert.Equal(0, Clock.PlaytimeDay);
    }

    [Fact]
    public void RebootWithTheClockSetBackReportsANegativeAbsence()
    {
        Start();
        Quit();
        Device.Reboot();
        Device.LocalNow = Device.LocalNow.AddHours(-2);
        Start();
        // After a reboot just the wall clock is left to compare with. Two hours back gives -7200,
        // and the value is passed on without being raised to zero.
        Assert.Equal(-7200f, Clock.TimeSinceLastSession, 0.5f);
        Assert.Equal(Device.LocalNow.Date, Clock.GameDateTimeNow.Date);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ClockSetBackAfterRebootsStartsNoNewPlayingDay(bool saveWithoutLatestDate)
    {
        // Kept so that the later steps can return to the exact first moment, whatever the loop has
        // done to the clock.
        var first = Device.LocalNow;
        Start();
        Quit();
        // A save written before the latest playing-day date was kept has only its game date to go by.
        if (saveWithoutLatestDate) TutorialSaves.Edit(DataDir, "latestPlaytimeDate", _ => null);
        // Three restarts of the machine, each with the clock a day further back: no free days.
        for (int i = 0; i < 3; i++)
        {
            Device.Reboot();
            Device.LocalNow = Device.LocalNow.AddDays(-1);
            Start();
            Assert.Equal(0, Clock.PlaytimeDay);
            // Start empties the log, so this count is for the present restart and not for the
            // whole loop.
            Assert.Equal(0, events.Count("PlaytimeDayChanged"));
            Quit();
        }
        // Back on the first day: still the same playing day; the day after it is the next one.
        Device.Reboot();
        Device.LocalNow = first.AddHours(1);
        Start();
        Assert.Equal(0, Clock.PlaytimeDay);
        Quit();
        Device.Reboot();
        // One day past the first start is later than any day played so far, so here the count goes
        // up.
        Device.LocalNow = first.AddDays(1);
        Start();
        Assert.Equal(1, Clock.PlaytimeDay);
    }

    // A night with the machine off: the new boot may well have been up longer by now than the old one was at the save.
    [Theory]
    [InlineData(30)]
    [InlineData(9_999)]
    [InlineData(10_001)]
    [InlineData(50_000)]
    public void AcrossARebootTheWallClockCountsWhateverTheNewBootsUptime(double upSeconds)
    {
        Start();
        Quit();
        // The wall clock is set directly instead of using Pass, since the time since boot does not
        // run on while the machine is off.
        Device.LocalNow = Device.LocalNow.AddDays(3);
        Device.Reboot(upSeconds);
        Start();
        // Three days are 259200 seconds in each case, whether the new boot has been up for a
        // shorter or a longer time than the old one.
        Assert.Equal(3f * 86400, Clock.TimeSinceLastSession, 1f);
        Assert.Equal(Device.LocalNow.Date, Clock.GameDateTimeNow.Date);
        Assert.Equal(1, Clock.PlaytimeDay);
        Assert.Equal(1, events.Count("PlaytimeDayChanged"));
    }

    [Fact]
    public void ASaveWithoutABootIdStillTellsARestartByItsTimeSinceBoot()
    {
        Start();
        Quit();
        TutorialSaves.Edit(DataDir, "savedDeviceBootId", _ => null);
        Device.Pass(600);
        // The save holds no boot id to compare with, so a different one must not be taken for a
        // restart while the time since boot has gone on.
        Device.BootId = "another boot";
        Start();
        Assert.Equal(600f, Clock.TimeSinceLastSession);
        Quit();
        TutorialSaves.Edit(DataDir, "savedDeviceBootId", _ => null);
        Device.LocalNow = Device.LocalNow.AddHours(5);
        // Now the time since boot has fallen below the saved one, which marks a restart, and the
        // wall clock's five hours are counted.
        Device.Reboot();
        Start();
        Assert.Equal(5f * 3600, Clock.TimeSinceLastSession, 1f);
    }

    [Fact]
    public void RebootUsesTheWallClockDifference()
    {
        Start();
        Quit();
        Device.Reboot();
        Device.LocalNow = Device.LocalNow.AddMinutes(45);
        Start();
        Assert.Equal(2700f, Clock.TimeSinceLastSession, 1f);
    }

    [Fact]
    public void MidnightWhilePlayingStartsANewDayWithinTenSeconds()
    {
        Device.LocalNow = new DateTime(2026, 12, 18, 23, 59, 50);
        Start();
        // Nine seconds from 23:59:50 is still before midnight. The next twelve end about eleven
        // seconds after it, enough for a check that runs every ten seconds.
        Runtime.Run(9f);
        Assert.Equal(0, Clock.PlaytimeDay);
        Runtime.Run(12f);
        Assert.Equal(1, Clock.PlaytimeDay);
        Assert.Equal(1, events.Count("PlaytimeDayChanged"));
    }

    [Fact]
    public void ResumeReportsTheTimeSinceThePauseSave()
    {
        Start();
        SaveNow();
        Runtime.SetPaused(true);
        // One step of 40 seconds stands for the pause, and the resume must report that length.
        Runtime.Step(40f);
        Runtime.SetPaused(false);
        Assert.Equal(1, events.Count("TimeSinceLastPauseChanged"));
        Assert.Equal(40f, (float)events.Raised.Last().payload!, 0.01f);
    }

    [Fact]
    public void PauseWhileSavingIsClosedCountsOnlyThePause()
    {
        Start();
        SaveNow();
        // These 20 seconds lie between the last save and the pause. Measuring from that save would
        // report 60 instead of 40.
        Runtime.Run(20f);
        // A rewarded ad closes saving, so the pause makes no save of its own.
        EventsController.TriggerEvent(AdsControllerEvent.RewardedAdStarting);
        Runtime.SetPaused(true);
        Runtime.Step(40f);
        Runtime.SetPaused(false);
        Assert.Equal(40f, (float)events.Raised.Last().payload!, 0.05f);
    }

    [Fact]
    public void SavedDateIsInvariantTextAndReadsBackUnderAnotherCulture()
    {
        var previous = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            var date = new DateTime(2026, 12, 18, 1, 5, 20);
            string text = TimeUtil.DateTimeToStringInvariantCulture(date);
            Assert.Equal("12/18/2026 01:05:20", text);
            Assert.Equal(date, TimeUtil.StringToDateTimeInvariantCulture(text));
            // Text in the device's own format is accepted as well: with 18 in first place it
            // cannot be an invariant date, so it has to be read by the current culture.
            Assert.Equal(date, TimeUtil.StringToDateTimeInvariantCulture("18.12.2026 01:05:20"));
        }
        finally { CultureInfo.CurrentCulture = previous; }
    }

    [Fact]
    public void UnreadableSavedDateIsLoggedAndCountsAsAFirstStart()
    {
        // The session runs without a clock, which would otherwise write its own date over the bad
        // text at Quit.
        StartSession(TestContent.Defaults(), withClock: false);
        Store.SetData("savedGameDateTime", "not a date");
        Quit();
        Device.Pass(100);
        Start();
        Assert.Equal(0f, Clock.TimeSinceLastSession);
        Assert.Contains(Logs, l => l.level == ManureManor.Engine.Core.LogLevel.Exception && l.text.Contains("FormatException"));
        // Damage like any other: said over the farm, with the file kept as it was.
        Assert.Contains("savedGameDateTime: 'not a date' is no date; the time away is not counted", Store.LoadProblems);
        Assert.NotNull(Store.DamagedCopyPath);
    }

    // A latest playing day that lies ahead must not stop playing days until it comes round.
    [Theory]
    [InlineData("9999-12-31", false)]
    [InlineData("2026-12-25", false)]
    [InlineData("not a date", false)]
    [InlineData("2027-06-01", true)]
    public void ALatestPlayingDayAheadOfTheSaveOrFarAheadOfTodayStopsNoPlayingDay(string latest, bool clockWasAheadThen)
    {
        Start();
        Quit();
        if (clockWasAheadThen)
        {
            // Played once with the clock half a year ahead; the clock was put right and the machine restarted.
            TutorialSaves.Edit(DataDir, "savedGameDateTime", _ => "06/01/2027 12:00:00");
            // prevPlaytimeDay holds the day of the year, here 152 for 1 June, so it has to be
            // changed together with the saved date.
            TutorialSaves.Edit(DataDir, "prevPlaytimeDay", _ => new DateTime(2027, 6, 1).DayOfYear);
            Device.Reboot();
        }
        TutorialSaves.Edit(DataDir, "latestPlaytimeDate", _ => latest);
        // Today becomes 19 December 2026. In the first three cases the latest day is unreadable or
        // past the save's own date; in the last it agrees with the save but lies months ahead of
        // today.
        Device.Pass(86400);
        Start();
        Assert.Equal(1, Clock.PlaytimeDay);
        Assert.Equal(1, events.Count("PlaytimeDayChanged"));
    }

    [Theory]
    [InlineData(5, 12, 7)]
    [InlineData(12, 5, 7)]
    public void GetTimeLeftIsTheDistanceToTheGoal(double time, double goal, double left) =>
        Assert.Equal(left, TimeUtil.GetTimeLeft(time, goal));

    [Fact]
    public void GetDifferenceBetweenCanBeInverted()
    {
        var a = new DateTime(2026, 1, 2);
        var b = new DateTime(2026, 1, 1);
        Assert.Equal(TimeSpan.FromDays(1), TimeUtil.GetDifferenceBetween(a, b));
        // The plain call gives the first date minus the second, and inverting it swaps the sign.
        Assert.Equal(TimeSpan.FromDays(-1), TimeUtil.GetDifferenceBetween(a, b, inverted: true));
    }
}
