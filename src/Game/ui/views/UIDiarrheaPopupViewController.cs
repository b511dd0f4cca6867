/*
 * Supplies what the shared boost popup leaves to its subclasses; the boost itself starts through
 * GameController.SetDiarrheaTime, with the ad multiplier read from the game settings at that
 * moment.
 */
using ManureManor.Game.Services;

namespace ManureManor.Game.UI.Views;

/// <summary>The speed-boost popup.</summary>
public sealed class UIDiarrheaPopupViewController : UIBoostPopupView
{
    protected override AnalyticsAdsEventType AdEventType => AnalyticsAdsEventType.DiarrheaView;

    protected override bool IsFreeFirstTime(GameController game) => game.IsFreeFirstTimeDiarrhea;

    protected override string BonusText(GameController game) => Localization.Get("Global_Free");

    protected override void StartBoost(GameController game) => game.SetDiarrheaTime(game.GameSettingsData.DiarrheaAdBonusMultiplier);
}
