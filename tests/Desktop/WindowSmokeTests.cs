/*
 * Runs the built game as a child process with different command lines and judges it by what it
 * leaves behind: exit code, output, screenshot, log and save. Tests that need a window are skipped
 * where none can be opened, while the one about a missing display runs everywhere. Each test waits
 * for the process to end before it reads any file, so nothing here polls. The runs end through
 * --frames, through a script's quit line, or by the game refusing to start.
 */
namespace ManureManor.Tests.Desktop;

/// <summary>The real program in a real (possibly virtual) window.</summary>
public sealed class WindowSmokeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no case sees another's save, log or
    /// screenshot.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "mm-smoke-" + Guid.NewGuid().ToString("N"));

    [WindowFact]
    public void BootsTheGameRunsTheFramesThenQuitsCleanlyWithAScreenshotALogAndASave()
    {
        // The shots folder is not created here, so the game has to make it before writing the
        // picture.
        string shot = Path.Combine(dir, "shots", "last.png");
        var r = DesktopProcess.Run(new[] { "--frames", "300", "--screenshot", shot, "--data-dir", dir, "--seed", "7" }, window: true);

        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\n{r.StdOut}\n{r.StdErr}");
        Assert.True(File.Exists(shot), "no screenshot at " + shot);
        var img = PngPixels.Read(shot);
        // No --size is passed, so 540x960 is the default window size.
        Assert.Equal((540, 960), (img.Width, img.Height));
        Assert.False(img.IsAllBlack(), "the last frame is black: nothing was drawn");
        // Not being black is too weak a check, since a plain clear colour would pass it; more than
        // 50 colours means something was drawn over the background.
        Assert.True(img.Distinct() > 50, $"the farm is nearly one flat colour ({img.Distinct()} colours)");

        string log = File.ReadAllText(Path.Combine(dir, "logs", "game.log"));
        Assert.Contains("EverythingLoaded", log);
        Assert.Contains("app quitting", log);
        Assert.True(File.Exists(Path.Combine(dir, "save", "data.dat")), "the quit did not leave a save");
    }

    [WindowFact]
    public void TheLoadingScreenIsDrawnWithArtAndText()
    {
        string shot = Path.Combine(dir, "loading.png");
        // The test relies on the loading screen still being up when the tenth frame ends the run.
        var r = DesktopProcess.Run(new[] { "--frames", "10", "--screenshot", shot, "--data-dir", dir }, window: true);

        Assert.True(r.ExitCode == 0, r.StdErr);
        var img = PngPixels.Read(shot);
        Assert.True(img.Distinct() > 50, $"the loading screen is nearly one flat colour ({img.Distinct()} colours)");
    }

    [WindowFact]
    public void UncappedWithReportDrawsTheDrawListIsSummedUpEvery100Frames()
    {
        var r = DesktopProcess.Run(new[] { "--frames", "200", "--fps", "0", "--report-draws", "--msaa", "--data-dir", dir }, window: true);

        Assert.True(r.ExitCode == 0, r.StdErr);
        var reports = r.StdOut.Split('\n').Where(l => l.Contains("[DRAWS]")).ToList();
        Assert.Equal(2, reports.Count);
        // The trailing space pins the whole number: without it, frame=1000 would match as well.
        Assert.Contains("frame=100 ", reports[0]);
        Assert.Contains("frame=200 ", reports[1]);
        // Quads and area must be above zero, while glyphs and gen0 may be zero.
        Assert.Matches(@"quads=[1-9]\d* glyphs=\d+ area=[1-9]\d* msaa=1 gen0=\d+ pages=", reports[1]);
        // The collections so far, so a measurement can take the difference between two reports.
        int Gen0(string line) => int.Parse(System.Text.RegularExpressions.Regex.Match(line, @"gen0=(\d+)").Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
        // The range includes both ends, so two equal counts pass; only a counter that fell between
        // reports fails.
        Assert.InRange(Gen0(reports[1]), Gen0(reports[0]), int.MaxValue);
        // bench/ratios.py reads where the main thread's time went from the same line.
        Assert.Matches(@"main_us=input:\d+,step:\d+,build:\d+,backdrop:\d+,draw:[1-9]\d*,present:\d+,other:\d+$", reports[1].TrimEnd());
    }

    [WindowFact]
    public void WindowSizeFollowsTheSizeFlag()
    {
        string shot = Path.Combine(dir, "big.png");
        var r = DesktopProcess.Run(new[] { "--frames", "3", "--size", "720x1280", "--screenshot", shot, "--data-dir", dir }, window: true);

        Assert.True(r.ExitCode == 0, r.StdErr);
        var img = PngPixels.Read(shot);
        Assert.Equal((720, 1280), (img.Width, img.Height));
    }

    [WindowTheory]
    [InlineData(null, 800, 600)]
    [InlineData("720x1280", 720, 1280)]
    public void AScriptsWindowLineSizesTheWindowUnlessTheSizeFlagAsksForAnother(string? sizeFlag, int width, int height)
    {
        // The script is written before the game runs, so the test has to create the directory
        // itself.
        Directory.CreateDirectory(dir);
        string script = Path.Combine(dir, "sized.session");
        string shot = Path.Combine(dir, "sized.png");
        File.WriteAllText(script, $"window 800x600\nwait 0.1\nscreenshot {shot}\nquit\n");
        // There is no --frames here: the script's quit line ends the run. With a null flag the
        // script's 800x600 stands, otherwise --size wins over it.
        var args = new List<string> { "--script", script, "--data-dir", Path.Combine(dir, "data") };
        if (sizeFlag is not null) args.AddRange(["--size", sizeFlag]);
        var r = DesktopProcess.Run(args.ToArray(), window: true);

        Assert.True(r.ExitCode == 0, r.StdErr);
        var img = PngPixels.Read(shot);
        Assert.Equal((width, height), (img.Width, img.Height));
    }

    [WindowFact]
    public void SavesAndLogsDefaultToTheXdgDataDirectoryAndAMissingFontFallsBack()
    {
        // Leaving out --data-dir is the point: the log must then turn up under manure-manor inside
        // XDG_DATA_HOME.
        var r = DesktopProcess.Run(new[] { "--frames", "3", "--font", Path.Combine(dir, "none.ttf") }, window: true,
            info => info.Environment["XDG_DATA_HOME"] = dir);

        Assert.True(r.ExitCode == 0, r.StdErr);
        string log = File.ReadAllText(Path.Combine(dir, "manure-manor", "logs", "game.log"));
        // Exactly one line may mention the font, so a warning repeated on each frame or each text
        // would fail.
        Assert.Single(log.Split('\n'), l => l.Contains("no TrueType font"));
    }

    /// <summary>
    /// A plain Fact, since this case needs no window and must also run on machines without a
    /// display.
    /// </summary>
    [Fact]
    public void WithoutADisplayItExits2AndSaysWhy()
    {
        var r = DesktopProcess.Run(new[] { "--frames", "1", "--data-dir", dir }, window: false, info =>
        {
            // Both variables go, because either one could still lead the game to a display.
            info.Environment.Remove("DISPLAY");
            info.Environment.Remove("WAYLAND_DISPLAY");
        });

        Assert.Equal(2, r.ExitCode);
        Assert.Contains("no display", r.StdErr);
    }

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (DirectoryNotFoundException) { }
    }
}
