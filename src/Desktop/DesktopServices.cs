using ManureManor.Engine;

namespace ManureManor.Desktop;

/// <summary>What the desktop offers in place of the phone's services.</summary>
static class DesktopServices
{
    public static void Install()
    {
        Services.Clock = new SystemDeviceClock();
        Services.Haptics = new NullHaptics();
        Services.Ads = new InstantRewardedAds();
        Application.UrlOpener = UrlLauncher.Open;
    }
}
