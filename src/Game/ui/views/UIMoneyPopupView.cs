using ManureManor.Game.Services;

namespace ManureManor.Game.UI.Views;

/// <summary>
/// What the money popups share: a free amount, or a multiple of it for a rewarded ad, paid as flying coins.
/// The amounts are fixed when the popup opens, so the player gets what was shown; Back pays the free amount.
/// </summary>
public abstract class UIMoneyPopupView : BaseView
{
    public Label MoneyBonusText = null!, MoneyBonusTextExtra = null!, RibbonText = null!;
    public Button AdButton = null!, FreeButton = null!;
    double savedMoney, savedMoneyExtra;

    public double SavedMoney => savedMoney;
    public double SavedMoneyExtra => savedMoneyExtra;

    protected abstract int AdMultiplier(GameController game);
    protected abstract double Reward(GameController game, int multiplier);
    protected abstract AnalyticsAdsEventType AdEventType { get; }
    protected abstract void Pay(double amount);

    protected override void Awake()
    {
        base.Awake();
        FreeButton.OnClick.AddListener(OnButtonBonus);
        AdButton.OnClick.AddListener(PayExtraAfterAd);
    }

    public override void OnShow()
    {
        var game = GameController.Instance;
        if (game is null) return;
        int multiplier = AdMultiplier(game);
        savedMoney = Reward(game, 1);
        savedMoneyExtra = Reward(game, multiplier);
        MoneyBonusText.Text = savedMoney.ToMoneyString(false);
        MoneyBonusTextExtra.Text = savedMoneyExtra.ToMoneyString(true);
        RibbonText.Text = "X" + multiplier;
        AdButton.Interactable = true;
    }

    public void OnButtonBonus()
    {
        Pay(savedMoney);
        Hide();
    }

    protected void PayExtraAfterAd()
    {
        AdsController.Instance?.ShowLoadedRewardAd(AdButton, () =>
        {
            Pay(savedMoneyExtra);
            Hide();
            AnalyticsUtil.SendAllAnalyticsAdWatchedEvent(AdEventType);
        });
    }

    public override void OnHideWithEscape() => Pay(savedMoney);
}
