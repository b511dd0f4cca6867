namespace ManureManor.Engine.Graphics.Raster;

/// <summary>Exact squared distance from every pixel to the nearest pixel of alpha ½ or more, with that pixel (two 1-D passes of lower envelopes of parabolas).</summary>
internal static class DistanceField
{
    public const double Far = 1e20;

    /// <summary>Over the sub-rectangle (x0, y0, w, h) of an image <paramref name="stride"/> pixels wide; results and sites are local to it.</summary>
    public static void Compute(byte[] rgba, int stride, int x0, int y0, int w, int h, double[] dist, int[] siteX, int[] siteY)
    {
        int m = Math.Max(w, h);
        var f = new double[m]; var d = new double[m]; var arg = new int[m]; var v = new int[m]; var z = new double[m + 1];
        var colSite = System.Buffers.ArrayPool<int>.Shared.Rent(w * h);
        for (int x = 0; x < w; x++)
        {
            for (int y = 0; y < h; y++) f[y] = rgba[((y0 + y) * stride + x0 + x) * 4 + 3] >= 128 ? 0 : Far;
            Pass(f, h, d, arg, v, z);
            for (int y = 0; y < h; y++) { dist[y * w + x] = d[y]; colSite[y * w + x] = arg[y]; }
        }
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++) f[x] = dist[y * w + x];
            Pass(f, w, d, arg, v, z);
            for (int x = 0; x < w; x++)
            {
                int i = y * w + x;
                dist[i] = d[x] >= Far ? Far : d[x];
                siteX[i] = arg[x];
                siteY[i] = colSite[y * w + arg[x]];
            }
        }
        System.Buffers.ArrayPool<int>.Shared.Return(colSite);
    }

    static void Pass(double[] f, int n, double[] d, int[] arg, int[] v, double[] z)
    {
        int k = 0;
        v[0] = 0; z[0] = double.NegativeInfinity; z[1] = double.PositiveInfinity;
        for (int q = 1; q < n; q++)
        {
            double s = Intersect(f, q, v[k]);
            while (s <= z[k]) { k--; s = Intersect(f, q, v[k]); }
            k++;
            v[k] = q; z[k] = s; z[k + 1] = double.PositiveInfinity;
        }
        k = 0;
        for (int q = 0; q < n; q++)
        {
            while (z[k + 1] < q) k++;
            double dq = q - v[k];
            d[q] = dq * dq + f[v[k]];
            arg[q] = v[k];
        }
    }

    static double Intersect(double[] f, int q, int p) => ((f[q] + (double)q * q) - (f[p] + (double)p * p)) / (2.0 * q - 2.0 * p);
}
