/*
 * Turns a PNG file into rows of unfiltered bytes so that a test can measure the image and judge
 * whether anything was drawn. Read walks the chunks, joins the IDAT data into one zlib stream,
 * inflates it and undoes each row's filter, calling Paeth for the predictor that needs it. The
 * Image it returns answers questions about the pixels from that byte array alone. Input outside
 * the supported formats throws InvalidDataException.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace ManureManor.Tests.Desktop;

/// <summary>Just enough PNG reading to look at a screenshot: 8-bit grey, RGB or RGBA, not interlaced.</summary>
static class PngPixels
{
    public sealed record Image(int Width, int Height, int Channels, byte[] Pixels)
    {
        public bool IsAllBlack()
        {
            // Up to 8 of 255 still counts as black. With four channels, the fourth byte (alpha) is
            // not looked at.
            for (int i = 0; i < Pixels.Length; i += Channels)
                for (int c = 0; c < Math.Min(3, Channels); c++)
                    if (Pixels[i + c] > 8) return false;
            return true;
        }

        public int Distinct()
        {
            var set = new HashSet<int>();
            for (int i = 0; i < Pixels.Length; i += Channels)
            {
                // Packs the channels into one number, so red 1, green 2, blue 3 becomes 0x010203
                // and equal colours collide in the set.
                int v = 0;
                for (int c = 0; c < Math.Min(3, Channels); c++) v = (v << 8) | Pixels[i + c];
                set.Add(v);
            }
            return set.Count;
        }
    }

    public static Image Read(string path)
    {
        var b = File.ReadAllBytes(path);
        if (b.Length < 8 || b[0] != 0x89 || b[1] != 'P' || b[2] != 'N' || b[3] != 'G') throw new InvalidDataException("not a PNG");
        int pos = 8, width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        while (pos + 8 <= b.Length)
        {
            // A chunk is a 4-byte big-endian length, a 4-byte type, the data and a 4-byte CRC,
            // which is not checked here. The length covers the data only, hence the 12 added
            // below: a 13-byte IHDR at 8 puts the next chunk at 33.
            int len = BinaryPrimitives.ReadInt32BigEndian(b.AsSpan(pos));
            string type = System.Text.Encoding.ASCII.GetString(b, pos + 4, 4);
            var data = b.AsSpan(pos + 8, len);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                if (data[8] != 8 || data[12] != 0) throw new InvalidDataException("only 8-bit, non-interlaced PNGs");
                channels = data[9] switch { 0 => 1, 2 => 3, 4 => 2, 6 => 4, _ => throw new InvalidDataException("unsupported colour type") };
            }
            else if (type == "IDAT") idat.Write(data);
            else if (type == "IEND") break;
            pos += 12 + len;
        }
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        int stride = width * channels;
        // Each inflated row starts with its filter byte, so a 540-pixel RGB row takes 1621 bytes
        // here and 1620 in px.
        var raw = new byte[(stride + 1) * height];
        z.ReadExactly(raw);
        var px = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            byte filter = raw[y * (stride + 1)];
            for (int x = 0; x < stride; x++)
            {
                int cur = raw[y * (stride + 1) + 1 + x];
                // The neighbours come from px, already unfiltered, so rows must run top down and
                // bytes left to right. Neighbours outside the image count as 0.
                int a = x >= channels ? px[y * stride + x - channels] : 0;
                int up = y > 0 ? px[(y - 1) * stride + x] : 0;
                int ul = x >= channels && y > 0 ? px[(y - 1) * stride + x - channels] : 0;
                px[y * stride + x] = (byte)(filter switch
                {
                    0 => cur,
                    1 => cur + a,
                    2 => cur + up,
                    3 => cur + (a + up) / 2,
                    _ => cur + Paeth(a, up, ul),
                });
            }
        }
        return new Image(width, height, channels, px);
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For 10, 20 and 15
    /// the estimate is 15, so c wins.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
