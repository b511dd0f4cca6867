/*
 * Draws four gradient bands just inside the game area's borders, strongest at the border; where
 * two meet in a corner they overlap and glow more.
 */
using GameArea = ManureManor.Engine.Core.GameArea;
using Raylib_cs;

namespace ManureManor.Desktop;

/// <summary>A warm glow along the game area's edges, fading inwards: the calm stand-in for a haptic shake.</summary>
static class EdgeGlow
{
    static readonly Color warm = new(255, 214, 102, 255);

    public static void Draw(GameArea area, int windowHeight, float strength)
    {
        if (strength <= 0.01f) return;
        int band = Math.Max(6, area.Width / 40);
        // The area's Y counts from the window's bottom, Raylib's from the top: window 1000, Y 50,
        // height 800 gives 150.
        int top = windowHeight - area.Y - area.Height;
        // Strength 1 gives alpha 200, 0.5 gives 100.
        var edge = warm with { A = (byte)(200 * strength) };
        var clear = warm with { A = 0 };
        Raylib.DrawRectangleGradientV(area.X, top, area.Width, band, edge, clear);
        Raylib.DrawRectangleGradientV(area.X, top + area.Height - band, area.Width, band, clear, edge);
        Raylib.DrawRectangleGradientH(area.X, top, band, area.Height, edge, clear);
        Raylib.DrawRectangleGradientH(area.X + area.Width - band, top, band, area.Height, clear, edge);
    }
}
