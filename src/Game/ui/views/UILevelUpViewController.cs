using ManureManor.Engine.UI;
using ManureManor.Game.Economy;
using ManureManor.Game.Foundation;
using ManureManor.Game.Services;
using ManureManor.Game.UI.Bars;
using ManureManor.Game.UI.Framework;

namespace ManureManor.Game.UI.Views;

/// <summary>
/// The level-up popup: takes the next level and pays its reward as flying coins, free or multiplied by an ad.
/// The amounts are fixed when the popup opens, so the player gets what was shown.
/// </summary>
public sealed class UILevelUpViewController : BaseView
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
        adButton.OnClick.AddListener(OnButtonBonusExtra);
    }

    public override void OnShow()
    {
        var game = GameController.Instance;
        if (game is null) return;
        int multiplier = game.GameSettingsData.LevelUpAdBonusMultiplier;
        savedMoney = game.GetMoneyRewardForLevelUp(1);
        savedMoneyExtra = game.GetMoneyRewardForLevelUp(multiplier);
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

    public void OnButtonBonusExtra()
    {
        AdsController.Instance?.ShowLoadedRewardAd(adButton, () =>
        {
            Pay(savedMoneyExtra);
            Hide();
            AnalyticsUtil.SendAllAnalyticsAdWatchedEvent(AnalyticsAdsEventType.LevelUp);
        });
    }

    // The back key still levels up and pays the free amount.
    public override void OnHideWithEscape() => Pay(savedMoney);

    static void Pay(double amount)
    {
        GameController.Instance?.AddLevel(1);
        UIFlyingMoneyViewController.Instance?.AddMoneyWithTween(amount, false, 10);
    }
}
