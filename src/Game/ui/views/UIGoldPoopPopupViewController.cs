using ManureManor.Engine.UI;
using ManureManor.Game.Economy;
using ManureManor.Game.Foundation;
using ManureManor.Game.Services;
using ManureManor.Game.UI.Bars;
using ManureManor.Game.UI.Framework;

namespace ManureManor.Game.UI.Views;

/// <summary>
/// The golden poop's reward: a free amount, or five times as much for a rewarded ad, paid as flying coins.
/// The amounts are fixed when the popup opens, so the player gets what was shown.
/// </summary>
public sealed class UIGoldPoopPopupViewController : BaseView
{
    public Label moneyBonusText = null!, moneyBonusTextExtra = null!, ribbonText = null!;
    public Button adButton = null!, freeButton = null!;
    double savedMoney, savedMoneyExtra;

    public double SavedMoney => savedMoney;
    public double SavedMoneyExtra => savedMoneyExtra;

    protected override void Awake()
    {
        base.Awake();
        freeButton.OnClick.AddListener(OnButtonBonus);
        adButton.OnClick.AddListener(OnButtonExtraBonus);
    }

    public override void OnShow()
    {
        var game = GameController.Instance;
        if (game is null) return;
        int multiplier = game.GameSettingsData.GoldenPoopAdBonusMultiplier;
        savedMoney = game.GetGoldenPoopRewardMoney(1);
        savedMoneyExtra = game.GetGoldenPoopRewardMoney(multiplier);
        moneyBonusText.Text = savedMoney.ToMoneyString(false);
        moneyBonusTextExtra.Text = savedMoneyExtra.ToMoneyString(true);
        ribbonText.Text = "X" + multiplier;
        adButton.Interactable = true;
    }

    public void OnButtonBonus()
    {
        Pay(savedMoney);
        Hide();
    }

    public void OnButtonExtraBonus()
    {
        AdsController.Instance?.ShowLoadedRewardAd(adButton, () =>
        {
            Pay(savedMoneyExtra);
            Hide();
            AnalyticsUtil.SendAllAnalyticsAdWatchedEvent(AnalyticsAdsEventType.GoldPoop);
        });
    }

    // The back key still pays the free amount.
    public override void OnHideWithEscape() => Pay(savedMoney);

    static void Pay(double amount) => UIFlyingMoneyViewController.Instance?.AddMoneyWithTween(amount, true, 10);
}
