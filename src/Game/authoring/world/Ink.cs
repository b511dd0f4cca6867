/*
 * Wraps the painter's basic calls so that drawings share one outline colour and weight. The
 * outlined shapes paint their fill first, then any highlight, and the outline last, so it covers
 * the edges of what lies beneath. Circle goes through Ellipse and Star through Poly, so a change
 * to either reaches both. Dot, Stroke and Shadow add no outline and suit details or ground
 * shading. Nothing is stored between calls; later shapes simply cover earlier ones.
 */
using ManureManor.Engine.Graphics.Raster;

namespace ManureManor.Game.Authoring.World;

/// <summary>
/// The house style on top of the painter: every shape is filled and outlined in the one warm brown of one
/// weight, round shapes get a soft top highlight. Coordinates are world units.
/// </summary>
public static class Ink
{
    /// <summary>Outline width in world units (about 4 pixels at the reference window).</summary>
    public const float Line = 0.045f;

    /// <summary>
    /// A factor below 1 darkens: 0.8 at factor 0.5 becomes 0.4. Alpha is kept, and the result is
    /// not clamped here for factors above 1.
    /// </summary>
    public static Color Shade(Color c, float f) => new(c.R * f, c.G * f, c.B * f, c.A);
    public static Color Tint(Color c, float t) => Color.Lerp(c, Color.White, t);

    public static void Ellipse(Painter p, float cx, float cy, float rx, float ry, Color fill, bool highlight = true)
    {
        var c = new Vector2(cx, cy);
        p.FillEllipse(c, new Vector2(rx, ry), fill);
        // Shapes with a radius of 0.08 or less get no highlight, even when it is asked for. With
        // rx 0.4 and ry 0.2 it sits 0.06 left and 0.09 up, with radii 0.22 and 0.056, so it stays
        // inside the edge.
        if (highlight && rx > 0.08f && ry > 0.08f)
            p.FillEllipse(new Vector2(cx - rx * 0.15f, cy + ry * 0.45f), new Vector2(rx * 0.55f, ry * 0.28f), WorldPalette.Highlight);
        p.StrokeEllipse(c, new Vector2(rx, ry), Line, WorldPalette.Outline);
    }

    public static void Circle(Painter p, float cx, float cy, float r, Color fill, bool highlight = true) =>
        Ellipse(p, cx, cy, r, r, fill, highlight);

    /// <summary>A rounded box given by its centre and size.</summary>
    public static void Box(Painter p, float cx, float cy, float w, float h, float radius, Color fill, bool highlight = false)
    {
        var r = new Rect(cx - w / 2, cy - h / 2, w, h);
        p.FillRoundedRect(r, radius, fill);
        // The band runs from 62 % to 84 % of the height, with 8 % left free at each side. Capping
        // the radius at a tenth of the height keeps it under half the band's own height.
        if (highlight && h > 0.15f)
            p.FillRoundedRect(new Rect(r.X + w * 0.08f, r.Y + h * 0.62f, w * 0.84f, h * 0.22f), MathF.Min(radius, h * 0.1f), WorldPalette.Highlight);
        p.StrokeRoundedRect(r, radius, Line, WorldPalette.Outline);
    }

    public static void Poly(Painter p, Color fill, params Vector2[] points)
    {
        p.FillPolygon(points, fill);
        p.StrokePolygon(points, Line, WorldPalette.Outline);
    }

    public static void Path(Painter p, ShapePath path, Color fill)
    {
        p.FillPath(path, fill);
        p.StrokePath(path, Line, WorldPalette.Outline);
    }

    /// <summary>A plain filled shape with no outline, for patterns and details inside an outlined shape.</summary>
    public static void Dot(Painter p, float cx, float cy, float rx, float ry, Color fill) =>
        p.FillEllipse(new Vector2(cx, cy), new Vector2(rx, ry), fill);

    public static void Stroke(Painter p, float x0, float y0, float x1, float y1, float width, Color color) =>
        p.Line(new Vector2(x0, y0), new Vector2(x1, y1), width, color);

    public static void OutlinedStroke(Painter p, float x0, float y0, float x1, float y1, float width, Color color)
    {
        // The wider brown line goes down first and the coloured one over it, leaving 0.045 showing
        // on each side. A 0.06 handle therefore takes up 0.15 in all.
        p.Line(new Vector2(x0, y0), new Vector2(x1, y1), width + Line * 2, WorldPalette.Outline);
        p.Line(new Vector2(x0, y0), new Vector2(x1, y1), width, color);
    }

    public static void Shadow(Painter p, float cx, float cy, float rx, float ry) =>
        p.ContactShadow(new Vector2(cx, cy), new Vector2(rx, ry), WorldPalette.Shadow);

    public static void Eye(Painter p, float cx, float cy, float r)
    {
        p.FillCircle(new Vector2(cx, cy), r, WorldPalette.White);
        p.StrokeCircle(new Vector2(cx, cy), r, Line * 0.7f, WorldPalette.Outline);
        // The pupil is shifted left, the way the figures face. Its offset and radius add up to
        // about 0.83 of r, so it stays within the white.
        p.FillCircle(new Vector2(cx - r * 0.25f, cy - r * 0.05f), r * 0.58f, WorldPalette.Eye);
        p.FillCircle(new Vector2(cx - r * 0.42f, cy + r * 0.22f), r * 0.2f, WorldPalette.White);
    }

    public static void Star(Painter p, float cx, float cy, float r, Color fill)
    {
        var pts = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Starts at the top point and turns 36 degrees a step. Even steps lie on the outer
            // radius and odd ones at 0.45 of it, which gives five points: r 0.06 has its notches
            // at 0.027.
            float a = MathF.PI / 2 + i * MathF.PI / 5;
            float rr = i % 2 == 0 ? r : r * 0.45f;
            pts[i] = new Vector2(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr);
        }
        Poly(p, fill, pts);
    }

    public static Vector2 V(float x, float y) => new(x, y);
}
