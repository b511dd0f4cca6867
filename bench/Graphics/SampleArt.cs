/*
 * Paints a 256×256 test animal for the raster benchmarks through one Painter, back to front, so
 * each shape covers those before it. The seed changes only the body's width and the head's turn,
 * so the work per picture stays nearly constant. Each call returns a new image, which the caller
 * may alter, as the outline benchmark does.
 */
using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.Graphics.Raster;

namespace ManureManor.Bench.Graphics;

/// <summary>A cartoon animal of the kind the content draws: shadow, gradient body, legs, head, tail, outline.</summary>
static class SampleArt
{
    static readonly Color ink = Color.Hex("#4a2f22");
    static readonly Color hide = Color.Hex("#f4efe6");
    static readonly Color patch = Color.Hex("#3b3330");
    static readonly Color pink = Color.Hex("#f2a7a0");

    /// <summary>
    /// The two remainders repeat together every 35 seeds: 35 paints the same animal as 0.
    /// </summary>
    public static PixelImage Animal(int seed)
    {
        var img = new PixelImage(256, 256);
        var p = new Painter(img);
        // Adds 0 to 12 to the body's half-width: seed 9 gives 4, so 88. Fill and outline must both
        // use it to match.
        float wobble = (seed % 7) * 2f;
        p.ContactShadow(new Vector2(128, 40), new Vector2(90, 18), new Color(0, 0, 0, 0.25f));
        for (int i = 0; i < 4; i++)
        {
            var leg = new Rect(70 + i * 34, 36, 22, 50);
            p.FillRoundedRect(leg, 8, hide);
            p.StrokeRoundedRect(leg, 8, 4, ink);
        }
        var body = Paint.Linear(new Vector2(0, 150), new Vector2(0, 70), hide, Color.Hex("#d9d0c2"));
        // Covers the leg tops, which reach y 86.
        p.FillEllipse(new Vector2(128, 110), new Vector2(84 + wobble, 48), body);
        p.FillCircle(new Vector2(100, 120), 18, patch);
        p.StrokeEllipse(new Vector2(128, 110), new Vector2(84 + wobble, 48), 5, ink);
        var tail = new ShapePath().MoveTo(46, 120).CubicTo(new Vector2(20, 130), new Vector2(30, 170), new Vector2(16, 176));
        p.StrokePath(tail, 5, ink);
        p.Save();
        // Head shapes are placed around this point until Restore; the highlight after it needs
        // image coordinates again.
        p.Translate(196, 150);
        p.Rotate(-10 + seed % 5);
        p.FillRoundedRect(new Rect(-40, -36, 80, 72), 30, hide);
        p.StrokeRoundedRect(new Rect(-40, -36, 80, 72), 30, 5, ink);
        p.FillEllipse(new Vector2(0, -22), new Vector2(30, 16), pink);
        p.FillCircle(new Vector2(-14, 8), 6, ink);
        p.FillCircle(new Vector2(14, 8), 6, ink);
        p.FillCircle(new Vector2(-12, 10), 2, Color.White);
        var horn = new ShapePath().MoveTo(-30, 30).QuadTo(new Vector2(-44, 60), new Vector2(-20, 58)).LineTo(-18, 34).Close();
        p.FillPath(horn, Color.Hex("#e8d8a8"));
        p.StrokePath(horn, 4, ink);
        p.Restore();
        p.FillEllipse(new Vector2(120, 142), new Vector2(40, 10), Color.White.WithAlpha(0.35f));
        return img;
    }
}
