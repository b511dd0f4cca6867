using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.Graphics;
using ManureManor.Engine.Rendering;

namespace ManureManor.Tests.Engine.Graphics;

/// <summary>
/// A seen group in which nothing changed gives the world pass what it gave the frame before; any change in it,
/// or of the view, must show in the very next frame exactly as a frame prepared from scratch shows it.
/// </summary>
public class KeptGroupTests : WorldPassFixture
{
    sealed class Plot
    {
        public CullGroup Group = null!;
        public SpriteRenderer Child = null!, Grandchild = null!, Given = null!, GivenAway = null!, Hidden = null!, Open = null!;
        public Camera Camera = null!;
    }

    static readonly Sprite other = new("other", new Texture("other", 50, 80), new Rect(0, 0, 50, 80), new Vector2(0.2f, 0.7f), 100);

    public static TheoryData<string> Changes => new(changes.Keys);

    static readonly Dictionary<string, Action<Plot>> changes = new()
    {
        ["a child moves"] = s => s.Child.Transform.LocalPosition += new Vector3(0.5f, 0, 0),
        ["a grandchild turns"] = s => s.Grandchild.Transform.LocalEulerAngles = new Vector3(0, 0, 30),
        ["the group's root moves"] = s => s.Group.Transform.Position += new Vector3(0, 0, 1),
        ["the group's root grows"] = s => s.Group.Transform.LocalScale = new Vector3(1.5f),
        ["a colour"] = s => s.Child.Color = new Color(0.9f, 0.5f, 0.5f),
        ["a picture"] = s => s.Child.Sprite = other,
        ["a flip"] = s => s.Grandchild.FlipX = true,
        ["a size"] = s => s.Child.Size = new Vector2(2, 0.5f),
        ["an order"] = s => s.Child.SortingOrder = 5,
        ["a layer"] = s => s.Grandchild.SortingLayer = "Front",
        ["the layers"] = _ => SortingLayers.Configure("Front", "Default"),
        ["a member disabled"] = s => s.Child.Enabled = false,
        ["a member added"] = s => Member(s.Group.Transform, new Vector3(-1, 0, -1), 0.7f),
        ["a drawable given to the group"] = s => s.Open.Group = s.Group,
        ["a given one moves in from beyond the view"] = s => s.GivenAway.Transform.Position = new Vector3(2, 0, -2),
        ["a hidden one shows"] = s => s.Hidden.Color = new Color(0.6f, 1, 1),
        ["a member leaves the group"] = s => s.Grandchild.Transform.SetParent(null),
        ["the camera scrolls"] = s => s.Camera.Transform.Position += new Vector3(0.25f, 0, 0.5f),
        ["the camera zooms"] = s => s.Camera.OrthographicSize = 7f,
        ["the screen changes size"] = _ => Screen.SetSize(900, 1600),
        ["the group is switched off"] = s => s.Group.Enabled = false,
    };

    static SpriteRenderer Member(Transform parent, Vector3 at, float id)
    {
        var go = new GameObject("m" + id, parent);
        go.Transform.LocalPosition = at;
        go.Transform.EulerAngles = new Vector3(90, 0, 0);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = Unit;
        r.Color = new Color(id, 1, 1);
        return r;
    }

