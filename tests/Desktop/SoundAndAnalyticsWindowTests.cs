using System.Globalization;
using System.Text.RegularExpressions;
using ManureManor.Engine.Audio;

namespace ManureManor.Tests.Desktop;

/// <summary>The sound recording, the analytics file and the sound device's cost, in the real program.</summary>
public sealed partial class SoundAndAnalyticsWindowTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "mm-sound-" + Guid.NewGuid().ToString("N"));

    [GeneratedRegex(@"frames: (\d+), CPU: ([\d.]+) s")]
    private static partial Regex CpuLine();

    string Log(string data) => File.ReadAllText(Path.Combine(data, "logs", "game.log"));

    [WindowFact]
    public void Record_audio_writes_what_plays_and_no_analytics_keeps_no_analytics_file()
    {
        string a = Path.Combine(dir, "a"), b = Path.Combine(dir, "b"), wav = Path.Combine(dir, "a.wav");
        var r = DesktopProcess.Run(new[] { "--frames", "180", "--data-dir", a, "--record-audio", wav }, window: true);
        Assert.True(r.ExitCode == 0, r.StdErr);
        var clip = AudioClip.FromWav("a", File.ReadAllBytes(wav));
        Assert.Equal((44100, 1), (clip.SampleRate, clip.Channels));
        Assert.InRange(clip.Length, 2f, 30f);
        var last = clip.Samples.AsSpan(clip.Samples.Length - 44100);
        double rms = Math.Sqrt(last.ToArray().Average(v => (double)v * v));
        Assert.True(rms > 0.005, $"the last second is nearly silent (rms {rms:F4}): the music should be playing");
        string[] lines = File.ReadAllLines(Path.Combine(a, "logs", "analytics.jsonl"));
        Assert.Contains(lines, l => l.Contains("\"stage\":\"reached_farm_1\"") && l.Contains("\"status\":\"Start\""));

        r = DesktopProcess.Run(new[] { "--frames", "120", "--data-dir", b, "--no-analytics" }, window: true);
        Assert.True(r.ExitCode == 0, r.StdErr);
        Assert.True(File.Exists(Path.Combine(b, "logs", "game.log")));
        Assert.False(File.Exists(Path.Combine(b, "logs", "analytics.jsonl")), "--no-analytics wrote an analytics file");
    }

    [WindowFact]
    public void A_sound_output_that_keeps_no_time_costs_no_more_CPU_than_no_sound_device_and_is_said_once()
    {
        string none = Path.Combine(dir, "none"), sink = Path.Combine(dir, "sink");
        Directory.CreateDirectory(dir);
        string noCard = Path.Combine(dir, "no-card.conf");
        File.WriteAllText(noCard, "pcm.!default { type hw card 99 }\n");
        double Cpu(string data, string? alsa)
        {
            var r = DesktopProcess.Run(new[] { "--frames", "200", "--data-dir", data }, window: true, i =>
            {
                if (alsa is not null) i.Environment["ALSA_CONFIG_PATH"] = alsa;
            });
            Assert.True(r.ExitCode == 0, r.StdErr);
            var m = CpuLine().Match(Log(data));
            Assert.True(m.Success, "no CPU line in the log");
            Assert.Equal("200", m.Groups[1].Value);
            return double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture);
        }

        double withoutDevice = Cpu(none, noCard);
        double nullDevice = Cpu(sink, null);   // DesktopProcess's default: ALSA's null device, which swallows sound at any speed

        Assert.Single(Log(none).Split('\n'), l => l.Contains("no sound device"));
        Assert.Single(Log(sink).Split('\n'), l => l.Contains("no sound device"));
        Assert.True(nullDevice <= withoutDevice * 1.3 + 0.5, $"CPU with the null device {nullDevice:F2} s, without a device {withoutDevice:F2} s");
    }

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (DirectoryNotFoundException) { }
    }
}
