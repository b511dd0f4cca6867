using System.Globalization;
using ManureManor.Game;

namespace ManureManor.Desktop;

/// <summary>The command line of the desktop build.</summary>
public sealed class HostOptions
{
    public string DataDir { get; private set; } = GameEntry.DefaultDataDir();
    public int? Seed { get; private set; }
    /// <summary>Quit after this many frames (0 = run until closed).</summary>
    public int Frames { get; private set; }
    public string? ScreenshotPath { get; private set; }
    public int Width { get; private set; } = 540;
    public int Height { get; private set; } = 960;
    /// <summary>The command line named a window size (otherwise the size the player left is used).</summary>
    public bool SizeGiven { get; private set; }
    public string? FontPath { get; private set; }
    public string Language { get; private set; } = LanguageFromEnvironment();
    public bool ShowHelp { get; private set; }
    public bool ShowVersion { get; private set; }
    /// <summary>--write-icons: paint the icon at every theme size into this folder and exit (for the packages).</summary>
    public string? WriteIconsDir { get; private set; }
    /// <summary>A session script the game plays in the window (timed presses, waits, screenshots).</summary>
    public string? ScriptPath { get; private set; }
    /// <summary>Frames per second asked for on the command line (0 = uncapped, vsync off); null = the game's own rate.</summary>
    public int? Fps { get; private set; }
    /// <summary>Print the draw list's size every 100 frames, for the bare-program comparison.</summary>
    public bool ReportDraws { get; private set; }
    /// <summary>Every 30th frame, compare the batched drawing with Raylib's own drawing of the same list, pixel for pixel.</summary>
    public bool CheckDrawing { get; private set; }
    /// <summary>Ask for 4x multisampling; the art already has smooth edges, so it is off unless asked for.</summary>
    public bool Msaa { get; private set; }
    /// <summary>Everything the game plays is also written to this WAV file.</summary>
    public string? RecordAudioPath { get; private set; }
    /// <summary>When positive, notifications fall due at the latest this many seconds after leaving (to try them out).</summary>
    public int NotificationsDueIn { get; private set; }
    /// <summary>Write no analytics file.</summary>
    public bool NoAnalytics { get; private set; }
    /// <summary>--lang was given, so a language without texts is worth a warning.</summary>
    public bool LanguageGiven { get; private set; }
    /// <summary>--restore: list the backups (0) or load backup N (1 = newest).</summary>
    public int? Restore { get; private set; }
    /// <summary>--developer: the developer panel (F9), the frame overlay (F10) and the "dev" script commands.</summary>
    public bool Developer { get; private set; }
    /// <summary>--no-panels: the margins of a wide window keep the plain backdrop (to compare the frame's cost).</summary>
    public bool NoPanels { get; private set; }
    /// <summary>Things the player asked for that cannot be had, said once the log is open.</summary>
    public List<string> Warnings { get; } = new();
    string? scriptGiven;

    public const string Usage =
        "Usage: ManureManor.Desktop [options]\n" +
        "  --data-dir DIR      where saves and logs go (default $XDG_DATA_HOME/manure-manor; on Windows %APPDATA%\\manure-manor)\n" +
        "  --seed N            seed the random numbers for a repeatable run\n" +
        "  --frames N          run N frames, then quit as the close button does\n" +
        "  --screenshot FILE   write a PNG of the last frame when the run ends\n" +
        "  --size WxH          window size in pixels (default: as last left, first 540x960)\n" +
        "  --font FILE         TrueType font for text (default DejaVu Sans)\n" +
        "  --lang CODE         language code such as en or de (default from LANG)\n" +
        "  --script FILE       play a session script of presses, waits and screenshots\n" +
        "  --fps N             frames per second (0 = uncapped, vsync off), for measuring\n" +
        "  --report-draws      print the draw list's size every 100 frames\n" +
        "  --msaa              4x multisampling (off by default: the art is already smooth)\n" +
        "  --check-drawing     compare every 30th frame with Raylib's own drawing of it; the log says how it went\n" +
        "  --record-audio FILE write everything the game plays to a WAV file\n" +
        "  --no-analytics      keep no analytics log (logs/analytics.jsonl)\n" +
        "  --no-panels         no side panels in a wide window, only the backdrop\n" +
        "  --notifications-due-in N  show notifications at most N seconds after minimising (to try them)\n" +
        "  --restore [N]       list the backups of the save, or load backup N (1 = newest)\n" +
        "  --version           print the game's version\n" +
        "  --write-icons DIR   paint the game's icon at every size into DIR/NxN/apps/ and exit\n" +
        "  --developer         developer mode: F9 opens the developer panel (cheats, service status),\n" +
        "                      F10 the frame overlay, and scripts may use 'dev' commands; a farm cheated on is marked\n" +
        "  --help              show this text\n" +
        "Keys: left mouse button = finger (click, hold and drag to scroll), wheel = scroll, Escape = back, F11 = full screen, F12 = screenshot.";

