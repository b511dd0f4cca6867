using ManureManor.Engine.Core;
using ManureManor.Game;

namespace ManureManor.Desktop;

static class Program
{
    static int Main(string[] args)
    {
        HostOptions options;
        try { options = HostOptions.Parse(args); }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine("manure-manor: " + e.Message);
            Console.Error.WriteLine("Try --help for the options.");
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(HostOptions.Usage);
            return 0;
        }
        if (options.ShowVersion)
        {
            Console.WriteLine("Manure Manor " + Application.Version);
            return 0;
        }
        if (options.WriteIconsDir is { } iconDir) return AppIcon.WriteTheme(iconDir);
        if (options.Restore == 0) return RestoreCommand.List(options.DataDir);
        // Windows has a desktop whenever it runs a program; elsewhere a display server must be named.
        if (!OperatingSystem.IsWindows() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine("manure-manor: no display found (DISPLAY and WAYLAND_DISPLAY are unset).");
            Console.Error.WriteLine("Run it on a desktop, or headless with: xvfb-run -a dotnet run --project src/Desktop -c Release");
            return 2;
        }

        try { Directory.CreateDirectory(options.DataDir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"manure-manor: cannot use the data directory '{options.DataDir}': {e.Message}");
            return 2;
        }

        // Taken before the log is opened: a second copy must leave the first one's log and save alone.
        using var instance = InstanceLock.TryAcquire(options.DataDir, out var lockWarning);
        if (instance is null)
        {
            Console.Error.WriteLine($"manure-manor: the farm in '{options.DataDir}' is already open in another window.");
            return 2;
        }

        Application.PersistentDataPath = options.DataDir;
        Application.SystemLanguage = options.Language;
        if (options.Seed is int seed) Rng.Seed(seed);
        using var fileLog = new FileLog(options.DataDir);
        // Before anything is said: a signal from whoever saw the first line must find its handler.
        using var signals = new QuitSignals();
        // The log's first line: what a bug report quotes.
        Log.Message($"Manure Manor {Application.Version} starting; data in {options.DataDir}");
        DesktopServices.Install(options);
        DesktopMotionSetting.ReadInBackground();
        if (options.Developer) GameEntry.RunAsDeveloper();
        if (lockWarning is not null) Log.Warning(lockWarning);
        foreach (var w in options.Warnings) Log.Warning(w);
        if (options.LanguageGiven) CheckLanguage(options.Language);
        if (options.Restore is int chosen && !RestoreCommand.Restore(options.DataDir, chosen)) return 2;
        if (options.ScriptPath is { } script && !SetStage(script)) return 2;
        try
        {
            return new DesktopHost(options).Run();
        }
        catch (Exception e)
        {
            Log.Exception(e);
            return 1;
        }
        finally { DesktopServices.Shutdown(); }
    }

    // Before the game reads the data directory: the script's fixture and clock go in first.
    static bool SetStage(string script)
    {
        try { GameEntry.SetStage(script); }
        catch (InvalidOperationException e)
        {
            // Said on the terminal and kept in the log beside the farm it refused to touch.
            Log.Warning("--script: " + e.Message);
            return false;
        }
        return true;
    }

    /// <summary>
    /// Swaps a language without texts for the fallback, overwriting what Main has already set.
    /// </summary>
    static void CheckLanguage(string code)
    {
        if (GameEntry.HasTexts(code, out var languages)) return;
        Log.Warning($"--lang: the game has no texts in '{code}' (it has {languages}); using '{GameEntry.FallbackLanguage}'");
        Application.SystemLanguage = GameEntry.FallbackLanguage;
    }
}
