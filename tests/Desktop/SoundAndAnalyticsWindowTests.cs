/*
 * Runs the real program and judges it by what it leaves behind: the recorded WAV, the log, the
 * analytics file and the CPU time it used. The first test lets each run finish its frames and then
 * reads the files. The second starts two long runs that differ in their ALSA configuration,
 * measures each for a while once loaded, and kills it. Every run has its own data folder under one
 * temporary folder, so no log mixes two runs.
 */
using ManureManor.Engine.Audio;
using ManureManor.Tests.Desktop.Services;

namespace ManureManor.Tests.Desktop;

/// <summary>The sound recording, the analytics file and the sound device's cost, in the real program.</summary>
public sealed class SoundAndAnalyticsWindowTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "mm-sound-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Used once a run has ended; the loop that polls a running game reads through ReadShared,
    /// which allows for a writer.
    /// </summary>
    string Log(string data) => File.ReadAllText(Path.Combine(data, "logs", "game.log"));

    [WindowFact]
    public void RecordAudioWritesWhatPlaysNoAnalyticsKeepsNoFileAndABusWithoutNotificationsIsSaidOnce()
    {
        Assert.True(NotificationBus.DaemonInstalled, "dbus-daemon is not installed (package dbus-daemon)");
        using var bus = NotificationBus.Start(withService: false);
        string a = Path.Combine(dir, "a"), b = Path.Combine(dir, "b"), wav = Path.Combine(dir, "a.wav");
        // Timed around the whole run, startup included, so it is an upper limit for the
        // recording's length.
        var ran = System.Diagnostics.Stopwatch.StartNew();
        var r = DesktopProcess.Run(new[] { "--frames", "240", "--data-dir", a, "--record-audio", wav }, window: true,
            i => i.Environment["DBUS_SESSION_BUS_ADDRESS"] = bus.Address);
        ran.Stop();
        Assert.True(r.ExitCode == 0, r.StdErr);
        Assert.Single(Log(a).Split('\n'), l => l.Contains("no desktop notification service"));
        var clip = AudioClip.FromWav("a", File.ReadAllBytes(wav));
        // At 44100 samples a second in one channel, a second is 44100 entries, which the slice
        // below relies on.
        Assert.Equal((44100, 1), (clip.SampleRate, clip.Channels));
        // The recording follows the clock while the game plays: no longer than the program ran, however busy the machine.
        Assert.InRange(clip.Length, 2f, (float)ran.Elapsed.TotalSeconds);
        // The length check above ensures at least two seconds, so the start of the slice cannot be
        // negative.
        var last = clip.Samples.AsSpan(clip.Samples.Length - 44100);
        // Squaring keeps the two halves of a wave from cancelling: samples of 0.01 and -0.01
        // average 0 but give an rms of 0.01, which passes.
        double rms = Math.Sqrt(last.ToArray().Average(v => (double)v * v));
        Assert.True(rms > 0.005, $"the last second is nearly silent (rms {rms:F4}): the music should be playing");
        string[] lines = File.ReadAllLines(Path.Combine(a, "logs", "analytics.jsonl"));
        Assert.Contains(lines, l => l.Contains("\"stage\":\"reached_farm_1\"") && l.Contains("\"status\":\"Start\""));

        r = DesktopProcess.Run(new[] { "--frames", "120", "--data-dir", b, "--no-analytics" }, window: true);
        Assert.True(r.ExitCode == 0, r.StdErr);
        // The log shows that the run did write to this folder, so the missing analytics file means
        // something.
        Assert.True(File.Exists(Path.Combine(b, "logs", "game.log")));
        Assert.False(File.Exists(Path.Combine(b, "logs", "analytics.jsonl")), "--no-analytics wrote an analytics file");
    }

    /// <summary>
    /// With DISPLAY set, Start launches the program itself and not xvfb-run, so the CPU time read
    /// from the process is the game's.
    /// </summary>
    [DisplayFact]
    public void ASoundOutputThatKeepsNoTimeCostsNoMoreCPUThanNoSoundDeviceAndIsSaidOnce()
    {
        // The configuration file is written before any run could create the folder.
        Directory.CreateDirectory(dir);
        string noCard = Path.Combine(dir, "no-card.conf");
        File.WriteAllText(noCard, "pcm.!default { type hw card 99 }\n");
        // CPU seconds per second of the running game once loaded, from the process's own CPU time.
        double CpuRate(string data, string? alsa)
        {
            // A small window drawn on one thread, so the drawing does not drown what the sound costs.
            using var p = DesktopProcess.Start(new[] { "--frames", "100000", "--size", "338x600", "--data-dir", data }, window: true, i =>
            {
                i.Environment["LP_NUM_THREADS"] = "1";
                // This callback runs after Start has set its own ALSA file, so the value given
                // here wins; null keeps the default.
                if (alsa is not null) i.Environment["ALSA_CONFIG_PATH"] = alsa;
            });
            _ = p.StandardOutput.ReadToEndAsync();
            _ = p.StandardError.ReadToEndAsync();
            try
            {
                var end = DateTime.UtcNow.AddSeconds(30);
                // The file is looked for first because ReadShared throws when it is missing.
                while (!File.Exists(Path.Combine(data, "logs", "game.log")) || !DesktopProcess.ReadShared(Path.Combine(data, "logs", "game.log")).Contains("EverythingLoaded"))
                {
                    Assert.True(DateTime.UtcNow < end && !p.HasExited, "the game never finished loading");
                    Thread.Sleep(50);
                }
                Thread.Sleep(500);
                // Taking the difference leaves out the CPU time spent on loading. For example, 0.5
                // CPU seconds over 2.5 seconds gives 0.2; several busy threads can push the rate
                // above 1.
                var cpu0 = p.TotalProcessorTime;
                var wall = System.Diagnostics.Stopwatch.StartNew();
                Thread.Sleep(2500);
                return (p.TotalProcessorTime - cpu0).TotalSeconds / wall.Elapsed.TotalSeconds;
            }
            finally
            {
                // The frame count is far more than the measurement needs, so the run is normally
                // ended here.
                if (!p.HasExited) p.Kill(entireProcessTree: true);
                p.WaitForExit(5000);
            }
        }

        string none = Path.Combine(dir, "none"), sink = Path.Combine(dir, "sink");
        double withoutDevice = CpuRate(none, noCard);
        double nullDevice = CpuRate(sink, null);   // DesktopProcess's default: ALSA's null device, which swallows sound at any speed

        // The limit is relative plus a fixed part, which keeps small rates from failing on noise:
        // 0.20 without a device allows up to 0.40.
        Assert.True(nullDevice <= withoutDevice * 1.25 + 0.15, $"CPU with the null device {nullDevice:F2} s/s, without a device {withoutDevice:F2} s/s");
        Assert.Single(DesktopProcess.ReadShared(Path.Combine(none, "logs", "game.log")).Split('\n'), l => l.Contains("no sound device"));
        // The null device opens, yet the game must report it as no sound device as well, and only
        // once.
        Assert.Single(DesktopProcess.ReadShared(Path.Combine(sink, "logs", "game.log")).Split('\n'), l => l.Contains("no sound device"));
    }

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (DirectoryNotFoundException) { }
    }
}
