/*
 * Averages each pixel with its r neighbours on either side along rows or columns, one channel at a
 * time, sliding a sum along so the cost per pixel does not grow with r.
 */
namespace ManureManor.Engine.Graphics.Raster;

/// <summary>One running-sum box blur pass over premultiplied RGBA floats, edges clamped.</summary>
internal static class BoxBlur
{
    public static void Run(float[] src, float[] dst, int w, int h, int r, bool horizontal)
    {
        int lines = horizontal ? h : w, len = horizontal ? w : h;
        int step = horizontal ? 4 : w * 4;
        float inv = 1f / (2 * r + 1);
        for (int l = 0; l < lines; l++)
        {
            int start = horizontal ? l * w * 4 : l * 4;
            for (int c = 0; c < 4; c++)
            {
                float sum = 0;
                for (int i = -r; i <= r; i++) sum += src[start + Math.Clamp(i, 0, len - 1) * step + c];
                for (int i = 0; i < len; i++)
                {
                    dst[start + i * step + c] = sum * inv;
                    // dst must not be src: the value leaving the window at i - r is read after
                    // that slot of dst was written.
                    sum += src[start + Math.Min(i + r + 1, len - 1) * step + c] - src[start + Math.Max(i - r, 0) * step + c];
                }
            }
        }
    }
}