    Plot Build()
    {
        SortingLayers.Configure("Default", "Front");
        var root = new GameObject("Plot");
        var group = root.AddComponent<CullGroup>();
        group.HalfExtent = new Vector2(4, 4);
        var s = new Plot { Group = group, Camera = Camera };
        s.Child = Member(root.Transform, new Vector3(1, 0, 1), 0.1f);
        s.Grandchild = Member(s.Child.Transform, new Vector3(0, 0.5f, 0), 0.2f);
        s.Grandchild.SortingOrder = 1;
        s.Hidden = Member(root.Transform, new Vector3(-2, 0, 0), 0.3f);
        s.Hidden.Color = new Color(0.3f, 1, 1, 0);
        s.Given = Flat(0, -1, 0.4f);
        s.Given.Group = group;
        // Beyond the view's edge: culled by the circle around it, before its matrix is read.
        s.GivenAway = Flat(30, 0, 0.5f);
        s.GivenAway.Group = group;
        s.Open = Flat(-3, 3, 0.6f, order: 2);
        return s;
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void TheFrameAfterAChangeIsTheFrameAFreshStartDraws(string change)
    {
        var scene = Build();
        var system = Runtime.GetSystem<WorldRenderSystem>();
        Draw();
        Draw();
        Assert.True(system.LastKeptCount > 0, "an unchanged group should be kept");

        changes[change](scene);
        Frames();
        AssertKeptDrawsAsFresh(system);
    }

    // A herd walking in the plot: enough members moving every frame for the pass to stop queueing them.
    static List<SpriteRenderer> Herd(Plot plot)
    {
        var herd = new List<SpriteRenderer>();
        for (int i = 0; i < WorldRenderSystem.BusyMembers; i++)
            herd.Add(Member(plot.Group.Transform, new Vector3(-3 + i * 0.4f, 0, 2), 0.01f * (i + 1)));
        return herd;
    }

    static void Walk(List<SpriteRenderer> herd, int step)
    {
        foreach (var r in herd) r.Transform.LocalPosition += new Vector3(0.05f, 0, step % 2 == 0 ? 0.03f : -0.03f);
    }

    void WalkUntilBusy(Plot plot, List<SpriteRenderer> herd)
    {
        Draw();
        for (int step = 0; step < 3; step++) { Walk(herd, step); Frames(); Draw(); }
        Assert.True(plot.Group.BusyFrames > 0, "a group most of whose members move every frame should be busy");
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangeInABusyGroupShowsAsAFreshStartDrawsIt(string change)
    {
        var scene = Build();
        var herd = Herd(scene);
        var system = Runtime.GetSystem<WorldRenderSystem>();
        WalkUntilBusy(scene, herd);

        changes[change](scene);
        Walk(herd, 3);
        Frames();
        AssertKeptDrawsAsFresh(system);
    }

    [Fact]
    public void ABusyGroupIsCountedAgainAndKeptOnceItStops()
    {
        var scene = Build();
        var herd = Herd(scene);
        var system = Runtime.GetSystem<WorldRenderSystem>();
        WalkUntilBusy(scene, herd);

        // Through the frames it is counted again, half of the herd still walking, then none: each as a fresh start.
        // One wanders off the view while the group is busy: nothing kept from before may bring it back.
        var half = herd.GetRange(0, herd.Count / 2);
        for (int step = 0; step < WorldRenderSystem.BusyLength + 4; step++)
        {
            if (step < WorldRenderSystem.BusyLength + 1) Walk(half, step);
            if (step == 5) herd[^1].Transform.LocalPosition = new Vector3(60, 0, 2);
            if (step == WorldRenderSystem.BusyLength - 1) scene.Child.Color = new Color(0.15f, 0.5f, 1);
            Frames();
            var kept = Draw();
            Assert.Equal(FreshDrawing(system), kept);
        }
        Assert.Equal(0, scene.Group.BusyFrames);
        Draw();
        Assert.True(system.LastKeptCount > 0, "a group that stopped moving should be kept again");
    }

    void AssertKeptDrawsAsFresh(WorldRenderSystem system)
    {
        var kept = Draw();
        var fresh = FreshDrawing(system);
        Assert.Equal(fresh, kept);
        // What the fresh frame left behind is no stale start for the kept ones that follow.
        Assert.Equal(fresh, Draw());
    }

    // Drawn from scratch between kept frames: what it leaves behind must not change the kept frame that follows.
    string[] FreshDrawing(WorldRenderSystem system)
    {
        system.Incremental = false;
        var fresh = Draw();
        system.Incremental = true;
        return fresh;
    }

    string[] Draw()
    {
        Renderer.Build(List);
        var lines = new string[List.Count];
        for (int i = 0; i < List.Count; i++)
        {
            ref var c = ref List[i];
            lines[i] = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{c.Color.R} {c.Texture?.Name} {c.P0:R} {c.P1:R} {c.P2:R} {c.P3:R} {c.Color}");
        }
        return lines;
    }

    public override void Dispose()
    {
        Screen.SetSize(1080, 1920);
        base.Dispose();
    }
}
