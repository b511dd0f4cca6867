/*
 * Checks the column of farm plots after a real boot from WorldSession. One test compares the
 * layout of the plots and line container with values computed from each index. The other switches
 * the first plot's ground and steps frames to sample the fade. Both need Boot first, because Plots
 * and Farms read live controllers.
 */
using ManureManor.Engine.Graphics;
using ManureManor.Game.Data;

namespace ManureManor.Tests.World;

/// <summary>The plot column: spacing, teleports, line segments and which plots are shown.</summary>
public class PlotColumnTests : WorldSession
{
    [Fact]
    public void PlotsStackSixApartWithATeleportOnEveryFifthAndOneLineSegmentPerTwoPlots()
    {
        Boot();
        var plots = Plots.FarmComponents;
        int n = plots.Count;
        for (int i = 0; i < n; i++)
        {
            Assert.Equal(i * -6f, plots[i].Transform.LocalPosition.Y, 4);
            // Indexes count from zero, so the teleports sit at 4, 9, 14 and so on.
            Assert.Equal((i + 1) % 5 == 0, plots[i].Teleport.GameObject.ActiveSelf);
            Assert.Equal(i < Farms.UnlockedFarmsCount, plots[i].GameObject.ActiveSelf);
        }
        var lines = Plots.linesContainer.Children;
        // The division rounds up, so an odd last plot still gets a segment: 7 plots need 4.
        Assert.Equal((n + 1) / 2, lines.Count);
        for (int j = 0; j < lines.Count; j++) Assert.Equal(-12f * j, lines[j].LocalPosition.Y, 4);
        Assert.Same(plots[Farms.UnlockedFarmsCount - 1].Transform, Plots.FindLastVisibleFarmTransform());
    }

    [Theory]
    [InlineData(AnimalEnvironmentType.Default)]
    [InlineData(AnimalEnvironmentType.Water)]
    [InlineData(AnimalEnvironmentType.Sand)]
    [InlineData(AnimalEnvironmentType.Ice)]
    [InlineData(AnimalEnvironmentType.Cloud)]
    public void AnEnvironmentShowsOnlyItsGroundAndASpecialGroundFadesInOverHalfASecond(AnimalEnvironmentType type)
    {
        Boot();
        var plot = Plots.FarmComponents[0];
        // The order must match the numeric values of AnimalEnvironmentType, because the cast type
        // indexes this array.
        var grounds = new[] { plot.normalGround, plot.waterGround, plot.sandGround, plot.iceGround, plot.cloudGround };
        plot.SetEnvironment(type);
        for (int i = 0; i < grounds.Length; i++) Assert.Equal(i == (int)type, grounds[i].ActiveSelf);
        if (type == AnimalEnvironmentType.Default) return;
        var sprite = grounds[(int)type].GetComponentInChildren<SpriteRenderer>(true)!;
        Assert.Equal(0f, sprite.Color.A);
        // 15 frames are 0.25 s, about halfway; 16 more make 31, just past the half second.
        Step(15);
        Assert.InRange(sprite.Color.A, 0.1f, 0.9f);
        Step(16);
        Assert.Equal(1f, sprite.Color.A);
    }
}
