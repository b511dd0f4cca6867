/*
 * Checks where and in what order canvases put their draw commands, and that taps land on what is
 * drawn. A test lays out images, buttons or labels, runs Frames where cameras, layout or touches
 * must take effect, and then reads the commands that Draw collects from the renderer. Quads carry
 * their lower-left corner in P0 and upper-right corner in P2, in screen pixels with y running up,
 * while Source counts texture rows from the top. Expected numbers follow from the 1080×1920
 * screen, whose centre is (540, 960).
 */
using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.Graphics;
using ManureManor.Engine.Rendering;
using ManureManor.Engine.UI;

namespace ManureManor.Tests.Engine.UI;

public class CanvasRenderTests : UITestScene
{
    /// <summary>
    /// Shared by the sprites below; their rects pick regions of it, so a command's Source tells
    /// which sprite or which slice was drawn.
    /// </summary>
    readonly Texture atlas = new("ui", 256, 256);

    DrawCommand[] Draw()
    {
        // A new list and a full build on each call, so a test can change a property and draw again
        // to see its effect.
        var list = new RenderList();
        Renderer.Build(list);
        return list.Commands.ToArray();
    }

    [Fact]
    public void AWorldCanvasOverAPlotProjectsThroughTheMainCameraAndTakesTaps()
    {
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>().OrthographicSize = 9.6f;   // 100 px per world unit at 1080×1920
        cam.Transform.Position = new Vector3(0, 10, 0);

        var panel = new GameObject("FarmPanel");
        var canvas = panel.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.RectTransform.SizeDelta = new Vector2(500, 500);
        // The 90° turn about x lays the panel flat, so its local y runs along world z. At scale
        // 0.01, 100 panel units make one world unit, which is 100 px on screen.
        panel.Transform.Position = new Vector3(2, 0, 3);
        panel.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        panel.Transform.LocalScale = new Vector3(0.01f);
        var button = ButtonAt("Plate", panel.Transform, new Vector2(0, 50), new Vector2(100, 100));
        button.Transition = ButtonTransition.None;
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        Frames();

        // The plate's centre is at world x 2, z 3 + 50 × 0.01 = 3.5, which projects to (540 + 200,
        // 960 + 350) = (740, 1310). At 100 px wide and high it reaches 50 px to each side.
        var quad = Draw().Single(c => c.Kind == DrawKind.Quad);
        // Local y runs up the screen (world z): the image spans world x 1.5–2.5, z 3–4.
        Assert.Equal(new Vector2(690, 1260), quad.P0);
        Assert.Equal(new Vector2(790, 1360), quad.P2);

        Tap(740, 1310);
        Assert.Equal(1, clicks);
        // This point is 60 px below the plate's lower edge at y 1260, so the count stays at 1.
        Tap(740, 1200);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ScreenCanvasesDrawOverWorldCanvasesAndInSortOrder()
    {
        var top = new GameObject("Top").AddComponent<Canvas>();
        top.SortingOrder = 5;
        // The image of the higher canvas is added first, so the order of creation alone would not
        // put it on top; SortingOrder has to.
        var img = ImageAt("Front", top.Transform, Vector2.Zero, new Vector2(10, 10));
        img.Color = new Color(1, 0, 0);
        ImageAt("Back", Canvas.Transform, Vector2.Zero, new Vector2(10, 10)).Color = new Color(0, 0, 1);
        Frames();
        var quads = Draw();
        Assert.Equal(new Color(0, 0, 1), quads[0].Color);
        Assert.Equal(new Color(1, 0, 0), quads[1].Color);
        // Touches go by the same order as drawing: both images cover the centre and the one drawn
        // last is found.
        Assert.Same(img, UIEventSystem.Current.Raycast(new Vector2(540, 960)));
    }

    [Fact]
    public void SlicedImagesKeepTheirCornersAndStretchTheMiddle()
    {
        // Border runs left, bottom, right, top. That leaves 64 - 16 - 16 = 32 columns and 64 - 8 -
        // 24 = 32 rows for the stretched middle.
        var sprite = new Sprite("panel", atlas, new Rect(0, 0, 64, 64), new Vector2(0.5f), 100) { Border = new Vector4(16, 8, 16, 24) };
        var img = ImageAt("Panel", Canvas.Transform, Vector2.Zero, new Vector2(400, 200));
        img.Sprite = sprite;
        img.Type = ImageType.Sliced;
        var quads = Draw();
        // Patches come row by row from the bottom left, so index 0 is the bottom-left corner, 4
        // the centre and 8 the top-right corner. The image spans (340, 860) to (740, 1060), and
        // taking the borders off gives the centre (356, 868) to (724, 1036).
        Assert.Equal(9, quads.Length);
        // Bottom-left patch: 16×8 on screen, from the texture's bottom-left 16×8.
        Assert.Equal(new Vector2(340, 860), quads[0].P0);
        Assert.Equal(new Vector2(356, 868), quads[0].P2);
        Assert.Equal(new Rect(0, 56, 16, 8), quads[0].Source);
        // Centre: stretched over what the borders leave, from the texture's middle.
        Assert.Equal(new Vector2(356, 868), quads[4].P0);
        Assert.Equal(new Vector2(724, 1036), quads[4].P2);
        Assert.Equal(new Rect(16, 24, 32, 32), quads[4].Source);
        // Top-right patch reaches the rect's corner.
        Assert.Equal(new Vector2(740, 1060), quads[8].P2);
        Assert.Equal(new Rect(48, 0, 16, 24), quads[8].Source);

        // Only the middle patch goes; the four corners and four edges remain.
        img.FillCenter = false;
        Assert.Equal(8, Draw().Length);
    }

    /// <summary>
    /// The full bar spans (340, 860) to (740, 1060). Origin 0 fills from the left or the bottom,
    /// origin 1 from the right or the top. A horizontal quarter is 100 px wide on screen and takes
    /// 16 of the 64 texture columns, so the picture is cut off, not squeezed. The lower half has
    /// source y 32 because rows count from the top.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 340f, 860f, 440f, 1060f, 0f, 0f, 16f, 64f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 640f, 860f, 740f, 1060f, 48f, 0f, 16f, 64f)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, 340f, 860f, 740f, 960f, 0f, 32f, 64f, 32f)]
    [InlineData(FillMethod.Vertical, 1, 0.5f, 340f, 960f, 740f, 1060f, 0f, 0f, 64f, 32f)]
    public void FilledImagesShowTheirFraction(FillMethod method, int origin, float amount,
        float x0, float y0, float x1, float y1, float sx, float sy, float sw, float sh)
    {
        var img = ImageAt("Bar", Canvas.Transform, Vector2.Zero, new Vector2(400, 200));
        img.Sprite = new Sprite("bar", atlas, new Rect(0, 0, 64, 64), new Vector2(0.5f), 100);
        img.Type = ImageType.Filled;
        img.FillMethod = method;
        img.FillOrigin = origin;
        img.FillAmount = amount;
        // Single also states that a straight fill needs just one quad.
        var q = Draw().Single();
        Assert.Equal(new Vector2(x0, y0), q.P0);
        Assert.Equal(new Vector2(x1, y1), q.P2);
        Assert.Equal(new Rect(sx, sy, sw, sh), q.Source);
    }

    [Fact]
    public void RadialFillCoversTheSweptPartOnly()
    {
        // The dial is 480 px square, so a quadrant measures 240 × 240 px, and the sprite is left
        // unset because only the covered shape matters.
        var img = ImageAt("Dial", Canvas.Transform, Vector2.Zero, new Vector2(480, 480));
        img.Type = ImageType.Filled;
        img.FillMethod = FillMethod.Radial360;
        img.FillAmount = 0.25f;
        var quads = Draw();
        // A quarter sweep clockwise from the top is the top-right quadrant.
        Assert.All(quads, q => { Assert.True(q.P0.X >= 540 - 0.01f); Assert.True(q.P0.Y >= 960 - 0.01f); });
        // The sweep may be cut into several upright rectangles, so their areas are summed instead
        // of fixing a count. A quarter gives 57600 square pixels and three quarters 172800.
        float area = quads.Sum(q => (q.P2.X - q.P0.X) * (q.P2.Y - q.P0.Y));
        Assert.Equal(240f * 240f, area, 0);

        img.FillAmount = 0.75f;
        area = Draw().Sum(q => (q.P2.X - q.P0.X) * (q.P2.Y - q.P0.Y));
        Assert.Equal(3 * 240f * 240f, area, 0);
    }

    [Fact]
    public void ButtonsSwapSpritesOrTintByStateAndGreyscaleDrawsAGreyCopy()
    {
        var normal = new Sprite("orange", atlas, new Rect(0, 0, 32, 32), new Vector2(0.5f), 100);
        var pressed = new Sprite("orangeDown", atlas, new Rect(32, 0, 32, 32), new Vector2(0.5f), 100);
        var off = new Sprite("grey", atlas, new Rect(64, 0, 32, 32), new Vector2(0.5f), 100);
        var button = ButtonAt("Buy", Canvas.Transform, Vector2.Zero, new Vector2(200, 100));
        button.TargetGraphic!.Sprite = normal;
        button.Transition = ButtonTransition.SpriteSwap;
        // As the draws below show, the second sprite is used while the button is held and the
        // fourth while it is not interactable. The first and third are both the normal one.
        button.SpriteState = new SpriteState(normal, pressed, normal, off);

        Assert.Equal(normal.Rect, Draw()[0].Source);
        Touch(PointerPhase.Down, 540, 960); Frames();
        Assert.Equal(pressed.Rect, Draw()[0].Source);
        Touch(PointerPhase.Up, 540, 960); Frames();
        button.Interactable = false;
        Assert.Equal(off.Rect, Draw()[0].Source);

        button.Transition = ButtonTransition.ColorTint;
        // The button is still not interactable here, so the change of transition shows the
        // disabled tint at once, without a frame in between.
        Assert.Equal(ColorBlock.Default.DisabledColor, Draw()[0].Color);

        // Makes the atlas's first pixel opaque red before the grey copy is made from it. Red
        // weighs 0.299, and 0.299 × 255 = 76.2 gives the 76 expected below.
        atlas.Pixels[0] = 255; atlas.Pixels[3] = 255;
        button.TargetGraphic.Material = UIMaterial.Greyscale;
        var grey = Draw()[0].Texture!;
        Assert.NotSame(atlas, grey);
        Assert.Equal(new byte[] { 76, 76, 76, 255 }, grey.Pixels[..4]);
        // A second draw must reuse the copy; making a new texture for each draw would repeat the
        // conversion every frame.
        Assert.Same(grey, Draw()[0].Texture);
    }

    [Fact]
    public void LabelsDrawAtScreenSizeWithTheirOutline()
    {
        // At 0 the scale follows the width alone: 540 / 1080 = 0.5. A font size of 40 then draws
        // at 20 and an outline of 4 at 2.
        Canvas.GetComponent<CanvasScaler>()!.MatchWidthOrHeight = 0;
        Screen.SetSize(540, 960);
        Frames();
        var r = Rect("Money", Canvas.Transform, Vector2.Zero, new Vector2(400, 100));
        var label = r.GameObject.AddComponent<Label>();
        label.Text = "123";
        label.FontSize = 40;
        label.OutlineWidth = 4;
        var t = Draw().Single(c => c.Kind == DrawKind.Text);
        Assert.Equal(20f, t.FontSize, 3);
        Assert.Equal(2f, t.OutlineWidth, 3);
        Assert.Equal(label.OutlineColor, t.OutlineColor);
    }

    [Fact]
    public void ACameraCanvasFollowsTheCameraAndItsControlsHaveWorldPositionsTheCameraMapsBack()
    {
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>().OrthographicSize = 9.6f;
        cam.Transform.Position = new Vector3(0, 10, 5);
        Canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        Canvas.SortingLayer = "Default";
        var button = ButtonAt("Daily", Canvas.Transform, new Vector2(200, 300), new Vector2(100, 100));
        button.Transition = ButtonTransition.None;
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        Frames();

        var camera = cam.GetComponent<Camera>()!;
        // The button sits (200, 300) from the centre, so it should map to (740, 1260). This goes
        // through its world position, while the quad below checks the drawn corner 50 px left and
        // down.
        var onScreen = camera.WorldToScreenPoint(button.Transform.Position);
        Assert.Equal(740f, onScreen.X, 2);
        Assert.Equal(1260f, onScreen.Y, 2);
        var quad = Draw().Single();
        Assert.Equal(690f, quad.P0.X, 2);
        Assert.Equal(1210f, quad.P0.Y, 2);

        // At 100 px per world unit this shift of 20 units is worth 2000 px. A canvas that stayed
        // behind would put the button far off the screen.
        cam.Transform.Position = new Vector3(0, 10, 25);
        Frames();
        onScreen = camera.WorldToScreenPoint(button.Transform.Position);
        Assert.Equal(1260f, onScreen.Y, 2);
        Tap(740, 1260);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void WorldCanvasesSortAmongTheSpritesByLayerAndOverlaysStayOnTop()
    {
        // The names run from back to front. The table is static, so the finally block resets it
        // whatever the assertions do.
        SortingLayers.Configure("Default", "WorldUI", "TopMap");
        try
        {
            var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
            cam.AddComponent<Camera>().OrthographicSize = 9.6f;
            cam.Transform.Position = new Vector3(0, 10, 0);
            var sprite = new Sprite("ground", atlas, new Rect(0, 0, 100, 100), new Vector2(0.5f), 100);
            SpriteRenderer SpriteOn(string layer, int order)
            {
                var r = new GameObject("Ground").AddComponent<SpriteRenderer>();
                r.Sprite = sprite; r.SortingLayer = layer; r.SortingOrder = order;
                r.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
                return r;
            }
            // An order of 100 must not lift this sprite over the panel or the strip: the layer is
            // compared first and the order counts only within it.
            SpriteOn("Default", 100).Color = new Color(0, 1, 0);
            SpriteOn("TopMap", 0).Color = new Color(0, 0, 1);
            var panel = new GameObject("FarmPanel");
            var canvas = panel.AddComponent<Canvas>();
            canvas.RenderMode = RenderMode.WorldSpace;
            canvas.SortingLayer = "WorldUI";
            panel.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
            panel.Transform.LocalScale = new Vector3(0.01f);
            ImageAt("Plate", panel.Transform, Vector2.Zero, new Vector2(100, 100)).Color = new Color(1, 0, 0);
            ImageAt("Overlay", Canvas.Transform, Vector2.Zero, new Vector2(10, 10)).Color = new Color(1, 1, 1);
            // No SortingLayer is set on this canvas, and it is expected to draw after the sprites,
            // even those on TopMap, though still under the screen overlay.
            var texts = new GameObject("WorldTexts").AddComponent<Canvas>();
            texts.RenderMode = RenderMode.WorldSpace;
            texts.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
            texts.Transform.LocalScale = new Vector3(0.01f);
            ImageAt("Text", texts.Transform, Vector2.Zero, new Vector2(100, 100)).Color = new Color(1, 1, 0);
            Frames();

            // Ground, the panel on its layer, the top strip over it, the "Default" world canvas over all sprites, the overlay.
            var colours = Draw().Select(c => c.Color).ToArray();
            Assert.Equal(new[] { new Color(0, 1, 0), new Color(1, 0, 0), new Color(0, 0, 1), new Color(1, 1, 0), Color.White }, colours);
            // The point is 20 px off centre both ways. That misses the overlay, which reaches only
            // 5 px from the centre, but lies within the 100 px text and plate.
            Assert.Equal(new Color(1, 1, 0), UIEventSystem.Current.Raycast(new Vector2(560, 980))!.Color);
            texts.GameObject.SetActive(false);
            // The TopMap sprite is drawn over the plate at this point, yet the plate is found:
            // sprite renderers do not stop a UI touch.
            Assert.Equal(new Color(1, 0, 0), UIEventSystem.Current.Raycast(new Vector2(560, 980))!.Color);
        }
        finally { SortingLayers.Reset(); }
    }
}
