/*
 * Checks layout groups, a scrolling list and a toggle by the positions and states they reach after
 * Frames has run. Layout is not read before a frame has passed, since the groups place their
 * children then. Top and Left give a child's edges in its parent's space, so expectations do not
 * depend on pivots. The scroll test goes on with one list through a slow drag, a fling and a draw,
 * and its steps build on each other.
 */
using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.Rendering;
using ManureManor.Engine.UI;

namespace ManureManor.Tests.Engine.UI;

public class LayoutTests : UITestScene
{
    /// <summary>
    /// Rect is measured from the pivot, so adding its upper edge to the local position gives the
    /// real top whatever the pivot is.
    /// </summary>
    static float Top(RectTransform r) => r.Transform.LocalPosition.Y + r.Rect.YMax;
    static float Left(RectTransform r) => r.Transform.LocalPosition.X + r.Rect.XMin;

    [Fact]
    public void VerticalGroupStacksActiveChildrenTopDownWithPaddingAndSpacing()
    {
        var list = Rect("List", Canvas.Transform, Vector2.Zero, new Vector2(400, 1000));
        var group = list.GameObject.AddComponent<VerticalLayoutGroup>();
        // Padding runs left, right, top, bottom, so this keeps 100 free at the top: 500 - 100 =
        // 400 for the first child.
        group.Padding = new Padding(0, 0, 100, 0);
        group.Spacing = 300;
        group.ChildAlignment = TextAlignment.Top;
        var a = Rect("A", list.Transform, Vector2.Zero, new Vector2(200, 50));
        var hidden = Rect("Hidden", list.Transform, Vector2.Zero, new Vector2(200, 50));
        var b = Rect("B", list.Transform, Vector2.Zero, new Vector2(100, 80));
        // A corner pivot on one child shows that the group places rects by their edges and not by
        // their pivots.
        b.Pivot = new Vector2(0, 0);
        hidden.GameObject.SetActive(false);
        Frames();

        // The list's rect runs from y -500 to 500.
        Assert.Equal(400f, Top(a), 3);
        // The hidden child takes neither its height nor a gap, so B follows A directly.
        Assert.Equal(400f - 50 - 300, Top(b), 3);
        // Top alignment centres the children across: a width of 200 starts at -100 and one of 100
        // at -50.
        Assert.Equal(-100f, Left(a), 3);
        Assert.Equal(-50f, Left(b), 3);

        group.Spacing = 280; group.Padding = new Padding(0, 0, 400, 0);
        hidden.GameObject.SetActive(true);
        Frames();
        Assert.Equal(100f, Top(a), 3);
        Assert.Equal(100f - 50 - 280, Top(hidden), 3);
        Assert.Equal(100f - 50 - 280 - 50 - 280, Top(b), 3);
    }

    [Fact]
    public void HorizontalGroupLinesChildrenUpAndFitsItsWidth()
    {
        var row = Rect("Row", Canvas.Transform, Vector2.Zero, new Vector2(10, 100));
        // With the pivot on the left edge, the row's left side stays at local x 0 while its width
        // grows from 10 to 115.
        row.Pivot = new Vector2(0, 0.5f);
        var group = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.Padding = new Padding(10, 20, 0, 0);
        group.Spacing = 5;
        group.FitContent = true;
        group.ChildAlignment = TextAlignment.Left;
        var a = Rect("A", row.Transform, Vector2.Zero, new Vector2(30, 40));
        var b = Rect("B", row.Transform, Vector2.Zero, new Vector2(50, 40));
        Frames();
        Assert.Equal(10 + 30 + 5 + 50 + 20, row.Rect.Width, 3);
        Assert.Equal(10f, Left(a), 3);
        // B starts after the padding, A and one gap: 10 + 30 + 5 = 45.
        Assert.Equal(45f, Left(b), 3);
    }

    [Fact]
    public void ScrollListDragsWithoutClickingDriftsAndStopsAtItsEnds()
    {
        var viewport = Rect("Viewport", Canvas.Transform, Vector2.Zero, new Vector2(400, 400));
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        viewport.GameObject.AddComponent<Image>();
        var content = Rect("Content", viewport.Transform, Vector2.Zero, new Vector2(400, 1000));
        // The content hangs from the viewport's top edge and is anchored to both sides, so the
        // zero width in SizeDelta means as wide as the viewport. Scrolling down then shows as a
        // growing positive y.
        content.AnchorMin = new Vector2(0, 1); content.AnchorMax = new Vector2(1, 1); content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 1000);
        content.AnchoredPosition = Vector2.Zero;
        scroll.Content = content;
        var item = ButtonAt("Item", content.Transform, new Vector2(0, -100), new Vector2(300, 100));
        int clicks = 0;
        item.OnClick.AddListener(() => clicks++);
        Frames();
        // 1 is the top of the list and 0 the bottom.
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);

        // The item sits at screen y 960 + 200 - 100 = 1060.
        Touch(PointerPhase.Down, 540, 1060); Frames();
        for (int i = 1; i <= 5; i++) { Touch(PointerPhase.Move, 540, 1060 + 20 * i); Frames(); }
        Touch(PointerPhase.Up, 540, 1160); Frames();
        // The finger went down and up with the item moving along under it, so only the drag itself
        // can have cancelled the click.
        Assert.Equal(0, clicks);
        float afterDrag = content.AnchoredPosition.Y;
        // The finger moved 100 px; the range leaves room for drift that has already begun in the
        // release frame.
        Assert.InRange(afterDrag, 100f, 130f);
        Frames(10);
        Assert.True(content.AnchoredPosition.Y > afterDrag + 10, "the list drifts on after release");

        // A long fling stops at the bottom end: 600 units of overflow.
        Touch(PointerPhase.Down, 540, 800); Frames();
        for (int i = 1; i <= 10; i++) { Touch(PointerPhase.Move, 540, 800 + 100 * i); Frames(); }
        // The 120 frames give the drift time to die out, so the position is read at rest. The end
        // lies at 1000 - 400 = 600.
        Touch(PointerPhase.Up, 540, 1800); Frames(120);
        Assert.Equal(600f, content.AnchoredPosition.Y, 2);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);

        // The clip covers the viewport on screen.
        var draw = new RenderList();
        Renderer.Build(draw);
        var clip = draw.Commands.ToArray().First(c => c.Kind == DrawKind.PushClip).Clip;
        // 400 × 400 around (540, 960) starts at (340, 760).
        Assert.Equal(new Rect(340, 760, 400, 400), clip);
    }

    [Fact]
    public void ToggleFlipsOnClickAndShowsItsCheckMark()
    {
        var img = ImageAt("Sound", Canvas.Transform, Vector2.Zero, new Vector2(100, 100));
        var toggle = img.GameObject.AddComponent<Toggle>();
        var check = ImageAt("Check", img.Transform, Vector2.Zero, new Vector2(50, 50)).GameObject;
        toggle.Checkmark = check;
        var values = new List<bool>();
        toggle.ValueChanged += values.Add;
        Frames();
        Assert.False(check.ActiveSelf);
        Tap(540, 960);
        Tap(540, 960);
        Assert.Equal(new[] { true, false }, values);
        // Sets the state without raising ValueChanged, but the check mark must still follow, and
        // the list keeps its two entries.
        toggle.SetIsOnWithoutNotify(true);
        Assert.True(check.ActiveSelf);
        Assert.Equal(2, values.Count);
    }
}
