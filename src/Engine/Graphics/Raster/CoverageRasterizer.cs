using System.Numerics;

namespace ManureManor.Engine.Graphics.Raster;

/// <summary>
/// Exact-area anti-aliasing: every edge adds its signed area to a per-row accumulation buffer, a running
/// sum per row gives the winding-weighted coverage, and |sum| clamped to 1 is the non-zero fill rule.
/// All contours of one shape land in the buffer before anything is blended, so seams never show.
/// </summary>
internal sealed class CoverageRasterizer
{
    // One buffer per thread: each fill clears what it used, so painters on a thread can share it.
    [ThreadStatic] static float[]? shared;
    float[] acc = Array.Empty<float>();
    int ox, oy, w, h, stride;

    public int Left => ox;
    public int Top => oy;
    public int Width => w;
    public int Height => h;

    /// <summary>Starts a shape covering the device box [x0, x1) × [y0, y1) (already clipped to the image).</summary>
    public void Begin(int x0, int y0, int x1, int y1)
    {
        ox = x0; oy = y0; w = Math.Max(0, x1 - x0); h = Math.Max(0, y1 - y0);
        stride = w + 2;
        int need = stride * h;
        acc = shared ??= new float[64 * 64];
        if (acc.Length < need) shared = acc = new float[Math.Max(need, acc.Length * 2)];
    }

    /// <summary>Adds one directed edge in device pixels (y down).</summary>
    public void AddLine(Vector2 a, Vector2 b)
    {
        if (w == 0 || h == 0) return;
        if (!float.IsFinite(a.X + a.Y + b.X + b.Y)) return;
        float ax = a.X - ox, ay = a.Y - oy, bx = b.X - ox, by = b.Y - oy;
        if (ay == by) return;
        // Edges left of the box still count as full coverage to their right: clip at the sides, then clamp.
        if ((ax < 0) != (bx < 0) && ax != bx)
        {
            float t = -ax / (bx - ax), my = ay + (by - ay) * t;
            Clamped(ax, ay, 0, my); Clamped(0, my, bx, by);
            return;
        }
        if ((ax > w) != (bx > w) && ax != bx)
        {
            float t = (w - ax) / (bx - ax), my = ay + (by - ay) * t;
            Clamped(ax, ay, w, my); Clamped(w, my, bx, by);
            return;
        }
        Clamped(ax, ay, bx, by);
    }

    void Clamped(float ax, float ay, float bx, float by) =>
        Accumulate(Math.Clamp(ax, 0, w), ay, Math.Clamp(bx, 0, w), by);

    void Accumulate(float x0p, float y0p, float x1p, float y1p)
    {
        if (y0p == y1p) return;
        float dir;
        if (y0p < y1p) dir = 1f;
        else { dir = -1f; (x0p, x1p) = (x1p, x0p); (y0p, y1p) = (y1p, y0p); }
        if (y1p <= 0 || y0p >= h) return;
        float dxdy = (x1p - x0p) / (y1p - y0p);
        float x = x0p;
        if (y0p < 0) { x -= y0p * dxdy; }
        int yStart = Math.Max(0, (int)y0p);
        int yEnd = Math.Min(h, (int)MathF.Ceiling(y1p));
        var a = acc;
        for (int y = yStart; y < yEnd; y++)
        {
            int row = y * stride;
            float dy = MathF.Min(y + 1, y1p) - MathF.Max(y, y0p);
            float xnext = x + dxdy * dy;
            float d = dy * dir;
            float xa, xb;
            if (x < xnext) { xa = x; xb = xnext; } else { xa = xnext; xb = x; }
            float xaFloor = MathF.Floor(xa);
            int xai = (int)xaFloor;
            float xbCeil = MathF.Ceiling(xb);
            int xbi = (int)xbCeil;
            if (xbi <= xai + 1)
            {
                float xmf = 0.5f * (x + xnext) - xaFloor;
                a[row + xai] += d - d * xmf;
                a[row + xai + 1] += d * xmf;
            }
            else
            {
                float s = 1f / (xb - xa);
                float xaf = xa - xaFloor;
                float a0 = 0.5f * s * (1f - xaf) * (1f - xaf);
                float xbf = xb - xbCeil + 1f;
                float am = 0.5f * s * xbf * xbf;
                a[row + xai] += d * a0;
                if (xbi == xai + 2) a[row + xai + 1] += d * (1f - a0 - am);
                else
                {
                    float a1 = s * (1.5f - xaf);
                    a[row + xai + 1] += d * (a1 - a0);
                    for (int xi = xai + 2; xi < xbi - 1; xi++) a[row + xi] += d * s;
                    float a2 = a1 + (xbi - xai - 3) * s;
                    a[row + xbi - 1] += d * (1f - a2 - am);
                }
                a[row + xbi] += d * am;
            }
            x = xnext;
        }
    }

    /// <summary>Blends the shape into the image with the given paint and clears the buffer.</summary>
    public void Resolve(PixelImage image, in PaintSampler paint)
    {
        var px = image.Pixels;
        int iw = image.Width;
        var a = acc;
        for (int y = 0; y < h; y++)
        {
            int row = y * stride;
            float sum = 0;
            int pi = ((oy + y) * iw + ox) * 4;
            for (int x = 0; x < w; x++, pi += 4)
            {
                sum += a[row + x];
                a[row + x] = 0;
                float cov = MathF.Abs(sum);
                if (cov < 1f / 512f) continue;
                if (cov > 1f) cov = 1f;
                paint.Sample(ox + x + 0.5f, oy + y + 0.5f, out float r, out float g, out float b, out float al);
                Blend(px, pi, r * cov, g * cov, b * cov, al * cov);
            }
            a[row + w] = 0; a[row + w + 1] = 0;
        }
    }

    /// <summary>Source-over of a premultiplied colour onto a straight-alpha pixel.</summary>
    static void Blend(byte[] px, int i, float sr, float sg, float sb, float sa)
    {
        if (sa >= 0.999f)
        {
            px[i] = PixelImage.ToByte(sr / sa); px[i + 1] = PixelImage.ToByte(sg / sa); px[i + 2] = PixelImage.ToByte(sb / sa); px[i + 3] = 255;
            return;
        }
        const float inv = 1f / 255f;
        float da = px[i + 3] * inv;
        float keep = da * (1f - sa);
        float oa = sa + keep;
        if (oa <= 0f) return;
        float k = 1f / oa;
        px[i] = PixelImage.ToByte((sr + px[i] * inv * keep) * k);
        px[i + 1] = PixelImage.ToByte((sg + px[i + 1] * inv * keep) * k);
        px[i + 2] = PixelImage.ToByte((sb + px[i + 2] * inv * keep) * k);
        px[i + 3] = PixelImage.ToByte(oa);
    }
}
