using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.Rendering;

namespace ManureManor.Engine.UI;

/// <summary>
/// A clockwise sweep from the top drawn as thin columns: the draw list only has rectangular texture
/// regions, and the sweep's edge is a straight line through the centre, so narrow columns follow it closely.
/// </summary>
internal static class RadialFill
{
    const int Columns = 48;

    public static void Paint(UIPainter painter, Texture? tex, Rect src, in Matrix4x4 m, Rect r, float amount, Color color)
    {
        if (amount >= 1f) { painter.Quad(tex, src, m, r, color); return; }
        float angle = amount * MathF.PI * 2f;
        float sin = MathF.Sin(angle), cos = MathF.Cos(angle);
        var c = r.Center;
        float w = r.Width / Columns;
        for (int i = 0; i < Columns; i++)
        {
            float x0 = r.X + i * w;
            float dx = x0 + w * 0.5f - c.X;
            float lo = r.YMin, hi = r.YMax;
            if (dx >= 0)
            {
                // Right half: swept from the top down to the edge once the angle passes it.
                if (angle < MathF.PI) lo = Math.Max(lo, c.Y + dx * cos / sin);
            }
            else
            {
                if (angle <= MathF.PI) continue;
                hi = Math.Min(hi, c.Y + dx * cos / sin);
            }
            if (hi <= lo) continue;
            var dest = new Rect(x0, lo, w, hi - lo);
            float u0 = src.X + src.Width * (x0 - r.X) / r.Width;
            float vTop = src.Y + src.Height * (r.YMax - hi) / r.Height;
            var source = new Rect(u0, vTop, src.Width / Columns, src.Height * (hi - lo) / r.Height);
            painter.Quad(tex, source, m, dest, color);
        }
    }
}
