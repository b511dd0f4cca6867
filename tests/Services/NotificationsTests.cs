/*
 * Checks which local notifications are pending after the game is paused and that resuming clears
 * them. The constructor installs an in-memory notification service and a fake clock before the
 * boot, and tests pause and resume through Runtime.SetPaused. Fire times are compared with the
 * fake clock's local time. The delay rule for level-ups is also tested alone, and the pause tests
 * reuse it to work out what they expect.
 */
using ManureManor.Engine.Services;
using ManureManor.Game.Media;
using ManureManor.Game.Services;
using ManureManor.Tests.Economy;
using ManureManor.Tests.Ui;

namespace ManureManor.Tests.Services;

/// <summary>What leaving the game leaves behind, and what coming back takes away.</summary>
public sealed class NotificationsTests : UiFixture
{
    readonly NullLocalNotifications service = new();
    readonly FakeDeviceClock clock = new();

    public NotificationsTests()
    {
        Platform.Notifications = service;
        Platform.Clock = clock;
    }

    /// <summary>
    /// The first delay is the required time cut to whole seconds, but no less than 600: 120 gives
    /// 600 and 5000.9 gives 5000. The second is the required time plus 21600 seconds, counted from
    /// the raw value and not from the raised one: 120 gives 21720 and -3 gives 21597. Sums too
    /// large for an int stop at int.MaxValue, as 2147483000 + 21600 does. Infinity and NaN give no
    /// delay.
    /// </summary>
    [Theory]
    [InlineData(120.0, 600, 21720)]
    [InlineData(5000.9, 5000, 26600)]
    [InlineData(-3.0, 600, 21597)]
    [InlineData(1e12, int.MaxValue, int.MaxValue)]
    [InlineData(2147483000.0, 2147483000, int.MaxValue)]
    [InlineData(double.PositiveInfinity, null, null)]
    [InlineData(double.NaN, null, null)]
    public void TheLevelUpDelaysAreWholeSecondsAtLeastTenMinutesAndNoneForALevelThatNeverComes(
        double required, int? first, int? second)
    {
        Assert.Equal(first, NotificationsController.LevelUpDelay(required, false, 600));
        Assert.Equal(second, NotificationsController.LevelUpDelay(required, true, 600));
    }

    [Fact]
    public void LeavingANewGameLeavesOnlyTheDailyReminderIn23HoursAndReturningCancelsIt()
    {
        Boot();
        Assert.Single(service.Channels, c => c is { Id: "main_channel", Name: "Main Channel", Description: "Main Notifications", Importance: NotificationImportance.Default });
        // A new game earns nothing, so the time to the next level is infinite. Both level-up
        // delays are then null, which leaves only the daily reminder.
        Assert.True(double.IsInfinity(Game.GetRequiredOfflineTimeToLevelUp()));

        Runtime.SetPaused(true);

        var n = Assert.Single(service.Pending);
        Assert.Equal(("A new daily animal!", "Today's special animal and poop skin are here.", "small", "main_channel"), (n.Title, n.Body, n.SmallIcon, n.ChannelId));
        Assert.Equal(clock.LocalNow.AddHours(23), n.FireTime);
        Runtime.SetPaused(false);
        Assert.Empty(service.Pending);
    }

    [Fact]
    public void WithAnimalsEarningAllThreeAreScheduledInOrder()
    {
        Boot();
        // Earning animals make the required time finite, which is what brings in the two level-up
        // notifications.
        Farms.SetFarmAsBought(Farms.Farms[1], null);
        Farms.AddAnimal(Farms.Farms[0]);
        Seconds(1);
        // Read just before the pause, so the expected delays come from the same state the
        // controller schedules from.
        double needed = Game.GetRequiredOfflineTimeToLevelUp();
        Assert.True(double.IsFinite(needed) && needed > 0, $"required time {needed}");

        Runtime.SetPaused(true);

        Assert.Equal(3, service.Pending.Count);
        var delays = service.Pending.Select(p => (p.FireTime - clock.LocalNow).TotalSeconds).ToArray();
        Assert.Equal(NotificationsController.LevelUpDelay(needed, false, 600), (int)delays[0]);
        Assert.Equal(NotificationsController.LevelUpDelay(needed, true, 600), (int)delays[1]);
        // 82800 seconds are the 23 hours of the daily reminder.
        Assert.Equal(82800, delays[2]);
        // The title can be any of three, so only membership is checked.
        Assert.Contains(service.Pending[0].Title, new[] { "Level up!", "Your farm grew!", "A new level awaits" });
    }

    [Fact]
    public void SwitchedOffLeavingSchedulesNothingAndReturningStillCancels()
    {
        Boot();
        OptionsController.Instance!.NotificationsEnabled = false;
        // Put in by hand, as nothing is scheduled with the switch off. It must survive the pause
        // as the only entry, and then be cancelled on return although the switch is still off.
        service.Schedule(new LocalNotification("left over", "", "small", clock.LocalNow, "main_channel"));

        Runtime.SetPaused(true);
        Assert.Single(service.Pending);
        Runtime.SetPaused(false);
        Assert.Empty(service.Pending);
    }

    /// <summary>
    /// The empty row matches no kind, so all switches stay on and all five notifications are
    /// expected.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("level")]
    [InlineData("daily")]
    [InlineData("boosts")]
    public void EachKindsSwitchStopsOnlyItsKind(string off)
    {
        Boot();
        Farms.SetFarmAsBought(Farms.Farms[1], null);
        Farms.AddAnimal(Farms.Farms[0]);
        // Both boosts must be running, since each one gives its own notification at the moment its
        // remaining time ends.
        Game.SetDiarrheaTime(2);
        Game.SetRainbowTime(2);
        Seconds(1);
        var options = OptionsController.Instance!;
        options.NotifyLevelUp = off != "level";
        options.NotifyDailyAnimal = off != "daily";
        options.NotifyBoostsEnded = off != "boosts";

        Runtime.SetPaused(true);

        // Level-up titles vary, so they are recognised as whatever is neither of the two fixed
        // titles.
        var kinds = service.Pending.Select(p => p.Title switch
        {
            "A new daily animal!" => "daily",
            "Your boost has ended" => "boosts",
            _ => "level",
        }).ToList();
        var expected = new[] { "level", "level", "daily", "boosts", "boosts" }.Where(k => k != off);
        Assert.Equal(expected, kinds);
        var boostEnds = service.Pending.Where(p => p.Title == "Your boost has ended").Select(p => (int)(p.FireTime - clock.LocalNow).TotalSeconds);
        Assert.Equal(off == "boosts" ? [] : new[] { (int)Game.DiarrheaSpeedTimeLeft, (int)Game.RainbowSpeedTimeLeft }, boostEnds);
    }

    [Fact]
    public void LeavingBeforeTheAnimalsExistSchedulesNothing()
    {
        // Starts the runtime by hand instead of through Boot, to stop at the point where the
        // controller has its channel but is not ready to use.
        ManureManor.Engine.Core.Rng.Seed(7);
        Runtime = new ManureManor.Engine.Core.Runtime { RethrowFailures = true };
        ManureManor.Game.GameBoot.Start(Runtime);
        StepUntil(() => Runtime.FindFirst<NotificationsController>() is { } c && c.channel is not null, 10, "the notifications controller started");
        // Guards the precondition: with a controller that was already ready, an empty list would
        // prove nothing about leaving early.
        Assert.False(Runtime.FindFirst<NotificationsController>()!.readyToUse);

        Runtime.SetPaused(true);

        Assert.Empty(service.Pending);
    }
}
