using ManureManor.Engine.Core;

namespace ManureManor.Engine.Graphics.Raster;

// Whole-picture finishing touches of the house style: the soft outline, blurred shadows, layering.
public sealed partial class PixelImage
{
    /// <summary>
    /// Puts an anti-aliased outline of <paramref name="width"/> pixels around the silhouette (pixels with
    /// alpha of one half or more). Translucent paint below one half, such as contact shadows, is not outlined.
    /// Leave that much empty margin: nothing is drawn past the image's edge.
    /// </summary>
    public void AddOutline(Color color, float width)
    {
        if (width <= 0) return;
        // Only the silhouette's box grown by the outline's reach can change.
        int grow = (int)MathF.Ceiling(width) + 2;
        if (!SolidBox(out int bx0, out int by0, out int bx1, out int by1)) return;
        bx0 = Math.Max(0, bx0 - grow); by0 = Math.Max(0, by0 - grow);
        bx1 = Math.Min(Width, bx1 + grow); by1 = Math.Min(Height, by1 + grow);
        int w = bx1 - bx0, h = by1 - by0, n = w * h;
        var pool = System.Buffers.ArrayPool<int>.Shared;
        var dist = System.Buffers.ArrayPool<double>.Shared.Rent(n);
        var siteX = pool.Rent(n);
        var siteY = pool.Rent(n);
        DistanceField.Compute(Pixels, Width, bx0, by0, w, h, dist, siteX, siteY);
        var outline = System.Buffers.ArrayPool<float>.Shared.Rent(n);
        double reach = (width + 1.0) * (width + 1.0);
        for (int i = 0; i < n; i++)
        {
            outline[i] = 0;
            if (dist[i] >= reach) continue;
            // The site's own coverage says how far past its centre the true edge lies.
            float siteAlpha = Pixels[((by0 + siteY[i]) * Width + bx0 + siteX[i]) * 4 + 3] / 255f;
            outline[i] = Math.Clamp(width - (float)Math.Sqrt(dist[i]) + siteAlpha, 0f, 1f) * color.A;
        }
        for (int i = 0; i < n; i++)
        {
            float oa = outline[i];
            if (oa <= 0) continue;
            int p = ((by0 + i / w) * Width + bx0 + i % w) * 4;
            float sa = Pixels[p + 3] / 255f;
            float a = sa + oa * (1 - sa);
            if (a <= 0) continue;
            float k = oa * (1 - sa);
            Pixels[p] = ToByte((Pixels[p] / 255f * sa + color.R * k) / a);
            Pixels[p + 1] = ToByte((Pixels[p + 1] / 255f * sa + color.G * k) / a);
            Pixels[p + 2] = ToByte((Pixels[p + 2] / 255f * sa + color.B * k) / a);
            Pixels[p + 3] = ToByte(a);
        }
        System.Buffers.ArrayPool<float>.Shared.Return(outline);
        System.Buffers.ArrayPool<double>.Shared.Return(dist);
        pool.Return(siteX);
        pool.Return(siteY);
    }

    /// <summary>The box [x0, x1) × [y0, y1) of pixels with alpha of one half or more; false when there are none.</summary>
    bool SolidBox(out int x0, out int y0, out int x1, out int y1)
    {
        x0 = Width; y0 = Height; x1 = 0; y1 = 0;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                if (Pixels[(y * Width + x) * 4 + 3] < 128) continue;
                if (x < x0) x0 = x; if (x >= x1) x1 = x + 1;
                if (y < y0) y0 = y; if (y >= y1) y1 = y + 1;
            }
        return x1 > x0;
    }

    /// <summary>A soft blur of about <paramref name="radius"/> pixels (three box passes each way), for drop shadows.</summary>
    public void Blur(float radius)
    {
        int r = (int)MathF.Round(radius / 1.7f);
        if (r < 1) return;
        int n = Width * Height;
        var floats = System.Buffers.ArrayPool<float>.Shared;
        var pm = floats.Rent(n * 4);
        for (int i = 0; i < n; i++)
        {
            float a = Pixels[i * 4 + 3] / 255f;
            pm[i * 4] = Pixels[i * 4] / 255f * a; pm[i * 4 + 1] = Pixels[i * 4 + 1] / 255f * a;
            pm[i * 4 + 2] = Pixels[i * 4 + 2] / 255f * a; pm[i * 4 + 3] = a;
        }
        var tmp = floats.Rent(n * 4);
        for (int pass = 0; pass < 3; pass++)
        {
            BoxBlur.Run(pm, tmp, Width, Height, r, horizontal: true);
            BoxBlur.Run(tmp, pm, Width, Height, r, horizontal: false);
        }
        for (int i = 0; i < n; i++)
        {
            float a = pm[i * 4 + 3];
            float k = a > 1e-6f ? 1f / a : 0f;
            Pixels[i * 4] = ToByte(pm[i * 4] * k); Pixels[i * 4 + 1] = ToByte(pm[i * 4 + 1] * k);
            Pixels[i * 4 + 2] = ToByte(pm[i * 4 + 2] * k); Pixels[i * 4 + 3] = ToByte(a);
        }
        floats.Return(pm);
        floats.Return(tmp);
    }

    /// <summary>
    /// Blends <paramref name="source"/> with its top-left pixel at column <paramref name="x"/>, row <paramref name="y"/>;
    /// over what is here, or, with <paramref name="under"/>, behind it (a shadow slipped under finished art).
    /// </summary>
    public void Composite(PixelImage source, int x, int y, bool under = false)
    {
        for (int sy = 0; sy < source.Height; sy++)
        {
            int dy = y + sy;
            if (dy < 0 || dy >= Height) continue;
            for (int sx = 0; sx < source.Width; sx++)
            {
                int dx = x + sx;
                if (dx < 0 || dx >= Width) continue;
                int s = (sy * source.Width + sx) * 4, d = (dy * Width + dx) * 4;
                if (under) Over(Pixels, d, source.Pixels, s, Pixels, d);
                else Over(source.Pixels, s, Pixels, d, Pixels, d);
            }
        }
    }

    /// <summary>top over bottom, written to dst; all straight alpha.</summary>
    static void Over(byte[] top, int t, byte[] bottom, int b, byte[] dst, int d)
    {
        float ta = top[t + 3] / 255f, ba = bottom[b + 3] / 255f;
        float keep = ba * (1 - ta), a = ta + keep;
        if (a <= 0) { dst[d] = dst[d + 1] = dst[d + 2] = dst[d + 3] = 0; return; }
        float r = (top[t] * ta + bottom[b] * keep) / a, g = (top[t + 1] * ta + bottom[b + 1] * keep) / a, bl = (top[t + 2] * ta + bottom[b + 2] * keep) / a;
        dst[d] = (byte)Math.Clamp((int)(r + 0.5f), 0, 255);
        dst[d + 1] = (byte)Math.Clamp((int)(g + 0.5f), 0, 255);
        dst[d + 2] = (byte)Math.Clamp((int)(bl + 0.5f), 0, 255);
        dst[d + 3] = ToByte(a);
    }
}
