using System.Globalization;

namespace ManureManor.Engine.Core;

/// <summary>
/// Keeps one repeated warning from filling a log: the same warning or exception again within the window is
/// only counted, and the count goes out with its next appearance after the window. Messages always pass.
/// </summary>
public sealed class LogRepeatFilter
{
    readonly TimeSpan window;
    readonly Func<DateTime> now;
    readonly Dictionary<(LogLevel, string), (DateTime written, int repeats)> seen = new();

    public LogRepeatFilter(TimeSpan window, Func<DateTime>? clock = null)
    {
        this.window = window;
        now = clock ?? (static () => DateTime.UtcNow);
    }

    /// <summary>The line to write, or null when it repeats one written within the window.</summary>
    public string? Filter(LogLevel level, string text)
    {
        if (level == LogLevel.Message) return text;
        var key = (level, text);
        var t = now();
        if (seen.TryGetValue(key, out var entry) && t - entry.written < window)
        {
            seen[key] = (entry.written, entry.repeats + 1);
            return null;
        }
        if (seen.Count > 4096) Forget(t);
        seen[key] = (t, 0);
        return entry.repeats > 0 ? text + Repeated(entry.repeats) : text;
    }

    /// <summary>Counts not yet written, as lines: for the end of the run.</summary>
    public List<(LogLevel, string)> TakeUnreported()
    {
        var list = new List<(LogLevel, string)>();
        foreach (var ((level, text), entry) in seen)
            if (entry.repeats > 0) list.Add((level, text + Repeated(entry.repeats)));
        seen.Clear();
        return list;
    }

    static string Repeated(int n) => string.Format(CultureInfo.InvariantCulture, " (repeated {0} more time{1} within a minute)", n, n == 1 ? "" : "s");

    void Forget(DateTime t)
    {
        foreach (var key in seen.Where(kv => t - kv.Value.written >= window && kv.Value.repeats == 0).Select(kv => kv.Key).ToList()) seen.Remove(key);
    }
}
