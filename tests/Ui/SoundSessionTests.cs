using System.Globalization;
using System.Text.RegularExpressions;
using ManureManor.Engine.Audio;
using ManureManor.Engine.Core;
using AudioSettings = ManureManor.Engine.Audio.Audio;

namespace ManureManor.Tests.Ui;

/// <summary>
/// The sound session played headless with everything recorded as the window's --record-audio does: the
/// loudness rises at a button press, a bought plot and a level-up, and with the switch off it stays silent.
/// </summary>
public partial class SoundSessionTests : UiFixture
{
    readonly IAudioBackend saved = AudioSettings.Backend;

    [GeneratedRegex(@"^\[SCRIPT\] (\w+) \(at ([\d.]+) s\)$")]
    private static partial Regex Mark();

    (float[] samples, Dictionary<string, double> marks) Play(string session, bool soundOffFirst)
    {
        if (soundOffFirst)
        {
            Boot();
            RunScript("sound-off.session", null);
            Runtime.NotifyQuit();   // quitting saves, as the window does
            Runtime.Dispose();
            Runtime = null!;
        }
        var wav = new MemoryStream();
        var recorder = new RecordingAudioBackend(new SilentAudioBackend(), wav);
        AudioSettings.Backend = recorder;
        Boot();
        Logs.Clear();
        recorder.Update();
        // The file began when this world's clock was here (booting stepped frames before the recording did).
        double start = Time.RealtimeSinceStartup - recorder.RecordedSeconds;
        RunScript(session, recorder);
        recorder.Dispose();
        var marks = new Dictionary<string, double>();
        foreach (var (_, text) in Logs)
            if (Mark().Match(text) is { Success: true } m) marks[m.Groups[1].Value] = double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture) - start;
        return (AudioClip.FromWav("session", wav.ToArray()).Samples, marks);
    }

    void RunScript(string name, IAudioBackend? recorder)
    {
        Entry.PlayScript(SessionScriptTests.SessionFile(name));
        for (int i = 0; i < 60 * 600 && !Application.QuitRequested; i++)
        {
            Frames(1);
            recorder?.Update();
            while (Entry.TakeScreenshotRequest() is not null) { }
        }
        Assert.True(Application.QuitRequested, name + " did not reach its end");
        Assert.DoesNotContain(Logs, l => l.text.StartsWith("[SCRIPT] line", StringComparison.Ordinal));
    }

    /// <summary>Loudness in dBFS of 0.2 s windows starting in [from, to).</summary>
    static List<double> Windows(float[] s, double from, double to)
    {
        const int rate = RecordingAudioBackend.Rate, n = rate / 5;
        var result = new List<double>();
        for (int start = (int)(from * rate); start < to * rate && start + n <= s.Length; start += n / 4)
        {
            double sum = 0;
            for (int i = start; i < start + n; i++) sum += s[i] * s[i];
            double rms = Math.Sqrt(sum / n);
            result.Add(rms > 0 ? 20 * Math.Log10(rms) : -200);
        }
        return result;
    }

    [Fact]
    public void WithSoundOnTheLoudnessRisesAtAPressABoughtPlotAndALevelUp()
    {
        var (s, marks) = Play("sound.session", soundOffFirst: false);

        double calm = Windows(s, marks["calm"], marks["button"]).Order().ElementAt(4);
        Assert.InRange(calm, -40, -20);   // music and the breeze, well under the effects
        // A press sounds once the control has stopped moving, which can take a second in a slow window; the
        // plot sounds as it becomes bought, in the frame the script sees it.
        var moments = new[]
        {
            ("button press", marks["button"], marks["button"] + 1.5, marks["button"]),
            ("buy press", marks["buy"], marks["buy"] + 1.5, marks["buy"]),
            ("plot bought", marks["bought"] - 0.3, marks["bought"] + 0.5, marks["bought"] - 0.3),
            ("level-up", marks["levelup"], marks["levelup"] + 3, marks["levelup"]),
        };
        foreach (var (moment, from, to, calmUntil) in moments)
        {
            var before = Windows(s, calmUntil - 2, calmUntil - 0.2).Order().ToList();
            double median = before[before.Count / 2], peak = Windows(s, from, to).Max();
            Assert.True(peak > median + 3, $"{moment}: peak {peak:F1} dBFS against {median:F1} before");
        }
    }

    [Fact]
    public void WithTheSwitchOffTheSameSessionRecordsSilence()
    {
        var (s, marks) = Play("sound.session", soundOffFirst: true);

        Assert.True(marks.ContainsKey("end"));
        Assert.True(s.Length > RecordingAudioBackend.Rate * 60, "the recording is too short");
        int first = Array.FindIndex(s, v => v != 0f);
        Assert.True(first < 0, $"sound at {first / (double)RecordingAudioBackend.Rate:F2} s; marks {string.Join(", ", marks.Select(m => $"{m.Key} {m.Value:F1}"))}");
    }

    public override void Dispose()
    {
        AudioSettings.Backend = saved;
        base.Dispose();
    }
}
