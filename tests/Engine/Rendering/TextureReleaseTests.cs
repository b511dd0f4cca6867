/*
 * Follows a texture's pixels from upload through release, read-back and drop. Uploaded makes a
 * two-pixel texture plus a separate copy of its bytes that plays the GPU's part, and ReleasePixels
 * is handed a callback that runs when Pixels is next read. A read-back of the right length is
 * kept, so one release costs one call of the callback.
 */
using ManureManor.Engine.Rendering;
using ManureManor.Engine.UI;

namespace ManureManor.Tests.Engine.Rendering;

/// <summary>The host lets go of a texture's pixels once they are on the GPU; readers after that get them back.</summary>
public class TextureReleaseTests
{
    static Texture Uploaded(out byte[] onGpu)
    {
        var t = new Texture("page", 2, 1, new byte[] { 200, 100, 50, 255, 10, 20, 30, 128 });
        onGpu = (byte[])t.Pixels.Clone();
        return t;
    }

    [Fact]
    public void ReleasedPixelsComeBackOnceOnTheNextReadAndStay()
    {
        var t = Uploaded(out var onGpu);
        int reads = 0;
        t.ReleasePixels(_ => { reads++; return (byte[])onGpu.Clone(); });

        Assert.False(t.HoldsPixels);
        Assert.Equal(onGpu, t.Pixels);
        Assert.Equal(onGpu, t.Pixels);
        Assert.True(t.HoldsPixels);
        Assert.Equal(1, reads);
        Assert.Equal(0, t.Version);
    }

    [Fact]
    public void AReadBackOfTheWrongSizeNamesTheTexture()
    {
        var t = Uploaded(out _);
        t.ReleasePixels(_ => new byte[4]);

        var e = Assert.Throws<InvalidOperationException>(() => t.Pixels);
        Assert.Contains("'page'", e.Message);
    }

    [Fact]
    public void AGreyCopyMadeAfterTheReleaseIsMadeFromTheReadBackPixels()
    {
        var t = Uploaded(out var onGpu);
        t.ReleasePixels(_ => (byte[])onGpu.Clone());

        var grey = GreyscaleTextures.Get(t);

        // Weights of 0.299, 0.587 and 0.114 give 59.8 + 58.7 + 5.7 = 124.2 for the first pixel,
        // stored as 124; alpha passes through unchanged.
        Assert.Equal(new byte[] { 124, 124, 124, 255, 18, 18, 18, 128 }, grey.Pixels);
    }

    [Fact]
    public void ADroppedTextureTellsTheHostOnceAndKeepsNoPixels()
    {
        var t = Uploaded(out _);
        var told = new List<Texture>();
        void Tell(Texture x) => told.Add(x);
        // Dropped is static, so the handler needs a name by which the finally block can take it
        // off again; left on, it would hear drops from other tests.
        Texture.Dropped += Tell;
        try
        {
            t.Drop();
            t.Drop();
        }
        finally { Texture.Dropped -= Tell; }

        Assert.Equal(new[] { t }, told);
        Assert.True(t.IsDropped);
        Assert.False(t.HoldsPixels);
        Assert.Throws<InvalidOperationException>(() => t.Pixels);
    }
}
