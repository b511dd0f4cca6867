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
    public Button upgradeBtn = null!, closeButton = null!;
    public UIUpgradeItem speedItem = null!, capacityItem = null!;

    readonly ListenerSet listeners = new();

    protected override void Awake()
    {
        base.Awake();
        listeners.Add(GameControllerEvent.MoneyValueChanged, OnMoneyValueChanged);
        upgradeBtn.OnClick.AddListener(OnButtonUpgrade);
        closeButton.OnClick.AddListener(OnButtonClose);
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
        speedItem.SetBonusCount(
            warehouse.GetCurrentLevelBonus(WarehouseBonusType.Speed).ToPercentString(false),
            warehouse.GetNextLevelBonus(WarehouseBonusType.Speed, true).ToPercentString(false));
        double capacity = warehouse.GetSpecyficLevelBonus(WarehouseBonusType.Capacity, 0);
        double nextCapacity = warehouse.GetSpecyficLevelBonus(WarehouseBonusType.Capacity, warehouse.Level + 1);
        capacityItem.SetBonusCount(capacity.ToGoodString(), (nextCapacity - capacity).ToGoodString());
        RefreshButtonUpgradeInteractable();
        upgradeLevelText.Text = warehouse.GetUpgradePrice().ToMoneyString();
    }

    public void RefreshButtonUpgradeInteractable()
    {
        var warehouse = WarehouseController.Instance;
        var game = GameController.Instance;
        if (warehouse is null || game is null) return;
        upgradeBtn.Interactable = game.HasMoney(warehouse.GetUpgradePrice());
    }

    public void OnButtonClose() => Hide();

    public void OnButtonUpgrade()
    {
        WarehouseController.Instance?.UpgradeWarehouse();
        RefreshView();
    }
}
