using ManureManor.Engine.Core;
using ManureManor.Engine.Services;

namespace ManureManor.Desktop;

/// <summary>What the desktop offers in place of the phone's services. Nothing is sent over a network.</summary>
static class DesktopServices
{
    public static ScreenShakeHaptics Shake { get; } = new();
    static JsonLinesAnalytics? analytics;

    public static void Install(HostOptions options)
    {
        Platform.Clock = new SystemDeviceClock();
        Platform.Haptics = Shake;
        Platform.Ads = new InstantRewardedAds();
        Platform.GameServices = new LocalGameServices(LocalGameServices.DefaultPath);
        if (!options.NoAnalytics)
        {
            analytics = new JsonLinesAnalytics(JsonLinesAnalytics.DefaultPath);
            Platform.EventAnalytics = analytics;
            Platform.ProgressionAnalytics = analytics;
        }
        Application.UrlOpener = UrlLauncher.Open;
    }

    public static void Shutdown() => analytics?.Dispose();
}
