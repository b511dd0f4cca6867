using BenchmarkDotNet.Attributes;
using ManureManor.Engine.Core;
using ManureManor.Engine.Graphics;
using ManureManor.Engine.Graphics.Raster;

namespace ManureManor.Bench.Graphics;

/// <summary>Start-up art: the game rasterizes its few hundred sprites once, on one core, before the first frame.</summary>
[MemoryDiagnoser]
public class RasterBench
{
    PixelImage[] images = Array.Empty<PixelImage>();

    [GlobalSetup(Target = nameof(PackAtlas))]
    public void MakeImages() => images = Enumerable.Range(0, 300).Select(SampleArt.Animal).ToArray();

    /// <summary>300 sprites of 256×256: the whole world roster's worth.</summary>
    [Benchmark]
    public int Rasterize300Sprites()
    {
        int sum = 0;
        for (int i = 0; i < 300; i++) sum += SampleArt.Animal(i).Pixels[128 * 256 * 4 + 512 + 3];
        return sum;
    }

    /// <summary>The silhouette outline and a blurred shadow on each of the 300.</summary>
    [Benchmark]
    public int Outline300Sprites()
    {
        int sum = 0;
        for (int i = 0; i < 300; i++)
        {
            var img = SampleArt.Animal(i);
            img.AddOutline(Color.Hex("#4a2f22"), 4);
            sum += img.Pixels[3];
        }
        return sum;
    }

    [Benchmark]
    public int PackAtlas()
    {
        var b = new SpriteAtlasBuilder("bench");
        for (int i = 0; i < images.Length; i++) b.Add("a" + i, images[i], new System.Numerics.Vector2(0.5f, 0.1f), 200);
        return b.Build(register: false).Pages.Count;
    }
}
