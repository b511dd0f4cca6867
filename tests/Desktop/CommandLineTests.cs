namespace ManureManor.Tests.Desktop;

/// <summary>The command line is checked before any window opens.</summary>
public sealed class CommandLineTests
{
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

    [Fact]
    public void HelpListsEveryFlagAndExits0()
    {
        var r = DesktopProcess.Run(new[] { "--help" }, window: false);

        Assert.Equal(0, r.ExitCode);
        foreach (var flag in new[] { "--data-dir", "--seed", "--frames", "--screenshot", "--size", "--lang", "--font", "--fps", "--msaa", "--report-draws", "--help" })
            Assert.Contains(flag, r.StdOut);
    }

    [Fact]
    public void VersionPrintsTheBuildsVersionAndExits0()
    {
        var r = DesktopProcess.Run(new[] { "--version" }, window: false);

        Assert.Equal(0, r.ExitCode);
        Assert.Equal("Manure Manor " + ManureManor.Engine.Core.Application.Version, r.StdOut.Trim());
        Assert.Matches(@"^\d+\.\d+\.\d+", ManureManor.Engine.Core.Application.Version);
    }
}
