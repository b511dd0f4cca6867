namespace ManureManor.Game.Foundation;

/// <summary>
/// Where the game keeps saves, logs and the window's state when no --data-dir is given: the user's data
/// folder of each system. Windows has no XDG folders, so there it is %APPDATA%.
/// </summary>
public static class DataLocation
{
    public const string FolderName = "manure-manor";

    public static string Default() => For(OperatingSystem.IsWindows(), Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData));

    /// <summary>The data directory on Windows or elsewhere, from the environment, the home folder and the system's roaming data folder.</summary>
    public static string For(bool windows, Func<string, string?> environment, string home, string roamingData)
    {
        if (windows)
        {
            string? appData = environment("APPDATA");
            string root = !string.IsNullOrEmpty(appData) && IsWindowsRooted(appData) ? appData : roamingData;
            return root.TrimEnd('\\', '/') + "\\" + FolderName;
        }
        string? xdg = environment("XDG_DATA_HOME");
        string data = !string.IsNullOrEmpty(xdg) && xdg.StartsWith('/') ? xdg : home.TrimEnd('/') + "/.local/share";
        return data.TrimEnd('/') + "/" + FolderName;
    }

    // C:\... or \\server\share: a relative %APPDATA% would put the farm wherever the game was started from.
    static bool IsWindowsRooted(string path) =>
        (path.Length >= 3 && char.IsAsciiLetter(path[0]) && path[1] == ':' && path[2] is '\\' or '/') || path.StartsWith(@"\\", StringComparison.Ordinal);
}
