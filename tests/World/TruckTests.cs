/*
 * Covers trucks at two levels. The picture test builds a bare truck with three child sprites and
 * calls the fill update directly. The road tests boot the level, feed stock or swipe events in,
 * and watch the trucks and shared speed factor as frames pass.
 */
using ManureManor.Engine.Core;
using ManureManor.Engine.Graphics;
using ManureManor.Game.Data;
using ManureManor.Game.Foundation;
using ManureManor.Game.Foundation.Events;
using ManureManor.Game.World;
using ManureManor.Tests.Engine;

namespace ManureManor.Tests.World;

/// <summary>Which load pictures a truck shows for its fill ratio (the thresholds are the single-precision 0.33 and 0.66).</summary>
public class TruckLoadPictureTests : WorldFixture
{
    /// <summary>
    /// The long decimals are 0.66f and 0.33f widened to double. Both thresholds are inclusive, and
    /// the plain doubles 0.66 and 0.33 lie just below them, so they show one picture fewer.
    /// </summary>
    [Theory]
    [InlineData(1.0, 3)]
    [InlineData(0.6600000262260437, 3)]
    [InlineData(0.66, 2)]
    [InlineData(0.5, 2)]
    [InlineData(0.33000001311302185, 2)]
    [InlineData(0.33, 1)]
    [InlineData(0.01, 1)]
    public void PicturesFollowTheFillRatio(double ratio, int shown)
    {
        var car = new GameObject("truck").AddComponent<WarehouseCarComponent>();
        car.fertilizerSpriteRenderers = new[] { Picture(car), Picture(car), Picture(car) };
        car.FertilizerCount = ratio * 100.0;
        car.UpdateFertilizerSpriteRendererCount(100.0);
        Assert.Equal(shown, car.fertilizerSpriteRenderers.Count(r => r.GameObject.ActiveSelf));
        Assert.True(car.fertilizerSpriteRenderers[0].GameObject.ActiveSelf);
    }

    static SpriteRenderer Picture(Component owner) => new GameObject("load", owner.Transform).AddComponent<SpriteRenderer>();
}

/// <summary>Trucks on the real road: loads, spacing, payment once, and the shared swipe speed-up.</summary>
public class TruckRoadTests : WorldSession
{
    [Fact]
    public void StockIsCarriedInCapacityLoadsWithSpacingAndNoTruckStartsEmpty()
    {
        Boot();
        Step(3);
        Assert.Empty(Trucks.WarehouseCars);
        double capacity = Warehouse.GetCurrentLevelBonus(WarehouseBonusType.Capacity);
        Assert.True(capacity > 0);
        // Two and a half capacities must leave as loads of 1, 1 and 0.5.
        Warehouse.AddFertilizer(capacity * 2.5);
        Step();
        var first = Assert.Single(Trucks.WarehouseCars);
        Assert.Equal(capacity, first.FertilizerCount);
        Assert.All(first.fertilizerSpriteRenderers, r => Assert.True(r.GameObject.ActiveSelf));
        float spacing = Trucks.WarehouseCarsData.CarSpawnMinimumDistance;
        StepUntil(() => Trucks.WarehouseCars.Count == 2, 10f, "a second truck");
        Assert.True(first.Transform.Position.X > spacing);
        // The next truck appears on the first frame after the gap is reached, so the overshoot is
        // limited to about one frame of travel.
        Assert.True(first.Transform.Position.X < spacing + 0.1f);
        StepUntil(() => Trucks.WarehouseCars.Count == 3, 10f, "a third truck");
        var third = Trucks.WarehouseCars[2];
        Assert.Equal(capacity * 0.5, third.FertilizerCount, 9);
        // Half a load lies between 0.33 and 0.66, hence two pictures.
        Assert.Equal(2, third.fertilizerSpriteRenderers.Count(r => r.GameObject.ActiveSelf));
        Assert.Equal(0, Warehouse.FertilizerCollectedCount);
        Step(120);
        // Two more seconds may let trucks leave the road, so the count can fall but must not grow
        // once the stock is gone.
        Assert.True(Trucks.WarehouseCars.Count <= 3);
        Assert.All(Trucks.WarehouseCars, t => Assert.True(t.FertilizerCount > 0));
    }

    [Fact]
    public void SwipesHoldTheSharedFactorWithoutStackingAndItDecaysPerFrameAfterwards()
    {
        Boot();
        var data = Trucks.WarehouseCarsData;
        int vibrations = 0;
        var counter = new ListenerSet().Add(VibrationsEvent.SpeedUpCars, _ => vibrations++);
        // Registered with the static event hub, so the finally block has to remove it even when an
        // assertion fails.
        counter.RegisterAll();
        try
        {
            EventsController.TriggerEvent(RaycastInputControllerEvent.RoadClicked);
            Runtime.Run(data.TapSpeedMultiplierTime * 0.75f);
            EventsController.TriggerEvent(RaycastInputControllerEvent.RoadClicked);
            Assert.Equal(data.TapSpeedMultiplier, Trucks.CarsTapSpeedMultiplier);
            // This is 1.5 hold times after the first swipe but only 0.75 after the second, so the
            // factor holds only if the second swipe renewed the time.
            Runtime.Run(data.TapSpeedMultiplierTime * 0.75f);
            Assert.Equal(data.TapSpeedMultiplier, Trucks.CarsTapSpeedMultiplier);
            Assert.Equal(2, vibrations);
            // Brings the total to 1.05 hold times after the second swipe, so decay has begun.
            Runtime.Run(data.TapSpeedMultiplierTime * 0.3f);
            float before = Trucks.CarsTapSpeedMultiplier;
            Step();
            // One frame multiplies the factor by 0.985; a value of 2 would become 1.97.
            Assert.Equal(before * 0.985f, Trucks.CarsTapSpeedMultiplier, 5);
        }
        finally { counter.UnregisterAll(); }
    }
}
