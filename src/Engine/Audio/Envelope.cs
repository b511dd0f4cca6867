namespace ManureManor.Engine.Audio;

/// <summary>Attack-decay-sustain-release loudness curve. Times in seconds; sustain is a 0–1 level.</summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A quick click-free blip: 5 ms in, fading out over the whole sound.</summary>
    public static readonly Envelope Pluck = new(0.005f, 0.15f, 0f, 0.02f);
    /// <summary>Even loudness with short ramps so the ends do not click.</summary>
    public static readonly Envelope Flat = new(0.005f, 0f, 1f, 0.01f);

    /// <summary>Loudness at <paramref name="t"/> seconds into a sound of <paramref name="length"/> seconds.</summary>
    public float At(float t, float length)
    {
        if (t < 0 || t > length) return 0f;
        float level;
        if (Attack > 0 && t < Attack) level = t / Attack;
        else if (Decay > 0 && t < Attack + Decay) level = 1f - (1f - Sustain) * ((t - Attack) / Decay);
        else level = Sustain;
        float toEnd = length - t;
        if (Release > 0 && toEnd < Release) level *= toEnd / Release;
        return Math.Clamp(level, 0f, 1f);
    }
}
