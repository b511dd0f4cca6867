using ManureManor.Engine.Graphics.Raster;
using ManureManor.Game.Authoring.Scenes;

namespace ManureManor.Game.Authoring.UI;

/// <summary>
/// Paints every picture of the interface from shapes and packs them onto one atlas, once at start.
/// Pictures are drawn at the 1080×1920 reference size, so they are sharp at full size and only shrink below it.
/// </summary>
public static partial class UiArt
{
    static SpriteAtlas? atlas;
    static Task<SpriteAtlas>? prepared;

    public static SpriteAtlas? Atlas => atlas;

    /// <summary>Builds the atlas and registers its sprites; later calls reuse it.</summary>
    public static SpriteAtlas Build()
    {
        if (atlas is not null && SpriteLibrary.Contains(UiSprites.Panel)) return atlas;
        HeldPainting.Release();
        var painted = prepared?.GetAwaiter().GetResult() ?? PaintAtlas();
        prepared = null;
        foreach (var s in painted.Sprites) SpriteLibrary.Register(s);
        atlas = painted;
        return atlas;
    }

    /// <summary>Paints the atlas on a worker once <paramref name="after"/> is done; <see cref="Build"/> takes it.</summary>
    public static Task Prepare(Task after) => prepared = after.ContinueWith(_ => PaintAtlas(), TaskScheduler.Default);

    static SpriteAtlas PaintAtlas()
    {
        var b = new SpriteAtlasBuilder("ui") { Mipmaps = true };
        AddPanels(b);
        AddButtons(b);
        AddIcons(b);
        AddMarks(b);
        AddGold(b);
        return b.Build(register: false);
    }

    static readonly Vector2 center = new(0.5f, 0.5f);

    static PixelImage Draw(int w, int h, Action<Painter> draw)
    {
        var img = new PixelImage(w, h);
        draw(new Painter(img));
        return img;
    }

    static void Add(SpriteAtlasBuilder b, string name, int w, int h, Action<Painter> draw, Vector4 border = default) =>
        b.Add(name, Draw(w, h, draw), center, 100f, border);

    static Vector2 V(float x, float y) => new(x, y);

    static Color Lighter(Color c, float t) => Color.Lerp(c, Color.White, t);
    static Color Darker(Color c, float t) => Color.Lerp(c, Color.Black, t);
}
