using ManureManor.Engine.Core;

namespace ManureManor.Engine.Audio;

/// <summary>
/// Plays through another backend and mixes the same voices itself into a WAV stream, so what the game
/// plays can be checked without a sound device. The mix follows the real clock and is rendered on the
/// frame's <see cref="Update"/>; time in the background is left out of the file.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend, IDisposable
{
    public const int Rate = 44100;

    sealed class Voice
    {
        public AudioClip Clip = null!;
        public double Position;   // in frames of the clip
        public float Volume, Pitch;
        public bool Loop, Muted, Done;
    }

    readonly IAudioBackend inner;
    readonly WavStreamWriter writer;
    readonly Func<double> clock;
    readonly Dictionary<int, Voice> voices = new();
    readonly List<int> ended = new();
    float[] mix = new float[2048];
    double last, carry;
    bool paused;

    /// <summary>Records onto <paramref name="output"/>; the clock, in seconds, is by default the engine's real time.</summary>
    public RecordingAudioBackend(IAudioBackend inner, Stream output, Func<double>? clock = null)
    {
        this.inner = inner;
        this.clock = clock ?? (static () => Time.RealtimeSinceStartup);
        writer = new WavStreamWriter(output, Rate);
        last = this.clock();
    }

    public bool IsSilent => inner.IsSilent;
    /// <summary>Seconds written to the file so far.</summary>
    public double RecordedSeconds => writer.Frames / (double)Rate;

    public void Load(AudioClip clip) => inner.Load(clip);

    public void Unload(AudioClip clip)
    {
        foreach (var (id, v) in voices) if (v.Clip == clip) ended.Add(id);
        foreach (int id in ended) voices.Remove(id);
        ended.Clear();
        inner.Unload(clip);
    }

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        int id = inner.Play(clip, volume, pitch, loop);
        voices[id] = new Voice { Clip = clip, Volume = volume, Pitch = pitch, Loop = loop };
        return id;
    }

    public void Stop(int voice)
    {
        voices.Remove(voice);
        inner.Stop(voice);
    }

    public bool IsPlaying(int voice) => inner.IsPlaying(voice);

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v)) v.Volume = volume;
        inner.SetVolume(voice, volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (voices.TryGetValue(voice, out var v)) v.Pitch = pitch;
        inner.SetPitch(voice, pitch);
    }

    public void SetLoop(int voice, bool loop)
    {
        if (voices.TryGetValue(voice, out var v)) v.Loop = loop;
        inner.SetLoop(voice, loop);
    }

    public void SetMuted(int voice, bool muted)
    {
        if (voices.TryGetValue(voice, out var v)) v.Muted = muted;
        inner.SetMuted(voice, muted);
    }

    public void SetPaused(bool value)
    {
        if (paused == value) return;
        if (value) Render();
        paused = value;
        last = clock();
        inner.SetPaused(value);
    }

    public void Update()
    {
        inner.Update();
        if (!paused) Render();
    }

    /// <summary>Mixes the time since the last render into the file.</summary>
    void Render()
    {
        double now = clock();
        // A clock that starts again (a new world) restarts the count rather than leaving a gap.
        if (now < last) last = now;
        double exact = (now - last) * Rate + carry;
        last = now;
        int frames = (int)Math.Floor(exact);
        carry = exact - frames;
        while (frames > 0)
        {
            int n = Math.Min(frames, mix.Length);
            var span = mix.AsSpan(0, n);
            span.Clear();
            foreach (var (id, v) in voices)
            {
                MixVoice(v, span);
                if (v.Done) ended.Add(id);
            }
            foreach (int id in ended) voices.Remove(id);
            ended.Clear();
            for (int i = 0; i < n; i++) span[i] = Math.Clamp(span[i], -1f, 1f);
            writer.Write(span);
            frames -= n;
        }
    }

    static void MixVoice(Voice v, Span<float> into)
    {
        var clip = v.Clip;
        int length = clip.Frames, ch = clip.Channels;
        if (length == 0) { v.Done = true; return; }
        float gain = Audio.Effective(v.Volume, v.Muted);
        double step = Math.Max(0.01f, v.Pitch) * clip.SampleRate / Rate;
        var s = clip.Samples;
        double pos = v.Position;
        for (int i = 0; i < into.Length; i++)
        {
            if (pos >= length)
            {
                if (!v.Loop) { v.Done = true; break; }
                pos %= length;
            }
            int a = (int)pos;
            int b = a + 1 < length ? a + 1 : v.Loop ? 0 : a;
            float f = (float)(pos - a);
            float x = ch == 1 ? s[a] + (s[b] - s[a]) * f
                : 0.5f * (s[a * 2] + s[a * 2 + 1] + (s[b * 2] + s[b * 2 + 1] - s[a * 2] - s[a * 2 + 1]) * f);
            into[i] += x * gain;
            pos += step;
        }
        v.Position = pos;
    }

    public void Dispose()
    {
        if (!paused) Render();
        writer.Dispose();
        voices.Clear();
    }
}
