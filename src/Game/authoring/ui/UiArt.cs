using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.Graphics;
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

    /// <summary>A round shape with the house outline and a soft top highlight.</summary>
    static void Blob(Painter p, Vector2 c, float r, Color fill)
    {
        p.FillCircle(c, r, Paint.Linear(c + V(0, r), c - V(0, r), Lighter(fill, 0.15f), Darker(fill, 0.08f)));
        p.FillEllipse(c + V(-r * 0.15f, r * 0.45f), V(r * 0.5f, r * 0.25f), UiPalette.Highlight);
        p.StrokeCircle(c, r, UiPalette.Line * 0.8f, UiPalette.Outline);
    }
}
