/*
 * Checks what Renderer.Build puts into a RenderList for the main camera: where sprite corners land
 * on screen, in which order sprites come and which are left out. Flat adds a sprite whose red
 * value serves as its id, and DrawnIds rebuilds the list and reads those ids back in draw order.
 * The camera's own conversions between world, screen and viewport are tested on the same setup.
 * Sorting layers are static state, so the fixture resets them both before and after each test.
 */
using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.Graphics;
using ManureManor.Engine.Rendering;

namespace ManureManor.Tests.Engine.Graphics;

/// <summary>A camera at the origin showing 10.8 × 19.2 units at 100 pixels per unit on a 1080×1920 screen.</summary>
public class WorldPassFixture : WorldFixture
{
    protected readonly Camera Camera;
    protected readonly RenderList List = new();
    /// <summary>
    /// 100 pixels at 100 pixels per unit make a square of one world unit, and the centred pivot
    /// puts its edges half a unit either side of the position.
    /// </summary>
    protected static readonly Sprite Unit = new("unit", new Texture("unit", 100, 100), new Rect(0, 0, 100, 100), new Vector2(0.5f, 0.5f), 100);

    public WorldPassFixture()
    {
        Screen.SetSize(1080, 1920);
        SortingLayers.Reset();
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(0, 10, 0);
        Camera = cam.AddComponent<Camera>();
        // This is half the visible height: 2 × 9.6 = 19.2 units over 1920 pixels gives 100 pixels
        // per unit.
        Camera.OrthographicSize = 9.6f;
    }

    /// <summary>A flat top-down sprite at a world point, tagged by its colour's red channel.</summary>
    protected SpriteRenderer Flat(float x, float z, float id = 0, string layer = "Default", int order = 0, float y = 0)
    {
        var go = new GameObject("s" + id);
        go.Transform.Position = new Vector3(x, y, z);
        // Turning 90 degrees about X lays the sprite's own Y axis along world Z, so it faces the
        // camera above.
        go.Transform.EulerAngles = new Vector3(90, 0, 0);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = Unit;
        r.Color = new Color(id, 1, 1);
        r.SortingLayer = layer;
        r.SortingOrder = order;
        return r;
    }

    /// <summary>
    /// Each call builds the list anew, so a test can change the scene and call it again; ids
    /// compare exactly because the colour passes through unchanged.
    /// </summary>
    protected float[] DrawnIds()
    {
        Renderer.Build(List);
        var ids = new float[List.Count];
        for (int i = 0; i < List.Count; i++) ids[i] = List[i].Color.R;
        return ids;
    }

    public override void Dispose()
    {
        SortingLayers.Reset();
        base.Dispose();
    }
}

public class WorldPassTests : WorldPassFixture
{
    static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void FlatSpriteProjectsToScreenPixelsFromTheBottomLeft()
    {
        // The screen centre (540, 960) is world (0, 0), so (1, 2) lands on (640, 1160) and the
        // corners lie 50 pixels around it.
        var r = Flat(1, 2);
        Renderer.Build(List);
        ref var q = ref List[0];
        Assert.Same(Unit.Texture, q.Texture);
        Near(new Vector2(590, 1110), q.P0);
        Near(new Vector2(690, 1110), q.P1);
        Near(new Vector2(690, 1210), q.P2);
        Near(new Vector2(590, 1210), q.P3);

        r.FlipX = true;
        r.Size = new Vector2(2, 1);
        // Scale Y stretches the height, which lies along world Z: 1 × 2 units gives 200 pixels,
        // from 1060 to 1260.
        r.Transform.LocalScale = new Vector3(1, 2, 1);
        Renderer.Build(List);
        Near(new Vector2(740, 1060), List[0].P0);   // mirrored: the picture's left edge is now on the right
        Near(new Vector2(540, 1260), List[0].P2);
        var b = r.Bounds;
        Assert.Equal(2f, b.Size.X, 4);
        Assert.Equal(2f, b.Size.Z, 4);
        Assert.Equal(2f, b.Center.Z, 4);
    }

