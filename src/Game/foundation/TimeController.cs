using System.Globalization;
using ManureManor.Engine.Services;
using ManureManor.Game.Foundation.Save;

namespace ManureManor.Game.Foundation;

/// <summary>
/// Measures time away on the device's monotonic clock, keeps a game date that moving the wall clock
/// cannot shift, and counts playing days.
/// Listening to: Save. Raising: TimeSinceLastSessionChanged, TimeSinceLastPauseChanged, PlaytimeDayChanged.
/// </summary>
public sealed class TimeController : Component
{
    const float NewDayCheckPeriod = 10f;
    const int RightedClockDays = 30;
    static readonly DateTime latestSavedDate = DateTime.MaxValue.AddYears(-100);

    static TimeController? instance;
    public static TimeController? Instance => InstanceAccessor.Get(ref instance);

    readonly ListenerSet listeners = new();
    float timeSinceLastSession;
    float timeSinceLastPause;
    float savedRealtimeSinceStartup;
    string? savedGameDateTime;
    double savedDeviceElapsedTime;
    // Which boot of the device the save was made in: the time since boot only compares within one boot.
    string? savedDeviceBootId;
    float timeProgress_10s;
    int playtimeDay;
    int prevPlaytimeDay = -1;
    int currentDaySessionCount;
    DateTime gameDateTimeNow;
    // The latest calendar date a playing day began on; a clock set back to before it starts no new day.
    string? latestPlaytimeDate;

    public DateTime GameDateTimeNow => gameDateTimeNow.AddSeconds(Time.RealtimeSinceStartup);
    public int PlaytimeDay => playtimeDay;
    public int CurrentDaySessionCount => currentDaySessionCount;
    public float TimeSinceLastSession => timeSinceLastSession;
    public float TimeSinceLastPause => timeSinceLastPause;

    protected override void Awake() => listeners.Add(SaveControllerEvent.Save, OnSave);
    protected override void OnEnable() => listeners.RegisterAll();
    protected override void OnDisable() => listeners.UnregisterAll();

    protected override void Start()
    {
        var save = SaveController.Instance;
        if (save is not null)
        {
            save.TryGetData("currentDaySessionCount", ref currentDaySessionCount);
            save.TryGetData("savedGameDateTime", ref savedGameDateTime);
            save.TryGetData("savedDeviceElapsedTime", ref savedDeviceElapsedTime);
            save.TryGetData("savedDeviceBootId", ref savedDeviceBootId);
            save.TryGetData("playtimeDay", ref playtimeDay);
            save.TryGetData("latestPlaytimeDate", ref latestPlaytimeDate);
        }
        currentDaySessionCount += 1;

        var clock = Platform.Clock;
        DateTime now = clock.LocalNow;
        DateTime baseDate = now;
        DateTime? savedDate = null;
        if (!string.IsNullOrEmpty(savedGameDateTime) && TryReadSavedDate(save, savedGameDateTime, out var saved))
        {
            savedDate = saved;
            // A save from before the latest playing-day date was kept: its game date is the latest one seen.
            latestPlaytimeDate ??= DateText(saved);
            double e = TimeUtil.GetAndroidElapsedRealtime() - savedDeviceElapsedTime;
            // A damaged device time would put the return past any date: go by the wall clock, as after a restart.
            if (!(e <= (DateTime.MaxValue - saved).TotalSeconds * 0.99))
            {
                save?.ReportClamped("savedDeviceElapsedTime", "gives an absence past any date; the wall clock is used");
                e = 0;
            }
            timeSinceLastSession = (float)Math.Clamp(e, 0, float.MaxValue);
            if (timeSinceLastSession > 0 && SameBootAsTheSave(clock.BootId))
            {
                // Measured on the monotonic clock: moving the wall clock neither adds nor removes absence.
                baseDate = saved.AddSeconds(timeSinceLastSession);
            }
            else
            {
                // The device restarted, so its elapsed time began again (and may have passed the saved one since):
                // only the wall clock is left to go by.
                timeSinceLastSession = (float)TimeUtil.GetDifferenceBetween(now, saved).TotalSeconds;
            }
        }
        gameDateTimeNow = baseDate;
        CheckLatestPlaytimeDate(save, savedDate);

        if (save is null || !save.TryGetData("prevPlaytimeDay", ref prevPlaytimeDay))
        {
            prevPlaytimeDay = gameDateTimeNow.DayOfYear;
            latestPlaytimeDate = DateText(gameDateTimeNow);
        }
        UpdateNewDay();
        EventsController.TriggerEvent(TimeControllerEvent.TimeSinceLastSessionChanged, timeSinceLastSession);
    }

    // Without a boot id on either side, only a time since boot that went back tells of a restart.
    bool SameBootAsTheSave(string? bootId) =>
        bootId is null || savedDeviceBootId is null || string.Equals(bootId, savedDeviceBootId, StringComparison.Ordinal);

