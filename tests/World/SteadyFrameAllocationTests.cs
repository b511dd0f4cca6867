using ManureManor.Engine.Rendering;
using ManureManor.Game.Foundation.Save;

namespace ManureManor.Tests.World;

/// <summary>A warm frame of a busy farm, drawn, allocates next to nothing: no garbage, no collector pauses.</summary>
[Collection(MeasuredAlone.Name)]
public class SteadyFrameAllocationTests : WorldSession
{
    // One-off work lands in the window at its own time (a background check finishing, a list growing
    // once): a few such frames are allowed, as long as the frames around them stay lean.
    const int OneOffBytes = 4096, OneOffFramesAllowed = 3, BytesPerFrame = 64;

    [Fact]
    public void AWarmFrameAllocatesAtMostSixtyFourBytes()
    {
        Boot(MidGameFixture);
        // The autosave builds and encrypts the save on purpose; a plain frame is what is measured here.
        SaveController.Instance!.Enabled = false;
        var list = new RenderList();
        for (int i = 0; i < 1200; i++) { Step(); Renderer.Build(list); }

        const int frames = 1200;
        long lean = 0;
        var oneOff = new List<long>();
        for (int i = 0; i < frames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Step();
            Renderer.Build(list);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes > OneOffBytes) oneOff.Add(bytes);
            else lean += bytes;
        }

        Assert.True(oneOff.Count <= OneOffFramesAllowed, $"{oneOff.Count} frames allocated over {OneOffBytes} bytes: {string.Join(", ", oneOff)}");
        long perFrame = lean / (frames - oneOff.Count);
        Assert.True(perFrame <= BytesPerFrame, $"a steady frame allocated {perFrame} bytes");
    }
}
