using ManureManor.Engine.Audio;

namespace ManureManor.Tests.Desktop.Audio;

/// <summary>The recording mix: what plays is in the file at its volume, for as long as it sounds, and the time away is not.</summary>
public sealed class RecordingTests
{
    double now;
    readonly MemoryStream file = new();
    readonly RecordingAudioBackend recorder;
    readonly AudioClip tone = new("tone", Enumerable.Repeat(0.5f, 4410).ToArray(), 44100);   // 0.1 s at half scale

    public RecordingTests() => recorder = new RecordingAudioBackend(new SilentAudioBackend(() => now), file, () => now);

    float[] Run(Action<int> play, params (double seconds, Action? then)[] steps)
    {
        play(recorder.Play(tone, 0.5f, 1f, loop: false));
        foreach (var (seconds, then) in steps)
        {
            for (double end = now + seconds; now < end - 1e-9;) { now += 1 / 60.0; recorder.Update(); }
            then?.Invoke();
        }
        recorder.Dispose();
        return AudioClip.FromWav("rec", file.ToArray()).Samples;
    }

    [Fact]
    public void AVoiceIsHeardAtItsVolumeForItsLengthThenSilence()
    {
        var s = Run(_ => { }, (0.5, null));
        Assert.InRange(s.Length, 22000, 22100);
        Assert.All(s.Take(4400), v => Assert.Equal(0.25f, v, 3));
        Assert.All(s.Skip(4420), v => Assert.Equal(0f, v));
    }

    [Fact]
    public void ALoopingVoiceGoesOnAndAMutedOneIsSilent()
    {
        int voice = 0;
        var s = Run(v => { voice = v; recorder.SetLoop(v, true); }, (0.3, () => recorder.SetMuted(voice, true)), (0.2, null));
        Assert.All(s.Take(13000), v => Assert.Equal(0.25f, v, 3));
        Assert.All(s.Skip(13300), v => Assert.Equal(0f, v));
    }

    [Fact]
    public void TimeInTheBackgroundIsLeftOutAndARestartedClockLeavesNoGap()
    {
        var s = Run(v => recorder.SetLoop(v, true),
            (0.2, () => recorder.SetPaused(true)),
            (5, () => recorder.SetPaused(false)),
            (0.2, () => now = 0),
            (0.1, null));
        // 0.5 s heard; the frame in which the clock started again has no known length and is dropped.
        Assert.InRange(s.Length, 44100 * (0.5 - 1 / 60.0) - 100, 44100 * 0.5 + 100);
        Assert.All(s.Take(s.Length - 10), v => Assert.Equal(0.25f, v, 3));
    }
}
