using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.Graphics.Raster;
using ManureManor.Engine.Rendering;

namespace ManureManor.Engine.Graphics;

/// <summary>
/// Packs named pictures onto as few square pages as it can. Each picture's edge pixels are repeated
/// <see cref="Extrude"/> pixels outwards and the colour of its transparent pixels is bled from their
/// neighbours, so bilinear and mipmap sampling neither cuts edges nor shows dark fringes.
/// </summary>
public sealed class SpriteAtlasBuilder
{
    readonly List<Entry> entries = new();
    readonly HashSet<string> names = new(StringComparer.Ordinal);

    /// <summary>A builder for pages of <paramref name="pageSize"/> pixels square named after <paramref name="name"/>.</summary>
    public SpriteAtlasBuilder(string name, int pageSize = 2048)
    {
        if (pageSize <= 0) throw new ArgumentOutOfRangeException(nameof(pageSize));
        Name = name;
        PageSize = pageSize;
    }

    public string Name { get; }
    public int PageSize { get; }
    /// <summary>Pixels of edge copy around each picture.</summary>
    public int Extrude { get; init; } = 2;
    /// <summary>Empty pixels between the extruded borders of neighbours.</summary>
    public int Padding { get; init; } = 2;
    /// <summary>Pages get mipmaps (world art); UI pages drawn near 1:1 can do without.</summary>
    public bool Mipmaps { get; init; } = true;
    /// <summary>
    /// Crops fully transparent borders before packing (nine-slice sprites excepted) and moves the pivot to
    /// match, so a sprite drawn at its own size lands exactly where the uncropped one would. Its
    /// <see cref="Sprite.Size"/>, bounds and any size override then refer to the cropped picture.
    /// </summary>
    public bool Trim { get; init; }
    public int Count => entries.Count;

    /// <summary>Queues a picture; <paramref name="pivot"/> is a fraction of its size from the bottom left.</summary>
    public void Add(string name, PixelImage image, Vector2 pivot, float pixelsPerUnit, Vector4 border = default)
    {
        if (!names.Add(name)) throw new ArgumentException($"atlas '{Name}' already has a sprite named '{name}'");
        int margin = 2 * Extrude + Padding;
        if (image.Width + margin > PageSize || image.Height + margin > PageSize)
            throw new ArgumentException($"sprite '{name}' ({image.Width}x{image.Height}) does not fit a {PageSize} atlas page");
        entries.Add(new Entry(name, image, pivot, pixelsPerUnit, border));
    }

    /// <summary>Packs everything queued; with <paramref name="register"/> the sprites go into <see cref="SpriteLibrary"/>.</summary>
    public SpriteAtlas Build(bool register = true)
    {
        var order = new List<Entry>(entries.Count);
        foreach (var e in entries) order.Add(Trim && e.Border == Vector4.Zero ? Cropped(e) : e);
        order.Sort(static (a, b) => b.Image.Height != a.Image.Height ? b.Image.Height.CompareTo(a.Image.Height) : b.Image.Width.CompareTo(a.Image.Width));
        var packers = new List<SkylinePacker>();
        var placed = new List<(Entry e, int page, int x, int y)>();
        int margin = 2 * Extrude + Padding;
        foreach (var e in order)
        {
            int w = e.Image.Width + margin, h = e.Image.Height + margin;
            int page = -1, x = 0, y = 0;
            for (int p = 0; p < packers.Count && page < 0; p++)
                if (packers[p].TryPlace(w, h, out x, out y)) page = p;
            if (page < 0)
            {
                packers.Add(new SkylinePacker(PageSize, PageSize));
                page = packers.Count - 1;
                packers[page].TryPlace(w, h, out x, out y);
            }
            placed.Add((e, page, x, y));
        }

        var pages = new Texture[packers.Count];
        for (int p = 0; p < pages.Length; p++)
        {
            // The last page only needs to be as tall as what it holds: a power of two would cost up to twice the
            // memory, on the GPU and, under a software renderer, in this process.
            int height = p == pages.Length - 1 ? Math.Min(PageSize, RoundUp(packers[p].UsedHeight, RowStep)) : PageSize;
            pages[p] = new Texture($"{Name}#{p}", PageSize, Math.Max(1, height)) { Mipmaps = Mipmaps };
        }

        var sprites = new Sprite[placed.Count];
        for (int i = 0; i < placed.Count; i++)
        {
            var (e, page, x, y) = placed[i];
            int ix = x + Extrude + Padding / 2, iy = y + Extrude + Padding / 2;
            sprites[i] = new Sprite(e.Name, pages[page], new Rect(ix, iy, e.Image.Width, e.Image.Height), e.Pivot, e.PixelsPerUnit) { Border = e.Border };
        }
        // Every picture writes only its own cell of its page, so the copies can run side by side.
        Parallel.For(0, placed.Count, i =>
        {
            var s = sprites[i];
            AtlasBlit.Copy(placed[i].e.Image, s.Texture, (int)s.Rect.X, (int)s.Rect.Y, Extrude);
        });
        if (register) foreach (var s in sprites) SpriteLibrary.Register(s);
        foreach (var t in pages) t.MarkChanged();
        return new SpriteAtlas(pages, sprites);
    }

    static Entry Cropped(Entry e)
    {
        var img = e.Image;
        int x0 = img.Width, y0 = img.Height, x1 = 0, y1 = 0;
        for (int y = 0; y < img.Height; y++)
            for (int x = 0; x < img.Width; x++)
            {
                if (img.Pixels[(y * img.Width + x) * 4 + 3] == 0) continue;
                if (x < x0) x0 = x; if (x >= x1) x1 = x + 1;
                if (y < y0) y0 = y; if (y >= y1) y1 = y + 1;
            }
        if (x1 <= x0) { x0 = y0 = 0; x1 = y1 = 1; }
        if (x0 == 0 && y0 == 0 && x1 == img.Width && y1 == img.Height) return e;
        int w = x1 - x0, h = y1 - y0;
        var crop = new PixelImage(w, h);
        for (int y = 0; y < h; y++) Buffer.BlockCopy(img.Pixels, ((y0 + y) * img.Width + x0) * 4, crop.Pixels, y * w * 4, w * 4);
        // Pivots count from the bottom left; rows count from the top.
        var pivot = new Vector2((e.Pivot.X * img.Width - x0) / w, (e.Pivot.Y * img.Height - (img.Height - y1)) / h);
        return e with { Image = crop, Pivot = pivot };
    }

    // Keeps the page's mip chain even for a few levels down.
    const int RowStep = 64;

    static int RoundUp(int v, int step) => Math.Max(step, (v + step - 1) / step * step);

    readonly record struct Entry(string Name, PixelImage Image, Vector2 Pivot, float PixelsPerUnit, Vector4 Border);
}
