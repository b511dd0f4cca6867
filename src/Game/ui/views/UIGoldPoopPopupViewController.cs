using ManureManor.Game.Services;
using ManureManor.Game.UI.Bars;

namespace ManureManor.Game.UI.Views;

/// <summary>The golden poop's reward: a free amount, or five times as much for a rewarded ad.</summary>
public sealed class UIGoldPoopPopupViewController : UIMoneyPopupView
{
    protected override AnalyticsAdsEventType AdEventType => AnalyticsAdsEventType.GoldPoop;

    protected override int AdMultiplier(GameController game) => game.GameSettingsData.GoldenPoopAdBonusMultiplier;

    protected override double Reward(GameController game, int multiplier) => game.GetGoldenPoopRewardMoney(multiplier);

    protected override void Pay(double amount) => UIFlyingMoneyViewController.Instance?.AddMoneyWithTween(amount, true, 10, MoneySource.GoldenPoop);

    // No caller: the ad button is wired to PayExtraAfterAd in the base; kept as this popup's named handler.
    public void OnButtonExtraBonus() => PayExtraAfterAd();
}
