using ManureManor.Engine.Core;
using ManureManor.Engine.Services;

namespace ManureManor.Desktop;

/// <summary>What the desktop offers in place of the phone's services.</summary>
static class DesktopServices
{
    public static void Install()
    {
        Platform.Clock = new SystemDeviceClock();
        Platform.Haptics = new NullHaptics();
        Platform.Ads = new InstantRewardedAds();
        Application.UrlOpener = UrlLauncher.Open;
        // Logs and placements name this build, not a phone platform.
        ManureManor.Game.GameEntry.RunAsDesktop();
    }
}
