using ManureManor.Game.UI.Bars;
using ManureManor.Game.UI.Views;

namespace ManureManor.Tests.Ui;

/// <summary>A new game played through the interface only: presses on controls and taps on the map (the tutorial already played, so the player presses the first plate).</summary>
public class CoreLoopPlayTests : UiFixture
{
    [Fact]
    public void NewGameGiftAnimalEarnUpgradeBuySecondPlotUpgradeWarehouse()
    {
        BootWithTutorialDone();
        var first = Panel(0);
        var farm = first.FarmComponent.Farm;
        Assert.True(first.unlockedContainer.ActiveSelf);
        Assert.Equal(0, farm.AnimalsCount);

        // The plate slides in; pressing it calls the gift car.
        StepUntil(() => first.spawnButton.GameObject.ActiveSelf && first.spawnButton.Interactable, 2, "the plate offered");
        Seconds(0.6f);
        Click(first.spawnButton);
        var car = first.FarmComponent.CarWithAnimal;
        StepUntil(() => car.Interactable, 3, "the gift car arrived");

        // Tapping the car unwraps the gift and announces the animal; OK lets it jump onto the plot.
        TapWorld(car.Transform.Position);
        var announce = View<UINewAnimalView>();
        StepUntil(() => announce.IsVisible(), 1, "the new-animal view");
        Assert.Same(announce, Views.CurrentView);
        StepUntil(() => announce.OkButton.GameObject.ActiveInHierarchy, 4, "the OK button of the reveal");
        Seconds(0.6f);
        Click(announce.OkButton);
        Assert.False(announce.IsVisible());
        StepUntil(() => farm.AnimalsCount == 1, 2, "the gift animal counted on the plot");
        // The panel catches up when the car has driven off.
        StepUntil(() => first.slotsText.Text == "1/1", 3, "the panel showing 1/1");

        // The animal earns; the first upgrade becomes affordable and the arrow says so.
        double upgradePrice = Farms.GetUpgradePrice(farm);
        StepUntil(() => Game.Money >= upgradePrice, 120, "money for the first upgrade");
        Frames(2);
        Assert.True(first.upgradeArrow.ActiveSelf);
        Click(first.upgradeButton);
        var upgradeView = View<UIUpgradeFarmViewController>();
        Assert.True(upgradeView.IsVisible());
        Assert.True(upgradeView.upgradeBtn.Interactable);
        Click(upgradeView.upgradeBtn);
        Assert.Equal(2, farm.Level);
        Assert.Contains("Level 2", upgradeView.levelText.Text);
        Click(upgradeView.CloseButton);
        Assert.False(upgradeView.IsVisible());

        // A slot opened: the next car comes by plate, and after it the panel shows 2/2.
        StepUntil(() => first.spawnButton.Interactable && first.spawnButton.GameObject.ActiveSelf, 3, "the plate for the second animal");
        Seconds(0.6f);
        Click(first.spawnButton);
        StepUntil(() => car.Interactable, 3, "the second car arrived");
        TapWorld(car.Transform.Position);
        StepUntil(() => farm.AnimalsCount == 2, 3, "the second animal");

        // Buy the second plot and let its buying timer run out.
        var second = Panel(1);
        var secondFarm = second.FarmComponent.Farm;
        Assert.True(second.buyContainer.ActiveSelf);
        double price = Farms.GetBuyPrice(secondFarm);
        StepUntil(() => Game.Money >= price, 900, "money for the second plot");
        Frames(2);
        Assert.True(second.buyButton.Interactable);
        CloseTheRatePromptIfAsked();
        ScrollTo("farm2");
        Click(second.buyButton);
        Assert.Equal(0, secondFarm.BuyTimeProcess, 1);
        Assert.False(second.buyButton.GameObject.ActiveSelf);
        Assert.True(second.adFinishBuyButton.GameObject.ActiveSelf);
        StepUntil(() => secondFarm.IsBought, (float)secondFarm.Data!.BuyTime + 1, "the buying timer completed");
        Frames(2);
        Assert.True(second.unlockedContainer.ActiveSelf);

        // Upgrade the warehouse from its badge on the map.
        ScrollTo("warehouse");
        var badge = UIWarehouseController.Instance!;
        double warehousePrice = Warehouse.GetUpgradePrice();
        StepUntil(() => Game.Money >= warehousePrice, 900, "money for the warehouse");
        Click(badge.levelButton);
        var warehouseView = View<UIUpgradeWarehouseViewController>();
        Assert.True(warehouseView.IsVisible());
        Click(warehouseView.upgradeBtn);
        Assert.Equal(2, Warehouse.Level);
        Assert.Contains("Level 2", warehouseView.levelText.Text);
        // Play, however much of it, never marks a farm as played with cheats.
        Assert.False(Game.PlayedWithCheats);
    }
}
