/*
 * Follows poop from a farm's pending records, onto the farmer's fork, through the throw and up the
 * line to a teleport pad or the warehouse door. Some tests let the farmer load the fork from
 * records added with AddPoopToFarm; others call PoopCreator directly to get a poop with a known
 * start. Positions are compared along Z, which grows towards the warehouse. Boot comes first in
 * each test, and frames advance only through Step and StepUntil.
 */
using ManureManor.Game.Data;
using ManureManor.Game.World;

namespace ManureManor.Tests.World;

/// <summary>The farmer's fork, the throw at 40 % of the swing, where poop is delivered and its skins.</summary>
public class FarmerAndPoopTests : WorldSession
{
    [Fact]
    public void AllPendingPoopsGoOnTheForkInOneFrameAndFlyAtFortyPercentOfTheSwing()
    {
        Boot();
        var farm = Farms.Farms[0];
        var plot = Plots.GetFarmComponentByFarm(farm)!;
        var farmer = plot.FarmerComponent;
        Step(5);
        for (int i = 0; i < 3; i++) Farms.AddPoopToFarm(farm, 1 + i);
        Step();
        Assert.Equal(3, farmer.ForkPoops.Count);
        Assert.All(farmer.ForkPoops, p => Assert.False(p.GameObject.ActiveSelf));
        // Loading the fork does not use up the records; they leave the farm only with the throw,
        // after which just the late one with count 9 remains.
        Assert.Equal(3, farm.Poops.Count);
        Assert.True(farmer.IsThrowing);

        // A record made during the swing waits for the next one.
        Farms.AddPoopToFarm(farm, 9);
        var thrown = farmer.ForkPoops.ToList();
        float before = farmer.anim.NormalizedTime, previous = before;
        while (farmer.IsThrowing)
        {
            // Read before the step, so when the loop ends it holds the swing time that the
            // throwing frame started from.
            previous = farmer.anim.NormalizedTime;
            Step();
        }
        // Thrown on the first frame that saw the swing at or past 40 %.
        Assert.InRange(previous, 0.4f, 0.4f + 1.01f / 60f / FarmerClipsLength());
        Assert.Empty(farmer.ForkPoops);
        var left = Assert.Single(farm.Poops);
        Assert.Equal(9, left.Count);
        Assert.All(thrown, p => Assert.True(p.GameObject.ActiveSelf));
        var landing = new HashSet<float>();
        foreach (var y in plot.LineSpawnPointsContainer.Children) landing.Add(y.Position.Z);
        // Matched as exact floats, so the throw point must take its Z unchanged from one of the
        // plot's spawn points.
        Assert.All(thrown, p => Assert.Contains(p.ThrowPoint.Z, landing));
        StepUntil(() => thrown.All(p => p.WasThrown), 1f, "the throws land");

        // The fourth is loaded once the fork is empty and a new swing starts after the old one ends.
        StepUntil(() => farmer.ForkPoops.Count == 1, 2f, "the next poop is loaded");
    }

    static float FarmerClipsLength() => ManureManor.Game.Authoring.World.FarmerClips.WorkLength;

    [Fact]
    public void PoopIsDeliveredOnlyStrictlyBeyondItsDestinationAndTeleportsCatchPoopFromBelow()
    {
        Boot(MidGameFixture);
        Assert.True(Farms.UnlockedFarmsCount >= 7);
        var farms = Farms.Farms;
        var creator = PoopCreator.Instance!;
        // The seventh plot lies below the pad of the fifth, so its poop stops at that pad. The
        // fourth plot has no pad further up, so its poop goes to the warehouse door.
        var low = Plots.GetFarmComponentByFarm(farms[6])!;
        var poop = creator.CreatePoopsOnFork(low, new Poop(5));
        var teleportPlot = Plots.FarmComponents[4];
        Assert.Equal(teleportPlot.Teleport.Transform.Position.Z, poop.DestinationPointZ);
        var high = creator.CreatePoopsOnFork(Plots.GetFarmComponentByFarm(farms[3])!, new Poop(5));
        Assert.Equal(WarehouseComponent.Instance!.BasePoopDoorPositionZ, high.DestinationPointZ);

        low.FarmerComponent.PlayThrowTweens();
        Plots.GetFarmComponentByFarm(farms[3])!.FarmerComponent.PlayThrowTweens();
        StepUntil(() => poop.WasThrown, 1f, "the throw lands");
        // Standing still, the poop keeps the Z set below, so the boundary itself can be tested:
        // exactly on it stays, 0.001 beyond is delivered.
        poop.Speed = 0f;
        var p = poop.Transform.Position;
        poop.Transform.Position = p with { Z = poop.DestinationPointZ };
        // Counts the truck loads too, since fertilizer moved from the stock to a truck within a
        // step would otherwise look like a loss.
        double stock = Warehouse.FertilizerCollectedCount + SumLoads();
        Step();
        Assert.True(poop.GameObject.ActiveSelf);
        poop.Transform.Position = p with { Z = poop.DestinationPointZ + 1e-3f };
        Step();
        Assert.False(poop.GameObject.ActiveSelf);
        Assert.Equal(stock + 5, Warehouse.FertilizerCollectedCount + SumLoads(), 6);
    }

