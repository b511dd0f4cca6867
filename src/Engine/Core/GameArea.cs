using System.Numerics;

namespace ManureManor.Engine.Core;

/// <summary>
/// Where the portrait game sits in a window of any shape: the largest 9:16 area that fits, centred, in
/// whole pixels. Window and area coordinates are both pixels with the origin at the bottom left.
/// </summary>
public readonly record struct GameArea(int X, int Y, int Width, int Height)
{
    /// <summary>Width over height of the area the game is laid out for.</summary>
    public const float Aspect = 9f / 16f;

    /// <summary>The largest 9:16 area inside a window of the given size, centred.</summary>
    public static GameArea Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        // Round down so the area never pokes past the window; the leftover pixel goes to the backdrop.
        int w = (int)MathF.Floor(windowHeight * Aspect + 0.001f);
        int h = windowHeight;
        if (w > windowWidth)
        {
            w = windowWidth;
            h = Math.Min(windowHeight, (int)MathF.Floor(windowWidth / Aspect + 0.001f));
        }
        w = Math.Max(1, w);
        h = Math.Max(1, h);
        return new GameArea((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }

    /// <summary>A window point as a point in the area (it may fall outside the area).</summary>
    public Vector2 FromWindow(Vector2 window) => new(window.X - X, window.Y - Y);

    /// <summary>An area point as a point in the window.</summary>
    public Vector2 ToWindow(Vector2 area) => new(area.X + X, area.Y + Y);

    public bool Contains(Vector2 window) => window.X >= X && window.X < X + Width && window.Y >= Y && window.Y < Y + Height;
}
