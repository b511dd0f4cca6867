using ManureManor.Engine.Rendering;
using ManureManor.Game.Foundation.Save;

namespace ManureManor.Tests.World;

/// <summary>A warm frame of a busy farm, drawn, allocates next to nothing: no garbage, no collector pauses.</summary>
public class SteadyFrameAllocationTests : WorldSession
{
    [Fact]
    public void AWarmFrameAllocatesAtMostSixtyFourBytes()
    {
        Boot(MidGameFixture);
        // The autosave builds and encrypts the save on purpose; a plain frame is what is measured here.
        SaveController.Instance!.Enabled = false;
        var list = new RenderList();
        for (int i = 0; i < 1200; i++) { Step(); Renderer.Build(list); }

        const int frames = 1200;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++) { Step(); Renderer.Build(list); }
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / frames;

        Assert.True(perFrame <= 64, $"a steady frame allocated {perFrame} bytes");
    }
}
