/*
 * Checks which analytics lines the game writes when plots are bought, ads are watched or fail, a
 * tutorial step ends or the game is paused. The constructor puts one JsonLinesAnalytics on the
 * platform as both the event and the progression service before a test boots the game, so both
 * write to one file and their order can be compared. Tests then drive the game through its
 * controllers or AnalyticsUtil and read the file back through Lines. Two tests replace the event
 * half with an in-memory recorder: one after boot, to see order against bus events, and one before
 * boot, to hold the dependency check open.
 */
using System.Text.Json;
using ManureManor.Engine.Core;
using ManureManor.Engine.Services;
using ManureManor.Game.Foundation;
using ManureManor.Game.Foundation.Events;
using ManureManor.Game.Services;
using ManureManor.Game.Tutorial;
using ManureManor.Tests.Economy;
using ManureManor.Tests.Ui;

namespace ManureManor.Tests.Services;

/// <summary>The reports of both analytics services, as the desktop writes them: one JSON object a line.</summary>
public sealed class AnalyticsTests : UiFixture
{
    readonly string file;
    JsonLinesAnalytics analytics = null!;

    public AnalyticsTests()
    {
        file = Path.Combine(DataDir, "logs", "analytics.jsonl");
        Install();
    }

    void Install()
    {
        analytics = new JsonLinesAnalytics(file);
        Platform.EventAnalytics = analytics;
        Platform.ProgressionAnalytics = analytics;
    }

    /// <summary>Each line without its time, as "service event key=value ...".</summary>
    List<string> Lines()
    {
        // No file means nothing has been reported yet, which counts as an empty list and not as a
        // failure.
        if (!File.Exists(file)) return [];
        var result = new List<string>();
        foreach (var line in File.ReadAllLines(file))
        {
            using var doc = JsonDocument.Parse(line);
            var parts = new List<string>();
            // Properties are taken in the order they stand in the JSON, so the expected strings
            // also fix the order in which fields are written. A line with service "events", event
            // "ad_watched" and ad_source "OfflineView" becomes "events ad_watched
            // ad_source=OfflineView". GetString throws on a number or a boolean, so values must be
            // written as strings.
            foreach (var p in doc.RootElement.EnumerateObject())
                if (p.Name is not "time") parts.Add(p.Name is "service" or "event" ? p.Value.GetString()! : $"{p.Name}={p.Value.GetString()}");
            // The time differs from run to run, so it is left out of the result and only has to be
            // present and parse as a date.
            Assert.True(DateTime.TryParse(doc.RootElement.GetProperty("time").GetString(), out _));
            result.Add(string.Join(' ', parts));
        }
        return result;
    }

    /// <summary>
    /// Events sent before the dependency check has finished are dropped, so a test that expects
    /// lines must wait here first.
    /// </summary>
    void BootReady()
    {
        Boot();
        StepUntil(() => EventAnalyticsController.Instance!.serviceReady, 1, "the event service ready");
    }

    /// <summary>
    /// Each row names a case of the switch in the test and the lines it must add, in order. The
    /// order between services matters: a failed ad reaches the progression service first, the
    /// others reach the event service first. Reaching a plot completes the stage of the one before
    /// it and starts its own.
    /// </summary>
    public static TheoryData<string, string[]> Reports => new()
    {
        { "ad OfflineView", ["events ad_watched ad_source=OfflineView", "progression ad action=Show adType=RewardedVideo network=ad placement=OfflineView"] },
        { "ad BuyFarmNow", ["events ad_watched ad_source=BuyFarmNow", "progression ad action=Show adType=RewardedVideo network=ad placement=BuyFarmNow"] },
        { "tutorial", ["events tutorial_completed_ShowFirstPlateStep", "progression design name=tutorial_completed_ShowFirstPlateStep"] },
        { "plot 2", ["events reached_farm_2", "progression progression status=Complete stage=reached_farm_1", "progression progression status=Start stage=reached_farm_2"] },
        { "plot 3", ["events reached_farm_3", "progression progression status=Complete stage=reached_farm_2", "progression progression status=Start stage=reached_farm_3"] },
        { "ad failed", ["progression ad action=FailedShow adType=RewardedVideo network=ad placement=none", "events ad_failed"] },
    };

    [Theory]
    [MemberData(nameof(Reports))]
    public void EachReportWritesItsLinesToBothServices(string report, string[] lines)
    {
        BootReady();
        // Booting a new game already starts the stage of the first plot, and writes nothing else.
        Assert.Equal(["progression progression status=Start stage=reached_farm_1"], Lines());
        // Plot 3 completes the stage of plot 2, so plot 2 is bought first. Its three lines fall
        // before the count below and are skipped in the comparison.
        if (report == "plot 3") Farms.SetFarmAsBought(Farms.Farms[1], null);
        int before = Lines().Count;
        switch (report)
        {
            case "ad OfflineView": AnalyticsUtil.SendAllAnalyticsAdWatchedEvent(AnalyticsAdsEventType.OfflineView); break;
            case "ad BuyFarmNow": AnalyticsUtil.SendAllAnalyticsAdWatchedEvent(AnalyticsAdsEventType.BuyFarmNow); break;
            case "tutorial": AnalyticsUtil.SendAllAnalyticsTutorialCompletedEvent(TutorialStepType.ShowFirstPlateStep); break;
            case "plot 2": Farms.SetFarmAsBought(Farms.Farms[1], null); break;
            case "plot 3": Farms.SetFarmAsBought(Farms.Farms[2], null); break;
            case "ad failed": EventsController.TriggerEvent(AdsControllerEvent.RewardedAdNotAvailable); break;
        }
        // The whole remainder is compared, so an extra or repeated line fails as well as a missing
        // one.
        Assert.Equal(lines, Lines().Skip(before));
    }

