using ManureManor.Engine.Core;
using ManureManor.Engine.Services;
using ManureManor.Game.Media;
using ManureManor.Game.Services;

namespace ManureManor.Game.Authoring.Scenes;

public static partial class GameScenes
{
    static partial void BuildSetupServices(Scene scene)
    {
        // The desktop has no ads network: our own honest sponsored break stands in, unless a test installed its own.
        if (Platform.Ads is InstantRewardedAds) Platform.Ads = new SponsoredBreakAds();
        new GameObject("LocalizationController").AddComponent<LocalizationController>();
        new GameObject("OptionsController").AddComponent<OptionsController>();
        new GameObject("AdsController").AddComponent<AdsController>();
    }
}