    [Fact]
    public void SortsByLayerThenOrderThenAxisThenRegistration()
    {
        SortingLayers.Configure("Back", "Default", "Front");
        Camera.SortMode = TransparencySortMode.CustomAxis;
        Camera.SortAxis = new Vector3(0, 0, 1);
        Flat(0, 0, 0.1f, "Front");
        Flat(0, 0, 0.2f, "Back", order: 5);
        Flat(0, 0, 0.3f, order: 1);
        Flat(0, -3, 0.4f);          // lower on the map: in front of the z = 3 one
        Flat(0, 3, 0.5f);
        Flat(0, 0, 0.6f);
        Flat(0, 0, 0.7f);           // same everything as 0.6: registered later, drawn later
        Assert.Equal(new[] { 0.2f, 0.5f, 0.6f, 0.7f, 0.4f, 0.3f, 0.1f }, DrawnIds());

        Camera.SortMode = TransparencySortMode.Orthographic;   // now height decides: further below the camera first
        Flat(0, 0, 0.8f, "Back", order: 5, y: -1);
        Assert.Equal(new[] { 0.8f, 0.2f }, DrawnIds()[..2]);
    }

    [Fact]
    public void OnlyLiveRenderersInsideTheViewAreDrawn()
    {
        // The view reaches 5.4 units sideways and 9.6 up and down. The sprite at 5.8 starts at 5.3
        // and is kept, while the one at 6.1 starts at 5.6 and is not.
        Flat(0, 0, 0.1f);
        Flat(5.8f, 0, 0.2f);              // half a unit over the right edge: still visible
        Flat(6.1f, 0, 0.3f);              // entirely off screen
        Flat(0, -10.2f, 0.4f);            // below the bottom
        Flat(1, 1, 0.5f).Enabled = false;
        Flat(2, 2, 0.6f).GameObject.SetActive(false);
        var gone = Flat(3, 3, 0.7f);
        EngineObject.Destroy(gone.GameObject);
        Frames();
        Assert.Equal(new[] { 0.1f, 0.2f }, DrawnIds());

        Camera.Transform.Position = new Vector3(6, 10, 0);   // scroll right: the off-screen one comes in
        Assert.Contains(0.3f, DrawnIds());
    }

    [Fact]
    public void UnknownSortingLayerDrawsOnDefaultWithOneWarning()
    {
        var warnings = new List<string>();
        void Capture(LogLevel l, string t) { if (l == LogLevel.Warning) warnings.Add(t); }
        Log.Written += Capture;
        try
        {
            SortingLayers.Configure("Default", "Front");
            Flat(0, 0, 0.1f, "Front");
            // Order 1 would put this last within a shared layer; coming before the Front sprite
            // shows that it was drawn on Default.
            Flat(0, 0, 0.2f, "Nowhere", order: 1);
            // Two builds meet the unknown name twice, yet only one warning may result.
            DrawnIds();
            Assert.Equal(new[] { 0.2f, 0.1f }, DrawnIds());
            Assert.Single(warnings);
        }
        finally { Log.Written -= Capture; }
    }

    [Fact]
    public void NothingIsDrawnWithoutAMainCamera()
    {
        Flat(0, 0);
        Camera.GameObject.Tag = "Untagged";
        Assert.Empty(DrawnIds());
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(3.3f, -1f, 7.25f)]
    [InlineData(-5.4f, 2f, -9.6f)]
    public void CameraConversionsRoundTrip(float x, float y, float z)
    {
        Camera.Transform.Position = new Vector3(1, 10, -4);
        var p = new Vector3(x, y, z);
        var s = Camera.WorldToScreenPoint(p);
        // Screen Z carries the depth below the camera at height 10, which is what lets the way
        // back recover y. The second and third points fall outside the screen, so the conversions
        // must not clamp.
        Assert.Equal(10 - y, s.Z, 4);
        var back = Camera.ScreenToWorldPoint(s);
        Assert.True(Vector3.Distance(p, back) < 1e-3f, $"{p} came back as {back}");
        var v = Camera.WorldToViewportPoint(p);
        Assert.True(Vector3.Distance(p, Camera.ViewportToWorldPoint(v)) < 1e-3f);
        Assert.True(Vector3.Distance(s, Camera.ViewportToScreenPoint(v)) < 1e-2f);
    }
}