    [Fact]
    public void TheFirstSessionIsReportedOnceAndAPauseEachTime()
    {
        BootReady();
        Runtime.SetPaused(true);
        Runtime.SetPaused(false);
        Runtime.SetPaused(true);
        Runtime.Dispose();
        Runtime = null!;
        // The second boot runs on the same data directory and appends to the same file. A second
        // "Start" line for the first plot would show that the game took it for a new session
        // again.
        Boot();
        Assert.Equal(
            ["progression progression status=Start stage=reached_farm_1", "progression design name=on_pause", "progression design name=on_pause"],
            Lines());
    }

    /// <summary>Writes each event into a list of bus raises, so their order can be read together.</summary>
    sealed class IntoLog(List<(string name, object? payload)> raised) : IEventAnalytics
    {
        public Task<ServiceStatus> CheckDependenciesAsync() => Task.FromResult(ServiceStatus.Available);
        public void LogEvent(string name) => raised.Add((name, null));
        public void LogEvent(string name, string parameter, string value) => raised.Add((name, value));
    }

    [Theory]
    [InlineData(1, new[] { "FarmBought", "reached_farm_2" })]
    // Ten plots start unlocked: the sixth plot bought unlocks the eleventh, and is reported after it.
    [InlineData(5, new[] { "FarmBought", "FarmUnlocked", "reached_farm_6" })]
    public void ABoughtPlotIsReportedAfterThePlotItUnlocks(int plots, string[] last)
    {
        BootReady();
        using var log = new EventLog().Watch(FarmsControllerEvent.FarmBought).Watch(FarmsControllerEvent.FarmUnlocked);
        // The recorder adds to the same list that the bus watcher fills, which gives one sequence
        // of raises and reports. It is swapped in after the service is ready, so the line of the
        // boot is not in it.
        Platform.EventAnalytics = new IntoLog(log.Raised);

        // Plot 0 is owned from the start, so buying begins at index 1. With 5 plots the last index
        // is 5, reported as reached_farm_6.
        for (int i = 1; i <= plots; i++) Farms.SetFarmAsBought(Farms.Farms[i], null);

        Assert.Equal(last, log.Names.TakeLast(last.Length));
        Assert.Equal(plots == 5 ? 1 : 0, log.Count("FarmUnlocked"));
    }

    /// <summary>
    /// An event service whose dependency check stays open until Finish is called, so a test can
    /// send events on either side of it.
    /// </summary>
    sealed class SlowCheck(ServiceStatus status) : IEventAnalytics
    {
        /// <summary>
        /// Continuations are queued rather than run inside SetResult, so waiting in Finish covers
        /// the setting of the result but not the work that follows it.
        /// </summary>
        public readonly TaskCompletionSource<ServiceStatus> Done = new(TaskCreationOptions.RunContinuationsAsynchronously);
        public readonly List<string> Sent = new();
        public Task<ServiceStatus> CheckDependenciesAsync() => Done.Task;
        public void LogEvent(string name) => Sent.Add(name);
        public void LogEvent(string name, string parameter, string value) => Sent.Add($"{name} {parameter}={value}");
        public void Finish() => Task.Run(() => Done.SetResult(status)).Wait();
    }

    [Theory]
    [InlineData(ServiceStatus.Available)]
    [InlineData(ServiceStatus.UnavailableMissing)]
    public void EventsBeforeTheCheckAreDroppedNotQueuedAndAFailedCheckKeepsItQuiet(ServiceStatus status)
    {
        var slow = new SlowCheck(status);
        Platform.EventAnalytics = slow;
        Boot();
        AnalyticsUtil.SendAllAnalyticsAdWatchedEvent(AnalyticsAdsEventType.LevelUp);
        slow.Finish();   // on a worker thread
        // Finish returns once the result is set. These frames give the game time to take it up
        // before the next event is sent.
        Frames(2);
        AnalyticsUtil.SendAllAnalyticsAdWatchedEvent(AnalyticsAdsEventType.GoldPoop);

        bool ok = status == ServiceStatus.Available;
        // The LevelUp event sent during the check must be missing in both cases. GoldPoop arrives
        // only if the check succeeded.
        Assert.Equal(ok ? ["ad_watched ad_source=GoldPoop"] : [], slow.Sent);
        Assert.Equal(ok ? 0 : 1, Logs.Count(l => l.level == LogLevel.Warning && l.text.EndsWith(status.ToString(), StringComparison.Ordinal)));
    }

    public override void Dispose()
    {
        analytics.Dispose();
        base.Dispose();
    }
}
