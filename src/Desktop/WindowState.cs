using System.Text.Json;
using ManureManor.Engine.Core;

namespace ManureManor.Desktop;

/// <summary>
/// The window as the player left it: its size and place while windowed, and whether it was full screen.
/// Kept in window.json in the data directory, beside the save, read before the window opens.
/// </summary>
sealed class WindowState
{
    public int Width { get; set; }
    public int Height { get; set; }
    public int X { get; set; } = int.MinValue;
    public int Y { get; set; } = int.MinValue;
    public bool FullScreen { get; set; }

    /// <summary>Longest side, in pixels, a saved window may have.</summary>
    const int MaxSide = 8192;
    /// <summary>The smallest window: below it the smallest text can no longer be made readable.</summary>
    public const int MinWidth = 338, MinHeight = 600;

    [System.Text.Json.Serialization.JsonIgnore]
    public bool HasPosition => X != int.MinValue && Y != int.MinValue;

    static string PathIn(string dataDir) => System.IO.Path.Combine(dataDir, "window.json");

    /// <summary>The saved state, or none on a first run or when the file cannot be read.</summary>
    public static WindowState? Load(string dataDir)
    {
        try
        {
            string path = PathIn(dataDir);
            if (!File.Exists(path)) return null;
            var s = JsonSerializer.Deserialize<WindowState>(File.ReadAllText(path));
            // A window past this opens no real screen and can bring the graphics driver down.
            if (s is { Width: >= 270 and <= MaxSide, Height: >= 480 and <= MaxSide })
            {
                // A window left smaller by an older build opens at today's smallest size.
                s.Width = Math.Max(s.Width, MinWidth);
                s.Height = Math.Max(s.Height, MinHeight);
                return s;
            }
            Log.Warning(s is null ? "window state not read: the file is empty" : $"window state not used: {s.Width}x{s.Height} is no window size");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning("window state not read: " + e.Message);
            return null;
        }
    }

    public void Save(string dataDir)
    {
        try { File.WriteAllText(PathIn(dataDir), JsonSerializer.Serialize(this)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("window state not written: " + e.Message);
        }
    }
}
