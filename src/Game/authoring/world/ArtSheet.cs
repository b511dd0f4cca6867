using ManureManor.Engine.Graphics.Raster;

namespace ManureManor.Game.Authoring.World;

/// <summary>
/// Collects the world's drawings, paints each once and packs them onto the world atlas.
/// Every drawing works in world units with its pivot at the origin.
/// </summary>
public sealed class ArtSheet
{
    /// <summary>Pixels per world unit of ordinary art: sharp at 1080 pixels across 10.8 units.</summary>
    public const float Density = 128f;

    readonly List<Entry> entries = new();

    sealed record Entry(string Name, Vector2 Size, Vector2 Pivot, float Ppu, Action<Painter> Draw);

    /// <summary>Adds a drawing of <paramref name="size"/> units whose pivot sits <paramref name="pivot"/> units from its bottom left.</summary>
    public void Add(string name, Vector2 size, Vector2 pivot, Action<Painter> draw, float ppu = Density) =>
        entries.Add(new Entry(name, size, pivot, ppu, draw));

    /// <summary>A drawing centred on its pivot.</summary>
    public void AddCentered(string name, float w, float h, Action<Painter> draw, float ppu = Density) =>
        Add(name, new Vector2(w, h), new Vector2(w / 2, h / 2), draw, ppu);

    public int Count => entries.Count;

    public SpriteAtlas Build(string atlasName, int pageSize = 4096, bool register = true)
    {
        // Drawings are independent, so they are painted side by side; packing stays in order.
        var images = new PixelImage[entries.Count];
        Parallel.For(0, entries.Count, i =>
        {
            var e = entries[i];
            int w = Math.Max(1, (int)MathF.Ceiling(e.Size.X * e.Ppu));
            int h = Math.Max(1, (int)MathF.Ceiling(e.Size.Y * e.Ppu));
            var image = new PixelImage(w, h);
            var painter = new Painter(image);
            painter.Translate(e.Pivot.X * e.Ppu, e.Pivot.Y * e.Ppu);
            painter.Scale(e.Ppu);
            e.Draw(painter);
            images[i] = image;
        });
        var builder = new SpriteAtlasBuilder(atlasName, pageSize);
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            var image = images[i];
            builder.Add(e.Name, image, new Vector2(e.Pivot.X * e.Ppu / image.Width, e.Pivot.Y * e.Ppu / image.Height), e.Ppu);
        }
        return builder.Build(register);
    }
}
