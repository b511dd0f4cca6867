using ManureManor.Engine.Core;
using ManureManor.Engine.UI;
using ManureManor.Game.Data;
using ManureManor.Game.Economy;
using ManureManor.Game.Foundation;
using ManureManor.Game.Foundation.Events;
using ManureManor.Game.Media;
using ManureManor.Game.Services;
using ManureManor.Game.UI.FarmPanel;
using ManureManor.Game.UI.Framework;

namespace ManureManor.Game.UI.Views;

/// <summary>
/// The farm upgrade popup: the plot's slots, speed and production with the next level's gain, the upgrade
/// for money and, at max level, the reset after a rewarded ad.
/// Listening to: GameControllerEvent.MoneyValueChanged (from creation to destruction).
/// </summary>
public sealed class UIUpgradeFarmViewController : BaseView
{
    public Label titleText = null!, levelText = null!, upgradePriceText = null!;
    public Button upgradeBtn = null!, resetBtn = null!;
    public Button CloseButton = null!;
    public UIUpgradeItem slotsItem = null!, speedItem = null!, productionItem = null!;
    public GameObject? specialRibbon;
    public Image[] stars = [];
    /// <summary>×1 (around <see cref="upgradeBtn"/>), ×10 and Max.</summary>
    public UIBulkUpgradeButton[] BulkButtons = [];
    Farm? farm;

    public Farm? Farm => farm;

    readonly ListenerSet listeners = new();

    protected override void Awake()
    {
        base.Awake();
        foreach (var bulk in BulkButtons)
        {
            var b = bulk;
            if (b.Button == upgradeBtn) continue;
            b.Button.OnClick.AddListener(() => OnButtonUpgrade(b.Steps));
        }
        listeners.Add(GameControllerEvent.MoneyValueChanged, OnMoneyValueChanged);
        upgradeBtn.OnClick.AddListener(OnButtonUpgrade);
        resetBtn.OnClick.AddListener(OnButtonReset);
        CloseButton.OnClick.AddListener(OnButtonClose);
    }

    protected override void OnEnable() => listeners.RegisterAll();
    protected override void OnDestroy() => listeners.UnregisterAll();

    void OnMoneyValueChanged() => RefreshButtonUpgradeInteractable();

    public void Set(Farm farm)
    {
        this.farm = farm;
        // An unwatched break leaves the reset button off; opening the view for a plot gives it back.
        resetBtn.Interactable = true;
        RefreshView();
    }

    public void RefreshView()
    {
        var farms = FarmsController.Instance;
        if (farm is null || farms is null) return;
        var animal = farm.AnimalData;
        titleText.Text = animal is not null ? LocalizationController.LocalizedAnimalName(animal.AnimalName) : "";
        levelText.Text = Localization.Get("Global_Level") + " " + farm.Level;

        if (animal is not null) slotsItem.icon.Sprite = AnimalIcons.Get(animal);
        string slots = string.Format("{0}/{1}", ((double)farm.AnimalsCount).ToGoodString(), farms.GetCurrentLevelBonus(farm, FarmBonusType.Slots).ToGoodString());
        string speed = farms.GetCurrentLevelBonus(farm, FarmBonusType.Speed).ToPercentString(false);
        string production = farms.GetCurrentLevelBonus(farm, FarmBonusType.Production).ToGoodString();
        if (farms.HasMaxLevel(farm))
        {
            // No next level: the gain line says so rather than promise an upgrade that does not exist.
            string max = Localization.Get("Global_Max");
            slotsItem.SetMaxCount(slots, max);
            speedItem.SetMaxCount(speed, max);
            productionItem.SetMaxCount(production, max);
        }
        else
        {
            double slotsGain = farms.GetNextLevelBonus(farm, FarmBonusType.Slots, true);
            double speedGain = farms.GetNextLevelBonus(farm, FarmBonusType.Speed, true);
            double productionGain = farms.GetNextLevelBonus(farm, FarmBonusType.Production, true);
            slotsItem.SetBonusCount(slots, slotsGain.ToGoodString(), slotsGain > 0);
            speedItem.SetBonusCount(speed, speedGain.ToPercentString(false), speedGain > 0);
            productionItem.SetBonusCount(production, productionGain.ToGoodString(), productionGain > 0);
        }
        specialRibbon?.SetActive(animal is { IsSpecialAnimal: true });
        RefreshButtonUpgradeInteractable();
        upgradeBtn.GameObject.SetActive(!farms.HasMaxLevel(farm));
        foreach (var b in BulkButtons) b.GameObject.SetActive(!farms.HasMaxLevel(farm));
        resetBtn.GameObject.SetActive(farms.HasMaxLevel(farm) && !farms.HasMaxResetLevel(farm));
        UIStars.Refresh(stars, farm.ResetLevel);
    }

    public void RefreshButtonUpgradeInteractable()
    {
        var farms = FarmsController.Instance;
        var game = GameController.Instance;
        if (farm is null || farms is null || game is null) return;
        bool adds = farms.GetNextLevelBonus(farm, FarmBonusType.Slots, true) > 0
                    || farms.GetNextLevelBonus(farm, FarmBonusType.Speed, true) > 0
                    || farms.GetNextLevelBonus(farm, FarmBonusType.Production, true) > 0;
        foreach (var b in BulkButtons) b.Show(Plan(b.Steps), game.Money, adds);
        double price = farms.GetUpgradePrice(farm);
        upgradeBtn.Interactable = game.HasMoney(price);
        upgradePriceText.Text = price.ToMoneyString();
    }

    /// <summary>Several levels at once, as many as asked for (or the money pays for), never past the plot's last level.</summary>
    public UpgradePlan Plan(int steps)
    {
        var farms = FarmsController.Instance;
        var game = GameController.Instance;
        if (farm?.Data is not { } data || farms is null || game is null) return default;
        var shown = farm;
        return UpgradePlan.For(shown.Level, data.MaxLevel, steps, game.Money, level => farms.GetUpgradePrice(shown, level));
    }

    public void OnButtonClose() => Hide();

    public void OnButtonUpgrade()
    {
        if (farm is null) return;
        FarmsController.Instance?.UpgradeFarm(farm);
        RefreshView();
    }

    /// <summary>Buys the planned levels one by one, each at its own price, as that many single presses would.</summary>
    public void OnButtonUpgrade(int steps)
    {
        var farms = FarmsController.Instance;
        var game = GameController.Instance;
        if (farm is null || farms is null || game is null) return;
        var plan = Plan(steps);
        if (plan.Steps == 0 || !game.HasMoney(plan.TotalPrice)) return;
        for (int i = 0; i < plan.Steps && !farms.HasMaxLevel(farm); i++) farms.UpgradeFarm(farm);
        RefreshView();
    }

    public void OnButtonReset()
    {
        var farms = FarmsController.Instance;
        if (farm is null || farms is null) return;
        if (farms.IsFarmFullOfAnimals(farm))
        {
            var target = farm;
            AdsController.Instance?.ShowLoadedRewardAd(resetBtn, () =>
            {
                farms.ResetFarm(target);
                farms.AddAnimal(target);
                AnalyticsUtil.SendAllAnalyticsAdWatchedEvent(AnalyticsAdsEventType.ResetFarm);
                RefreshView();
            });
        }
        else UIToastViewController.Instance?.ShowInfo(Localization.Get("UpgradeFarmView_Toast"));
    }
}