    // Year-month-day text sorts as the dates do.
    static string DateText(DateTime date) => date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    static bool TryReadSavedDate(SaveController? save, string text, out DateTime date)
    {
        try
        {
            date = TimeUtil.StringToDateTimeInvariantCulture(text);
            // The game date runs on from the saved one: a date at the end of time has nowhere to run.
            if (date <= latestSavedDate) return true;
            save?.ReportClamped("savedGameDateTime", $"{text} is past any date the clock can run on from; the time away is not counted");
            return false;
        }
        catch (FormatException e)
        {
            // An unreadable date counts as a first start rather than stopping the clock, and is said like any damage.
            Log.Exception(e);
            save?.ReportClamped("savedGameDateTime", $"'{(text.Length <= 40 ? text : text[..40] + "…")}' is no date; the time away is not counted");
            date = default;
            return false;
        }
    }

    // The latest playing-day date guards against a clock set back; it must not stop playing days for good.
    void CheckLatestPlaytimeDate(SaveController? save, DateTime? savedDate)
    {
        if (latestPlaytimeDate is null) return;
        var fallback = (savedDate ?? gameDateTimeNow).Date;
        if (!DateTime.TryParseExact(latestPlaytimeDate, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var latest))
        {
            save?.ReportClamped("latestPlaytimeDate", "is no date; the saved game date is taken");
            latest = fallback;
        }
        // A playing day begins on its session's game date, so it cannot lie past the save's own date.
        else if (savedDate is { } s && (latest - s.Date).TotalDays > 1)
        {
            save?.ReportClamped("latestPlaytimeDate", $"{latestPlaytimeDate} is after the save's own date; clamped to it");
            latest = s.Date;
        }
        // A clock once set a month or more ahead and put right again: today's date counts again rather than
        // no playing day until that date comes round. Setting the clock back that far for one reward is no trick worth guarding.
        if ((latest - gameDateTimeNow.Date).TotalDays > RightedClockDays)
        {
            Log.Message($"[TIME] the latest playing day {DateText(latest)} is far ahead of today; the clock was wrong then, playing days go by today again");
            latest = gameDateTimeNow.Date;
        }
        latestPlaytimeDate = DateText(latest);
    }

    void OnSave(object? _)
    {
        savedRealtimeSinceStartup = (float)Time.RealtimeSinceStartup;
        savedGameDateTime = TimeUtil.DateTimeToStringInvariantCulture(GameDateTimeNow);
        savedDeviceElapsedTime = TimeUtil.GetAndroidElapsedRealtime();
        savedDeviceBootId = Platform.Clock.BootId;
        var save = SaveController.Instance;
        if (save is null) return;
        save.SetData("currentDaySessionCount", currentDaySessionCount);
        save.SetData("savedGameDateTime", savedGameDateTime);
        save.SetData("savedDeviceElapsedTime", savedDeviceElapsedTime);
        save.SetData("playtimeDay", playtimeDay);
        save.SetData("prevPlaytimeDay", prevPlaytimeDay);
        if (savedDeviceBootId is not null) save.SetData("savedDeviceBootId", savedDeviceBootId);
        if (latestPlaytimeDate is not null) save.SetData("latestPlaytimeDate", latestPlaytimeDate);
    }

    protected override void OnApplicationPause(bool paused)
    {
        // The save on pause marks the same moment; this covers a pause while saving is closed (a rewarded ad),
        // which would otherwise count the play since the last save as time away.
        if (paused) savedRealtimeSinceStartup = (float)Time.RealtimeSinceStartup;
        else CalculateTimeSinceLastPause();
    }

    /// <summary>The pause is measured from when it began (its save, or the pause itself) to now.</summary>
    public void CalculateTimeSinceLastPause()
    {
        timeSinceLastPause = (float)Time.RealtimeSinceStartup - savedRealtimeSinceStartup;
        Log.Message($"[TIME] back after {timeSinceLastPause.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture)} s in the background");
        EventsController.TriggerEvent(TimeControllerEvent.TimeSinceLastPauseChanged, timeSinceLastPause);
    }

    protected override void Update()
    {
        timeProgress_10s += Time.DeltaTime;
        if (timeProgress_10s <= NewDayCheckPeriod) return;
        timeProgress_10s = 0;
        if (GameDateTimeNow.DayOfYear != prevPlaytimeDay) UpdateNewDay();
    }

    /// <summary>Moves the game date a day on, so the next playing day begins now, as after a night away.</summary>
    public void MoveToNextDay()
    {
        gameDateTimeNow = gameDateTimeNow.AddDays(1);
        UpdateNewDay();
    }

    /// <summary>One more playing day however many calendar days passed; none for a date before the latest one.</summary>
    public void UpdateNewDay()
    {
        var now = GameDateTimeNow;
        int d = now.DayOfYear;
        if (prevPlaytimeDay == d) return;
        // After a reboot the game date follows the wall clock: setting it back must not hand out a new day each time.
        string today = DateText(now);
        if (latestPlaytimeDate is not null && string.CompareOrdinal(today, latestPlaytimeDate) < 0) return;
        playtimeDay += 1;
        prevPlaytimeDay = d;
        latestPlaytimeDate = today;
        currentDaySessionCount = 1;
        EventsController.TriggerEvent(TimeControllerEvent.PlaytimeDayChanged, playtimeDay);
    }
}
