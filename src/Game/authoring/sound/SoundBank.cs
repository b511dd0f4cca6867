using ManureManor.Engine.Audio;
using static ManureManor.Engine.Audio.Synth;

namespace ManureManor.Game.Authoring.Sound;

/// <summary>
/// The game's sounds, made by our synthesiser: soft mallets and bells on major and pentatonic
/// intervals, with envelopes that swell and fade so nothing clicks or beeps. Built once per process.
/// </summary>
public static class SoundBank
{
    static readonly Lazy<AudioClip[]> effects = new(BuildEffects);
    static readonly Lazy<AudioClip> music = new(() => Clip("music", FarmTune.Build()));
    static readonly Lazy<AudioClip> ambience = new(() => Clip("ambience", Meadow.Build()));

    public static AudioClip[] Effects => effects.Value;
    public static AudioClip Music => music.Value;
    public static AudioClip Ambience => ambience.Value;

    // Notes by MIDI number: C5 = 72.
    const int C5 = 72, D5 = 74, E5 = 76, G5 = 79, A5 = 81, C6 = 84, E6 = 88, G6 = 91;

    static AudioClip[] BuildEffects() =>
    [
        Clip(SoundEffectCues.Button, Mix(Bell(Note(A5), 0.16f, 0.5f, 0.15f), Tone(520, 0.07f, Waveform.Sine, 0.3f, endFrequency: 360))),
        Clip(SoundEffectCues.CoinFly, Sparkle(0.18f, Note(E6), Note(G6), Note(C6 + 12))),
        Clip("coin_land_1", Coin(Note(G5 + 4), Note(C6 + 4))),
        Clip("coin_land_2", Coin(Note(A5 + 2), Note(D5 + 14))),
        Clip("coin_land_3", Coin(Note(G5), Note(C6))),
        Clip("plop_1", Plop(250, 85, 1)),
        Clip("plop_2", Plop(300, 95, 2)),
        Clip(SoundEffectCues.TruckLeave, Truck()),
        Clip(SoundEffectCues.PlotBought, Arpeggio(0.09f, 0.7f, 0.45f, C5, E5, G5, C6)),
        Clip(SoundEffectCues.LevelUp, LevelUpFanfare()),
        Clip(SoundEffectCues.Upgrade, Mix(Arpeggio(0.1f, 0.6f, 0.45f, C5, G5), Tone(300, 0.25f, Waveform.Triangle, 0.06f, new Envelope(0.05f, 0f, 1f, 0.15f), 900))),
        Clip(SoundEffectCues.GiftUnwrap, Mix(Rustle(0.35f), Delay(Sparkle(0.2f, Note(E6), Note(G6), Note(E6 + 7)), 0.15f))),
        Clip(SoundEffectCues.GoldenPoop, Shimmer()),
        Clip(SoundEffectCues.BoostStart, Mix(Whoosh(0.45f), Delay(Arpeggio(0.07f, 0.5f, 0.35f, G5, C6, E6), 0.28f))),
        Clip(SoundEffectCues.BreakEnd, Arpeggio(0.16f, 0.9f, 0.4f, E6 - 12, C5)),
    ];

    /// <summary>Notes one after another, each left to ring over the next.</summary>
    static float[] Arpeggio(float gap, float ring, float volume, params int[] notes)
    {
        var s = new float[(int)((gap * (notes.Length - 1) + ring) * SampleRate) + 1];
        for (int i = 0; i < notes.Length; i++) AddAt(s, Bell(Note(notes[i]), ring, volume * (1f - 0.08f * i), 0.4f), gap * i);
        return Limit(s);
    }

    /// <summary>The two-note glint of a coin: a short note and a fourth above that rings.</summary>
    static float[] Coin(float a, float b)
    {
        var s = new float[(int)(0.4f * SampleRate)];
        AddAt(s, Bell(a, 0.08f, 0.35f, 0.6f), 0);
        AddAt(s, Bell(b, 0.32f, 0.4f, 0.6f), 0.06f);
        return s;
    }

