/*
 * Drives buttons with simulated touches and checks their notices, their clicks and what gets
 * drawn. Touch gives one pointer phase at a screen point and Frames then lets the engine act on
 * it, while Tap does a whole press and release. Later tests add canvas groups, a nested canvas and
 * destruction, which change what UIEventSystem finds under the pointer or whether a click still
 * comes.
 */
using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.Rendering;
using ManureManor.Engine.UI;

namespace ManureManor.Tests.Engine.UI;

public class ButtonTests : UITestScene
{
    // The canvas is 1080×1920 at scale 1, so a centred rect at (0,0) sits around screen (540,960).
    [Fact]
    public void AClickNeedsDownAndUpOverTheSameInteractableButton()
    {
        var button = ButtonAt("Buy", Canvas.Transform, Vector2.Zero, new Vector2(200, 100));
        int clicks = 0, downs = 0, ups = 0;
        button.OnClick.AddListener(() => clicks++);
        button.PointerDown += _ => downs++;
        button.PointerUp += _ => ups++;

        Tap(540, 960);
        // The order is clicks, downs, ups. The counters run on through the whole test, so later
        // tuples include the earlier touches.
        Assert.Equal((1, 1, 1), (clicks, downs, ups));

        // Dragged off before release: pressed, released, no click.
        Touch(PointerPhase.Down, 540, 960); Frames();
        Assert.True(button.IsPressed);
        // The button spans x 440 to 640, so 900 lies outside it. IsPressed drops as soon as the
        // pointer leaves, yet the release is still reported to the button that took the press,
        // which brings ups to 2.
        Touch(PointerPhase.Move, 900, 960); Frames();
        Assert.False(button.IsPressed);
        Touch(PointerPhase.Up, 900, 960); Frames();
        Assert.Equal((1, 2, 2), (clicks, downs, ups));

        // Down elsewhere and up over the button: no click, no notices.
        Touch(PointerPhase.Down, 900, 960); Frames();
        Touch(PointerPhase.Up, 540, 960); Frames();
        Assert.Equal((1, 2, 2), (clicks, downs, ups));

        // Not interactable: notices still go out, no click.
        button.Interactable = false;
        Tap(540, 960);
        Assert.Equal((1, 3, 3), (clicks, downs, ups));
    }

    [Fact]
    public void ListenersCanBeRemovedAndTheFrontButtonTakesTheTouch()
    {
        // Back spans x 340 to 740 and Front 490 to 590, both centred. A touch at x 540 lies in
        // both and goes to Front alone; one at x 700 reaches only Back.
        var back = ButtonAt("Back", Canvas.Transform, Vector2.Zero, new Vector2(400, 400));
        var front = ButtonAt("Front", Canvas.Transform, Vector2.Zero, new Vector2(100, 100));
        int backClicks = 0, frontClicks = 0;
        Action onFront = () => frontClicks++;
        back.OnClick.AddListener(() => backClicks++);
        front.OnClick.AddListener(onFront);

        Tap(540, 960);
        Tap(700, 960);
        Assert.Equal((1, 1), (backClicks, frontClicks));

        front.OnClick.RemoveListener(onFront);
        // Front still takes this touch although it has no listener left. If it fell through,
        // Back's count would become 2.
        Tap(540, 960);
        back.OnClick.RemoveAllListeners();
        Tap(700, 960);
        Assert.Equal((1, 1), (backClicks, frontClicks));
    }

    [Fact]
    public void CanvasGroupsMultiplyAlphaAndLockOrPassTouchesBelowThem()
    {
        var panel = Rect("Panel", Canvas.Transform, Vector2.Zero, new Vector2(600, 600));
        var outer = panel.GameObject.AddComponent<CanvasGroup>();
        var inner = Rect("Inner", panel.Transform, Vector2.Zero, new Vector2(600, 600));
        var innerGroup = inner.GameObject.AddComponent<CanvasGroup>();
        var button = ButtonAt("Ok", inner.Transform, Vector2.Zero, new Vector2(200, 100));
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        outer.Alpha = 0.5f; innerGroup.Alpha = 0.5f;
        // Alpha multiplies down the tree: 0.5 × 0.5 = 0.25. The same factor has to reach the
        // colour of the drawn button, which is the last command in the list.
        Assert.Equal(0.25f, CanvasGroup.InheritedAlpha(button.GameObject), 4);
        var list = new RenderList();
        Renderer.Build(list);
        Assert.Equal(0.25f, list[list.Count - 1].Color.A, 3);

        // The lock on the outer group reaches the button through the inner group, whose own
        // Interactable was not touched.
        outer.Interactable = false;
        Assert.False(button.IsInteractable());
        Tap(540, 960);
        Assert.Equal(0, clicks);

        outer.Interactable = true;
        // The button is interactable again, but with BlocksRaycasts off the raycast finds nothing,
        // so the tap has no target.
        innerGroup.BlocksRaycasts = false;
        Assert.Null(UIEventSystem.Current.Raycast(new Vector2(540, 960)));
        Tap(540, 960);
        Assert.Equal(0, clicks);

        innerGroup.BlocksRaycasts = true;
        Tap(540, 960);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ADisabledNestedCanvasHidesItsSubtreeFromTouchesAndDrawing()
    {
        var view = new GameObject("View", Canvas.Transform);
        view.AddComponent<RectTransform>().Stretch();
        var viewCanvas = view.AddComponent<Canvas>();
        var button = ButtonAt("Close", view.Transform, Vector2.Zero, new Vector2(200, 100));
        Frames();
        Assert.Same(button.GetComponent<Image>(), UIEventSystem.Current.Raycast(new Vector2(540, 960)));

        // Only the Canvas component is disabled and its GameObject stays active; that is enough to
        // take the button out of both raycasts and drawing.
        viewCanvas.Enabled = false;
        Assert.Null(UIEventSystem.Current.Raycast(new Vector2(540, 960)));
        var list = new RenderList();
        Renderer.Build(list);
        Assert.Equal(0, list.Count);
    }

    [Fact]
    public void AButtonDestroyedWhileHeldOrByItsOwnClickLeavesTheTouchHarmless()
    {
        var held = ButtonAt("Held", Canvas.Transform, Vector2.Zero, new Vector2(200, 100));
        int clicks = 0;
        held.OnClick.AddListener(() => clicks++);
        Touch(PointerPhase.Down, 540, 960); Frames();
        // The press is still held when the button goes, and a frame runs before the Up arrives, so
        // the release has to cope with a target that is gone.
        EngineObject.Destroy(held.GameObject);
        Frames();
        Touch(PointerPhase.Up, 540, 960); Frames();
        Assert.Equal(0, clicks);

        var close = ButtonAt("Close", Canvas.Transform, Vector2.Zero, new Vector2(200, 100));
        close.OnClick.AddListener(() => { clicks++; EngineObject.Destroy(close.GameObject); });
        Tap(540, 960);
        // The first tap's listener destroyed the button, so this one must find nothing. The
        // counter is shared with the held case above, which left it at 0.
        Tap(540, 960);
        Assert.Equal(1, clicks);
        Assert.False(close.IsAlive);
    }
}
