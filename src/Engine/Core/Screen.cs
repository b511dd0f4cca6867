namespace ManureManor.Engine.Core;

/// <summary>The window or device screen, in pixels.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 1080;
    public static int Height { get; private set; } = 1920;
    /// <summary>The part of the screen not covered by notches or bars (pixels, origin bottom left).</summary>
    public static Rect SafeArea { get; private set; } = new(0, 0, 1080, 1920);
    public static float Dpi { get; set; } = 96f;
    /// <summary>
    /// The whole window around the screen, in the screen's pixels (so a margin to its left has a negative x).
    /// A host that letterboxes the game into a wider window says so here; otherwise it is the screen itself.
    /// </summary>
    public static Rect Window { get; private set; } = new(0, 0, 1080, 1920);

    /// <summary>Raised after the size changes.</summary>
    public static event Action? Resized;

    public static void SetSize(int width, int height, Rect? safeArea = null, Rect? window = null)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        var around = window ?? new Rect(0, 0, width, height);
        bool changed = width != Width || height != Height || around != Window;
        Width = width;
        Height = height;
        Window = around;
        SafeArea = safeArea ?? new Rect(0, 0, width, height);
        if (changed) Resized?.Invoke();
    }
}
