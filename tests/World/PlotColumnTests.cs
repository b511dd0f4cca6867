using ManureManor.Game.Simulation;

namespace ManureManor.Tests.WorldSim;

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
            Assert.Equal((i + 1) % 5 == 0, plots[i].Teleport.GameObject.ActiveSelf);
            Assert.Equal(i < Farms.UnlockedFarmsCount, plots[i].GameObject.ActiveSelf);
        }
        var lines = Plots.linesContainer.Children;
        Assert.Equal((n + 1) / 2, lines.Count);
        for (int j = 0; j < lines.Count; j++) Assert.Equal(-12f * j, lines[j].LocalPosition.Y, 4);
        Assert.Same(plots[Farms.UnlockedFarmsCount - 1].Transform, Plots.FindLastVisibleFarmTransform());
    }
}
