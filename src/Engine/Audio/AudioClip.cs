namespace ManureManor.Engine.Audio;

/// <summary>A sound held as PCM: interleaved float samples in [-1, 1]. Backends prepare it on first play.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate, int channels = 1)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), $"clip '{name}' needs a positive sample rate");
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), $"clip '{name}' must be mono or stereo");
        if (samples.Length % channels != 0) throw new ArgumentException($"clip '{name}' has a partial frame");
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }
    /// <summary>Interleaved samples, left first for stereo.</summary>
    public float[] Samples { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    /// <summary>Samples per channel.</summary>
    public int Frames => Samples.Length / Channels;
    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length => Frames / (float)SampleRate;

    /// <summary>Reads a PCM WAV file (8, 16, 24 or 32 bit integer, or 32 bit float).</summary>
    public static AudioClip FromWav(string name, byte[] bytes) => WavCodec.Decode(name, bytes);

    public byte[] ToWav() => WavCodec.Encode(this);

    public override string ToString() => Name;
}
