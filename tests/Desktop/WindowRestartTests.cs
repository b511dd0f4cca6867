using System.Diagnostics;
using System.Text.Json;

namespace ManureManor.Tests.Desktop;

/// <summary>A restart opens the window the player left: its windowed size, and full screen when it was full screen.</summary>
public sealed class WindowRestartTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "mm-window-" + Guid.NewGuid().ToString("N"));

    [DisplayFact]
    public void ARestartKeepsTheWindowedSizeAndFullScreen()
    {
        using var display = PrivateDisplay.Start();
        // First run: a chosen size, then F11.
        using (var x = X11Windows.Open(display.Name) ?? throw new InvalidOperationException("cannot open the X display"))
        using (var p = DesktopProcess.Start(new[] { "--frames", "100", "--size", "700x620", "--data-dir", dir }, window: true, display.Use))
        {
            _ = p.StandardOutput.ReadToEndAsync();
            var stderr = p.StandardError.ReadToEndAsync();
            try
            {
                IntPtr w = IntPtr.Zero;
                Until(() => (w = x.Find("Manure Manor")) != IntPtr.Zero, "the window never appeared");
                Thread.Sleep(300);
                x.Focus(w);
                x.Tap(X11Windows.KeyF11);
                Assert.True(p.WaitForExit(60_000), "the first run did not finish its frames");
            }
            finally
            {
                if (!p.HasExited) p.Kill(entireProcessTree: true);
            }
            Assert.True(p.ExitCode == 0, stderr.Result);
        }
        using (var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "window.json"))))
        {
            var root = doc.RootElement;
            Assert.True(root.GetProperty("FullScreen").GetBoolean());
            // Full screen hides the windowed size; it is what the player gets back from F11.
            Assert.Equal(700, root.GetProperty("Width").GetInt32());
            Assert.Equal(620, root.GetProperty("Height").GetInt32());
        }

        // Second run, no size given: full screen again, over the whole screen.
        string shot = Path.Combine(dir, "restart.png");
        var second = DesktopProcess.Run(new[] { "--frames", "20", "--data-dir", dir, "--screenshot", shot }, window: true, display.Use);
        Assert.True(second.ExitCode == 0, second.StdErr);
        var image = PngPixels.Read(shot);
        Assert.True(image.Width > 700 && image.Height > 620, $"{image.Width}x{image.Height} is not full screen");
    }

    static void Until(Func<bool> condition, string failure, int seconds = 20)
    {
        var sw = Stopwatch.StartNew();
        while (!condition())
        {
            if (sw.Elapsed.TotalSeconds > seconds) Assert.Fail(failure);
            Thread.Sleep(20);
        }
    }

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (DirectoryNotFoundException) { }
    }
}
