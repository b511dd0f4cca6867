namespace ManureManor.Engine;

/// <summary>Copies a picture into an atlas page with extruded edges and colour-bled transparent pixels.</summary>
internal static class AtlasBlit
{
    const int BleedPasses = 4;

    public static void Copy(PixelImage src, Texture page, int px, int py, int extrude)
    {
        int w = src.Width, h = src.Height, pw = page.Width;
        var s = src.Pixels; var d = page.Pixels;
        for (int y = -extrude; y < h + extrude; y++)
        {
            int sy = Math.Clamp(y, 0, h - 1);
            int dy = py + y;
            if (dy < 0 || dy >= page.Height) continue;
            for (int x = -extrude; x < w + extrude; x++)
            {
                int sx = Math.Clamp(x, 0, w - 1);
                int dx = px + x;
                if (dx < 0 || dx >= pw) continue;
                Buffer.BlockCopy(s, (sy * w + sx) * 4, d, (dy * pw + dx) * 4, 4);
            }
        }
        Bleed(page, px - extrude, py - extrude, w + 2 * extrude, h + 2 * extrude);
    }

    /// <summary>
    /// Straight-alpha pixels with alpha 0 still feed bilinear filtering with their colour; give them the
    /// average colour of their visible neighbours (a few rings deep) instead of black.
    /// </summary>
    static void Bleed(Texture page, int x0, int y0, int w, int h)
    {
        x0 = Math.Max(0, x0); y0 = Math.Max(0, y0);
        w = Math.Min(w, page.Width - x0); h = Math.Min(h, page.Height - y0);
        var d = page.Pixels; int pw = page.Width;
        var filled = new bool[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                filled[y * w + x] = d[((y0 + y) * pw + x0 + x) * 4 + 3] > 0;
        var next = new List<(int idx, byte r, byte g, byte b)>();
        for (int pass = 0; pass < BleedPasses; pass++)
        {
            next.Clear();
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    if (filled[y * w + x]) continue;
                    int r = 0, g = 0, b = 0, n = 0;
                    for (int oy = -1; oy <= 1; oy++)
                        for (int ox = -1; ox <= 1; ox++)
                        {
                            int nx = x + ox, ny = y + oy;
                            if (nx < 0 || ny < 0 || nx >= w || ny >= h || !filled[ny * w + nx]) continue;
                            int i = ((y0 + ny) * pw + x0 + nx) * 4;
                            r += d[i]; g += d[i + 1]; b += d[i + 2]; n++;
                        }
                    if (n > 0) next.Add((y * w + x, (byte)(r / n), (byte)(g / n), (byte)(b / n)));
                }
            if (next.Count == 0) break;
            foreach (var (idx, r, g, b) in next)
            {
                int i = ((y0 + idx / w) * pw + x0 + idx % w) * 4;
                d[i] = r; d[i + 1] = g; d[i + 2] = b;
                filled[idx] = true;
            }
        }
    }
}
