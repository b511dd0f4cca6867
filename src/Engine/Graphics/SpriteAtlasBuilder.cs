using System.Numerics;

namespace ManureManor.Engine;

/// <summary>
/// Packs named pictures onto as few square pages as it can. Each picture's edge pixels are repeated
/// <see cref="Extrude"/> pixels outwards and the colour of its transparent pixels is bled from their
/// neighbours, so bilinear and mipmap sampling neither cuts edges nor shows dark fringes.
/// </summary>
public sealed class SpriteAtlasBuilder
{
    readonly List<Entry> entries = new();
    readonly HashSet<string> names = new(StringComparer.Ordinal);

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
        var order = new List<Entry>(entries);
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
            // The last page only needs to be as tall as what it holds.
            int height = p == pages.Length - 1 ? Math.Min(PageSize, NextPowerOfTwo(packers[p].UsedHeight)) : PageSize;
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

    static int NextPowerOfTwo(int v)
    {
        int p = 1;
        while (p < v) p <<= 1;
        return p;
    }

    readonly record struct Entry(string Name, PixelImage Image, Vector2 Pivot, float PixelsPerUnit, Vector4 Border);
}
