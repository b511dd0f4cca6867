/*
 * Install puts the desktop's implementations into the static Platform and Application slots; the
 * frame loop reads Shake and Notifications from here directly, and Shutdown disposes what Install
 * opened.
 */
using ManureManor.Engine.Core;
using ManureManor.Engine.Services;

namespace ManureManor.Desktop;

/// <summary>What the desktop offers in place of the phone's services. Nothing is sent over a network.</summary>
static class DesktopServices
{
    /// <summary>
    /// Also set as Platform.Haptics, so the loop draws the offset and edge glow of the very object
    /// the game calls.
    /// </summary>
    public static ScreenShakeHaptics Shake { get; } = new();
    static JsonLinesAnalytics? analytics;

    /// <summary>
    /// Never null: a default instance serves until Install replaces it.
    /// </summary>
    public static DesktopNotifications Notifications { get; private set; } = new();

    public static void Install(HostOptions options)
    {
        Platform.Clock = new SystemDeviceClock();
        Platform.Haptics = Shake;
        Platform.Ads = new InstantRewardedAds();
        Platform.GameServices = new LocalGameServices(LocalGameServices.DefaultPath);
        // A positive value caps the wait: with 10, a notification set an hour ahead falls due
        // after ten seconds.
        Notifications = new DesktopNotifications(options.NotificationsDueIn);
        Platform.Notifications = Notifications;
        if (!options.NoAnalytics)
        {
            analytics = new JsonLinesAnalytics(JsonLinesAnalytics.DefaultPath);
            Platform.EventAnalytics = analytics;
            Platform.ProgressionAnalytics = analytics;
        }
        Application.UrlOpener = UrlLauncher.Open;
        Application.FolderOpener = UrlLauncher.OpenFolder;
        Platform.Clipboard = new RaylibClipboard();
        Platform.FileDrops = new RaylibFileDrops();
        // Logs and placements name this build, not a phone platform.
        ManureManor.Game.GameEntry.RunAsDesktop();
    }

    public static void Shutdown()
    {
        // Null when analytics were turned off in the options.
        analytics?.Dispose();
        Notifications.Dispose();
    }
}
