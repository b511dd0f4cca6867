/*
 * Checks warehouse prices, capacity, stock, delivery bonus and truck earnings against numbers
 * worked out by hand from the tables in TestContent. The constructor starts a session without a
 * clock, and the tests then drive Warehouse, Game and Farms from the fixture directly. Changing a
 * cost or capacity in TestContent changes the expected values here.
 */
using ManureManor.Engine.Core;
using ManureManor.Game.Data;
using ManureManor.Game.Foundation.Events;

namespace ManureManor.Tests.Economy;

/// <summary>Warehouse levels, stock and truck throughput.</summary>
public sealed class WarehouseControllerTests : EconomyFixture
{
    // TestContent tables: costs 10, 20, … 100; capacities 9, 10, … 18.
    public WarehouseControllerTests() => StartSession(TestContent.Defaults(), withClock: false);

    /// <summary>
    /// Buys upgrades one by one until the level is reached; it can't lower a level. Reaching level
    /// 31 costs 550 + 5,500 + 55,000 = 61,050, so 1e12 covers every level used here.
    /// </summary>
    void AtLevel(int level)
    {
        Game.AddMoney(1e12, false);
        while (Warehouse.Level < level) Warehouse.UpgradeWarehouse();
    }

    /// <summary>
    /// Level 25 is 24 steps past the first: two full decades and table entry 4, so the price is 50
    /// × 100 = 5000 and the capacity 13 × 100 = 1300.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 9)]
    [InlineData(10, 100, 18)]
    [InlineData(11, 100, 90)]
    [InlineData(25, 5000, 1300)]
    [InlineData(31, 10000, 9000)]
    public void PriceAndCapacityRepeatTheirTenStepsTenTimesLargerEachDecade(int level, double price, double capacity)
    {
        AtLevel(level);
        Assert.Equal(price, Warehouse.GetUpgradePrice());
        Assert.Equal(capacity, Warehouse.GetCurrentLevelBonus(WarehouseBonusType.Capacity));
        Assert.Equal(capacity, Warehouse.GetSpecyficLevelBonus(WarehouseBonusType.Capacity, level));
    }

    [Fact]
    public void NextCapacityGainAcrossADecadeMayBeNegativeIfAuthoredSo()
    {
        AtLevel(10);
        // With returnAddOnly the result is the difference, 90 - 18 = 72; without it, the next
        // level's whole value.
        Assert.Equal(9 * 10 - 18, Warehouse.GetNextLevelBonus(WarehouseBonusType.Capacity, returnAddOnly: true));
        Assert.Equal(90, Warehouse.GetNextLevelBonus(WarehouseBonusType.Capacity));
        // The sum is done in float and then widened, because the exact comparison would fail
        // against 1.09 written as a double.
        Assert.Equal((double)(1f + 0.01f * 9), Warehouse.GetCurrentLevelBonus(WarehouseBonusType.Speed));
        Assert.Equal((double)0.01f, Warehouse.GetNextLevelBonus(WarehouseBonusType.Speed, true), 6);
        Assert.Equal(0, Warehouse.GetCurrentLevelBonus(WarehouseBonusType.None));
    }

    [Fact]
    public void UpgradeTakesThePriceAndRaisesTheLevel()
    {
        Game.AddMoney(25, false);
        // Watching starts before the upgrade so that both events are caught; their order is
        // checked too.
        using var log = new EventLog().Watch(VibrationsEvent.WarehouseUpgrade).Watch(WarehouseControllerEvent.LevelUpgraded);
        Warehouse.UpgradeWarehouse();
        Assert.Equal(2, Warehouse.Level);
        Assert.Equal(15, Game.Money);
        Assert.Equal(new[] { "WarehouseUpgrade", "LevelUpgraded" }, log.Names);
    }

    [Fact]
    public void ATruckTakesTheStockUpToItsCapacity()
    {
        Warehouse.AddFertilizer(3.5);
        Assert.Equal(3.5, Warehouse.GetMaxFertilizerForCar());
        Warehouse.AddFertilizer(10);
        // Stock is now 13.5, above the level 1 capacity of 9, so the truck is limited by its
        // capacity; taking 9 leaves 4.5.
        Assert.Equal(9, Warehouse.GetMaxFertilizerForCar());
        Warehouse.RemoveFertilizer(9);
        Assert.Equal(4.5, Warehouse.FertilizerCollectedCount);
    }

    [Fact]
    public void ResetsAddToEveryDelivery()
    {
        Assert.Equal(1.0, Warehouse.GetEarningsBonusForFarmsResets());
        Farms.Farms[0].ResetLevel = 2;
        Farms.Farms[1].ResetLevel = 1;
        // Reset levels are summed over farms, 2 + 1 = 3, at 0.02 each. The long constant is 0.02f
        // widened to double, needed for an exact match.
        Assert.Equal(0.019999999552965164 * 3 + 1, Warehouse.GetEarningsBonusForFarmsResets());
    }

    sealed class Road : Component, Game.Economy.ITruckRoadSource
    {
        public float GetRoadWorldX(float viewportX) => viewportX * 20;
        public float GetCarBodyWidth() => 3;
    }

    [Fact]
    public void TruckThroughputUsesTheRoadAsTheCameraSeesIt()
    {
        // Without a level loaded: a 10.8-wide view, road from 0.6 to 1.1 of it, 2-unit trucks 1 unit apart.
        Assert.Equal(9.0 * (5.4f / 2f) / (5.4f / 1.8f), Warehouse.GetCarsEarningsPerSecond(), 4);
        new GameObject("Road").AddComponent<Road>();
        AtLevel(3);
        // The road is 22 - 12 = 10 units long. Trucks take 0.5 × 3 + 1 = 2.5 units each, so 4 fit,
        // and level 3 gives capacity 11 and speed 1.8 × 1.02, about 8.08 a second in all.
        float length = 1.1f * 20 - 0.6f * 20;
        double expected = 11.0 * (length / (0.5f * 3 + 1)) / (length / (1.8f * (1 + 0.01f * 2)));
        Assert.Equal(expected, Warehouse.GetCarsEarningsPerSecond(), 9);
    }
}
