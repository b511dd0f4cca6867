using ManureManor.Engine;
using ManureManor.Game.Ads;
using ManureManor.Game.Media;

namespace ManureManor.Game.Content;

public static partial class GameScenes
{
    static partial void BuildSetupServices(Scene scene)
    {
        // The desktop has no ads network: our own honest sponsored break stands in, unless a test installed its own.
        if (Services.Ads is InstantRewardedAds) Services.Ads = new SponsoredBreakAds();
        new GameObject("LocalizationController").AddComponent<LocalizationController>();
        new GameObject("OptionsController").AddComponent<OptionsController>();
        new GameObject("AdsController").AddComponent<AdsController>();
    }
}
