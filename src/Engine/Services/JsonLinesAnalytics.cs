/*
 * Turns each analytics call into one compact JSON object and appends it to a file that the
 * constructor opens. The public event methods differ only in the service label and the fields they
 * supply; each passes a callback to Write, which adds the shared fields and does the output. If
 * the file can't be opened, the writer stays null for the object's lifetime, events are dropped
 * silently and the dependency check reports the service as disabled.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using ManureManor.Engine.Core;

namespace ManureManor.Engine.Services;

/// <summary>
/// The desktop's analytics: both services write one JSON object a line to a local file, and nothing
/// leaves the machine. Each line carries the time, the service ("events" or "progression") and the event.
/// </summary>
public sealed class JsonLinesAnalytics : IEventAnalytics, IProgressionAnalytics, IDisposable
{
    readonly StreamWriter? writer;
    readonly Func<DateTime> now;

    public JsonLinesAnalytics(string path, Func<DateTime>? now = null)
    {
        FilePath = path;
        this.now = now ?? (static () => DateTime.UtcNow);
        try
        {
            // Resolving the full path first gives a bare file name a parent too, namely the
            // current directory.
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            // Append keeps lines from earlier runs, the encoding omits a byte order mark, and
            // AutoFlush hands each line on without waiting for Dispose.
            writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite), new UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"analytics: cannot write {path}: {e.Message}; nothing is recorded");
        }
    }

    /// <summary>logs/analytics.jsonl in the app's data directory.</summary>
    public static string DefaultPath => Path.Combine(Application.PersistentDataPath, "logs", "analytics.jsonl");

    public string FilePath { get; }
    /// <summary>Lines written since it was opened.</summary>
    public int Written { get; private set; }

    public Task<ServiceStatus> CheckDependenciesAsync() => Task.FromResult(writer is null ? ServiceStatus.UnavailableDisabled : ServiceStatus.Available);

    public void LogEvent(string name) => Write("events", w => w.WriteString("event", name));

    public void LogEvent(string name, string parameter, string value) => Write("events", w =>
    {
        w.WriteString("event", name);
        w.WriteString(parameter, value);
    });

    public void Initialize() { }

    public void ProgressionEvent(ProgressionStatus status, string stage) => Write("progression", w =>
    {
        w.WriteString("event", "progression");
        w.WriteString("status", status.ToString());
        w.WriteString("stage", stage);
    });

    public void DesignEvent(string name) => Write("progression", w =>
    {
        w.WriteString("event", "design");
        w.WriteString("name", name);
    });

    public void AdEvent(AnalyticsAdAction action, AnalyticsAdType type, string network, string placement) => Write("progression", w =>
    {
        w.WriteString("event", "ad");
        w.WriteString("action", action.ToString());
        w.WriteString("adType", type.ToString());
        w.WriteString("network", network);
        w.WriteString("placement", placement);
    });

    /// <summary>
    /// LogEvent("x") yields {"time":"...","service":"events","event":"x"}; the body must add only
    /// properties, since the object is already open.
    /// </summary>
    void Write(string service, Action<Utf8JsonWriter> body)
    {
        if (writer is null) return;
        using var buffer = new MemoryStream();
        // This inner block must end before the buffer is read, because disposing the JSON writer
        // flushes its last bytes there.
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("time", now().ToString("o", CultureInfo.InvariantCulture));
            w.WriteString("service", service);
            body(w);
            w.WriteEndObject();
        }
        writer.WriteLine(Encoding.UTF8.GetString(buffer.ToArray()));
        // Reached only when WriteLine didn't throw, so dropped events aren't counted.
        Written++;
    }

    public void Dispose() => writer?.Dispose();
}
