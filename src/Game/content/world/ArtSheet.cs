using System.Numerics;
using ManureManor.Engine;

namespace ManureManor.Game.Content.Map;

/// <summary>
/// Collects the world's drawings, packs them onto one atlas page, paints each once and registers the sprites.
/// Every drawing works in world units with its pivot at the origin.
/// </summary>
public sealed class ArtSheet
{
    /// <summary>Pixels per world unit of ordinary art: sharp at 1080 pixels across 10.8 units.</summary>
    public const float Density = 128f;
    const int Padding = 3;
    const int PageWidth = 4096;

    readonly List<Entry> entries = new();

    sealed record Entry(string Name, Vector2 Size, Vector2 Pivot, float Ppu, Action<Painter> Draw)
    {
        public int X, Y, W, H;
    }

    /// <summary>Adds a drawing of <paramref name="size"/> units whose pivot sits <paramref name="pivot"/> units from its bottom left.</summary>
    public void Add(string name, Vector2 size, Vector2 pivot, Action<Painter> draw, float ppu = Density) =>
        entries.Add(new Entry(name, size, pivot, ppu, draw));

    /// <summary>A drawing centred on its pivot.</summary>
    public void AddCentered(string name, float w, float h, Action<Painter> draw, float ppu = Density) =>
        Add(name, new Vector2(w, h), new Vector2(w / 2, h / 2), draw, ppu);

    public int Count => entries.Count;

    public Texture Build(string textureName)
    {
        foreach (var e in entries)
        {
            e.W = (int)MathF.Ceiling(e.Size.X * e.Ppu);
            e.H = (int)MathF.Ceiling(e.Size.Y * e.Ppu);
        }
        var order = entries.OrderByDescending(e => e.H).ThenBy(e => e.Name, StringComparer.Ordinal).ToList();
        int x = Padding, y = Padding, shelf = 0;
        foreach (var e in order)
        {
            if (x + e.W + Padding > PageWidth) { x = Padding; y += shelf + Padding; shelf = 0; }
            e.X = x; e.Y = y;
            x += e.W + Padding;
            shelf = Math.Max(shelf, e.H);
        }
        int height = 1;
        while (height < y + shelf + Padding) height *= 2;

        var image = new PixelImage(PageWidth, height);
        var painter = new Painter(image);
        foreach (var e in order)
        {
            painter.Save();
            // Painter y runs up from the bottom; the cell's rows run down from the top.
            float bottom = height - (e.Y + e.H);
            painter.Translate(e.X + e.Pivot.X * e.Ppu, bottom + e.Pivot.Y * e.Ppu);
            painter.Scale(e.Ppu);
            e.Draw(painter);
            painter.Restore();
        }
        var texture = image.ToTexture(textureName);
        foreach (var e in entries)
        {
            var pivot = new Vector2(e.Pivot.X / e.Size.X, e.Pivot.Y / e.Size.Y);
            SpriteLibrary.Register(new Sprite(e.Name, texture, new Rect(e.X, e.Y, e.W, e.H), pivot, e.Ppu));
        }
        return texture;
    }
}
