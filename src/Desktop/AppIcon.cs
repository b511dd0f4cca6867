using System.Runtime.InteropServices;
using ManureManor.Engine.Graphics.Raster;
using ManureManor.Game;
using Raylib_cs;

namespace ManureManor.Desktop;

/// <summary>The game's icon, painted by its own art code: on the window, and as the PNG files the packages ship.</summary>
static class AppIcon
{
    /// <summary>The sizes an icon theme wants, in pixels a side.</summary>
    public static readonly int[] ThemeSizes = { 16, 22, 24, 32, 48, 64, 128, 256, 512 };
    // The title bar and the task switcher pick the nearest of these.
    static readonly int[] windowSizes = { 16, 24, 32, 48, 64, 128 };

    /// <summary>The window's sizes of the icon; needs no window, so it is painted while the window opens.</summary>
    public static PixelImage[] PaintForWindow() => Array.ConvertAll(windowSizes, GameEntry.PaintIcon);

    public static unsafe void SetOnWindow(PixelImage[] pictures)
    {
        var images = new Image[pictures.Length];
        for (int i = 0; i < images.Length; i++) images[i] = ToImage(pictures[i]);
        fixed (Image* first = images) Raylib.SetWindowIcons(first, images.Length);
        foreach (var image in images) Raylib.UnloadImage(image);
    }

    /// <summary>Writes DIR/NxN/apps/manure-manor.png for every theme size; 0 when all were written.</summary>
    public static int WriteTheme(string dir)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        foreach (int size in ThemeSizes)
        {
            string folder = Path.Combine(dir, $"{size}x{size}", "apps");
            Directory.CreateDirectory(folder);
            string path = Path.Combine(folder, "manure-manor.png");
            var image = ToImage(GameEntry.PaintIcon(size));
            bool ok = Raylib.ExportImage(image, path);
            Raylib.UnloadImage(image);
            if (!ok)
            {
                Console.Error.WriteLine("manure-manor: could not write " + path);
                return 1;
            }
            Console.WriteLine(path);
        }
        return 0;
    }

    static unsafe Image ToImage(PixelImage picture)
    {
        var image = Raylib.GenImageColor(picture.Width, picture.Height, new Raylib_cs.Color(0, 0, 0, 0));
        Marshal.Copy(picture.Pixels, 0, (IntPtr)image.Data, picture.Pixels.Length);
        return image;
    }
}
