using System.Globalization;

namespace ManureManor.Engine;

/// <summary>
/// The host's own clocks: on Linux the boot-time clock that includes suspend (read from /proc/uptime),
/// elsewhere the runtime's monotonic tick count.
/// </summary>
public sealed class SystemDeviceClock : IDeviceClock
{
    const string UptimePath = "/proc/uptime";

    /// <summary>Whole seconds since boot, including suspend where the platform tells us.</summary>
    public double ElapsedRealtimeSeconds => Math.Floor(ReadUptime() ?? Environment.TickCount64 / 1000.0);

    /// <summary>The local wall clock.</summary>
    public DateTime LocalNow => DateTime.Now;

    static double? ReadUptime()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            string text = File.ReadAllText(UptimePath);
            int space = text.IndexOf(' ');
            string first = space < 0 ? text.Trim() : text[..space];
            return double.TryParse(first, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) ? seconds : null;
        }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }
}
