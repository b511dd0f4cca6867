/*
 * Checks how anchors, pivot, size delta and anchored position become a place and a size under a
 * parent, and how the canvas scaler turns screen pixels into reference units. The tests build
 * rects with the base class's Rect helper, change the layout values and read the outcome back from
 * Rect and LocalPosition. Frames() is run where a parent or screen change has to reach the layout,
 * or to show that a frame leaves a place alone.
 */
using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.UI;

namespace ManureManor.Tests.Engine.UI;

public class RectTransformTests : UITestScene
{
    // Parent 400×200 centred pivot: parent rect runs from (-200,-100) to (200,100).
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 10f, 20f, 100f, 50f, -40f, -5f, 100f, 50f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, -190f, -80f, 100f, 50f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -20f, 100f, 50f, 90f, 30f, 100f, 50f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -40f, -190f, -80f, 380f, 160f)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, 0f, 0f, 30f, -200f, 70f, 400f, 30f)]
    public void AnchorsPivotAndSizePlaceTheRect(float aMinX, float aMinY, float aMaxX, float aMaxY, float px, float py,
        float posX, float posY, float sdX, float sdY, float minX, float minY, float w, float h)
    {
        var parent = Rect("Parent", Canvas.Transform, Vector2.Zero, new Vector2(400, 200));
        var child = Rect("Child", parent.Transform, Vector2.Zero, Vector2.Zero);
        child.AnchorMin = new(aMinX, aMinY); child.AnchorMax = new(aMaxX, aMaxY); child.Pivot = new(px, py);
        child.SizeDelta = new(sdX, sdY); child.AnchoredPosition = new(posX, posY);

        // Rect is measured from the pivot, so the corner in parent space is the local position
        // plus the rect's minimum. In the fourth case the anchors span the parent and the size
        // delta is added to its size: 400 - 20 = 380 wide and 200 - 40 = 160 high.
        var r = child.Rect;
        var lp = child.Transform.LocalPosition;
        Assert.Equal(minX, lp.X + r.XMin, 3);
        Assert.Equal(minY, lp.Y + r.YMin, 3);
        Assert.Equal(w, r.Width, 3);
        Assert.Equal(h, r.Height, 3);
    }

    [Fact]
    public void OffsetsFollowTheStretchAndADirectMoveBecomesTheAnchoredPosition()
    {
        var parent = Rect("Parent", Canvas.Transform, Vector2.Zero, new Vector2(400, 200));
        var child = Rect("Child", parent.Transform, Vector2.Zero, Vector2.Zero);
        child.AnchorMin = Vector2.Zero; child.AnchorMax = Vector2.One;
        // Offsets are the corners' distances from their anchors: 400 - 10 - 30 = 360 wide, 200 -
        // 20 - 40 = 140 high. With a centred pivot the anchored position is their average,
        // (-10,-10), from which the move below starts.
        child.OffsetMin = new(10, 20); child.OffsetMax = new(-30, -40);
        Assert.Equal(new Vector2(360, 140), child.Rect.Size);
        Assert.Equal(new Vector2(10, 20), child.OffsetMin);
        Assert.Equal(new Vector2(-30, -40), child.OffsetMax);

        var lp = child.Transform.LocalPosition;
        child.Transform.LocalPosition = lp + new Vector3(5, 7, 0);
        Assert.Equal(new Vector2(-10 + 5, -10 + 7), child.AnchoredPosition);

        // The offsets leave a size delta of -40 in x, so the wider parent gives 600 - 40 = 560,
        // while the moved anchored position must stay.
        parent.SizeDelta = new Vector2(600, 200);
        Frames();
        Assert.Equal(560, child.Rect.Width, 3);
        Assert.Equal(new Vector2(-5, -3), child.AnchoredPosition);
    }

    [Theory]
    [InlineData(540, 960, 0f, 0.5f, 1080f, 1920f)]
    [InlineData(1080, 1920, 0f, 1f, 1080f, 1920f)]
    [InlineData(1080, 2340, 0f, 1f, 1080f, 2340f)]
    [InlineData(1080, 2340, 1f, 1.21875f, 886.1538f, 1920f)]
    public void ScalerLaysOutInReferenceUnits(int width, int height, float match, float scale, float canvasW, float canvasH)
    {
        Canvas.GetComponent<CanvasScaler>()!.MatchWidthOrHeight = match;
        Screen.SetSize(width, height);
        Frames();
        // Match 0 scales by width and match 1 by height, against 1080×1920. In the last case 2340
        // / 1920 = 1.21875, and the canvas is 1080 / 1.21875 = 886.15 units wide.
        Assert.Equal(scale, Canvas.ScaleFactor, 4);
        Assert.Equal(canvasW, Canvas.RectTransform.Rect.Width, 2);
        Assert.Equal(canvasH, Canvas.RectTransform.Rect.Height, 2);

        // A top-right anchored 100×100 corner lands in the screen's top-right corner.
        var corner = Rect("Corner", Canvas.Transform, Vector2.Zero, new Vector2(100, 100));
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = Vector2.One;
        Span<Vector3> c = stackalloc Vector3[4];
        corner.GetWorldCorners(c);
        Assert.Equal(width, c[2].X, 2);
        Assert.Equal(height, c[2].Y, 2);
        Assert.Equal(100 * scale, c[2].X - c[0].X, 2);
    }

    [Fact]
    public void ARectAddedToAnObjectAlreadyPlacedKeepsThePlace()
    {
        var parent = Rect("Parent", Canvas.Transform, Vector2.Zero, new Vector2(400, 200));
        parent.Pivot = Vector2.Zero;
        var go = new GameObject("Coin", parent.Transform);
        go.Transform.LocalPosition = new Vector3(30, 40, 0);
        var r = go.AddComponent<RectTransform>();
        // With its pivot at zero the parent runs from (0,0) to (400,200), so the centre anchor
        // lies at (200,100) and the kept place is measured from there.
        Assert.Equal(new Vector2(30 - 200, 40 - 100), r.AnchoredPosition);
        Frames();
        Assert.Equal(new Vector3(30, 40, 0), go.Transform.LocalPosition);

        // An object still at its parent's origin has no place to keep: it starts at anchored
        // position zero and follows its anchors to the far corner.
        var fresh = new GameObject("Fresh", parent.Transform).AddComponent<RectTransform>();
        fresh.AnchorMin = fresh.AnchorMax = Vector2.One;
        Assert.Equal(Vector2.Zero, fresh.AnchoredPosition);
        Assert.Equal(new Vector3(400, 200, 0), fresh.Transform.LocalPosition);
    }
}
