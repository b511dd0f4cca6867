/*
 * Paints simple shapes on small PixelImages, applies outline, blur or compositing, and compares
 * single pixels and the summed alpha with values from geometry. The tolerances allow for soft
 * edges.
 */
using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.Graphics.Raster;

namespace ManureManor.Tests.Engine.Graphics;

public class ImageEffectsTests
{
    static readonly Color cream = Color.Hex("#f4efe6");
    static readonly Color ink = Color.Hex("#4a2f22");

    [Theory]
    [InlineData(30f, 4f)]
    [InlineData(20.5f, 2.5f)]
    public void OutlineGrowsTheSilhouetteByItsWidthAndKeepsTheInside(float r, float width)
    {
        var img = new PixelImage(100, 100);
        new Painter(img).FillCircle(new Vector2(50, 50), r, cream);
        img.AddOutline(ink, width);
        // The outlined disc should cover a full circle of radius r + width: for 30 and 4, about
        // 3632 pixels of alpha.
        double expected = Math.PI * (r + width) * (r + width);
        Assert.InRange(img.AlphaSum(), expected * 0.98, expected * 1.02);
        Assert.Equal(cream, img.GetPixel(50, 50));
        // Samples the middle of the ring, away from both soft edges: 50 - 32 = row 18 in the first
        // case.
        var ring = img.GetPixel(50, (int)MathF.Floor(50 - (r + width / 2)));
        Assert.Equal(ink.R, ring.R, 2);
        Assert.Equal(1f, ring.A, 2);
    }

    [Fact]
    public void OutlineLeavesFaintPaintAlone()
    {
        var img = new PixelImage(60, 60);
        new Painter(img).FillCircle(new Vector2(30, 30), 20, new Color(0, 0, 0, 0.3f));
        img.AddOutline(ink, 3);
        Assert.Equal(0f, img.GetPixel(30, 5).A);
        Assert.Equal(0.3f, img.GetPixel(30, 30).A, 2);
    }

    [Fact]
    public void BlurSoftensEdgesWithoutLosingPaint()
    {
        var img = new PixelImage(80, 80);
        new Painter(img).FillRect(new Rect(20, 20, 40, 40), new Color(0, 0, 0, 0.5f));
        double before = img.AlphaSum();
        img.Blur(6);
        // The square holds 40 × 40 × 0.5 = 800 of alpha, and blurring may only spread it. The
        // margin of 20 around it keeps paint from running off the image.
        Assert.InRange(img.AlphaSum(), before * 0.98, before * 1.02);
        Assert.InRange(img.GetPixel(20, 40).A, 0.15f, 0.35f);   // the old edge is now half way
        Assert.Equal(0.5f, img.GetPixel(40, 40).A, 2);
        Assert.Equal(0f, img.GetPixel(0, 0).A);
    }

    [Fact]
    public void CompositeUnderSlipsAShadowBehindFinishedArt()
    {
        var art = new PixelImage(10, 10);
        // Painter measures y from the bottom while GetPixel counts rows from the top, so this
        // fills rows 0 to 4.
        new Painter(art).FillRect(new Rect(0, 5, 10, 5), cream);   // top half
        var shadow = new PixelImage(10, 10);
        shadow.Clear(new Color(0, 0, 0, 0.5f));
        art.Composite(shadow, 0, 0, under: true);
        Assert.Equal(cream, art.GetPixel(5, 2));
        // Row 8 was empty, so the shadow shows there at its own alpha.
        Assert.Equal(new Color(0, 0, 0, 0.5f).A, art.GetPixel(5, 8).A, 2);

        art.Composite(shadow, 5, 0);
        var over = art.GetPixel(7, 2);
        // Drawn on top, half-transparent black halves the cream, and the opaque art beneath keeps
        // alpha at 1.
        Assert.Equal(cream.R * 0.5f, over.R, 1);
        Assert.Equal(1f, over.A);
    }
}
