namespace ManureManor.Engine.Core;

/// <summary>The window or device screen, in pixels.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 1080;
    public static int Height { get; private set; } = 1920;
    /// <summary>The part of the screen not covered by notches or bars (pixels, origin bottom left).</summary>
    public static Rect SafeArea { get; private set; } = new(0, 0, 1080, 1920);
    public static float Dpi { get; set; } = 96f;

    /// <summary>Raised after the size changes.</summary>
    public static event Action? Resized;

    public static void SetSize(int width, int height, Rect? safeArea = null)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        bool changed = width != Width || height != Height;
        Width = width;
        Height = height;
        SafeArea = safeArea ?? new Rect(0, 0, width, height);
        if (changed) Resized?.Invoke();
    }
}
