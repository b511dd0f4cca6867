/*
 * Checks the WAV reader and writer, and the synthesizer that makes sounds from code. The WAV tests
 * write a clip and read it back, or put a file together byte by byte for cases the writer is not
 * asked for. The synth tests compare short results with values that can be worked out by hand.
 */
using ManureManor.Engine.Audio;

namespace ManureManor.Tests.Desktop.Audio;

public sealed class WavAndSynthTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void WavBytesRoundTripWithin16BitSteps(int channels)
    {
        var tone = Synth.Tone(660, 0.05f, Waveform.Triangle, 0.8f);
        // The second channel is the first one negated, so swapped or merged channels would show up
        // as wrong samples.
        var samples = channels == 1 ? tone : tone.SelectMany(s => new[] { s, -s }).ToArray();
        var clip = new AudioClip("blip", samples, 22050, channels);

        var back = AudioClip.FromWav("blip", clip.ToWav());

        Assert.Equal((22050, channels, clip.Frames), (back.SampleRate, back.Channels, back.Frames));
        // A 16-bit step is 1/32768; one and a half steps leave room for rounding both ways.
        for (int i = 0; i < samples.Length; i++) Assert.InRange(back.Samples[i] - samples[i], -1.5f / 32768, 1.5f / 32768);
        // Precision is lost only on the first write: writing the clip that was read back gives the
        // same bytes.
        Assert.Equal(clip.ToWav(), back.ToWav());
    }

    [Fact]
    public void OddChunksBeforeTheDataAnd8BitSamplesAreRead()
    {
        var bytes = new List<byte>();
        void Ascii(string s) => bytes.AddRange(System.Text.Encoding.ASCII.GetBytes(s));
        void I32(int v) => bytes.AddRange(BitConverter.GetBytes(v));
        void I16(short v) => bytes.AddRange(BitConverter.GetBytes(v));
        Ascii("RIFF"); I32(0); Ascii("WAVE");
        Ascii("LIST"); I32(3); bytes.AddRange(new byte[] { 1, 2, 3, 0 });   // odd size, padded
        // Plain PCM, one channel, 8000 samples and 8000 bytes a second, one byte a frame, 8 bits a
        // sample.
        Ascii("fmt "); I32(16); I16(1); I16(1); I32(8000); I32(8000); I16(1); I16(8);
        // 8-bit samples are unsigned around 128: (0-128)/128 = -1, 128 gives 0 and 255 gives
        // 127/128.
        Ascii("data"); I32(3); bytes.AddRange(new byte[] { 0, 128, 255 });

        var clip = AudioClip.FromWav("old", bytes.ToArray());

        Assert.Equal(8000, clip.SampleRate);
        Assert.Equal(new[] { -1f, 0f, 127 / 128f }, clip.Samples);
    }

    /// <summary>
    /// The first case is too short for a header; the second has a good header but neither format
    /// nor data.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 2, 3 })]
    [InlineData(new byte[] { (byte)'R', (byte)'I', (byte)'F', (byte)'F', 0, 0, 0, 0, (byte)'W', (byte)'A', (byte)'V', (byte)'E' })]
    public void BytesThatAreNoUsableWavAreRefusedWithTheName(byte[] bytes)
    {
        var e = Assert.Throws<FormatException>(() => AudioClip.FromWav("moo", bytes));
        Assert.Contains("moo", e.Message);
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Noise)]
    public void TonesHaveTheirLengthStayUnderTheirVolumeAndStartAndEndSilent(Waveform wave)
    {
        var s = Synth.Tone(440, 0.2f, wave, 0.4f, Envelope.Pluck);

        // 0.2 s at 44100 samples a second is 8820.
        Assert.Equal(8820, s.Length);
        Assert.All(s, v => Assert.InRange(v, -0.4f, 0.4f));
        Assert.Equal(0f, s[0]);
        Assert.InRange(MathF.Abs(s[^1]), 0f, 0.001f);
        // Pure silence would pass the range and end checks above.
        Assert.True(s.Max() > 0.1f, "the tone is too quiet to hear");
    }

    [Fact]
    public void NoiseRepeatsForASeedAndDiffersBetweenSeeds()
    {
        Assert.Equal(Synth.Noise(0.05f, seed: 3), Synth.Noise(0.05f, seed: 3));
        Assert.NotEqual(Synth.Noise(0.05f, seed: 3), Synth.Noise(0.05f, seed: 4));
    }

    [Fact]
    public void SequencesChainAndMixesOverlayAndClip()
    {
        var a = new[] { 0.5f, 0.5f };
        var b = new[] { 0.75f };

        Assert.Equal(new[] { 0.5f, 0.5f, 0.75f }, Synth.Sequence(a, b));
        // 0.5 + 0.75 is clipped to 1; the second sample is a's alone because b has ended.
        Assert.Equal(new[] { 1f, 0.5f }, Synth.Mix(a, b));
    }

    [Theory]
    [InlineData(0.0f, 0f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.2f, 0.75f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.95f, 0.25f)]
    [InlineData(1.0f, 0f)]
    public void EnvelopeRisesDecaysHoldsAndReleases(float t, float level)
    {
        // Rises for 0.1, falls to 0.5 over 0.2, holds, and releases over the last 0.1 of a note of
        // length 1. At 0.2 it is halfway down from 1 to 0.5, so 0.75; at 0.95 halfway from 0.5 to
        // 0, so 0.25.
        var env = new Envelope(0.1f, 0.2f, 0.5f, 0.1f);
        Assert.Equal(level, env.At(t, 1f), 3);
    }
}
