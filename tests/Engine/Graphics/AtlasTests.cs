/*
 * Packs small generated pictures with SpriteAtlasBuilder and reads the page pixels back to check
 * placement, extruded edges, trimming and page sizes; other tests cover lookup and removal in
 * SpriteLibrary. The library and the log event are static, so the constructor clears the one and
 * subscribes to the other, and Dispose undoes both. Solid makes the marked pictures that are
 * packed, and Pixel reads the result. Builds made with register: false leave the library
 * untouched.
 */
using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.Graphics;
using ManureManor.Engine.Graphics.Raster;
using ManureManor.Engine.Rendering;

namespace ManureManor.Tests.Engine.Graphics;

public class AtlasTests : IDisposable
{
    readonly List<string> warnings = new();

    public AtlasTests()
    {
        Log.ToConsole = false;
        SpriteLibrary.Clear();
        Log.Written += OnLog;
    }

    public void Dispose()
    {
        Log.Written -= OnLog;
        SpriteLibrary.Clear();
    }

    void OnLog(LogLevel level, string text) { if (level == LogLevel.Warning) warnings.Add(text); }

    /// <summary>
    /// The fill varies with shade, while the first and last pixels get fixed colours that show
    /// whether a picture was moved, flipped or cut. Both sides must be at least 2 for the two marks
    /// to stay apart.
    /// </summary>
    static PixelImage Solid(int w, int h, byte shade)
    {
        var img = new PixelImage(w, h);
        img.Clear(Color.FromBytes(shade, (byte)(255 - shade), 7));
        // Mark the corners so extrusion can be checked against the right edge pixels.
        img.SetPixel(0, 0, Color.FromBytes(1, 2, 3));
        img.SetPixel(w - 1, h - 1, Color.FromBytes(4, 5, 6));
        return img;
    }

    /// <summary>
    /// The margin of 6 is 2 of extrusion on both sides plus 2 of padding: 306 rounds up to 320, and
    /// 58 + 6 lands exactly on 64.
    /// </summary>
    [Theory]
    [InlineData(300, 1024, 320)]   // 300 + 6 of margin, up to the next 64 rows
    [InlineData(58, 1024, 64)]
    [InlineData(1000, 1024, 1024)]  // never taller than a page
    public void TheLastPageIsOnlyAsTallAsWhatItHolds(int pictureHeight, int pageSize, int expected)
    {
        var b = new SpriteAtlasBuilder("tall", pageSize) { Extrude = 2, Padding = 2 };
        b.Add("a", Solid(100, pictureHeight, 9), new Vector2(0.5f, 0f), 100);
        var page = b.Build(register: false).Pages[^1];

        Assert.Equal(pageSize, page.Width);
        Assert.Equal(expected, page.Height);
    }

    [Fact]
    public void PacksWithoutOverlapKeepingPixelsAndExtrudedEdges()
    {
        var b = new SpriteAtlasBuilder("world", 512) { Extrude = 2, Padding = 2 };
        // The fixed seed makes the same sizes, 8 to 89 pixels, on each run, so a failure can be
        // repeated.
        var rng = new System.Random(5);
        for (int i = 0; i < 60; i++) b.Add("s" + i, Solid(rng.Next(8, 90), rng.Next(8, 90), (byte)(i * 4)), new Vector2(0.5f, 0f), 100);
        var atlas = b.Build();

        Assert.Equal(60, atlas.Sprites.Count);
        // Each rectangle grows by the 2 extruded pixels per side, so a picture that overwrites its
        // neighbour's border counts as an overlap too.
        var rects = atlas.Sprites.Select(s => (s.Texture, r: new Rect(s.Rect.X - 2, s.Rect.Y - 2, s.Rect.Width + 4, s.Rect.Height + 4))).ToList();
        for (int i = 0; i < rects.Count; i++)
        {
            var (tex, r) = rects[i];
            Assert.True(r.XMin >= 0 && r.YMin >= 0 && r.XMax <= tex.Width && r.YMax <= tex.Height, $"{atlas.Sprites[i]} leaves its page");
            for (int j = i + 1; j < rects.Count; j++)
            {
                var (tex2, o) = rects[j];
                // Strict comparisons let borders touch, and sprites on different pages can't
                // overlap.
                bool overlap = tex == tex2 && r.XMin < o.XMax && o.XMin < r.XMax && r.YMin < o.YMax && o.YMin < r.YMax;
                Assert.False(overlap, $"{atlas.Sprites[i]} overlaps {atlas.Sprites[j]}");
            }
        }

        foreach (var s in atlas.Sprites)
        {
            int x = (int)s.Rect.X, y = (int)s.Rect.Y, w = (int)s.Rect.Width, h = (int)s.Rect.Height;
            Assert.Equal(Color.FromBytes(1, 2, 3), Pixel(s.Texture, x, y));
            Assert.Equal(Color.FromBytes(1, 2, 3), Pixel(s.Texture, x - 2, y - 2));      // corner extruded diagonally
            // The last picture column is x + w - 1, so x + w + 1 is the outermost extruded column,
            // while y + h is the first row past the picture.
            Assert.Equal(Color.FromBytes(4, 5, 6), Pixel(s.Texture, x + w + 1, y + h));  // and at the far corner
            // The middle of the first row lies away from the marked corners, so this checks plain
            // edge extrusion.
            Assert.Equal(Pixel(s.Texture, x + w / 2, y), Pixel(s.Texture, x + w / 2, y - 1));
            Assert.Same(s, SpriteLibrary.Get(s.Name));
        }
    }

