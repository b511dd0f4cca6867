using ManureManor.Engine.Audio;
using static ManureManor.Engine.Audio.Synth;

namespace ManureManor.Game.Authoring.Sound;

/// <summary>
/// The music loop: eight bars at 100 beats a minute over C, A minor, F and G, a mallet tune on the
/// major pentatonic, a plucked bass and a soft pad. Tails run over the end into the start, so it loops seamlessly.
/// </summary>
static class FarmTune
{
    const float Beat = 0.6f;
    const int Bars = 8;

    // (beat, MIDI note, beats held)
    static readonly (float At, int Note, float Hold)[] tune =
    {
        (0, 76, 1), (1, 79, 1), (2, 81, 1), (3, 79, 0.5f), (3.5f, 76, 0.5f),
        (4, 74, 1), (5, 76, 1), (6, 72, 2),
        (8, 72, 1), (9, 76, 1), (10, 81, 1), (11, 79, 0.5f), (11.5f, 76, 0.5f),
        (12, 79, 1), (13, 76, 1), (14, 74, 2),
        (16, 72, 1), (17, 74, 1), (18, 81, 1), (19, 84, 1),
        (20, 81, 1), (21, 79, 1), (22, 76, 2),
        (24, 74, 1), (25, 79, 1), (26, 81, 1), (27, 79, 0.5f), (27.5f, 74, 0.5f),
        (28, 76, 1), (29, 74, 1), (30, 67, 2),
    };

    // Two bars each: root for the bass, then the triad for the pad.
    static readonly int[][] chords = { new[] { 48, 60, 64, 67 }, new[] { 45, 57, 60, 64 }, new[] { 41, 57, 60, 65 }, new[] { 43, 55, 59, 62 } };

    public static float[] Build()
    {
        float length = Bars * 4 * Beat;
        var s = new float[(int)((length + 3f) * SampleRate)];
        foreach (var (at, note, hold) in tune)
            AddAt(s, Bell(Note(note), 0.5f + hold * Beat, 0.2f, 0.25f), at * Beat);
        for (int c = 0; c < chords.Length; c++)
        {
            var chord = chords[c];
            float start = c * 8 * Beat;
            for (int beat = 0; beat < 8; beat += 2)
                AddAt(s, LowPass(Tone(Note(chord[0]), 1.1f, Waveform.Triangle, 0.32f, new Envelope(0.01f, 0.5f, 0.35f, 0.4f)), 500), start + beat * Beat);
            for (int k = 1; k < chord.Length; k++)
                AddAt(s, LowPass(Tone(Note(chord[k]), 8 * Beat + 0.6f, Waveform.Triangle, 0.045f, new Envelope(0.6f, 0.8f, 0.7f, 0.9f)), 1100), start);
        }
        // A soft shaker on the off-beats keeps it moving without a drum.
        for (int b = 0; b < Bars * 4; b++)
        {
            var shake = Noise(0.05f, 0.05f, new Envelope(0.005f, 0.04f, 0f, 0.005f), 31 + b);
            var low = LowPass((float[])shake.Clone(), 3000);
            for (int i = 0; i < shake.Length; i++) shake[i] -= low[i];
            AddAt(s, shake, (b + 0.5f) * Beat);
        }
        return Fold(s, (int)(length * SampleRate));
    }

    /// <summary>Adds what runs past the loop's end back onto its start.</summary>
    internal static float[] Fold(float[] s, int loop)
    {
        var o = new float[loop];
        for (int i = 0; i < s.Length; i++) o[i % loop] += s[i];
        return Limit(o);
    }
}
