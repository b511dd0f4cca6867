/*
 * Reads the frame back from the GPU and saves it as a PNG, with failures logged and returned as
 * false, and finds unused numbered names a caller can pass to the writer.
 */
using ManureManor.Engine.Core;
using Raylib_cs;

namespace ManureManor.Desktop;

/// <summary>PNG captures of the frame being drawn. Call before EndDrawing: the batch is flushed first.</summary>
static class Screenshots
{
    public static bool Write(string path)
    {
        try
        {
            // The full path gives a bare file name a directory too, the current one.
            string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (dir is not null) Directory.CreateDirectory(dir);
            Rlgl.DrawRenderBatchActive();
            var img = Raylib.LoadImageFromScreen();
            bool ok = Raylib.ExportImage(img, path);
            Raylib.UnloadImage(img);
            if (ok) Log.Message("screenshot written: " + path);
            else Log.Warning("screenshot could not be written: " + path);
            return ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"screenshot could not be written: {path}: {e.Message}");
            return false;
        }
    }

    /// <summary>The next free screenshotNNN.png in <paramref name="dir"/>.</summary>
    public static string NextNumbered(string dir)
    {
        // Counts from 0 on each call, so gaps are filled: with 000 and 002 present it returns 001.
        // Past 999 the number widens to 1000.
        for (int i = 0; ; i++)
        {
            string p = Path.Combine(dir, $"screenshot{i:000}.png");
            if (!File.Exists(p)) return p;
        }
    }
}
