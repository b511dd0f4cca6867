/*
 * Checks which folder DataLocation.For picks, one row per case. The system, the environment and
 * the home and roaming folders are handed in as arguments, so Windows rows can run on Linux.
 */
using ManureManor.Game.Foundation;

namespace ManureManor.Tests.Foundation;

/// <summary>Where the farm lives when no --data-dir is given, on Linux and on Windows.</summary>
public sealed class DataLocationTests
{
    const string Home = "/home/pat", WinHome = @"C:\Users\pat", Roaming = @"C:\Users\pat\AppData\Roaming";

    /// <summary>
    /// A relative value in either variable gives the same result as none. On Windows XDG_DATA_HOME
    /// is ignored, and a trailing backslash is not doubled.
    /// </summary>
    [Theory]
    [InlineData(false, null, null, "/home/pat/.local/share/manure-manor")]
    [InlineData(false, "/data/pat", null, "/data/pat/manure-manor")]
    [InlineData(false, "relative/dir", null, "/home/pat/.local/share/manure-manor")]
    [InlineData(true, "/data/pat", @"D:\Profiles\pat\Roaming", @"D:\Profiles\pat\Roaming\manure-manor")]
    [InlineData(true, null, null, @"C:\Users\pat\AppData\Roaming\manure-manor")]
    [InlineData(true, null, @"AppData\Roaming", @"C:\Users\pat\AppData\Roaming\manure-manor")]
    [InlineData(true, null, @"\\server\profiles\pat\", @"\\server\profiles\pat\manure-manor")]
    public void DataDirectoryFollowsTheSystem(bool windows, string? xdgDataHome, string? appData, string expected)
    {
        // Other names give null, as an unset variable would.
        string? Env(string name) => name switch { "XDG_DATA_HOME" => xdgDataHome, "APPDATA" => appData, _ => null };

        Assert.Equal(expected, DataLocation.For(windows, Env, windows ? WinHome : Home, Roaming));
    }
}