    /// <summary>Parses the arguments; a bad one throws <see cref="ArgumentException"/> with a message for the user.</summary>
    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var o = new HostOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string? inline = null;
            int eq = a.IndexOf('=');
            if (a.StartsWith("--", StringComparison.Ordinal) && eq > 0) { inline = a[(eq + 1)..]; a = a[..eq]; }
            string Value()
            {
                if (inline is not null) return inline;
                if (i + 1 >= args.Count) throw new ArgumentException($"{a} needs a value");
                return args[++i];
            }
            switch (a)
            {
                case "--help": case "-h": o.ShowHelp = true; break;
                case "--version": o.ShowVersion = true; break;
                case "--write-icons":
                    string icons = Value();
                    if (icons.Length == 0) throw new ArgumentException("--write-icons needs a directory");
                    o.WriteIconsDir = Path.GetFullPath(icons);
                    break;
                case "--data-dir":
                    string dir = Value();
                    if (dir.Length == 0) throw new ArgumentException("--data-dir needs a directory");
                    o.DataDir = Path.GetFullPath(dir);
                    break;
                case "--seed": o.Seed = ParseInt(a, Value(), int.MinValue); break;
                case "--frames": o.Frames = ParseInt(a, Value(), 1); break;
                case "--screenshot":
                    string shot = Value();
                    if (shot.Length == 0) throw new ArgumentException("--screenshot needs a file name");
                    o.ScreenshotPath = Path.GetFullPath(shot);
                    break;
                case "--size": (o.Width, o.Height) = ParseSize(Value()); o.SizeGiven = true; break;
                case "--font":
                    string font = Value();
                    // A missing file is said by the font loader; one that is there but no font would pass as one.
                    if (File.Exists(font) && FontFileProblem(font) is { } problem) o.Warnings.Add($"--font: '{font}' {problem}; using the default font");
                    else o.FontPath = font;
                    break;
                case "--lang":
                    string lang = Value();
                    if (lang.Length < 2 || !lang.All(char.IsAsciiLetter)) throw new ArgumentException($"--lang: '{lang}' is not a language code such as en");
                    o.Language = lang.ToLowerInvariant();
                    o.LanguageGiven = true;
                    break;
                case "--script":
                    string script = Value();
                    if (!File.Exists(script)) throw new ArgumentException($"--script: no file '{script}'");
                    o.ScriptPath = Path.GetFullPath(script);
                    o.scriptGiven = script;
                    break;
                case "--fps":
                    string fps = Value();
                    if (!int.TryParse(fps, NumberStyles.None, CultureInfo.InvariantCulture, out int rate) || rate > 10000)
                        throw new ArgumentException($"--fps: '{fps}' is not a frame rate (0 = uncapped)");
                    o.Fps = rate;
                    break;
                case "--report-draws": o.ReportDraws = true; break;
                case "--msaa": o.Msaa = true; break;
                case "--check-drawing": o.CheckDrawing = true; break;
                case "--restore":
                    // The number is optional: alone, the option lists what there is to choose from.
                    if (inline is null && (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))) o.Restore = 0;
                    else o.Restore = ParseInt(a, Value(), 1);
                    break;
                case "--record-audio":
                    string wav = Value();
                    if (wav.Length == 0) throw new ArgumentException("--record-audio needs a file name");
                    o.RecordAudioPath = Path.GetFullPath(wav);
                    break;
                case "--no-analytics": o.NoAnalytics = true; break;
                case "--developer": o.Developer = true; break;
                case "--no-panels": o.NoPanels = true; break;
                case "--notifications-due-in": o.NotificationsDueIn = ParseInt(a, Value(), 1); break;
                default: throw new ArgumentException($"unknown option '{args[i]}'");
            }
        }
        // Checked once every option is read: whether its "dev" lines may run depends on --developer, wherever it stands.
        if (o.scriptGiven is { } given)
        {
            try { GameEntry.CheckScript(given, o.Developer); }
            catch (FormatException e) { throw new ArgumentException($"--script {given}: {e.Message}"); }
            // A script's own window size, unless --size asks for another.
            if (!o.SizeGiven && GameEntry.ScriptWindowSize(given) is { } size)
            {
                try { (o.Width, o.Height) = ParseSize(size); }
                catch (ArgumentException e) { throw new ArgumentException($"--script {given}: 'window' {e.Message[("--size: ".Length)..]}"); }
                o.SizeGiven = true;
            }
        }
        return o;
    }

    // A TrueType or OpenType file starts with one of these tags; anything else would quietly fall back.
    static string? FontFileProblem(string path)
    {
        try
        {
            using var f = File.OpenRead(path);
            Span<byte> tag = stackalloc byte[4];
            if (f.ReadAtLeast(tag, 4, throwOnEndOfStream: false) < 4) return "is not a font file";
            uint t = (uint)(tag[0] << 24 | tag[1] << 16 | tag[2] << 8 | tag[3]);
            return t is 0x00010000 or 0x74727565 or 0x4F54544F or 0x74746366 ? null : "is not a TrueType or OpenType font";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "cannot be read (" + e.Message + ")";
        }
    }

    static int ParseInt(string flag, string text, int min)
    {
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) || v < min)
            throw new ArgumentException(min == 1 ? $"{flag}: '{text}' is not a positive whole number" : $"{flag}: '{text}' is not a whole number");
        return v;
    }

    static (int, int) ParseSize(string text)
    {
        var parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w >= WindowState.MinWidth && h >= WindowState.MinHeight && w <= 16384 && h <= 16384)
            return (w, h);
        throw new ArgumentException($"--size: '{text}' is not WIDTHxHEIGHT of at least {WindowState.MinWidth}x{WindowState.MinHeight}");
    }

    /// <summary>"de_DE.UTF-8" → "de"; C and POSIX locales mean English.</summary>
    public static string LanguageFromEnvironment()
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            string? v = Environment.GetEnvironmentVariable(name);
            if (string.IsNullOrEmpty(v)) continue;
            int end = 0;
            while (end < v.Length && char.IsAsciiLetter(v[end])) end++;
            string code = v[..end].ToLowerInvariant();
            if (code is "c" or "posix" || code.Length < 2) return "en";
            return code;
        }
        return "en";
    }
}
