using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace ManureManor.Desktop;

/// <summary>
/// With --report-draws (and for the frame overlay of --developer), where the main thread's time goes: its CPU time per frame, phase by phase, averaged
/// over the measured frames between two reports. Thread CPU time, as bench/ratios.py measures, so waits on the GPU driver do not count.
/// Linux only; elsewhere the phases stay empty.
/// </summary>
sealed class FramePhases
{
    const int ClockThreadCpuTime = 3;
    static readonly string[] names = ["input", "step", "build", "backdrop", "draw", "present", "other"];

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec { public long Seconds; public long Nanoseconds; }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    static extern int ClockGetTime(int clock, out TimeSpec time);

    readonly long[] sums = new long[names.Length];
    // The same times again for the developer's frame overlay, which reads at its own pace.
    readonly long[] overlaySums = new long[names.Length];
    int overlayFrames;
    bool works = OperatingSystem.IsLinux();
    long last;
    int frames;
    // Reading a thread's CPU clock is a system call, seven a frame: one frame in so many is measured, which
    // averages the same over a report's hundred frames for a quarter of the cost.
    const int Every = 4;
    int untilMeasured;
    bool measuring;

    public const int Input = 0, Step = 1, Build = 2, Backdrop = 3, Draw = 4, Present = 5, Other = 6;

    /// <summary>The time since the last mark goes to <paramref name="phase"/>; <see cref="Other"/> ends a frame.</summary>
    public void Mark(int phase)
    {
        if (!works) return;
        if (measuring)
        {
            long now = Now();
            sums[phase] += now - last;
            overlaySums[phase] += now - last;
            last = now;
            if (phase != Other) return;
            measuring = false;
            frames++;
            overlayFrames++;
        }
        else if (phase == Other && --untilMeasured <= 0)
        {
            // The next frame is measured from the end of this one.
            untilMeasured = Every;
            last = Now();
            measuring = works;
        }
    }

    /// <summary>" main_us=input:20,step:560,..." for the frames since the last call, then starts again.</summary>
    public string TakeSummary()
    {
        if (!works || frames == 0) return "";
        var sb = new StringBuilder(" main_us=");
        for (int i = 0; i < sums.Length; i++)
        {
            if (i > 0) sb.Append(',');
            sb.Append(names[i]).Append(':').Append((sums[i] / 1000 / frames).ToString(CultureInfo.InvariantCulture));
        }
        Array.Clear(sums);
        frames = 0;
        return sb.ToString();
    }

    /// <summary>"input 20 · step 560 · ..." in µs a frame since the last call, for the frame overlay; then starts again.</summary>
    public string TakeOverlaySummary()
    {
        if (!works || overlayFrames == 0) return "phases not measured here";
        var sb = new StringBuilder();
        for (int i = 0; i < overlaySums.Length; i++)
        {
            if (i > 0) sb.Append(i == 3 ? "<br>  " : " · ");
            sb.Append(names[i]).Append(' ').Append((overlaySums[i] / 1000 / overlayFrames).ToString(CultureInfo.InvariantCulture));
        }
        Array.Clear(overlaySums);
        overlayFrames = 0;
        return sb.ToString();
    }

    long Now()
    {
        try
        {
            if (ClockGetTime(ClockThreadCpuTime, out var ts) == 0) return ts.Seconds * 1_000_000_000 + ts.Nanoseconds;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { works = false; }
        return 0;
    }
}
