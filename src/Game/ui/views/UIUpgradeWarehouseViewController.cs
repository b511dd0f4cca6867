using ManureManor.Engine.UI;
using ManureManor.Game.Data;
using ManureManor.Game.Economy;
using ManureManor.Game.Foundation;
using ManureManor.Game.Foundation.Events;
using ManureManor.Game.Media;
using ManureManor.Game.UI.FarmPanel;
using ManureManor.Game.UI.Framework;

namespace ManureManor.Game.UI.Views;

/// <summary>
/// The warehouse upgrade popup: truck speed and capacity with the next level's gain, and the price.
/// Listening to: GameControllerEvent.MoneyValueChanged (from creation to destruction).
/// </summary>
public sealed class UIUpgradeWarehouseViewController : BaseView
{
    public Label levelText = null!, upgradeLevelText = null!;
    public Button upgradeBtn = null!;
    public Button CloseButton = null!;
    public UIUpgradeItem speedItem = null!, capacityItem = null!;
    /// <summary>×1 (around <see cref="upgradeBtn"/>), ×10 and Max.</summary>
    public UIBulkUpgradeButton[] BulkButtons = [];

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
        CloseButton.OnClick.AddListener(OnButtonClose);
    }

    protected override void OnEnable() => listeners.RegisterAll();
    protected override void OnDestroy() => listeners.UnregisterAll();

    void OnMoneyValueChanged() => RefreshButtonUpgradeInteractable();

    public override void OnShow() => RefreshView();

    public void RefreshView()
    {
        var warehouse = WarehouseController.Instance;
        if (warehouse is null) return;
        levelText.Text = Localization.Get("Global_Level") + " " + warehouse.Level;
        double speedGain = warehouse.GetNextLevelBonus(WarehouseBonusType.Speed, true);
        speedItem.SetBonusCount(
            warehouse.GetCurrentLevelBonus(WarehouseBonusType.Speed).ToPercentString(false), speedGain.ToPercentString(false), speedGain > 0);
        double capacity = warehouse.GetSpecyficLevelBonus(WarehouseBonusType.Capacity, 0);
        double nextCapacity = warehouse.GetSpecyficLevelBonus(WarehouseBonusType.Capacity, warehouse.Level + 1);
        capacityItem.SetBonusCount(capacity.ToGoodString(), (nextCapacity - capacity).ToGoodString(), nextCapacity > capacity);
        RefreshButtonUpgradeInteractable();
        upgradeLevelText.Text = warehouse.GetUpgradePrice().ToMoneyString();
    }

    public void RefreshButtonUpgradeInteractable()
    {
        var warehouse = WarehouseController.Instance;
        var game = GameController.Instance;
        if (warehouse is null || game is null) return;
        bool adds = warehouse.GetNextLevelBonus(WarehouseBonusType.Speed, true) > 0
                    || warehouse.GetSpecyficLevelBonus(WarehouseBonusType.Capacity, warehouse.Level + 1) > warehouse.GetSpecyficLevelBonus(WarehouseBonusType.Capacity, 0);
        foreach (var b in BulkButtons) b.Show(Plan(b.Steps), game.Money, adds);
        upgradeBtn.Interactable = game.HasMoney(warehouse.GetUpgradePrice());
        upgradeLevelText.Text = warehouse.GetUpgradePrice().ToMoneyString();
    }

    /// <summary>Several levels at once; the warehouse has no last level, so Max is what the money pays for.</summary>
    public static UpgradePlan Plan(int steps)
    {
        var warehouse = WarehouseController.Instance;
        var game = GameController.Instance;
        if (warehouse is null || game is null) return default;
        return UpgradePlan.For(warehouse.Level, int.MaxValue, steps, game.Money, warehouse.GetUpgradePrice);
    }

    /// <summary>Buys the planned levels one by one, each at its own price.</summary>
    public void OnButtonUpgrade(int steps)
    {
        var warehouse = WarehouseController.Instance;
        var game = GameController.Instance;
        if (warehouse is null || game is null) return;
        var plan = Plan(steps);
        if (plan.Steps == 0 || !game.HasMoney(plan.TotalPrice)) return;
        for (int i = 0; i < plan.Steps; i++) warehouse.UpgradeWarehouse();
        RefreshView();
    }

    public void OnButtonClose() => Hide();

    public void OnButtonUpgrade()
    {
        WarehouseController.Instance?.UpgradeWarehouse();
        RefreshView();
    }
}
