/*
 * Follows a single poop record through the whole chain: animal, farmer's throw, ride, warehouse
 * stock, truck and payment. Each stage waits with StepUntil and then compares amounts with values
 * captured before that stage. The Produced and Delivered lists come from the event recorder in
 * WorldSession. Record and truck are tracked by reference, so another object with an equal amount
 * cannot pass for them.
 */
using ManureManor.Game.Data;
using ManureManor.Game.World;

namespace ManureManor.Tests.World;

/// <summary>One poop followed from the animal to the money, on the shipped content and the real level scene.</summary>
public class PoopRoadTests : WorldSession
{
    [Fact]
    public void OnePoopIsRecordedThrownRiddenStockedTruckedAndPaidExactlyOnce()
    {
        Boot();
        var farm = Farms.Farms[0];
        Assert.True(farm.IsBought);
        Farms.AddAnimal(farm);
        var animal = Assert.Single(Animals.GetAnimalComponentsFromFarm(farm));
        double worth = Farms.GetCurrentLevelBonus(farm, FarmBonusType.Production);

        StepUntil(() => Produced.Count > 0, 20f, "the animal finishes a poop");
        Assert.Same(animal, Produced[0]);
        var record = Assert.Single(farm.Poops);
        Assert.Equal(worth, record.Count);

        // The farmer loads it and throws it within the next second; the record leaves the farm at the throw.
        var plot = Plots.GetFarmComponentByFarm(farm)!;
        // Assigned inside the waiting condition, so the component found on the successful check
        // remains available afterwards.
        PoopComponent? poop = null;
        StepUntil(() => (poop = FindRiding(record)) is not null, 2f, "the farmer throws the poop");
        Assert.DoesNotContain(record, farm.Poops);
        Assert.Equal(WarehouseComponent.Instance!.BasePoopDoorPositionZ, poop!.DestinationPointZ);

        // Stock and truck count are read while the poop is still riding, as the baseline for its
        // arrival.
        double stockBefore = Warehouse.FertilizerCollectedCount;
        int trucksBefore = Trucks.WarehouseCars.Count;
        StepUntil(() => Trucks.WarehouseCars.Count > trucksBefore || Warehouse.FertilizerCollectedCount > stockBefore, 15f, "the poop reaches the warehouse");
        Assert.True(poop.Transform.Position.Z > poop.DestinationPointZ);
        Assert.False(poop.GameObject.ActiveSelf);
        // A truck may take the stock in the same frame as the poop arrives, leaving no raised
        // stock to see; the amount is checked here only when no truck has been added.
        if (Trucks.WarehouseCars.Count == trucksBefore) Assert.Equal(stockBefore + worth, Warehouse.FertilizerCollectedCount);
        StepUntil(() => Trucks.WarehouseCars.Count > trucksBefore, 1f, "a truck loads the stock");
        var truck = Trucks.WarehouseCars[^1];
        Assert.Equal(worth, truck.FertilizerCount);
        Assert.Equal(0, Warehouse.FertilizerCollectedCount);

        // Read before the truck reaches the pay point, so the later differences are the payment
        // alone.
        double money = Game.Money, needed = Game.RequiredCollectedGoldToLevelUp;
        double pay = truck.FertilizerCountWithBonus;
        StepUntil(() => Delivered.Count > 0, 15f, "the truck passes the pay point");
        Assert.Same(truck, Assert.Single(Delivered));
        // Viewport X runs from 0 to 1 across the screen, so payment happens beyond the right edge.
        Assert.True(Camera().WorldToViewportPoint(truck.Transform.Position).X > 1.1f);
        Assert.Equal(money + pay, Game.Money);
        Assert.Equal(needed - pay, Game.RequiredCollectedGoldToLevelUp, 9);

        // Driving on to twice the pay point parks the truck without paying it again.
        StepUntil(() => !Trucks.WarehouseCars.Contains(truck), 15f, "the truck leaves the road");
        Assert.Single(Delivered, d => ReferenceEquals(d, truck));
        Assert.False(truck.GameObject.ActiveSelf);
    }

    static ManureManor.Engine.Graphics.Camera Camera() => ManureManor.Game.CameraInput.CameraController.Instance!.Camera;

    static PoopComponent? FindRiding(Poop record)
    {
        // A component that holds the record but has not been thrown does not count, which keeps
        // the caller's wait going.
        foreach (var p in PoopCreator.Instance!.PoopComponents)
            if (ReferenceEquals(p.Poop, record) && p.WasThrown) return p;
        return null;
    }
}