    static float[] Sparkle(float ring, params float[] frequencies)
    {
        var s = new float[(int)((0.05f * frequencies.Length + ring) * SampleRate)];
        for (int i = 0; i < frequencies.Length; i++) AddAt(s, Bell(frequencies[i], ring, 0.25f, 0.3f), 0.05f * i);
        return s;
    }

    /// <summary>A round, wet drop: a sine falling an octave and more, with a breath of low noise.</summary>
    static float[] Plop(float from, float to, int seed) => Mix(
        Tone(from, 0.16f, Waveform.Sine, 0.5f, new Envelope(0.004f, 0.12f, 0.1f, 0.03f), to),
        LowPass(Noise(0.06f, 0.12f, Envelope.Pluck, seed), 900));

    /// <summary>A friendly two-toot horn over a soft engine that drives away.</summary>
    static float[] Truck()
    {
        var s = LowPass(Tone(70, 1.1f, Waveform.Saw, 0.25f, new Envelope(0.12f, 0.3f, 0.6f, 0.6f), 95), 260);
        var toot = Mix(Tone(Note(A5 - 12), 0.12f, Waveform.Triangle, 0.16f, new Envelope(0.01f, 0f, 1f, 0.04f)),
                       Tone(Note(C6 - 11), 0.12f, Waveform.Triangle, 0.12f, new Envelope(0.01f, 0f, 1f, 0.04f)));
        AddAt(s, toot, 0.05f);
        AddAt(s, toot, 0.22f);
        return Limit(s);
    }

    static float[] LevelUpFanfare()
    {
        var s = Arpeggio(0.085f, 1.2f, 0.4f, G5 - 12, C5, E5, G5, C6);
        // The closing chord swells in under the last note.
        var chord = Mix(Tone(Note(C5), 1.1f, Waveform.Triangle, 0.09f, new Envelope(0.2f, 0.3f, 0.6f, 0.5f)),
                        Tone(Note(E5), 1.1f, Waveform.Triangle, 0.07f, new Envelope(0.2f, 0.3f, 0.6f, 0.5f)),
                        Tone(Note(G5), 1.1f, Waveform.Triangle, 0.07f, new Envelope(0.2f, 0.3f, 0.6f, 0.5f)));
        var all = new float[s.Length + (int)(0.4f * SampleRate)];
        AddAt(all, s, 0);
        AddAt(all, LowPass(chord, 2500), 0.34f);
        return Limit(all);
    }

    static float[] Shimmer()
    {
        int[] notes = { A5, C6 + 1, E6, A5 + 12, E6, A5 + 12 + 4 };
        var s = new float[(int)(1.1f * SampleRate)];
        for (int i = 0; i < notes.Length; i++) AddAt(s, Bell(Note(notes[i]), 0.6f, 0.28f, 0.5f), 0.07f * i);
        return Limit(s);
    }

    /// <summary>Paper: short bursts of bright noise.</summary>
    static float[] Rustle(float seconds)
    {
        var s = new float[(int)(seconds * SampleRate)];
        for (int i = 0; i < 5; i++)
        {
            var burst = Noise(0.05f, 0.18f, new Envelope(0.004f, 0.04f, 0f, 0.01f), 11 + i);
            var low = LowPass((float[])burst.Clone(), 1500);
            for (int k = 0; k < burst.Length; k++) burst[k] -= low[k];   // keep the crisp top
            AddAt(s, LowPass(burst, 7000), 0.06f * i);
        }
        return s;
    }

    /// <summary>Air rushing past, getting brighter as it rises.</summary>
    static float[] Whoosh(float seconds)
    {
        var n = Noise(seconds, 0.35f, new Envelope(0.2f, 0f, 1f, 0.2f), 5);
        float y = 0;
        for (int i = 0; i < n.Length; i++)
        {
            float cutoff = 300 + 2500 * i / (float)n.Length;
            float a = 1f - MathF.Exp(-2f * MathF.PI * cutoff / SampleRate);
            n[i] = y += a * (n[i] - y);
        }
        return n;
    }

    static float[] Delay(float[] s, float seconds)
    {
        var d = new float[s.Length + (int)(seconds * SampleRate)];
        AddAt(d, s, seconds);
        return d;
    }

    static AudioClip Clip(string name, float[] samples) => Synth.Clip(name, samples);
}
