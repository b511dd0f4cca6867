using ManureManor.Tests.World;

namespace ManureManor.Tests.Desktop;

/// <summary>
/// The host draws its list through its own vertex batch; --check-drawing draws the same frames through
/// Raylib's own sprite and text calls as well and counts the pixels that differ. A busy farm with a popup
/// of outlined text, in a window the game fills and in ones with the backdrop around it; the reference draws the
/// backdrop's dots one by one, so its tiles are checked too: beside the game, above and below it, and in a window
/// whose odd size leaves partly shown dots on its far edges. The frame as shown, the window around the game from
/// a picture kept of it (redrawn when a timer in the side panels turns), must match too, but in a window of odd
/// size, where an edge on a row of pixel centres is broken the other way in a texture.
/// </summary>
public sealed class DrawingCheckTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "mm-drawcheck-" + Guid.NewGuid().ToString("N"));

    [WindowTheory]
    [InlineData("540x960", true)]
    [InlineData("800x600", true)]
    [InlineData("540x1200", true)]
    [InlineData("1283x777", false)]
    [InlineData("1920x1080", true)]
    public void TheBatchedFramesHaveThePixelsOfRaylibsOwnDrawing(string size, bool keptExactly)
    {
        Directory.CreateDirectory(Path.Combine(dir, "save"));
        File.Copy(Path.Combine(WorldSession.MidGameFixture, "save", "data.dat"), Path.Combine(dir, "save", "data.dat"));

        var r = DesktopProcess.Run(new[] { "--frames", "120", "--check-drawing", "--size", size, "--data-dir", dir, "--seed", "7" }, window: true);

        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\n{r.StdErr}");
        string log = File.ReadAllText(Path.Combine(dir, "logs", "game.log"));
        Assert.Contains("drawing check: 4 frames compared with Raylib's own drawing, 0 differed", log);
        if (keptExactly) Assert.Contains("from its kept picture, 0 differed", log);
    }

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (DirectoryNotFoundException) { }
    }
}
