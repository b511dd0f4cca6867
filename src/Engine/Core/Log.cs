namespace ManureManor.Engine.Core;

public enum LogLevel { Message, Warning, Exception }

/// <summary>The engine's log: messages, warnings and exceptions, fanned out to sinks.</summary>
public static class Log
{
    /// <summary>Raised for every line; hosts write it to the console and a file, tests capture it.</summary>
    public static event Action<LogLevel, string>? Written;

    /// <summary>When false nothing is written to the console (tests keep their output quiet).</summary>
    public static bool ToConsole { get; set; } = true;

    public static void Message(string text) => Write(LogLevel.Message, text);
    public static void Warning(string text) => Write(LogLevel.Warning, text);
    public static void Exception(Exception e) => Write(LogLevel.Exception, e.GetType().Name + ": " + e.Message + Environment.NewLine + e.StackTrace);

    static void Write(LogLevel level, string text)
    {
        if (ToConsole)
        {
            var w = level == LogLevel.Message ? Console.Out : Console.Error;
            w.WriteLine(level switch { LogLevel.Warning => "[warning] ", LogLevel.Exception => "[exception] ", _ => "" } + text);
        }
        Written?.Invoke(level, text);
    }
}
