using ManureManor.Game.Data;
using ManureManor.Game.World;

namespace ManureManor.Tests.World;

/// <summary>Poop records are handed on once delivered, and never while they are still pending on a plot.</summary>
public class PoopRecordReuseTests : WorldSession
{
    [Fact]
    public void DeliveredRecordIsReusedWithTheNewWorthPendingRecordIsNeverSpare()
    {
        Boot();
        var farm = Farms.Farms[0];
        Farms.AddPoopToFarm(farm, 4);
        var record = Assert.Single(farm.Poops);

        // Still pending: taking it back must not hand it to another poop.
        Farms.RecyclePoop(farm, record);
        Farms.AddPoopToFarm(Farms.Farms[1], 6);
        Assert.NotSame(record, Assert.Single(Farms.Farms[1].Poops));
        Farms.Farms[1].Poops.Clear();

        double stock = Warehouse.FertilizerCollectedCount;
        int trucks = Trucks.WarehouseCars.Count;
        StepUntil(() => !farm.Poops.Contains(record), 2f, "the farmer throws the poop");
        StepUntil(() => Warehouse.FertilizerCollectedCount > stock || Trucks.WarehouseCars.Count > trucks, 15f, "the poop reaches the warehouse");
        Assert.Equal(4, record.Count);

        Farms.AddPoopToFarm(farm, 9);
        Assert.Same(record, Assert.Single(farm.Poops));
        Assert.Equal(9, record.Count);
        // The reused record rides again like a new one.
        StepUntil(() => FindRiding(record) is not null, 2f, "the reused record is thrown");
    }

    static PoopComponent? FindRiding(Poop record)
    {
        foreach (var p in PoopCreator.Instance!.PoopComponents)
            if (ReferenceEquals(p.Poop, record) && p.WasThrown) return p;
        return null;
    }
}
