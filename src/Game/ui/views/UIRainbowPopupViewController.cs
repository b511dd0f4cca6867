/*
 * Fills in what UIBoostPopupView leaves open for the rainbow boost: its ad event type,
 * free-first-time test, bonus text and start.
 */
using ManureManor.Game.Services;

namespace ManureManor.Game.UI.Views;

/// <summary>The profit-boost popup.</summary>
public sealed class UIRainbowPopupViewController : UIBoostPopupView
{
    protected override AnalyticsAdsEventType AdEventType => AnalyticsAdsEventType.RainbowPoop;

    protected override bool IsFreeFirstTime(GameController game) => game.IsFreeFirstTimeRainbow;

    protected override string BonusText(GameController game)
    {
        // Seconds to minutes; halves round away from zero, so 150 s is 2.5 and shows as 3.
        float minutes = game.GameSettingsData.RainbowTime / 60f;
        return "<sprite=4>" + Localization.Format("RainbowPopupView_AdBonus",
            Math.Round(minutes, MidpointRounding.AwayFromZero).ToString("0"));
    }

    protected override void StartBoost(GameController game) => game.SetRainbowTime(game.GameSettingsData.RainbowBonusMultiplier);
}
