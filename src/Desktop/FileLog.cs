using System.Globalization;
using ManureManor.Engine.Core;
using Serilog;
using Serilog.Events;
using Log = ManureManor.Engine.Core.Log;

namespace ManureManor.Desktop;

/// <summary>
/// The log in DIR/logs/game.log and on the terminal, one line per entry with its level and UTC time. The
/// current log is always game.log: a start that finds it past the size limit moves it to game.1.log (the
/// older ones one number up, a few kept), and a run writes at most <see cref="RunLimitBytes"/>. A warning
/// repeated within a minute is counted, not written again. Nothing here may throw into the game: the file
/// sink swallows its own failures. The file is opened on a worker while the start goes on; the lines said
/// before it is open wait for it, in order.
/// </summary>
sealed class FileLog : IDisposable
{
    public const long SizeLimitBytes = 1 << 20;
    public const int RetainedFiles = 4;
    /// <summary>What one run may write: far more than a healthy run says, and a bound on one that does not stop.</summary>
    public const long RunLimitBytes = 16 << 20;
    readonly Task opening;
    Serilog.Core.Logger? logger;
    // Stamped lines said before the file is open; null once it is (or could not be).
    List<(LogEventLevel Level, string Line)>? waiting = new();
    readonly LogRepeatFilter repeats = new(TimeSpan.FromMinutes(1));
    readonly object gate = new();
    readonly object fileGate = new();

    public FileLog(string dataDir)
    {
        opening = Task.Run(() => Open(dataDir));
        Log.Written += Write;
        // The terminal gets the same filtered lines.
        Log.ToConsole = false;
    }

    void Open(string dataDir)
    {
        Serilog.Core.Logger? opened = null;
        try
        {
            string dir = Path.Combine(dataDir, "logs");
            Directory.CreateDirectory(dir);
            string path = Path.Combine(dir, "game.log");
            RollOver(dir, path);
            opened = new LoggerConfiguration()
                .MinimumLevel.Verbose()
                .WriteTo.File(path, outputTemplate: "{Message:l}{NewLine}", formatProvider: CultureInfo.InvariantCulture,
                    fileSizeLimitBytes: RunLimitBytes, rollOnFileSizeLimit: false, shared: false)
                .CreateLogger();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"cannot write the log file in {dataDir}: {e.Message}");
        }
        lock (fileGate)
        {
            foreach (var (level, line) in waiting!) opened?.Write(level, "{Line:l}", line);
            waiting = null;
            logger = opened;
        }
    }

    // game.log → game.1.log → … → game.(RetainedFiles − 1).log, the oldest dropped.
    static void RollOver(string dir, string current)
    {
        if (!File.Exists(current) || new FileInfo(current).Length < SizeLimitBytes) return;
        string Old(int n) => Path.Combine(dir, "game." + n.ToString(CultureInfo.InvariantCulture) + ".log");
        File.Delete(Old(RetainedFiles - 1));
        for (int n = RetainedFiles - 2; n >= 1; n--)
            if (File.Exists(Old(n))) File.Move(Old(n), Old(n + 1));
        File.Move(current, Old(1));
    }

    void Write(LogLevel level, string text)
    {
        string? line;
        // Signal handlers log from their own thread.
        lock (gate) line = repeats.Filter(level, text);
        if (line is null) return;
        Emit(level, line);
    }

    void Emit(LogLevel level, string text)
    {
        try
        {
            var console = level == LogLevel.Message ? Console.Out : Console.Error;
            console.WriteLine(level switch { LogLevel.Warning => "[warning] ", LogLevel.Exception => "[exception] ", _ => "" } + text);
        }
        catch (IOException) { /* a closed terminal must not stop the game */ }
        string tag = level switch { LogLevel.Warning => "WARN", LogLevel.Exception => "ERROR", _ => "INFO" };
        // One entry per line, so a stack trace stays with its exception when the log is grepped.
        if (text.Contains('\n')) text = text.Replace("\r\n", "\n").Replace("\n", " | ");
        var stamp = DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        var fileLevel = level switch { LogLevel.Warning => LogEventLevel.Warning, LogLevel.Exception => LogEventLevel.Error, _ => LogEventLevel.Information };
        string line = $"{stamp} {tag} {text}";
        lock (fileGate)
        {
            if (waiting is not null) waiting.Add((fileLevel, line));
            else logger?.Write(fileLevel, "{Line:l}", line);
        }
    }

    public void Dispose()
    {
        Log.Written -= Write;
        List<(LogLevel, string)> pending;
        lock (gate) pending = repeats.TakeUnreported();
        foreach (var (level, line) in pending) Emit(level, line);
        Log.ToConsole = true;
        opening.Wait();
        logger?.Dispose();
    }
}
