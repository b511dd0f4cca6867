namespace ManureManor.Engine.Services;

/// <summary>
/// The outside services the game talks to. Each starts as a harmless stand-in; the host installs the
/// platform's own and tests put fakes in (and <see cref="Reset"/> afterwards).
/// </summary>
public static class Platform
{
    public static IRewardedAdsService Ads { get; set; } = new NullRewardedAds();
    public static IEventAnalytics EventAnalytics { get; set; } = new NullEventAnalytics();
    public static IProgressionAnalytics ProgressionAnalytics { get; set; } = new NullProgressionAnalytics();
    public static ISocialSdk SocialSdk { get; set; } = new NullSocialSdk();
    public static IGameServices GameServices { get; set; } = new NullGameServices();
    public static ILocalNotifications Notifications { get; set; } = new NullLocalNotifications();
    public static IHaptics Haptics { get; set; } = new NullHaptics();
    public static ILocalizationService Localization { get; set; } = new NullLocalization();
    public static IDeviceClock Clock { get; set; } = new SystemDeviceClock();
    public static IClipboard Clipboard { get; set; } = new MemoryClipboard();
    public static IFileDrops FileDrops { get; set; } = new QueuedFileDrops();

    /// <summary>Back to the stand-ins.</summary>
    public static void Reset()
    {
        Ads = new NullRewardedAds();
        EventAnalytics = new NullEventAnalytics();
        ProgressionAnalytics = new NullProgressionAnalytics();
        SocialSdk = new NullSocialSdk();
        GameServices = new NullGameServices();
        Notifications = new NullLocalNotifications();
        Haptics = new NullHaptics();
        Localization = new NullLocalization();
        Clock = new SystemDeviceClock();
        Clipboard = new MemoryClipboard();
        FileDrops = new QueuedFileDrops();
    }
}
