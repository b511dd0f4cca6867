/*
 * Writes a WAV file of unknown final length without holding it in memory. The constructor puts
 * down a header with both sizes left at zero, Write appends samples and counts their bytes, and
 * Dispose goes back to fill in the sizes. Those are patched at absolute offsets 4 and 40, so the
 * stream has to be at position 0 when handed over. The writer owns the stream from then on and
 * closes it in Dispose.
 */
using System.Buffers.Binary;
using System.Text;

namespace ManureManor.Engine.Audio;

/// <summary>Writes 16-bit PCM to a WAV stream as it comes; the sizes in the header are filled in on dispose.</summary>
public sealed class WavStreamWriter : IDisposable
{
    readonly Stream stream;
    readonly int channels;
    readonly byte[] chunk = new byte[8192];
    long dataBytes;

    public WavStreamWriter(Stream stream, int sampleRate, int channels = 1)
    {
        if (!stream.CanSeek) throw new ArgumentException("a WAV stream must be seekable to finish its header", nameof(stream));
        this.stream = stream;
        this.channels = channels;
        SampleRate = sampleRate;
        var h = new byte[44];
        var s = h.AsSpan();
        Encoding.ASCII.GetBytes("RIFF", s);
        Encoding.ASCII.GetBytes("WAVEfmt ", s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], sampleRate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        Encoding.ASCII.GetBytes("data", s[36..]);
        stream.Write(h);
    }

    public int SampleRate { get; }
    /// <summary>Frames written so far.</summary>
    public long Frames => dataBytes / 2 / channels;

    public void Write(ReadOnlySpan<float> samples)
    {
        int at = 0;
        foreach (float v in samples)
        {
            BinaryPrimitives.WriteInt16LittleEndian(chunk.AsSpan(at), WavCodec.ToPcm16(v));
            at += 2;
            // The buffer length is even and each sample takes 2 bytes, so the end is hit exactly
            // and no sample is split.
            if (at == chunk.Length) { stream.Write(chunk, 0, at); at = 0; }
        }
        if (at > 0) stream.Write(chunk, 0, at);
        // Counted as long, since a long recording can pass the int range.
        dataBytes += samples.Length * 2L;
    }

    public void Dispose()
    {
        var size = new byte[4];
        stream.Position = 4;
        BinaryPrimitives.WriteInt32LittleEndian(size, (int)Math.Min(int.MaxValue, 36 + dataBytes));
        stream.Write(size);
        stream.Position = 40;
        // The cap is 36 lower than the RIFF size's, so the two fields still differ by exactly 36
        // when a recording is too long for them.
        BinaryPrimitives.WriteInt32LittleEndian(size, (int)Math.Min(int.MaxValue - 36, dataBytes));
        stream.Write(size);
        stream.Dispose();
    }
}
