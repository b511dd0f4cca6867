using ManureManor.Engine.Core;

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
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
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

        Application.PersistentDataPath = options.DataDir;
        Application.SystemLanguage = options.Language;
        if (options.Seed is int seed) Rng.Seed(seed);
        using var fileLog = new FileLog(options.DataDir);
        DesktopServices.Install(options);
        Log.Message($"Manure Manor {Application.Version} starting; data in {options.DataDir}");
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
}
