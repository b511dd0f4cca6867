namespace ManureManor.Engine.Audio;

/// <summary>Makes the game's sounds from code: tones, sweeps and noise bursts shaped by an envelope, mixed or chained.</summary>
public static class Synth
{
    public const int SampleRate = 44100;

    /// <summary>
    /// A tone of <paramref name="seconds"/> sliding from <paramref name="frequency"/> to
    /// <paramref name="endFrequency"/> Hz (the same when omitted), at a 0–1 peak <paramref name="volume"/>.
    /// </summary>
    public static float[] Tone(float frequency, float seconds, Waveform wave = Waveform.Sine, float volume = 0.5f,
        Envelope? envelope = null, float? endFrequency = null, int seed = 1)
    {
        var env = envelope ?? Envelope.Pluck;
        int n = Frames(seconds);
        var s = new float[n];
        float f1 = endFrequency ?? frequency;
        double phase = 0;
        uint noise = (uint)seed | 1u;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SampleRate;
            float f = frequency + (f1 - frequency) * (n > 1 ? i / (float)(n - 1) : 0f);
            phase += f / SampleRate;
            phase -= Math.Floor(phase);
            float x = (float)phase;
            float v = wave switch
            {
                Waveform.Sine => MathF.Sin(2f * MathF.PI * x),
                Waveform.Square => x < 0.5f ? 1f : -1f,
                Waveform.Triangle => 1f - 4f * MathF.Abs(x - 0.5f),
                Waveform.Saw => 2f * x - 1f,
                _ => NextNoise(ref noise),
            };
            s[i] = v * volume * env.At(t, seconds);
        }
        return s;
    }

    /// <summary>A burst of white noise; <paramref name="seed"/> makes it repeatable.</summary>
    public static float[] Noise(float seconds, float volume = 0.3f, Envelope? envelope = null, int seed = 1) =>
        Tone(0, seconds, Waveform.Noise, volume, envelope, null, seed);

    public static float[] Silence(float seconds) => new float[Frames(seconds)];

    /// <summary>The parts one after another.</summary>
    public static float[] Sequence(params float[][] parts)
    {
        int n = 0;
        foreach (var p in parts) n += p.Length;
        var s = new float[n];
        int at = 0;
        foreach (var p in parts) { p.CopyTo(s, at); at += p.Length; }
        return s;
    }

    /// <summary>The parts played together (as long as the longest), clipped to [-1, 1].</summary>
    public static float[] Mix(params float[][] parts)
    {
        int n = 0;
        foreach (var p in parts) n = Math.Max(n, p.Length);
        var s = new float[n];
        foreach (var p in parts)
            for (int i = 0; i < p.Length; i++) s[i] += p[i];
        for (int i = 0; i < n; i++) s[i] = Math.Clamp(s[i], -1f, 1f);
        return s;
    }

    /// <summary>A mono clip at <see cref="SampleRate"/>.</summary>
    public static AudioClip Clip(string name, float[] samples) => new(name, samples, SampleRate, 1);

    static int Frames(float seconds) => Math.Max(0, (int)MathF.Round(seconds * SampleRate));

    static float NextNoise(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state & 0xFFFFFF) / 8388607.5f - 1f;
    }
}