    [Fact]
    public void UsesAFewPagesOnlyWhenOneIsFull()
    {
        var b = new SpriteAtlasBuilder("ui", 256);
        for (int i = 0; i < 5; i++) b.Add("big" + i, Solid(120, 120, 9), Vector2.Zero, 100);
        var atlas = b.Build(register: false);
        Assert.Equal(2, atlas.Pages.Count);   // four 124-px cells fill a 256 page
        Assert.Equal(0, SpriteLibrary.Count);
        // A picture wider than the 256 page can't be placed, and a name may be added only once;
        // both are refused in Add, before any build.
        Assert.Throws<ArgumentException>(() => b.Add("huge", Solid(300, 10, 1), Vector2.Zero, 100));
        Assert.Throws<ArgumentException>(() => b.Add("big0", Solid(10, 10, 1), Vector2.Zero, 100));
    }

    [Fact]
    public void TransparentPixelsTakeTheirNeighboursColour()
    {
        var img = new PixelImage(8, 8);
        new Painter(img).FillRect(new Rect(2, 2, 4, 4), new Color(1, 0.5f, 0));
        var b = new SpriteAtlasBuilder("a", 64);
        b.Add("dot", img, Vector2.Zero, 100);
        var s = b.Build().Sprites[0];
        // Column 1 lies just left of the square, which starts at column 2. The pixel must stay
        // fully transparent yet carry the orange, so that filtering at the edge doesn't mix in
        // black.
        var outside = Pixel(s.Texture, (int)s.Rect.X + 1, (int)s.Rect.Y + 3);
        Assert.Equal(0f, outside.A);
        Assert.Equal(1f, outside.R, 2);
        Assert.Equal(0.5f, outside.G, 1);
    }

    [Fact]
    public void TrimmingCropsEmptyBordersAndKeepsThePictureInPlace()
    {
        var img = new PixelImage(100, 80);
        new Painter(img).FillRect(new Rect(60, 10, 20, 30), Color.White);   // x 60–80, y 10–40 from the bottom left
        var b = new SpriteAtlasBuilder("t", 256) { Trim = true };
        b.Add("post", img, new Vector2(0.5f, 0.25f), 100);
        var s = b.Build(register: false).Sprites[0];
        Assert.Equal(new Vector2(20, 30), s.Rect.Size);
        // The old pivot (50, 20) seen from the crop's bottom-left corner (60, 10).
        Assert.Equal(-0.5f, s.Pivot.X, 4);
        Assert.Equal(10f / 30f, s.Pivot.Y, 4);
    }

    [Fact]
    public void MissingSpriteWarnsOnceAndGivesThePlaceholder()
    {
        var a = SpriteLibrary.Get("no-such-thing");
        var b = SpriteLibrary.Get("no-such-thing");
        Assert.Same(SpriteLibrary.Placeholder, a);
        Assert.Same(a, b);
        // The second lookup of the same name must add no warning, so a sprite missing in every
        // frame can't flood the log.
        Assert.Single(warnings);
        Assert.Contains("no-such-thing", warnings[0]);
    }

    /// <summary>
    /// Pixels are stored row by row with four bytes each, in R, G, B, A order; on a 512-wide page
    /// (3, 2) starts at byte (2 × 512 + 3) × 4 = 4108.
    /// </summary>
    static Color Pixel(Texture t, int x, int y)
    {
        int i = (y * t.Width + x) * 4;
        return Color.FromBytes(t.Pixels[i], t.Pixels[i + 1], t.Pixels[i + 2], t.Pixels[i + 3]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void UnregisteringASpriteLeavesOneRegisteredUnderItsNameSince(bool replaced)
    {
        var page = new Texture("page", 4, 4);
        var first = new Sprite("thing", page, new Rect(0, 0, 2, 2), new Vector2(0.5f), 100f);
        var second = new Sprite("thing", page, new Rect(2, 2, 2, 2), new Vector2(0.5f), 100f);
        SpriteLibrary.Register(first);
        if (replaced) SpriteLibrary.Register(second);

        // Unregister removes a sprite only while it is the one held under its name. Once second
        // has replaced first, the call returns false and second stays, so a late clean-up of old
        // art can't remove its successor.
        Assert.Equal(!replaced, SpriteLibrary.Unregister(first));
        Assert.Equal(replaced, SpriteLibrary.Contains("thing"));
        if (replaced) Assert.Same(second, SpriteLibrary.Get("thing"));
    }
}
