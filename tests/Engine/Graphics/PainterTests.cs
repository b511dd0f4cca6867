/*
 * Draws shapes through Painter onto small PixelImages, then judges the pixels that come back. The
 * area theory pairs a shape name from Shapes with a drawing call in its switch and compares the
 * summed alpha with exact geometry, while the facts read single pixels for edges, orientation,
 * gradients, blending, stroke joins and clipping. Painter coordinates have y going up from the
 * bottom left but GetPixel counts rows from the top, so a point at height y in an image of height
 * h lies in row h - 1 - y. Each test makes its own images, so no drawing carries over between
 * them.
 */
using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.Graphics.Raster;

namespace ManureManor.Tests.Engine.Graphics;

public class PainterTests
{
    /// <summary>
    /// Fully opaque, so a pixel's alpha is simply the share of it that a shape covers, and the sum
    /// over the image is the shape's area in pixels.
    /// </summary>
    static readonly Color red = new(1, 0, 0);

    /// <summary>
    /// Expected areas in square pixels, worked out from geometry and not from the painter. Each key
    /// must have a case in the switch below: a name without one draws nothing, and a sum of 0 fails
    /// the range check.
    /// </summary>
    public static TheoryData<string, double> Shapes() => new()
    {
        { "circle", Math.PI * 40 * 40 },
        { "ellipse", Math.PI * 50 * 20 },
        { "ring", Math.PI * (43 * 43 - 37 * 37) },
        { "rounded-rect", 100 * 60 - (4 - Math.PI) * 15 * 15 },
        { "rotated-square", 80 * 80 },
        { "line", 100 * 8 + Math.PI * 4 * 4 },
        { "thin-slanted-line", 100 * 1.5 + Math.PI * 0.75 * 0.75 },
        { "rounded-rect-outline", (104 * 64 - (4 - Math.PI) * 17 * 17) - (96 * 56 - (4 - Math.PI) * 13 * 13) },
        { "holed-square", 100 * 100 - 50 * 50 },
        { "cubic-circle", Math.PI * 40 * 40 },
        { "quad-lens", 2 * (2.0 / 3.0) * 80 * 40 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void CoverageMatchesTheExactAreaWithinOnePercent(string shape, double area)
    {
        var img = new PixelImage(200, 200);
        var p = new Painter(img);
        var c = new Vector2(100, 100);
        switch (shape)
        {
            case "circle": p.FillCircle(c, 40, red); break;
            case "ellipse": p.FillEllipse(c, new Vector2(50, 20), red); break;
            // A stroke straddles its outline: width 6 on radius 40 covers radii 37 to 43, hence
            // the difference of squares in the table.
            case "ring": p.StrokeCircle(c, 40, 6, red); break;
            case "rounded-rect": p.FillRoundedRect(new Rect(50, 70, 100, 60), 15, red); break;
            case "rotated-square":
                // The move comes before the turn so that the square spins about its own centre at
                // (100, 100). Turning about the origin after the move would swing that centre
                // towards an edge, and the clipped part would be missing from the sum.
                p.Translate(c); p.Rotate(30); p.FillRect(new Rect(-40, -40, 80, 80), red); break;
            // The round caps add two half discs of radius 4, so the expected area is 800 + 50.3,
            // not 800.
            case "line": p.Line(new Vector2(50, 100), new Vector2(150, 100), 8, red); break;
            case "thin-slanted-line":
                p.Translate(40, 60); p.Rotate(17); p.Line(Vector2.Zero, new Vector2(100, 0), 1.5f, red); break;
            // Width 4 pushes the edge out by 2 and in by 2: the outside is 104×64 with corner
            // radius 17, the inside 96×56 with radius 13.
            case "rounded-rect-outline": p.StrokeRoundedRect(new Rect(50, 70, 100, 60), 15, 4, red); break;
            case "holed-square":
                // The inner square is wound the opposite way to the outer one, so it cuts a hole
                // under either the non-zero or the even-odd rule.
                p.FillPath(new ShapePath()
                    .MoveTo(50, 50).LineTo(150, 50).LineTo(150, 150).LineTo(50, 150).Close()
                    .MoveTo(75, 75).LineTo(75, 125).LineTo(125, 125).LineTo(125, 75).Close(), red);
                break;
            case "cubic-circle": p.FillPath(CubicCircle(c, 40), red); break;
            case "quad-lens":
                // Two parabolic arcs over an 80-wide chord; each bulges 40 (half its control height): 2/3 · 80 · 40 apiece.
                p.FillPath(new ShapePath().MoveTo(60, 100).QuadTo(new Vector2(100, 180), new Vector2(140, 100))
                    .QuadTo(new Vector2(100, 20), new Vector2(60, 100)).Close(), red);
                break;
        }
        Assert.InRange(img.AlphaSum(), area * 0.99, area * 1.01);
    }

    [Fact]
    public void EdgesAreAntiAliasedAndInteriorsSolid()
    {
        var img = new PixelImage(100, 100);
        // The fractional radius keeps the rim off the pixel grid. Its circumference is about 190
        // pixels, which is why the partial count below is bounded by 100 and 400.
        new Painter(img).FillCircle(new Vector2(50, 50), 30.3f, red);
        int partial = 0;
        for (int y = 0; y < 100; y++)
            for (int x = 0; x < 100; x++)
            {
                float a = img.GetPixel(x, y).A;
                if (a > 0.02f && a < 0.98f) partial++;
            }
        Assert.InRange(partial, 100, 400);   // about one ring of edge pixels
        Assert.Equal(new Color(1, 0, 0, 1), img.GetPixel(50, 50));
        Assert.Equal(0f, img.GetPixel(2, 2).A);
    }

    [Fact]
    public void YGoesUpFromTheBottomLeft()
    {
        var img = new PixelImage(10, 10);
        new Painter(img).FillRect(new Rect(0, 0, 10, 2), red);
        // The rectangle spans heights 0 to 2, which are rows 9 and 8 of the ten.
        Assert.Equal(1f, img.GetPixel(5, 9).A);   // last row is the bottom
        Assert.Equal(0f, img.GetPixel(5, 0).A);
    }

    [Fact]
    public void GradientsRunBetweenTheirEndsInPainterSpace()
    {
        var img = new PixelImage(100, 20);
        var p = new Painter(img);
        p.FillRect(new Rect(0, 0, 100, 20), Paint.Linear(new Vector2(0, 0), new Vector2(100, 0), red, new Color(0, 0, 1)));
        var left = img.GetPixel(0, 10); var mid = img.GetPixel(50, 10); var right = img.GetPixel(99, 10);
        Assert.True(left.R > 0.97f && left.B < 0.03f);
        Assert.True(right.B > 0.97f && right.R < 0.03f);
        // The centre of column 50 is at x = 50.5, so about 0.495 of the red is left there.
        Assert.InRange(mid.R, 0.45f, 0.55f);

        var img2 = new PixelImage(100, 100);
        new Painter(img2).FillCircle(new Vector2(50, 50), 50, Paint.Radial(new Vector2(50, 50), 50, Color.White, Color.White.WithAlpha(0)));
        Assert.True(img2.GetPixel(50, 50).A > 0.95f);
        // Column 75 is about 25.5 from the centre of a radius of 50, so alpha has faded to about
        // 0.49.
        Assert.InRange(img2.GetPixel(75, 50).A, 0.45f, 0.55f);
    }

    [Fact]
    public void TranslucentPaintBlendsSourceOver()
    {
        var img = new PixelImage(4, 4);
        var p = new Painter(img);
        p.FillRect(new Rect(0, 0, 4, 4), new Color(0, 0, 1, 1));
        p.FillRect(new Rect(0, 0, 4, 4), new Color(1, 0, 0, 0.5f));
        var c = img.GetPixel(1, 1);
        Assert.InRange(c.R, 0.48f, 0.52f);
        Assert.InRange(c.B, 0.48f, 0.52f);
        Assert.Equal(1f, c.A);

        var clear = new PixelImage(4, 4);
        var q = new Painter(clear);
        q.FillRect(new Rect(0, 0, 4, 4), new Color(1, 0, 0, 0.5f));
        q.FillRect(new Rect(0, 0, 4, 4), new Color(1, 0, 0, 0.5f));
        // The second coat covers half of what the first left open: 0.5 + 0.5 · 0.5 = 0.75.
        Assert.InRange(clear.GetPixel(1, 1).A, 0.74f, 0.76f);
        Assert.Equal(1f, clear.GetPixel(1, 1).R);   // straight alpha keeps the colour
    }

    [Fact]
    public void OverlappingStrokePiecesDoNotCancelOrDoubleUp()
    {
        // A zig-zag with sharp corners: joins overlap the segment quads; the union must stay opaque.
        var img = new PixelImage(120, 120);
        var pts = new[] { new Vector2(10, 10), new Vector2(110, 20), new Vector2(15, 60), new Vector2(105, 110) };
        new Painter(img).StrokePolygon(pts, 10, red, closed: false);
        // Row 119 - y turns the painter's height into an image row. The pixel read at the last
        // point lies beyond the end of its segment, so it is full only if the stroke reaches past
        // that end.
        foreach (var v in pts)
            Assert.Equal(1f, img.GetPixel((int)v.X, 119 - (int)v.Y).A, 2);
    }

    [Fact]
    public void ShapesOutsideTheImageAreClipped()
    {
        var img = new PixelImage(50, 50);
        var p = new Painter(img);
        p.FillCircle(new Vector2(0, 0), 20, red);            // a quarter inside
        p.FillCircle(new Vector2(500, -300), 20, red);       // entirely outside
        // A quarter of the radius 20 disc is about 314 pixels; the far circle must add nothing to
        // that.
        Assert.InRange(img.AlphaSum(), Math.PI * 400 / 4 * 0.99, Math.PI * 400 / 4 * 1.01);
    }

    static ShapePath CubicCircle(Vector2 c, float r)
    {
        // Control points sit this fraction of the radius along the tangents, which makes four
        // cubics follow a circle closely: for r = 40 the offset is about 22.1. The small error
        // left is far inside the one percent allowed.
        const float k = 0.5522847f;
        float o = r * k;
        return new ShapePath()
            .MoveTo(c.X + r, c.Y)
            .CubicTo(new Vector2(c.X + r, c.Y + o), new Vector2(c.X + o, c.Y + r), new Vector2(c.X, c.Y + r))
            .CubicTo(new Vector2(c.X - o, c.Y + r), new Vector2(c.X - r, c.Y + o), new Vector2(c.X - r, c.Y))
            .CubicTo(new Vector2(c.X - r, c.Y - o), new Vector2(c.X - o, c.Y - r), new Vector2(c.X, c.Y - r))
            .CubicTo(new Vector2(c.X + o, c.Y - r), new Vector2(c.X + r, c.Y - o), new Vector2(c.X + r, c.Y))
            .Close();
    }
}
