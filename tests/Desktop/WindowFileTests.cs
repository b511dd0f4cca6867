using System.Text.Json;

namespace ManureManor.Tests.Desktop;

/// <summary>A damaged or absurd window.json still opens a window that fits on the screen, and says so in one log line.</summary>
public sealed class WindowFileTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "mm-window-file-" + Guid.NewGuid().ToString("N"));

    public static TheoryData<string, int, int> Files => new()
    {
        // file, the window's width and height in the screenshot (0: no larger than the screen)
        { "{\"Width\":100000,\"Height\":90000,\"X\":-50000,\"Y\":-50000}", 540, 960 },
        { "{\"Width\":-5,\"Height\":-7}", 540, 960 },
        { "{\"Width\":0,\"Height\":0,\"X\":0,\"Y\":0}", 540, 960 },
        { "not json {", 540, 960 },
        { "null", 540, 960 },
        { "{\"Width\":8000,\"Height\":8000,\"X\":0,\"Y\":0}", 0, 0 },
        { "{\"Width\":600,\"Height\":700,\"X\":99999,\"Y\":99999}", 600, 700 },
        { "{\"Width\":600,\"Height\":700,\"X\":-40000,\"Y\":20}", 600, 700 },
    };

    [DisplayTheory]
    [MemberData(nameof(Files))]
    public void AnAbsurdWindowFileOpensASaneWindowWithOneLogLine(string file, int width, int height)
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "window.json"), file);
        string shot = Path.Combine(dir, "shot.png");
        var run = DesktopProcess.Run(new[] { "--frames", "20", "--data-dir", dir, "--screenshot", shot }, window: true);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.StdErr}");

        var image = PngPixels.Read(shot);
        if (width > 0) Assert.Equal((width, height), (image.Width, image.Height));
        else Assert.True(image.Width < 8000 && image.Height < 8000, $"{image.Width}x{image.Height} is larger than the screen");

        var lines = File.ReadAllLines(Path.Combine(dir, "logs", "game.log")).Where(l => l.Contains("window state", StringComparison.Ordinal)).ToList();
        Assert.True(lines.Count == 1, "log lines about the window file: " + string.Join(" | ", lines));

        // The window the game leaves behind lies on the screen, so the next run opens it there too.
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "window.json")));
        int x = doc.RootElement.GetProperty("X").GetInt32(), y = doc.RootElement.GetProperty("Y").GetInt32();
        Assert.True(x is >= 0 and < 8000 && y is >= 0 and < 8000, $"the window was left at <{x}, {y}>");
    }

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (DirectoryNotFoundException) { }
    }
}
