using ManureManor.Game.Services;
using ManureManor.Game.UI.Bars;

namespace ManureManor.Game.UI.Views;

/// <summary>The level-up popup: takes the next level and pays its reward, free or multiplied by an ad.</summary>
public sealed class UILevelUpViewController : UIMoneyPopupView
{
    protected override AnalyticsAdsEventType AdEventType => AnalyticsAdsEventType.LevelUp;

    protected override int AdMultiplier(GameController game) => game.GameSettingsData.LevelUpAdBonusMultiplier;

    protected override double Reward(GameController game, int multiplier) => game.GetMoneyRewardForLevelUp(multiplier);

    // The back key too levels up and pays the free amount.
    protected override void Pay(double amount)
    {
        GameController.Instance?.AddLevel(1);
        UIFlyingMoneyViewController.Instance?.AddMoneyWithTween(amount, false, 10, MoneySource.LevelUp);
    }

    // No caller: the ad button is wired to PayExtraAfterAd in the base; kept as this popup's named handler.
    public void OnButtonBonusExtra() => PayExtraAfterAd();
}
