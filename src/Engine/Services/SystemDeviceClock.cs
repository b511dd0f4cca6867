using System.Globalization;
using System.Runtime.InteropServices;

namespace ManureManor.Engine.Services;

/// <summary>
/// The desktop's clocks. On Linux the time since boot comes from CLOCK_BOOTTIME, which keeps counting
/// through suspend (so time away while the machine sleeps still counts), or /proc/uptime failing that;
/// elsewhere from the system tick count. The boot is named by the kernel's boot id on Linux, elsewhere by
/// the minute the machine booted.
/// </summary>
public sealed class SystemDeviceClock : IDeviceClock
{
    const int ClockBoottime = 7;

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec { public long Seconds; public long Nanoseconds; }

    [DllImport("libc", EntryPoint = "clock_gettime", SetLastError = true)]
    static extern int ClockGetTime(int clock, out TimeSpec time);

    bool bootTimeWorks = OperatingSystem.IsLinux();

    public double ElapsedSecondsSinceBoot
    {
        get
        {
            if (bootTimeWorks)
            {
                try
                {
                    if (ClockGetTime(ClockBoottime, out var ts) == 0) return ts.Seconds;
                }
                catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
                bootTimeWorks = false;
            }
            if (OperatingSystem.IsLinux() && TryReadUptime("/proc/uptime", out double up)) return up;
            return Math.Floor(Environment.TickCount64 / 1000.0);
        }
    }

    public DateTime LocalNow => DateTime.Now;

    string? bootId;

    public string? BootId => bootId ??= ReadBootId();

    static string? ReadBootId()
    {
        if (OperatingSystem.IsLinux())
        {
            try
            {
                using var reader = new StreamReader("/proc/sys/kernel/random/boot_id");
                var buffer = new char[64];
                int n = reader.ReadBlock(buffer, 0, buffer.Length);
                var id = new string(buffer, 0, n).Trim();
                if (id.Length > 0) return id;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        // A wall-clock reading: moving the clock looks like a restart, and then the wall clock counts, which is the safe side.
        var booted = DateTime.UtcNow.AddMilliseconds(-Environment.TickCount64);
        return "booted " + booted.ToString("yyyy-MM-dd'T'HH:mm'Z'", CultureInfo.InvariantCulture);
    }

    /// <summary>The first number of an uptime file, in whole seconds.</summary>
    public static bool TryReadUptime(string path, out double seconds)
    {
        seconds = 0;
        try
        {
            string text = File.ReadAllText(path);
            int end = text.IndexOf(' ');
            if (end < 0) end = text.Length;
            if (!double.TryParse(text.AsSpan(0, end).Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out double v) || v < 0) return false;
            seconds = Math.Floor(v);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }
}
