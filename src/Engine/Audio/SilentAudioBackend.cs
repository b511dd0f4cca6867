using ManureManor.Engine.Core;

namespace ManureManor.Engine.Audio;

/// <summary>
/// Plays nothing but keeps time: a voice counts as playing for its clip's length (divided by the pitch)
/// on the given clock, and a looping one until stopped. Game logic that waits for free channels
/// behaves the same with or without a sound device.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    struct Voice { public double End; public bool Loop; }

    readonly Dictionary<int, Voice> voices = new();
    readonly Func<double> clock;
    readonly List<int> finished = new();
    int next;

    /// <summary>A silent backend whose clock, in seconds, is by default the engine's real time since start.</summary>
    public SilentAudioBackend(Func<double>? clock = null) => this.clock = clock ?? (static () => Time.RealtimeSinceStartup);

    public bool IsSilent => true;
    public int VoiceCount => voices.Count;

    public void Load(AudioClip clip) { }
    public void Unload(AudioClip clip) { }

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        int id = ++next;
        voices[id] = new Voice { End = clock() + clip.Length / Math.Max(0.01f, Math.Abs(pitch)), Loop = loop };
        return id;
    }

    public void Stop(int voice) => voices.Remove(voice);

    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && (v.Loop || clock() < v.End);

    public void SetVolume(int voice, float volume) { }
    public void SetPitch(int voice, float pitch) { }
    public void SetMuted(int voice, bool muted) { }

    public void SetLoop(int voice, bool loop)
    {
        if (voices.TryGetValue(voice, out var v)) voices[voice] = v with { Loop = loop };
    }

    public void SetPaused(bool paused) { }

    public void Update()
    {
        double now = clock();
        foreach (var (id, v) in voices) if (!v.Loop && now >= v.End) finished.Add(id);
        foreach (int id in finished) voices.Remove(id);
        finished.Clear();
    }
}
