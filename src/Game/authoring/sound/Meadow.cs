using ManureManor.Engine.Audio;
using static ManureManor.Engine.Audio.Synth;

namespace ManureManor.Game.Authoring.Sound;

/// <summary>The farm's ambience loop: a low breeze that breathes in and out, and a few far-off birds.</summary>
static class Meadow
{
    const float Length = 12f;

    static readonly float[] chirps = { 1.3f, 1.42f, 4.8f, 7.2f, 7.33f, 7.46f, 10.1f };

    public static float[] Build()
    {
        const float fade = 1f;
        var wind = LowPass(Noise(Length + fade, 0.5f, Envelope.Flat, 17), 320);
        LowPass(wind, 500);
        for (int i = 0; i < wind.Length; i++)
        {
            float t = i / (float)SampleRate;
            wind[i] *= 0.6f + 0.4f * MathF.Sin(2f * MathF.PI * t / Length);
        }
        int loop = (int)(Length * SampleRate), x = (int)(fade * SampleRate);
        var s = new float[loop];
        // The extra second fades into the start, so the breeze has no seam.
        for (int i = 0; i < loop; i++) s[i] = wind[i];
        for (int i = 0; i < x; i++)
        {
            float w = i / (float)x;
            s[i] = wind[i] * w + wind[loop + i] * (1f - w);
        }
        var birds = new float[loop + SampleRate];
        for (int i = 0; i < chirps.Length; i++)
        {
            float from = 2600 + 300 * (i % 3), to = from + 700;
            AddAt(birds, Tone(from, 0.08f, Waveform.Sine, 0.045f, new Envelope(0.01f, 0.05f, 0.2f, 0.02f), to), chirps[i]);
        }
        for (int i = 0; i < birds.Length; i++) s[i % loop] += birds[i];
        return Limit(s);
    }
}
