namespace ManureManor.Engine.Core;

public enum LogLevel { Message, Warning, Exception }

/// <summary>The engine's log: messages, warnings and exceptions, fanned out to sinks.</summary>
public static class Log
{
    /// <summary>Raised for every line; hosts write it to the console and a file, tests capture it.</summary>
    public static event Action<LogLevel, string>? Written;

    /// <summary>When false nothing is written to the console (tests keep their output quiet).</summary>
    public static bool ToConsole { get; set; } = true;

    /// <summary>Lines a sink failed to take; the game never sees those failures.</summary>
    public static int DroppedLines { get; private set; }
    public static string? LastSinkFailure { get; private set; }

    public static void Message(string text) => Write(LogLevel.Message, text);
    public static void Warning(string text) => Write(LogLevel.Warning, text);
    public static void Exception(Exception e) => Write(LogLevel.Exception, e.GetType().Name + ": " + e.Message + Environment.NewLine + e.StackTrace);

    // Logging is what the game does when something already went wrong: it must never add a failure of its own.
    static void Write(LogLevel level, string text)
    {
        if (ToConsole)
        {
            try
            {
                var w = level == LogLevel.Message ? Console.Out : Console.Error;
                w.WriteLine(level switch { LogLevel.Warning => "[warning] ", LogLevel.Exception => "[exception] ", _ => "" } + text);
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException) { /* no terminal to write to */ }
        }
        var sinks = Written;
        if (sinks is null) return;
        foreach (var sink in sinks.GetInvocationList())
        {
            try { ((Action<LogLevel, string>)sink)(level, text); }
            catch (Exception e)
            {
                // A full disk, a closed file: the game goes on without that line, and counts what it lost.
                DroppedLines++;
                LastSinkFailure = e.Message;
            }
        }
    }
}
