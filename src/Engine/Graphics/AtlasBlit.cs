/*
 * Writes a picture into a page so that bilinear sampling near its border or its transparent pixels
 * finds fitting colours. Copy lays down the rows with their edge pixels repeated outwards, then
 * passes the padded rectangle to Bleed, which recolours transparent pixels ring by ring with the
 * help of Average. Bleed has to run last because it reads the copied pixels back from the page.
 * The scratch buffers are kept per thread and reused between calls.
 */
using ManureManor.Engine.Graphics.Raster;
using ManureManor.Engine.Rendering;

namespace ManureManor.Engine.Graphics;

/// <summary>Copies a picture into an atlas page with extruded edges and colour-bled transparent pixels.</summary>
internal static class AtlasBlit
{
    /// <summary>
    /// Pixels more than four steps from a visible one, a diagonal counting as one step, keep the
    /// colour they were copied with.
    /// </summary>
    const int BleedRings = 4;

    /// <summary>
    /// These buffers only grow, so they can be longer than the current area and hold old values;
    /// Bleed rewrites the first w * h cells before reading them.
    /// </summary>
    [ThreadStatic] static bool[]? known;
    [ThreadStatic] static bool[]? queued;
    [ThreadStatic] static bool[]? rowNear;
    [ThreadStatic] static List<int>? frontier, nextFrontier;
    [ThreadStatic] static List<uint>? colours;

    /// <summary>
    /// The caller must leave room on the page for the picture plus the extrude margin on all four
    /// sides.
    /// </summary>
    public static void Copy(PixelImage src, Texture page, int px, int py, int extrude)
    {
        int w = src.Width, h = src.Height, pw = page.Width;
        var s = src.Pixels; var d = page.Pixels;
        for (int y = -extrude; y < h + extrude; y++)
        {
            // Rows outside the picture repeat the nearest one: with h = 8 and extrude = 2, y = -2
            // reads row 0 and y = 9 reads row 7. The side loop runs for these rows too, which
            // fills the corners.
            int sy = Math.Clamp(y, 0, h - 1);
            int row = ((py + y) * pw + px) * 4;
            Buffer.BlockCopy(s, sy * w * 4, d, row, w * 4);
            for (int e = 1; e <= extrude; e++)
            {
                Buffer.BlockCopy(s, sy * w * 4, d, row - e * 4, 4);
                Buffer.BlockCopy(s, (sy * w + w - 1) * 4, d, row + (w - 1 + e) * 4, 4);
            }
        }
        Bleed(page, px - extrude, py - extrude, w + 2 * extrude, h + 2 * extrude);
    }

    /// <summary>
    /// Straight-alpha pixels with alpha 0 still feed bilinear filtering with their colour; give them the
    /// average colour of their visible neighbours, ring by ring, instead of black.
    /// </summary>
    static void Bleed(Texture page, int x0, int y0, int w, int h)
    {
        var d = page.Pixels; int pw = page.Width;
        int n = w * h;
        if (known is null || known.Length < n) { known = new bool[n]; queued = new bool[n]; }
        var k = known; var q = queued!;
        frontier ??= new(); nextFrontier ??= new(); colours ??= new();
        frontier.Clear();
        for (int y = 0; y < h; y++)
        {
            // The + 3 lands on the alpha byte, which is only read here, so recoloured pixels stay
            // fully transparent.
            int row = ((y0 + y) * pw + x0) * 4 + 3;
            for (int x = 0; x < w; x++) { k[y * w + x] = d[row + x * 4] > 0; q[y * w + x] = false; }
        }
        // The first ring: unknown pixels next to a known one, found with a 3-wide row dilation per row.
        if (rowNear is null || rowNear.Length < n) rowNear = new bool[n];
        var near = rowNear;
        for (int y = 0; y < h; y++)
        {
            int r = y * w;
            for (int x = 0; x < w; x++)
                near[r + x] = k[r + x] || (x > 0 && k[r + x - 1]) || (x < w - 1 && k[r + x + 1]);
        }
        for (int y = 0; y < h; y++)
        {
            int r = y * w;
            for (int x = 0; x < w; x++)
            {
                int i = r + x;
                if (k[i]) continue;
                // Each near cell already covers left and right, so testing three rows covers all
                // eight neighbours.
                if (near[i] || (y > 0 && near[i - w]) || (y < h - 1 && near[i + w])) { frontier.Add(i); q[i] = true; }
            }
        }

        for (int ring = 0; ring < BleedRings && frontier.Count > 0; ring++)
        {
            // The whole ring is averaged before a pixel of it is written or marked known, so the
            // result does not depend on the frontier's order.
            colours.Clear();
            foreach (int i in frontier) colours.Add(Average(d, k, i % w, i / w, w, h, x0, y0, pw));
            nextFrontier.Clear();
            for (int f = 0; f < frontier.Count; f++)
            {
                int i = frontier[f], x = i % w, y = i / w;
                int p = ((y0 + y) * pw + x0 + x) * 4;
                uint c = colours[f];
                d[p] = (byte)(c >> 16); d[p + 1] = (byte)(c >> 8); d[p + 2] = (byte)c;
                k[i] = true;
            }
            foreach (int i in frontier)
            {
                int x = i % w, y = i / w;
                for (int oy = -1; oy <= 1; oy++)
                    for (int ox = -1; ox <= 1; ox++)
                    {
                        int nx = x + ox, ny = y + oy;
                        if (nx < 0 || ny < 0 || nx >= w || ny >= h) continue;
                        int j = ny * w + nx;
                        // The queued flag stops a pixel bordering several frontier pixels from
                        // being added twice.
                        if (k[j] || q[j]) continue;
                        q[j] = true;
                        nextFrontier.Add(j);
                    }
            }
            (frontier, nextFrontier) = (nextFrontier, frontier);
        }
    }

    static uint Average(byte[] d, bool[] k, int x, int y, int w, int h, int x0, int y0, int pw)
    {
        int r = 0, g = 0, b = 0, c = 0;
        for (int oy = -1; oy <= 1; oy++)
            for (int ox = -1; ox <= 1; ox++)
            {
                int nx = x + ox, ny = y + oy;
                if (nx < 0 || ny < 0 || nx >= w || ny >= h || !k[ny * w + nx]) continue;
                int p = ((y0 + ny) * pw + x0 + nx) * 4;
                r += d[p]; g += d[p + 1]; b += d[p + 2]; c++;
            }
        if (c == 0) return 0;
        // Integer division rounds down: reds of 200 and 101 give 150.
        return (uint)((r / c) << 16 | (g / c) << 8 | (b / c));
    }
}
