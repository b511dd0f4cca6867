/*
 * Drives the game process from outside, over a private X display, to check how it reacts to being
 * minimised, restored and typed at. Each test starts the display, connects to it, launches the
 * game with a fixed number of frames and finds the window by its title. From then on it learns
 * what the game is doing by polling its log and data directory through Until. The frame count ends
 * the run, so a clean exit is part of both tests.
 */
using System.Diagnostics;

namespace ManureManor.Tests.Desktop;

/// <summary>The window as a window manager and a keyboard see it: minimising is "app goes to the background".</summary>
public sealed class WindowManagerTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "mm-pause-" + Guid.NewGuid().ToString("N"));

    [DisplayFact]
    public void MinimisedTheGamePausesSavesAndIdlesAndRestoredItResumes()
    {
        using var display = PrivateDisplay.Start();
        using var x = X11Windows.Open(display.Name) ?? throw new InvalidOperationException("cannot open the X display");
        using var p = DesktopProcess.Start(new[] { "--frames", "240", "--data-dir", dir }, window: true, i =>
        {
            display.Use(i);
            // Not the null sound device: its mixing thread never sleeps, which would hide what the host does.
            i.Environment.Remove("ALSA_CONFIG_PATH");
        });
        // Both pipes are drained from the start, because a child process blocks once a redirected
        // pipe fills up unread.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        string logPath = Path.Combine(dir, "logs", "game.log");
        try
        {
            IntPtr w = IntPtr.Zero;
            Until(() => (w = x.Find("Manure Manor")) != IntPtr.Zero, "the window never appeared");
            Until(() => Log(logPath).Contains("EverythingLoaded"), "the game never finished loading");

            x.SetMinimised(w, true);
            Until(() => Log(logPath).Contains("app paused"), "minimising did not pause the app");
            Until(() => File.Exists(Path.Combine(dir, "save", "data.dat")), "pausing did not save", seconds: 5);
            Thread.Sleep(500);   // the pause's own work (the save) is done by now
            var cpu0 = p.TotalProcessorTime;
            Thread.Sleep(1000);
            var idle = p.TotalProcessorTime - cpu0;
            // Processor time is summed over threads: one thread spinning through the sleep would
            // cost about 1000 ms, far over the 300 allowed.
            Assert.True(idle < TimeSpan.FromMilliseconds(300), $"the paused game burned {idle.TotalMilliseconds:F0} ms of CPU in a second");
            Assert.False(p.HasExited, "the game ran on while minimised");

            x.SetMinimised(w, false);
            Assert.True(p.WaitForExit(60_000), "the game did not finish its frames after it was restored");
        }
        finally
        {
            if (!p.HasExited) p.Kill(entireProcessTree: true);
        }
        Assert.True(p.ExitCode == 0, stderr.Result);
        string log = Log(logPath);
        // IndexOf gives -1 for missing text. The pause line has already been seen, so a missing
        // resume line fails here too.
        Assert.True(log.IndexOf("app resumed", StringComparison.Ordinal) > log.IndexOf("app paused", StringComparison.Ordinal), log);
        // The time minimised counts as time away (the test held the window down for well over a second).
        var away = System.Text.RegularExpressions.Regex.Match(log, @"\[TIME\] back after ([0-9.]+) s");
        Assert.True(away.Success, log);
        // The two sleeps alone keep the window down for 500 + 1000 ms, so 1.4 leaves 0.1 s of
        // slack.
        Assert.InRange(double.Parse(away.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture), 1.4, 60);
        GC.KeepAlive(stdout);
    }

    [DisplayFact]
    public void EscapeIsTheBackKeyAndNeverClosesTheWindowAndF12SavesANumberedScreenshot()
    {
        using var display = PrivateDisplay.Start();
        using var x = X11Windows.Open(display.Name) ?? throw new InvalidOperationException("cannot open the X display");
        using var p = DesktopProcess.Start(new[] { "--frames", "200", "--data-dir", dir }, window: true, display.Use);
        var stderr = p.StandardError.ReadToEndAsync();
        _ = p.StandardOutput.ReadToEndAsync();
        try
        {
            IntPtr w = IntPtr.Zero;
            Until(() => (w = x.Find("Manure Manor")) != IntPtr.Zero, "the window never appeared");
            Thread.Sleep(300);
            x.Focus(w);
            x.Tap(X11Windows.KeyEscape);
            x.Tap(X11Windows.KeyF12);
            Until(() => File.Exists(Path.Combine(dir, "screenshot000.png")), "F12 wrote no screenshot into the data directory", seconds: 5);
            Thread.Sleep(300);
            // The 200 frames must outlast every wait above, or a normal end of the run would be
            // reported here as Escape closing the window.
            Assert.False(p.HasExited, "Escape closed the window");
            Assert.True(p.WaitForExit(60_000), "the game did not finish its frames");
        }
        finally
        {
            if (!p.HasExited) p.Kill(entireProcessTree: true);
        }
        Assert.True(p.ExitCode == 0, stderr.Result);
    }

    /// <summary>
    /// Shares write access because the game may still hold the log open. A log or directory that
    /// does not exist yet raises an IOException subclass and reads as empty, so callers can poll
    /// from the first moment.
    /// </summary>
    static string Log(string path)
    {
        try
        {
            using var f = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return new StreamReader(f).ReadToEnd();
        }
        catch (IOException) { return ""; }
    }

    /// <summary>
    /// Tests the condition before the clock, so it runs at least once; assignments made inside it,
    /// such as the window handle, stay with the caller.
    /// </summary>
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
