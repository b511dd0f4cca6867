/*
 * Starts the real program with different arguments and judges it by exit code and printed text.
 * Refused arguments and scripts end with code 2 and a message on the error stream, while help and
 * version end with 0 and print to standard output. Script tests write a temporary session file and
 * delete it afterwards.
 */
namespace ManureManor.Tests.Desktop;

/// <summary>The command line is checked before any window opens.</summary>
public sealed class CommandLineTests
{
    /// <summary>
    /// Covers unknown options, stray words, missing values and values out of form, with the value
    /// given both as the next argument and after an equals sign. The expected message comes first
    /// because params has to be last.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fly'", "--fly")]
    [InlineData("unknown option 'extra'", "extra")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--frames: '0' is not a positive whole number", "--frames", "0")]
    [InlineData("--frames: 'ten' is not a positive whole number", "--frames", "ten")]
    [InlineData("--seed: '1.5' is not a whole number", "--seed", "1.5")]
    [InlineData("--size: '100x100' is not WIDTHxHEIGHT", "--size", "100x100")]
    [InlineData("--size: '540' is not WIDTHxHEIGHT", "--size=540")]
    [InlineData("--lang: '1' is not a language code", "--lang", "1")]
    [InlineData("--fps: '-1' is not a frame rate", "--fps", "-1")]
    [InlineData("--fps: 'max' is not a frame rate", "--fps=max")]
    [InlineData("--fps needs a value", "--fps")]
    public void BadArgumentsExit2WithAMessage(string message, params string[] args)
    {
        var r = DesktopProcess.Run(args, window: false);

        Assert.Equal(2, r.ExitCode);
        Assert.Contains(message, r.StdErr);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AScriptWithDevCommandsNeedsTheDeveloperFlagWhereverItStands(bool developer)
    {
        // A fresh name for each run keeps tests that run side by side from sharing a script.
        string script = Path.Combine(Path.GetTempPath(), "mm-dev-" + Guid.NewGuid().ToString("N") + ".session");
        // The dev command stands on the second line, which is the line the message must name.
        File.WriteAllText(script, "wait 1\ndev level 3\nquit\n");
        try
        {
            // The flag after the script still counts: the script is checked once every option is read.
            var args = new List<string> { "--script", script, "--data-dir", Path.Combine(Path.GetTempPath(), "mm-dev-" + Guid.NewGuid().ToString("N")) };
            if (developer) args.Add("--developer");
            // Without a display the run stops after the command line, so an accepted script ends at "no display".
            var r = DesktopProcess.Run(args.ToArray(), window: false, info =>
            {
                // Either variable could lead the program to a display, so both have to go.
                info.Environment.Remove("DISPLAY");
                info.Environment.Remove("WAYLAND_DISPLAY");
            });
            // Both cases exit with 2, so the code alone cannot tell a refused script from an
            // accepted one; the two messages below do, and each may appear in its own case only.
            Assert.Equal(2, r.ExitCode);
            Assert.Equal(!developer, r.StdErr.Contains("line 2: 'dev' commands need the game started with --developer", StringComparison.Ordinal));
            Assert.Equal(developer, r.StdErr.Contains("no display found", StringComparison.Ordinal));
        }
        finally { File.Delete(script); }
    }

    [Fact]
    public void AScriptsWindowSizeIsHeldToWhatAWindowMayBe()
    {
        string script = Path.Combine(Path.GetTempPath(), "mm-window-" + Guid.NewGuid().ToString("N") + ".session");
        // 100x100 is under the 338x600 minimum, so the script is refused before its window command
        // could run.
        File.WriteAllText(script, "window 100x100\nquit\n");
        try
        {
            var r = DesktopProcess.Run(["--script", script], window: false);
            Assert.Equal(2, r.ExitCode);
            Assert.Contains("'window' '100x100' is not WIDTHxHEIGHT of at least 338x600", r.StdErr);
        }
        finally { File.Delete(script); }
    }

    [Fact]
    public void HelpListsEveryFlagAndExits0()
    {
        var r = DesktopProcess.Run(new[] { "--help" }, window: false);

        Assert.Equal(0, r.ExitCode);
        // An option that is added to the program but not to this list goes unchecked here.
        foreach (var flag in new[] { "--data-dir", "--seed", "--frames", "--screenshot", "--size", "--lang", "--font", "--fps", "--msaa", "--report-draws", "--developer", "--help" })
            Assert.Contains(flag, r.StdOut);
        // The wheel scrolls the farm; nothing zooms.
        Assert.Contains("wheel = scroll", r.StdOut);
        Assert.DoesNotContain("zoom", r.StdOut);
    }

    [Fact]
    public void VersionPrintsTheBuildsVersionAndExits0()
    {
        var r = DesktopProcess.Run(new[] { "--version" }, window: false);

        Assert.Equal(0, r.ExitCode);
        Assert.Equal("Manure Manor " + ManureManor.Engine.Core.Application.Version, r.StdOut.Trim());
        // The line above compares the output with the same property, so an empty version would
        // pass it; this one asks for three numbers.
        Assert.Matches(@"^\d+\.\d+\.\d+", ManureManor.Engine.Core.Application.Version);
    }
}
