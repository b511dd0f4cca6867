using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Game;
using Raylib_cs;
using EngineColor = ManureManor.Engine.Core.Color;

namespace ManureManor.Desktop;

/// <summary>
/// The window around the portrait game: a dark field with a faint diamond pattern of fixed pixel size,
/// so that it is never stretched whatever the window's shape, and a soft shadow along the game's edges.
/// The pattern is a small tile repeated over a few rectangles, not a rectangle per dot: a wide window holds
/// thousands of dots.
/// </summary>
static class Backdrop
{
    const int Spacing = 28;   // pixels between pattern dots
    const int ShadowWidth = 14;
    // Dots this close to the game's edge are left out, so none peeks out beside it.
    const int Clearance = 3;
    // One dot in the top half of a tile two rows high; the rows between are the same tile moved half a
    // spacing across and one row down. Each tile holds its whole dot, so tiles can be left out one by one.
    const int TileWidth = Spacing, TileHeight = 2 * Spacing;

    static readonly Raylib_cs.Color fieldColor = ToRaylib(GameEntry.BackdropColors.Field);
    static readonly Raylib_cs.Color dot = ToRaylib(GameEntry.BackdropColors.Dot);
    static Texture2D tile, shadowAcross, shadowDown;

    public static Raylib_cs.Color FieldColor => fieldColor;

    /// <summary>Where the dots left out around the game have their centres, in Raylib's top-left pixels.</summary>
    readonly record struct KeptClear(int Left, int Right, int Top, int Bottom)
    {
        public bool Holds(int x, int y) => x >= Left && x <= Right && y >= Top && y <= Bottom;
    }

    /// <summary>
    /// Clears the window: <paramref name="area"/> to the game's <paramref name="background"/>, the rest to the
    /// backdrop. The window height flips area y to Raylib's top-left y. <paramref name="dotByDot"/> draws every
    /// dot as a turned square of its own: the picture the tiles must match, and the way for a multisampled window,
    /// whose edges the tile would not soften.
    /// </summary>
    public static void Draw(GameArea area, int windowWidth, int windowHeight, Raylib_cs.Color background, bool dotByDot)
    {
        // The game fills the window: one clear, rather than a clear and a rectangle over all of it.
        if (area.Width >= windowWidth && area.Height >= windowHeight)
        {
            Raylib.ClearBackground(background);
            return;
        }
        Raylib.ClearBackground(fieldColor);
        int top = windowHeight - area.Y - area.Height;
        var clear = new KeptClear(area.X - Clearance, area.X + area.Width + Clearance, top - Clearance, top + area.Height + Clearance);
        // A tile's pixel is a window pixel only when the window has as many pixels as Raylib has units.
        if (dotByDot || Raylib.GetRenderWidth() != windowWidth || Raylib.GetRenderHeight() != windowHeight)
            Dots(windowWidth, windowHeight, clear);
        else
        {
            if (tile.Id == 0) tile = MakeTile();
            Tiles(windowWidth, windowHeight, clear, Spacing / 4, 0);
            Tiles(windowWidth, windowHeight, clear, Spacing * 3 / 4, Spacing);
        }
        if (shadowAcross.Id == 0) (shadowAcross, shadowDown) = (MakeShadow(ShadowWidth, 1), MakeShadow(1, ShadowWidth));
        // A negative source size turns the ramp round: darkest beside the game on every side.
        if (area.X > 0)
        {
            Shadow(shadowAcross, new Rectangle(0, 0, ShadowWidth, 1), new Rectangle(area.X - ShadowWidth, top, ShadowWidth, area.Height));
            Shadow(shadowAcross, new Rectangle(0, 0, -ShadowWidth, 1), new Rectangle(area.X + area.Width, top, ShadowWidth, area.Height));
        }
        if (top > 0)
        {
            Shadow(shadowDown, new Rectangle(0, 0, 1, ShadowWidth), new Rectangle(area.X, top - ShadowWidth, area.Width, ShadowWidth));
            Shadow(shadowDown, new Rectangle(0, 0, 1, -ShadowWidth), new Rectangle(area.X, top + area.Height, area.Width, ShadowWidth));
        }
        Raylib.DrawRectangle(area.X, top, area.Width, area.Height, background);
    }

    /// <summary>Lets the textures go; before the window closes.</summary>
    public static void Unload()
    {
        foreach (var t in new[] { tile, shadowAcross, shadowDown })
            if (t.Id != 0) Raylib.UnloadTexture(t);
        tile = shadowAcross = shadowDown = default;
    }

    static void Shadow(Texture2D ramp, Rectangle source, Rectangle dest) =>
        Raylib.DrawTexturePro(ramp, source, dest, Vector2.Zero, 0, Raylib_cs.Color.White);