    [Fact]
    public void PoopLandingBesideAPlotWithAPadIsCaughtByThatPad()
    {
        Boot();
        var padPlot = Plots.FarmComponents[4];
        var points = padPlot.LineSpawnPointsContainer;
        var poop = PoopCreator.Instance!.CreatePoopsOnFork(padPlot, new Poop(1));
        for (int i = 0; i < points.ChildCount; i++)
        {
            var landing = points.GetChild(i).Position;
            // Set works out the destination again for each landing point, so one poop can try them
            // all.
            poop.Set(poop.Poop, padPlot.Farm, landing);
            Assert.True(padPlot.Teleport.Transform.Position.Z > landing.Z);
            Assert.Equal(padPlot.Teleport.Transform.Position.Z, poop.DestinationPointZ);
        }
    }

    [Fact]
    public void HiddenPlotsTeleportsAreNoDestination()
    {
        Boot();
        Assert.Equal(10, Farms.UnlockedFarmsCount);
        var plots = Plots.FarmComponents.ToList();
        // Plot 15's pad exists but its plot is hidden, so poop from further down rides to plot 10's.
        Assert.True(plots.Count >= 15);
        // Indexes start at 0, so 9 is plot 10 and 4 is plot 5. From -20 no active pad lies further
        // up, and the result is null.
        Assert.Equal(9, plots.IndexOf(Plots.GetFarmComponentWithNearestActiveTeleport(-200f)!));
        Assert.Equal(4, plots.IndexOf(Plots.GetFarmComponentWithNearestActiveTeleport(-50f)!));
        Assert.Null(Plots.GetFarmComponentWithNearestActiveTeleport(-20f));
    }

    [Fact]
    public void RainbowBoostReskinsEveryPoopAndItsEndRestoresTheDailySkin()
    {
        Boot(MidGameFixture);
        var creator = PoopCreator.Instance!;
        var plot = Plots.GetFarmComponentByFarm(Farms.Farms[0])!;
        // Made before the boost, to show that poops already in the world change skin as well as
        // new ones.
        var before = creator.CreatePoopsOnFork(plot, new Poop(1));
        Assert.Equal(creator.CurrentDefaultSkin, before.bodySpriteRenderer.Sprite);
        Game.SetRainbowTime(2f);
        var during = creator.CreatePoopsOnFork(plot, new Poop(1));
        Assert.Equal(before.rainbowSkin, before.bodySpriteRenderer.Sprite);
        Assert.Equal(during.rainbowSkin, during.bodySpriteRenderer.Sprite);
        // A value of 1 ends the boost.
        Game.SetRainbowTime(1f);
        Assert.Equal(creator.CurrentDefaultSkin, before.bodySpriteRenderer.Sprite);
        Assert.Equal(creator.CurrentDefaultSkin, during.bodySpriteRenderer.Sprite);
        // Without this, a missing default skin would let the comparisons above pass as null equal
        // to null.
        Assert.NotNull(creator.CurrentDefaultSkin);
    }

    static double SumLoads()
    {
        double sum = 0;
        foreach (var c in Trucks.WarehouseCars) sum += c.FertilizerCount;
        return sum;
    }
}
