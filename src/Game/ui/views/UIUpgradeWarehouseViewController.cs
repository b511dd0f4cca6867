/*
 * Compares the trucks' speed and capacity with those of the next warehouse level and buys levels
 * singly or in bulk. The view stores no warehouse of its own: each method fetches
 * WarehouseController.Instance afresh. Showing the view and pressing an upgrade button lead to
 * RefreshView, while a money change reaches only RefreshButtonUpgradeInteractable through the base
 * class. Plan serves both the bulk buttons' display and the purchase itself, so both follow the
 * same calculation.
 */
using ManureManor.Game.UI.FarmPanel;

namespace ManureManor.Game.UI.Views;

/// <summary>
/// The warehouse upgrade popup: truck speed and capacity with the next level's gain, and the price.
/// Listening to (through <see cref="UIUpgradeView"/>): GameControllerEvent.MoneyValueChanged.
/// </summary>
public sealed class UIUpgradeWarehouseViewController : UIUpgradeView
{
    public Label levelText = null!, upgradeLevelText = null!;
    /// <summary>What the trucks carry a second against what the plots send.</summary>
    public Label FlowText = null!;
    public UIUpgradeItem speedItem = null!, capacityItem = null!;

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
        // The capacity gain is worked out here by subtraction, unlike the speed gain, which the
        // controller returns directly. Values of 40 now and 50 for the next level give a gain of
        // 10.
        double nextCapacity = warehouse.GetSpecyficLevelBonus(WarehouseBonusType.Capacity, warehouse.Level + 1);
        capacityItem.SetBonusCount(capacity.ToGoodString(), (nextCapacity - capacity).ToGoodString(), nextCapacity > capacity);
        RefreshButtonUpgradeInteractable();
        // The refresh above returns early when there is no GameController, so writing the price
        // and flow line here fills them in that case too.
        upgradeLevelText.Text = warehouse.GetUpgradePrice().ToMoneyString();
        FlowText.Text = FlowLine();
    }

    public override void RefreshButtonUpgradeInteractable()
    {
        var warehouse = WarehouseController.Instance;
        var game = GameController.Instance;
        if (warehouse is null || game is null) return;
        // True when the next level raises speed or capacity; one of them is enough.
        bool adds = warehouse.GetNextLevelBonus(WarehouseBonusType.Speed, true) > 0
                    || warehouse.GetSpecyficLevelBonus(WarehouseBonusType.Capacity, warehouse.Level + 1) > warehouse.GetSpecyficLevelBonus(WarehouseBonusType.Capacity, 0);
        foreach (var b in BulkButtons) b.Show(Plan(b.Steps), game.Money, adds);
        // The single upgrade button depends on the price alone; the adds flag goes only to the
        // bulk buttons.
        upgradeBtn.Interactable = game.HasMoney(warehouse.GetUpgradePrice());
        upgradeLevelText.Text = warehouse.GetUpgradePrice().ToMoneyString();
        FlowText.Text = FlowLine();
    }

    /// <summary>What the trucks carry a second against what the plots send, in words.</summary>
    public static string FlowLine()
    {
        // The returned flag is dropped because this line shows both rates whether or not the
        // trucks are the limit.
        LiveRates.TrucksAreTheLimit(out double trucks, out double sent);
        return Localization.Format("UpgradeWarehouseView_Flow", trucks.ToRateString(), sent.ToRateString());
    }

    /// <summary>Several levels at once; the warehouse has no last level, so Max is what the money pays for.</summary>
    public static UpgradePlan Plan(int steps)
    {
        var warehouse = WarehouseController.Instance;
        var game = GameController.Instance;
        if (warehouse is null || game is null) return default;
        // int.MaxValue stands in for a last level, and the price method is handed over so that the
        // plan can look up prices itself.
        return UpgradePlan.For(warehouse.Level, int.MaxValue, steps, game.Money, warehouse.GetUpgradePrice);
    }

    public override void OnButtonUpgrade(int steps)
    {
        var warehouse = WarehouseController.Instance;
        var game = GameController.Instance;
        if (warehouse is null || game is null) return;
        // Planned again at the press, from the level and money of this moment rather than those
        // the button was last drawn with.
        var plan = Plan(steps);
        if (plan.Steps == 0 || !game.HasMoney(plan.TotalPrice)) return;
        // The step count is fixed before the first purchase, so a plan of 10 makes exactly ten
        // calls even though level and money change along the way.
        for (int i = 0; i < plan.Steps; i++) warehouse.UpgradeWarehouse();
        RefreshView();
    }

    public override void OnButtonUpgrade()
    {
        WarehouseController.Instance?.UpgradeWarehouse();
        RefreshView();
    }
}