    /// <summary>
    /// The shadow's ramp, a pixel per step, clear to its darkest: what a gradient across that many pixels gives
    /// at their centres. Sampled without filtering, every pixel takes its own step whichever way the frame is
    /// drawn (a kept picture of the window is drawn upside down), where a gradient's rounding may differ.
    /// </summary>
    static Texture2D MakeShadow(int width, int height)
    {
        const int darkest = 70;
        var image = Raylib.GenImageColor(width, height, new Raylib_cs.Color(0, 0, 0, 0));
        int steps = Math.Max(width, height);
        for (int i = 0; i < steps; i++)
        {
            var c = new Raylib_cs.Color(0, 0, 0, (int)MathF.Round(darkest * (i + 0.5f) / steps));
            Raylib.ImageDrawPixel(ref image, width > 1 ? i : 0, height > 1 ? i : 0, c);
        }
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Point);
        return texture;
    }

    static void Dots(int windowWidth, int windowHeight, KeptClear clear)
    {
        for (int y = Spacing / 2, row = 0; y < windowHeight; y += Spacing, row++)
        {
            for (int x = row % 2 == 0 ? Spacing / 2 : Spacing; x < windowWidth; x += Spacing)
            {
                if (clear.Holds(x, y)) continue;
                Raylib.DrawRectanglePro(new Rectangle(x, y, 5, 5), new Vector2(2.5f, 2.5f), 45f, dot);
            }
        }
    }

    /// <summary>
    /// The tiles of one set of rows, the first tile's top left at (<paramref name="x0"/>, <paramref name="y0"/>):
    /// every tile whose dot lies in the window and outside <paramref name="clear"/>, as at most four rectangles.
    /// </summary>
    static void Tiles(int windowWidth, int windowHeight, KeptClear clear, int x0, int y0)
    {
        int dotX = x0 + Spacing / 4, dotY = y0 + Spacing / 2;
        int columns = Before(windowWidth, dotX, TileWidth), rows = Before(windowHeight, dotY, TileHeight);
        var (c0, c1) = Between(clear.Left, clear.Right, dotX, TileWidth, columns);
        var (r0, r1) = Between(clear.Top, clear.Bottom, dotY, TileHeight, rows);
        if (c0 >= c1 || r0 >= r1)
        {
            Rect(x0, y0, 0, columns, 0, rows);
            return;
        }
        Rect(x0, y0, 0, columns, 0, r0);
        Rect(x0, y0, 0, columns, r1, rows);
        Rect(x0, y0, 0, c0, r0, r1);
        Rect(x0, y0, c1, columns, r0, r1);
    }

    /// <summary>How many of first, first + step, ... lie before <paramref name="limit"/>.</summary>
    static int Before(int limit, int first, int step) => limit <= first ? 0 : (limit - 1 - first) / step + 1;

    /// <summary>The indices [from, to) among the first <paramref name="count"/> whose place lies in [low, high].</summary>
    static (int from, int to) Between(int low, int high, int first, int step, int count)
    {
        int from = (int)Math.Ceiling((double)(low - first) / step), to = (int)Math.Floor((double)(high - first) / step) + 1;
        return (Math.Clamp(from, 0, count), Math.Clamp(to, 0, count));
    }

    static void Rect(int x0, int y0, int c0, int c1, int r0, int r1)
    {
        if (c0 >= c1 || r0 >= r1) return;
        float w = (c1 - c0) * TileWidth, h = (r1 - r0) * TileHeight;
        // Whole tiles at whole pixels, sampled without filtering: each window pixel is one tile pixel.
        Raylib.DrawTexturePro(tile, new Rectangle(0, 0, w, h), new Rectangle(x0 + c0 * TileWidth, y0 + r0 * TileHeight, w, h), Vector2.Zero, 0, Raylib_cs.Color.White);
    }

    /// <summary>
    /// The dot as the turned 5 px square covers pixels: those whose centres lie inside it. No pixel centre comes
    /// near its edge (whole-pixel dot centres, a half diagonal of 3.54), so this is the rasterizer's own choice.
    /// </summary>
    static Texture2D MakeTile()
    {
        var image = Raylib.GenImageColor(TileWidth, TileHeight, new Raylib_cs.Color(0, 0, 0, 0));
        float half = 2.5f * MathF.Sqrt(2f), cx = Spacing / 4, cy = Spacing / 2;
        for (int y = 0; y < TileHeight; y++)
            for (int x = 0; x < TileWidth; x++)
                if (MathF.Abs(x + 0.5f - cx) + MathF.Abs(y + 0.5f - cy) < half) Raylib.ImageDrawPixel(ref image, x, y, dot);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Point);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }

    static Raylib_cs.Color ToRaylib(EngineColor c) => new((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), (byte)255);
}
