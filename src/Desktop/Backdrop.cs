using ManureManor.Engine.Core;
using ManureManor.Game;
using Raylib_cs;
using EngineColor = ManureManor.Engine.Core.Color;

namespace ManureManor.Desktop;

/// <summary>
/// The window around the portrait game: a dark field with a faint diamond pattern of fixed pixel size,
/// so that it is never stretched whatever the window's shape, and a soft shadow along the game's edges.
/// </summary>
static class Backdrop
{
    const int Spacing = 28;   // pixels between pattern dots
    const int ShadowWidth = 14;

    static readonly Raylib_cs.Color fieldColor = ToRaylib(GameEntry.BackdropColors.Field);
    static readonly Raylib_cs.Color dot = ToRaylib(GameEntry.BackdropColors.Dot);

    public static Raylib_cs.Color FieldColor => fieldColor;

    /// <summary>
    /// Clears the window: <paramref name="area"/> to the game's <paramref name="background"/>, the rest to the
    /// backdrop. The window height flips area y to Raylib's top-left y.
    /// </summary>
    public static void Draw(GameArea area, int windowWidth, int windowHeight, Raylib_cs.Color background)
    {
        // The game fills the window: one clear, rather than a clear and a rectangle over all of it.
        if (area.Width >= windowWidth && area.Height >= windowHeight)
        {
            Raylib.ClearBackground(background);
            return;
        }
        Raylib.ClearBackground(fieldColor);
        int top = windowHeight - area.Y - area.Height;
        for (int y = Spacing / 2, row = 0; y < windowHeight; y += Spacing, row++)
        {
            for (int x = row % 2 == 0 ? Spacing / 2 : Spacing; x < windowWidth; x += Spacing)
            {
                if (x >= area.X - 3 && x <= area.X + area.Width + 3 && y >= top - 3 && y <= top + area.Height + 3) continue;
                Raylib.DrawRectanglePro(new Rectangle(x, y, 5, 5), new System.Numerics.Vector2(2.5f, 2.5f), 45f, dot);
            }
        }
        var shadow = new Raylib_cs.Color(0, 0, 0, 70);
        var none = new Raylib_cs.Color(0, 0, 0, 0);
        if (area.X > 0)
        {
            Raylib.DrawRectangleGradientH(area.X - ShadowWidth, top, ShadowWidth, area.Height, none, shadow);
            Raylib.DrawRectangleGradientH(area.X + area.Width, top, ShadowWidth, area.Height, shadow, none);
        }
        if (top > 0)
        {
            Raylib.DrawRectangleGradientV(area.X, top - ShadowWidth, area.Width, ShadowWidth, none, shadow);
            Raylib.DrawRectangleGradientV(area.X, top + area.Height, area.Width, ShadowWidth, shadow, none);
        }
        Raylib.DrawRectangle(area.X, top, area.Width, area.Height, background);
    }

    static Raylib_cs.Color ToRaylib(EngineColor c) => new((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), (byte)255);
}
