/*
 * Presses the ×10 and Max buttons of the farm and warehouse upgrade views and holds the money
 * taken against the prices of the single steps. Each test boots the game, brings the farm or
 * warehouse to a starting level, hands over money, opens the view and lets frames pass before it
 * reads a button's plan or presses it. The expected sum is worked out before the press, because
 * the press moves the level.
 */
using ManureManor.Game.Economy;
using ManureManor.Game.UI.Views;

namespace ManureManor.Tests.Ui;

/// <summary>The ×10 and Max presses of the upgrade views pay what the single steps on the way would have paid.</summary>
public class BulkUpgradeTests : UiFixture
{
    [Theory]
    [InlineData(1, 10, 11)]
    [InlineData(7, 10, 17)]
    [InlineData(25, 10, 30)]   // ×10 near the top stops at the last level
    [InlineData(29, 10, 30)]
    [InlineData(1, UpgradePlan.Max, 30)]
    [InlineData(12, UpgradePlan.Max, 30)]
    public void FarmBulkUpgradePaysTheSumOfTheSingleSteps(int from, int steps, int reached)
    {
        Boot();
        var farm = Farms.Farms[0];
        farm.Level = from;
        double expected = SinglesFarm(farm, from, reached);
        // The half coin above the sum keeps rounding in the addition from leaving the last step
        // unpaid.
        Game.AddMoney(expected + 0.5, false, false);
        double before = Game.Money;
        var view = View<UIUpgradeFarmViewController>();
        view.Set(farm);
        Views.ChangeViewTo<UIUpgradeFarmViewController>();
        var button = Array.Find(view.BulkButtons, b => b.Steps == steps)!;
        Frames(2);
        Assert.Equal(reached, button.Plan.LevelReached);
        Assert.Equal(expected, button.Plan.TotalPrice);
        Click(button.Button);
        Assert.Equal(reached, farm.Level);
        Assert.Equal(before - expected, Game.Money, 6);
        // This can fail only in the cases that end at the top level; for 11 or 17 it holds
        // whatever the button shows.
        Assert.False(view.upgradeBtn.GameObject.ActiveSelf && reached == farm.Data!.MaxLevel);
    }

    [Theory]
    [InlineData(1, 10, 11)]
    [InlineData(9, 10, 19)]
    [InlineData(10, 10, 20)]
    [InlineData(23, 10, 33)]
    public void WarehouseBulkUpgradePaysTheSumOfTheSingleSteps(int from, int steps, int reached)
    {
        Boot();
        // The warehouse climbs by real upgrades, each given its exact price; from level 9 means
        // eight rounds, from level 1 none.
        while (Warehouse.Level < from)
        {
            Game.AddMoney(Warehouse.GetUpgradePrice(), false, false);
            Warehouse.UpgradeWarehouse();
        }
        double expected = 0;
        // The end is excluded: 9 to 19 adds the prices read at 9 through 18, ten steps.
        for (int l = from; l < reached; l++) expected += Warehouse.GetUpgradePrice(l);
        Game.AddMoney(expected, false, false);
        double before = Game.Money;
        var view = View<UIUpgradeWarehouseViewController>();
        Views.ChangeViewTo<UIUpgradeWarehouseViewController>();
        Frames(2);
        var button = Array.Find(view.BulkButtons, b => b.Steps == steps)!;
        Click(button.Button);
        Assert.Equal(reached, Warehouse.Level);
        Assert.Equal(before - expected, Game.Money, 6);
    }

    [Fact]
    public void MaxBuysWhatTheMoneyPaysForAndIsGreyWhenNotEvenOneStepIs()
    {
        Boot();
        var farm = Farms.Farms[0];
        farm.Level = 5;
        Game.AddMoney(SinglesFarm(farm, 5, 8) + 1, false, false);
        var view = View<UIUpgradeFarmViewController>();
        view.Set(farm);
        Views.ChangeViewTo<UIUpgradeFarmViewController>();
        Frames(2);
        var max = Array.Find(view.BulkButtons, b => b.Steps == UpgradePlan.Max)!;
        var ten = Array.Find(view.BulkButtons, b => b.Steps == 10)!;
        Assert.Equal(8, max.Plan.LevelReached);
        Assert.False(ten.Button.Interactable);
        Click(max.Button);
        Assert.Equal(8, farm.Level);
        // The plan still names one step, 8 to 9, although the money does not cover it, so the grey
        // state has to be read from the button.
        Assert.Equal(9, max.Plan.LevelReached);
        Assert.False(max.Button.Interactable);
    }

    /// <summary>The single steps' prices, each read at its own level the way the one-level upgrade reads it.</summary>
    static double SinglesFarm(ManureManor.Game.Data.Farm farm, int from, int to)
    {
        // The price is read at the farm's own level, so the loop borrows that field and must put
        // it back, or the view would open at the wrong level.
        int level = farm.Level;
        double sum = 0;
        for (int l = from; l < to; l++)
        {
            farm.Level = l;
            sum += Farms.GetUpgradePrice(farm);
        }
        farm.Level = level;
        return sum;
    }
}
