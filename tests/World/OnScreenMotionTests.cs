/*
 * Drives the booted game in fixed 1/60 s frames and checks motion by reading clip speeds, renderer
 * bounds and transform positions between steps. Booting comes first in each test, since the
 * controllers and plots it reads are available only once the level is built.
 */
using ManureManor.Game.Authoring.World;
using ManureManor.Game.Data;
using ManureManor.Game.UI.Widgets;
using ManureManor.Game.World;

namespace ManureManor.Tests.World;

/// <summary>Motion the player sees on the map: the farmer at rest, a poop leaving the fork, the belt under it.</summary>
public class OnScreenMotionTests : WorldSession
{
    [Fact]
    public void DuringTheSpeedBoostTheSwingIsFasterButTheFarmerStandsAboutAtHisOwnPace()
    {
        Boot();
        Game.SetDiarrheaTime(2);
        var farm = Farms.Farms[0];
        var farmer = Plots.GetFarmComponentByFarm(farm)!.FarmerComponent;
        Farms.AddPoopToFarm(farm, 1);
        Step();
        Assert.True(farmer.anim.IsPlaying(FarmerComponent.WorkClip));
        // The work clip takes the boost of 2, while the idle clip must be back at 1 with no
        // carry-over.
        Assert.Equal(2f, farmer.anim.Speed);
        StepUntil(() => farmer.anim.IsPlaying(FarmerComponent.IdleClip), 3f, "the farmer back at rest");
        Assert.Equal(1f, farmer.anim.Speed);
    }

    [Fact]
    public void AThrownPoopFacesTheCameraFromItsFirstFrame()
    {
        Boot();
        var farm = Farms.Farms[0];
        var farmer = Plots.GetFarmComponentByFarm(farm)!.FarmerComponent;
        Farms.AddPoopToFarm(farm, 1);
        Step();
        var poop = Assert.Single(farmer.ForkPoops);
        // StepUntil returns without a further step once its condition holds, so the loop's first
        // pass measures the frame in which the poop became active.
        StepUntil(() => poop.GameObject.ActiveSelf, 2f, "the throw");
        // Seen from above, a picture lying flat covers its whole size on the map; tilted it shrinks to a line.
        for (int i = 0; i < 3; i++)
        {
            var b = poop.bodySpriteRenderer.Bounds;
            Assert.True(b.Size.Z > PoopArt.Size * 0.9f, $"frame {i}: the poop is {b.Size.Z:0.00} deep on the map");
            Step();
        }
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void TheBeltScrollsOneUnitPerSecondTimesTheSpeedBoostAndThePoopRidesAtItsPace(float boost)
    {
        Boot();
        // A boost of 1 leaves the game untouched and so covers the ordinary pace.
        if (boost > 1) Game.SetDiarrheaTime(boost);
        var belt = Runtime.FindFirst<SpriteRendererMaterialAnimation>()!;
        Step(2);
        Assert.Equal(boost, belt.Speed);
        float before = belt.Transform.LocalPosition.Y;
        Step(12);
        // The position wraps, so one period is added before the remainder: from 0.9 to 0.1 of a
        // period gives -0.8 + 1 = 0.2.
        float moved = (belt.Transform.LocalPosition.Y - before + LineArt.BeltPeriod) % LineArt.BeltPeriod;
        // Twelve frames last 0.2 s, so the belt moves 0.2 units, or 0.4 when boosted, less any
        // whole periods.
        Assert.Equal(boost * 12 / 60f % LineArt.BeltPeriod, moved, 3);
        var poop = PoopCreator.Instance!.CreatePoopsOnFork(Plots.GetFarmComponentByFarm(Farms.Farms[0])!, new Poop(1));
        // The same value is expected in both cases, so the poop's own speed excludes the boost.
        Assert.Equal(SpriteRendererMaterialAnimation.UnitsPerSecond, poop.Speed);
    }
}
