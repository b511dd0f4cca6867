using System.Reflection;

namespace ManureManor.Engine.Core;

/// <summary>What the game asks of the app around it.</summary>
public static class Application
{
    /// <summary>Directory for saves and logs that survives restarts.</summary>
    public static string PersistentDataPath { get; set; } = Path.Combine(Path.GetTempPath(), "manure-manor");
    /// <summary>Frames per second the host aims for; -1 lets the host choose.</summary>
    public static int TargetFrameRate { get; set; } = -1;
    /// <summary>Keep the screen awake while the game runs.</summary>
    public static bool ScreenNeverSleeps { get; set; }
    /// <summary>Two-letter code of the system language, such as "en".</summary>
    public static string SystemLanguage { get; set; } = "en";
    /// <summary>The build's version, from the repository's one setting of it.</summary>
    public static string Version { get; set; } = BuildVersion();
    public static string Identifier { get; set; } = "com.manuremanor.game";
    /// <summary>Whether the window fills the screen; the game and the host's key both set it, the host follows it.</summary>
    public static bool FullScreen { get; set; }
    /// <summary>Calm motion: no shaking, punching or bouncing; the player's choice, else the desktop's setting.</summary>
    public static bool ReducedMotion => ReducedMotionChoice ?? DesktopPrefersReducedMotion;
    /// <summary>The player's choice of calm motion; null follows the desktop.</summary>
    public static bool? ReducedMotionChoice { get; set; }
    /// <summary>The desktop's own reduced-motion setting, as the host read it (it may answer after the start).</summary>
    public static bool DesktopPrefersReducedMotion { get; set; }
    /// <summary>Silence the sound while the window is not in focus.</summary>
    public static bool MuteInBackground { get; set; }
    /// <summary>How much larger than designed text is drawn (1 = as designed); labels shrink back to fit their box.</summary>
    public static float TextScale { get; set; } = 1f;
    /// <summary>Set by <see cref="Quit"/>; the host ends the run when it sees it.</summary>
    // Volatile: a signal handler asks from its own thread.
    static volatile bool quitRequested;
    public static bool QuitRequested { get => quitRequested; private set => quitRequested = value; }

    /// <summary>Opens a link in the system's handler; the host sets this.</summary>
    public static Action<string> UrlOpener { get; set; } = url => Log.Message("open url: " + url);

    public static void OpenUrl(string url) => UrlOpener(url);

    /// <summary>Shows a folder in the system's file manager; the host sets this.</summary>
    public static Action<string> FolderOpener { get; set; } = path => Log.Message("open folder: " + path);

    public static void Quit() => QuitRequested = true;

    internal static void ResetQuit() => QuitRequested = false;

    static string BuildVersion() =>
        typeof(Application).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";
}
