using System.Globalization;
using ManureManor.Engine.Services;

namespace ManureManor.Game.Services;

/// <summary>
/// Leaving the game schedules a level-up notification, a reminder six hours after it, a daily-rewards
/// reminder after 23 hours and one for each boost still running when it ends, when the player has
/// notifications on (each kind has its own switch under that one); coming back cancels them all.
/// Listening to: AnimalsCreatorEvent.AnimalsCreated.
/// </summary>
public sealed class NotificationsController : Component
{
    public const string ChannelId = "main_channel";
    const int ExtraSeconds = 6 * 3600;

    static readonly string[] levelUpTitles = { "Notification_LevelUpTitle_1", "Notification_LevelUpTitle_2", "Notification_LevelUpTitle_3" };
    static readonly string[] levelUpBodies = { "Notification_LevelUpDescription_1", "Notification_LevelUpDescription_2", "Notification_LevelUpDescription_3" };
    static readonly string[] otherTitles = { "Notification_OthersTitle_1", "Notification_OthersTitle_2", "Notification_OthersTitle_3", "Notification_OthersTitle_4" };
    static readonly string[] otherBodies = { "Notification_OthersDescription_1", "Notification_OthersDescription_2", "Notification_OthersDescription_3", "Notification_OthersDescription_4" };
    static readonly string[] dailyTitles = { "Notification_DailyTitle_1" };
    static readonly string[] dailyBodies = { "Notification_DailyDescription_1" };

    readonly ListenerSet listeners = new();
    public NotificationChannel? channel;
    public bool readyToUse;
    public int minimumSecondsToShowNotification = 600;

    protected override void Awake() => listeners.Add(AnimalsCreatorEvent.AnimalsCreated, OnAnimalsCreated);
    protected override void OnEnable() => listeners.RegisterAll();
    protected override void OnDisable() => listeners.UnregisterAll();

    protected override void Start()
    {
        channel = new NotificationChannel(ChannelId, "Main Channel", "Main Notifications", NotificationImportance.Default);
        Platform.Notifications.Initialize();
        Platform.Notifications.RegisterChannel(channel);
        ClearNotifications();
    }

    void OnAnimalsCreated()
    {
        readyToUse = true;
        Log.Message("[NOTIFICATIONS] ready: leaving the game from now on schedules them");
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!readyToUse) return;
        if (!paused) ClearNotifications();
        else if (OptionsController.Instance?.NotificationsEnabled ?? true) CreateAllNotifications();
    }

    /// <summary>Each kind the player left on in the options: level-up ready, the daily animal, boosts ending.</summary>
    public void CreateAllNotifications()
    {
        var options = OptionsController.Instance;
        if (options?.NotifyLevelUp ?? true)
        {
            ScheduleLocalNotifications(NotificationType.LevelUp);
            ScheduleLocalNotifications(NotificationType.LevelUpExtra6);
        }
        if (options?.NotifyDailyAnimal ?? true) ScheduleLocalNotifications(NotificationType.DailyRewards);
        if (options?.NotifyBoostsEnded ?? true) ScheduleBoostsEnded();
    }

    // A boost keeps running while the player is away; say when it ends, one notification for each.
    static void ScheduleBoostsEnded()
    {
        if (GameController.Instance is not { } game) return;
        if (game.IsDiarrheaBonusActive && game.DiarrheaSpeedTimeLeft >= 1)
            ScheduleLocalNotification(Localization.Get("Notification_BoostEndedTitle"), Localization.Get("Notification_SpeedBoostEnded"), 0, 0, (int)game.DiarrheaSpeedTimeLeft);
        if (game.IsRainbowBonusActive && game.RainbowSpeedTimeLeft >= 1)
            ScheduleLocalNotification(Localization.Get("Notification_BoostEndedTitle"), Localization.Get("Notification_ProfitBoostEnded"), 0, 0, (int)game.RainbowSpeedTimeLeft);
    }

    public void ScheduleLocalNotifications(NotificationType type)
    {
        if (type == NotificationType.DailyRewards)
        {
            ScheduleLocalNotification(Pick(dailyTitles), Pick(dailyBodies), 23, 0, 0);
            return;
        }
        double time = GameController.Instance?.GetRequiredOfflineTimeToLevelUp() ?? double.PositiveInfinity;
        int? delay = LevelUpDelay(time, type == NotificationType.LevelUpExtra6, minimumSecondsToShowNotification);
        // Nothing earned means the level never comes: no level-up notification rather than a false one.
        if (delay is not int seconds) return;
        if (type == NotificationType.LevelUp) ScheduleLocalNotification(Pick(levelUpTitles), Pick(levelUpBodies), 0, 0, seconds);
        else ScheduleLocalNotification(Pick(otherTitles), Pick(otherBodies), 0, 0, seconds);
    }

    /// <summary>
    /// Seconds until a level-up notification (six hours later for the reminder): whole seconds of the time
    /// still needed, at least <paramref name="minimum"/>, at most the largest 32-bit count; none when the
    /// time is not finite. Worked in doubles, so a huge time cannot wrap round.
    /// </summary>
    public static int? LevelUpDelay(double requiredSeconds, bool sixHoursLater, int minimum)
    {
        if (!double.IsFinite(requiredSeconds)) return null;
        double seconds = Math.Truncate(requiredSeconds) + (sixHoursLater ? ExtraSeconds : 0);
        return (int)Math.Clamp(seconds, minimum, int.MaxValue);
    }

    public static void ScheduleLocalNotification(string title, string description, int hours, int minutes, int seconds)
    {
        var fireTime = Platform.Clock.LocalNow.AddSeconds(hours * 3600.0 + minutes * 60.0 + seconds);
        Log.Message(string.Format(CultureInfo.InvariantCulture, "Seconds: {0}, DateTime: {1} ", seconds, fireTime));
        Platform.Notifications.Schedule(new LocalNotification(title, description, "small", fireTime, ChannelId));
    }

    public static string GetRandomString(string[] array) => array[Rng.Range(0, array.Length)];

    public static void ClearNotifications() => Platform.Notifications.CancelAll();

    /// <summary>Every candidate is translated first, then one is picked.</summary>
    static string Pick(string[] terms)
    {
        var texts = new string[terms.Length];
        for (int i = 0; i < terms.Length; i++) texts[i] = Localization.Get(terms[i]);
        return GetRandomString(texts);
    }
}
