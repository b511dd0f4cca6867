using System.Globalization;
using System.Numerics;
using ManureManor.Engine.Rendering;

namespace ManureManor.Desktop;

/// <summary>
/// Sums up a frame's draw list as sprites a bare program can draw again: how many quads, how many glyphs
/// and the screen area they cover, so its cost can be compared with ours at the same load. What the drawer
/// leaves out as invisible is left out here too. It also carries the process's gen0 collections so far, so a
/// measurement can count those of the frames in between.
/// </summary>
static class DrawReport
{
    // A glyph of DejaVu Sans covers about half a font size square; close enough for a fill comparison.
    const float GlyphAreaPerSquareSize = 0.5f;

    /// <summary>
    /// The frame's line. The part drawn in the window counts as often as it was drawn, <paramref name="partShare"/>
    /// of the frames: the others showed it from a picture kept of it, one quad the backdrop's clear stands for.
    /// </summary>
    public static string Line(RenderList list, int frame, int width, int height, bool msaa, string pages, double partShare)
    {
        var (quads, glyphs, area) = Count(list.Commands[..(list.WindowStart < 0 ? list.Count : list.WindowStart)], width, height);
        if (list.WindowStart >= 0)
        {
            var (q, g, a) = Count(list.Commands[list.WindowStart..], width, height);
            quads += (int)Math.Round(q * partShare);
            glyphs += (int)Math.Round(g * partShare);
            area += a * partShare;
        }
        return string.Create(CultureInfo.InvariantCulture,
            $"[DRAWS] frame={frame} quads={quads} glyphs={glyphs} area={area:F0} msaa={(msaa ? 1 : 0)} gen0={GC.CollectionCount(0)} pages={pages}");
    }

    static (int Quads, int Glyphs, double Area) Count(ReadOnlySpan<DrawCommand> commands, int width, int height)
    {
        int quads = 0, glyphs = 0;
        double area = 0;
        foreach (ref readonly var c in commands)
        {
            if (c.Kind == DrawKind.Quad && ListDrawer.Shows(c.Color))
            {
                quads++;
                area += Math.Abs(Cross(c.P0, c.P1, c.P2) + Cross(c.P0, c.P2, c.P3)) * 0.5 * OnScreen(in c, width, height);
            }
            else if (c.Kind == DrawKind.Text && c.Text is { } text)
            {
                int copies = ListDrawer.Shows(c.Color) ? 1 : 0;
                if (c.OutlineWidth > 0 && ListDrawer.Shows(ListDrawer.OutlineColor(in c))) copies += ListDrawer.OutlineCopies(c.OutlineWidth);
                int shown = 0;
                foreach (char ch in text) if (!char.IsWhiteSpace(ch)) shown++;
                glyphs += shown * copies;
                area += shown * copies * c.FontSize * c.FontSize * GlyphAreaPerSquareSize;
            }
        }
        return (quads, glyphs, area);
    }

    /// <summary>The share of the quad's bounding box inside the window: only those pixels cost fill.</summary>
    static float OnScreen(in DrawCommand c, int width, int height)
    {
        float x0 = MathF.Min(MathF.Min(c.P0.X, c.P1.X), MathF.Min(c.P2.X, c.P3.X));
        float x1 = MathF.Max(MathF.Max(c.P0.X, c.P1.X), MathF.Max(c.P2.X, c.P3.X));
        float y0 = MathF.Min(MathF.Min(c.P0.Y, c.P1.Y), MathF.Min(c.P2.Y, c.P3.Y));
        float y1 = MathF.Max(MathF.Max(c.P0.Y, c.P1.Y), MathF.Max(c.P2.Y, c.P3.Y));
        float box = (x1 - x0) * (y1 - y0);
        if (box <= 0) return 0;
        float inside = MathF.Max(0, MathF.Min(x1, width) - MathF.Max(x0, 0)) * MathF.Max(0, MathF.Min(y1, height) - MathF.Max(y0, 0));
        return inside / box;
    }

    static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
}
