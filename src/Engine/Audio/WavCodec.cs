/*
 * Converts whole sounds between AudioClip and WAV bytes in memory and keeps no state between
 * calls. Encode lays down a fixed 44-byte header and then the samples through ToPcm16, which
 * WavStreamWriter also uses, so both write samples on the same scale. Decode walks the chunks,
 * remembers what the format chunk says and hands the first data chunk to ReadSamples, so the
 * format chunk has to come before it. A missing chunk or an unsupported sample format ends in a
 * FormatException.
 */
using System.Buffers.Binary;
using System.Text;

namespace ManureManor.Engine.Audio;

/// <summary>RIFF WAV in and out. Written as 16-bit PCM; read from integer PCM or 32-bit float.</summary>
public static class WavCodec
{
    public static byte[] Encode(AudioClip clip)
    {
        int dataBytes = clip.Samples.Length * 2;
        var bytes = new byte[44 + dataBytes];
        var s = bytes.AsSpan();
        Encoding.ASCII.GetBytes("RIFF", s);
        // The RIFF size leaves out the 8 bytes up to and including itself, hence 36 and not 44:
        // 100 mono samples make 200 data bytes and a size of 236.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + dataBytes);
        Encoding.ASCII.GetBytes("WAVEfmt ", s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], clip.SampleRate * clip.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], (short)(clip.Channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        Encoding.ASCII.GetBytes("data", s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataBytes);
        // Full scale is 32768, so -1 becomes -32768, while 1 would give 32768 and is clamped to
        // 32767.
        for (int i = 0; i < clip.Samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(s[(44 + i * 2)..], ToPcm16(clip.Samples[i]));
        return bytes;
    }

    /// <summary>The same scale as reading uses, so a decoded file encodes back to the same bytes.</summary>
    public static short ToPcm16(float sample) =>
        float.IsNaN(sample) ? (short)0 : (short)Math.Clamp(MathF.Round(sample * 32768f), short.MinValue, short.MaxValue);

    public static AudioClip Decode(string name, byte[] bytes)
    {
        var s = bytes.AsSpan();
        if (s.Length < 12 || !s[..4].SequenceEqual("RIFF"u8) || !s[8..12].SequenceEqual("WAVE"u8))
            throw new FormatException($"sound '{name}' is not a WAV file");
        int format = 0, channels = 0, rate = 0, bits = 0;
        int pos = 12;
        while (pos + 8 <= s.Length)
        {
            var id = s.Slice(pos, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(s[(pos + 4)..]);
            int body = pos + 8;
            if (size < 0 || body + size > s.Length) size = s.Length - body; // tolerate a truncated last chunk
            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                format = BinaryPrimitives.ReadInt16LittleEndian(s[body..]);
                channels = BinaryPrimitives.ReadInt16LittleEndian(s[(body + 2)..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(s[(body + 4)..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(s[(body + 14)..]);
                if (format == 0xFFFE && size >= 26) format = BinaryPrimitives.ReadInt16LittleEndian(s[(body + 24)..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                // Channels and rate are still 0 if no format chunk came earlier, so such a file
                // stops here, before ReadSamples divides by the channel count.
                if (channels is < 1 or > 2 || rate <= 0) throw new FormatException($"sound '{name}': missing or unsupported format chunk");
                return new AudioClip(name, ReadSamples(name, s.Slice(body, size), format, bits, channels), rate, channels);
            }
            // Chunks start on even offsets; an odd size is followed by a pad byte it does not
            // count. A body at 20 with size 5 leads on to 26.
            pos = body + size + (size & 1);
        }
        throw new FormatException($"sound '{name}' has no data chunk");
    }

    static float[] ReadSamples(string name, ReadOnlySpan<byte> d, int format, int bits, int channels)
    {
        int step = bits / 8;
        if (step == 0 || !(format == 1 && bits is 8 or 16 or 24 or 32 || format == 3 && bits == 32))
            throw new FormatException($"sound '{name}': {bits}-bit format {format} is not supported");
        // Integer division drops a partial last frame, which the AudioClip constructor would
        // reject: 11 bytes of 16-bit stereo hold 5 samples, cut to 4.
        int count = d.Length / step / channels * channels;
        var samples = new float[count];
        for (int i = 0; i < count; i++)
        {
            var b = d.Slice(i * step, step);
            // 8-bit samples are unsigned with silence at 128; the wider integers are signed. For
            // 24 bits only the top byte is sign-extended, so FF FF FF gives -1 / 8388608. Float
            // samples pass through unclamped.
            samples[i] = (format, bits) switch
            {
                (3, _) => BinaryPrimitives.ReadSingleLittleEndian(b),
                (_, 8) => (b[0] - 128) / 128f,
                (_, 16) => BinaryPrimitives.ReadInt16LittleEndian(b) / 32768f,
                (_, 24) => ((b[0] | b[1] << 8 | (sbyte)b[2] << 16)) / 8388608f,
                _ => BinaryPrimitives.ReadInt32LittleEndian(b) / 2147483648f,
            };
        }
        return samples;
    }
}
