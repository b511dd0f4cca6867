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

    /// <summary>The frequency of a MIDI note number (69 is A at 440 Hz).</summary>
    public static float Note(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>
    /// A soft bell or mallet: a sine with a few quieter partials that die away faster than the
    /// fundamental, so it rings round rather than buzzes.
    /// </summary>
    public static float[] Bell(float frequency, float seconds, float volume = 0.4f, float brightness = 0.5f)
    {
        int n = Frames(seconds);
        var s = new float[n];
        float[] ratios = { 1f, 2f, 3.01f, 4.2f };
        float[] gains = { 1f, 0.45f * brightness, 0.2f * brightness, 0.1f * brightness };
        float[] decays = { 3.5f / seconds, 7f / seconds, 11f / seconds, 16f / seconds };
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SampleRate;
            float v = 0;
            for (int k = 0; k < ratios.Length; k++)
                v += gains[k] * MathF.Exp(-decays[k] * t) * MathF.Sin(2f * MathF.PI * frequency * ratios[k] * t);
            // 4 ms in and 10 ms out, so neither end clicks.
            float edge = MathF.Min(1f, t / 0.004f) * MathF.Min(1f, (seconds - t) / 0.01f);
            s[i] = v * volume * MathF.Max(0f, edge) / 1.4f;
        }
        return s;
    }

    /// <summary>Softens a sound: a one-pole low-pass at <paramref name="cutoff"/> Hz, applied in place (and returned).</summary>
    public static float[] LowPass(float[] samples, float cutoff)
    {
        float a = 1f - MathF.Exp(-2f * MathF.PI * cutoff / SampleRate);
        float y = 0;
        for (int i = 0; i < samples.Length; i++) samples[i] = y += a * (samples[i] - y);
        return samples;
    }

    /// <summary>Adds <paramref name="part"/> into <paramref name="into"/> from <paramref name="atSeconds"/>, scaled; what runs past the end is dropped.</summary>
    public static void AddAt(float[] into, float[] part, float atSeconds, float gain = 1f)
    {
        int at = Frames(atSeconds);
        for (int i = 0; i < part.Length && at + i < into.Length; i++) into[at + i] += part[i] * gain;
    }

    /// <summary>Clamps to [-1, 1] in place (and returns it).</summary>
    public static float[] Limit(float[] samples)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] = Math.Clamp(samples[i], -1f, 1f);
        return samples;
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
