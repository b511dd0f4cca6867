/*
 * Shows one plot's bonuses beside the next level's gains and turns button presses into calls on
 * FarmsController. Set has to come first, because it stores the plot that the refresh and button
 * methods need; without one they return early. RefreshView redraws the whole popup, while
 * RefreshButtonUpgradeInteractable, which the base class also runs on money changes, touches only
 * the upgrade buttons and the price. Upgrades and a finished reset end in RefreshView, so the
 * texts are read anew from the plot.
 */
using ManureManor.Game.Services;
using ManureManor.Game.UI.FarmPanel;

namespace ManureManor.Game.UI.Views;

/// <summary>
/// The farm upgrade popup: the plot's slots, speed and production with the next level's gain, the upgrade
/// for money and, at max level, the reset after a rewarded ad.
/// Listening to (through <see cref="UIUpgradeView"/>): GameControllerEvent.MoneyValueChanged.
/// </summary>
public sealed class UIUpgradeFarmViewController : UIUpgradeView
{
    public Label titleText = null!, levelText = null!, upgradePriceText = null!;
    public Label TrucksLimitText = null!;
    public Button resetBtn = null!;
    public UIUpgradeItem slotsItem = null!, speedItem = null!, productionItem = null!;
    public GameObject? specialRibbon;
    public Image[] stars = [];
    /// <summary>
    /// Null until Set has run, which a money change can precede.
    /// </summary>
    Farm? farm;

    public Farm? Farm => farm;

    /// <summary>
    /// The base call wires the upgrade, bulk and close buttons and the money listener, which leaves
    /// just the reset button to wire here.
    /// </summary>
    protected override void Awake()
    {
        base.Awake();
        resetBtn.OnClick.AddListener(OnButtonReset);
    }

    /// <summary>
    /// Fills the popup for this plot but does not show it; that is left to the caller.
    /// </summary>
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

        // Without animal data the icon keeps its previous sprite, whereas the title above is
        // emptied.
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
            // A gain of zero still gets its text, but passes false as the last argument of
            // SetBonusCount.
            double slotsGain = farms.GetNextLevelBonus(farm, FarmBonusType.Slots, true);
            double speedGain = farms.GetNextLevelBonus(farm, FarmBonusType.Speed, true);
            double productionGain = farms.GetNextLevelBonus(farm, FarmBonusType.Production, true);
            slotsItem.SetBonusCount(slots, slotsGain.ToGoodString(), slotsGain > 0);
            speedItem.SetBonusCount(speed, speedGain.ToPercentString(false), speedGain > 0);
            productionItem.SetBonusCount(production, productionGain.ToGoodString(), productionGain > 0);
        }
        // The pattern is false for null too, so a plot without animal data hides the ribbon.
        specialRibbon?.SetActive(animal is { IsSpecialAnimal: true });
        RefreshButtonUpgradeInteractable();
        upgradeBtn.GameObject.SetActive(!farms.HasMaxLevel(farm));
        foreach (var b in BulkButtons) b.GameObject.SetActive(!farms.HasMaxLevel(farm));
        // Reset takes the place of the upgrade buttons at max level, and only while reset levels
        // remain; with both at their maximum, neither kind of button is shown.
        resetBtn.GameObject.SetActive(farms.HasMaxLevel(farm) && !farms.HasMaxResetLevel(farm));
        UIStars.Refresh(stars, farm.ResetLevel);
        // The two rates are put into words only when the trucks are the limit; otherwise the label
        // is hidden and keeps its old text.
        bool limit = LiveRates.TrucksAreTheLimit(out double trucks, out double sent);
        TrucksLimitText.GameObject.SetActive(limit);
        if (limit) TrucksLimitText.Text = Localization.Format("UpgradeFarmView_TrucksLimit", trucks.ToRateString(), sent.ToRateString());
    }

    public override void RefreshButtonUpgradeInteractable()
    {
        var farms = FarmsController.Instance;
        var game = GameController.Instance;
        if (farm is null || farms is null || game is null) return;
        // One positive gain among the three is enough, for example more slots with speed and
        // production unchanged.
        bool adds = farms.GetNextLevelBonus(farm, FarmBonusType.Slots, true) > 0
                    || farms.GetNextLevelBonus(farm, FarmBonusType.Speed, true) > 0
                    || farms.GetNextLevelBonus(farm, FarmBonusType.Production, true) > 0;
        // Each bulk button gets a plan for its own step count, recomputed here because the money
        // decides what a plan can hold.
        foreach (var b in BulkButtons) b.Show(Plan(b.Steps), game.Money, adds);
        double price = farms.GetUpgradePrice(farm);
        upgradeBtn.Interactable = game.HasMoney(price);
        upgradePriceText.Text = price.ToMoneyString();
    }

    /// <summary>Several levels at once, as many as asked for (or the money pays for), never past the plot's last level.</summary>
    public UpgradePlan Plan(int steps) => farm is not null && FarmsController.Instance is { } farms ? farms.PlanUpgrade(farm, steps) : default;

    /// <summary>
    /// Refreshes whether or not the upgrade went through, since the result of UpgradeFarm is not
    /// looked at.
    /// </summary>
    public override void OnButtonUpgrade()
    {
        if (farm is null) return;
        FarmsController.Instance?.UpgradeFarm(farm);
        RefreshView();
    }

    public override void OnButtonUpgrade(int steps)
    {
        // Comparing with true covers both a refused purchase and a missing controller, whose
        // result is null; either way the view stays as it is.
        if (farm is null || FarmsController.Instance?.UpgradeFarmBy(farm, steps) != true) return;
        RefreshView();
    }

    public void OnButtonReset()
    {
        var farms = FarmsController.Instance;
        if (farm is null || farms is null) return;
        // A reset is offered only for a plot full of animals; otherwise a toast appears and no ad
        // is requested.
        if (farms.IsFarmFullOfAnimals(farm))
        {
            // The callback runs later, when Set may have pointed the popup at another plot. The
            // local copy keeps the reset on the plot the button was pressed for, while RefreshView
            // redraws whichever plot is current by then.
            var target = farm;
            AdsController.Instance?.ShowLoadedRewardAd(resetBtn, () =>
            {
                farms.ResetFarm(target);
                // Runs after the reset, so the animal joins the plot as the reset left it.
                farms.AddAnimal(target);
                AnalyticsUtil.SendAllAnalyticsAdWatchedEvent(AnalyticsAdsEventType.ResetFarm);
                RefreshView();
            });
        }
        else UIToastViewController.Instance?.ShowInfo(Localization.Get("UpgradeFarmView_Toast"));
    }
}
