using System.Globalization;
using ManureManor.Engine.Core;

namespace ManureManor.Desktop;

/// <summary>Appends every log line, with its level and UTC time, to DIR/logs/game.log.</summary>
sealed class FileLog : IDisposable
{
    readonly StreamWriter? writer;

    public FileLog(string dataDir)
    {
        try
        {
            string dir = System.IO.Path.Combine(dataDir, "logs");
            Directory.CreateDirectory(dir);
            FilePath = System.IO.Path.Combine(dir, "game.log");
            writer = new StreamWriter(new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            Log.Written += Write;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"cannot write the log file in {dataDir}: {e.Message}");
        }
    }

    public string? FilePath { get; }

    void Write(LogLevel level, string text)
    {
        string tag = level switch { LogLevel.Warning => "WARN", LogLevel.Exception => "ERROR", _ => "INFO" };
        // One entry per line, so a stack trace stays with its exception when the log is grepped.
        if (text.Contains('\n')) text = text.Replace("\r\n", "\n").Replace("\n", " | ");
        writer?.WriteLine($"{DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)} {tag} {text}");
    }

    public void Dispose()
    {
        Log.Written -= Write;
        writer?.Dispose();
    }
}
