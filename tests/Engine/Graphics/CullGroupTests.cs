using System.Numerics;
using ManureManor.Engine.Animation;
using ManureManor.Engine.Core;
using ManureManor.Engine.Graphics;
using ManureManor.Engine.Rendering;

namespace ManureManor.Tests.Engine.Graphics;

/// <summary>
/// A group off screen draws nothing of what it holds, its members by hierarchy or given to it, and coming back
/// into view it has what waited (a pose) caught up before the first picture: that picture is the one an always
/// seen group would give.
/// </summary>
public class CullGroupTests : WorldPassFixture
{
    /// <summary>A group with one unit-box around (x, z); the camera shows x in ±5.4 and z in ±9.6.</summary>
    CullGroup Group(float x, float z)
    {
        var go = new GameObject("Group");
        go.Transform.Position = new Vector3(x, 0, z);
        var group = go.AddComponent<CullGroup>();
        group.HalfExtent = new Vector2(1, 1);
        return group;
    }

    void ScrollTo(float x) => Camera.Transform.Position = new Vector3(x, 10, 0);

    [Fact]
    public void AGroupOffScreenSkipsItsChildrenAndTheDrawablesGivenToIt()
    {
        var group = Group(20, 0);
        var child = Flat(0, 0, 0.1f);
        child.Transform.SetParent(group.Transform, false);
        // Given to the group though it stands in view: it goes with the group.
        var given = Flat(1, 1, 0.2f);
        given.Group = group;
        Flat(-1, -1, 0.3f);

        Assert.Equal(new[] { 0.3f }, DrawnIds());
        Assert.False(group.SeenLastFrame);

        ScrollTo(20);
        Assert.Equal(new[] { 0.1f }, DrawnIds());   // the given one is culled on its own once its group shows
        Assert.True(group.SeenLastFrame);

        group.Enabled = false;
        ScrollTo(0);
        Assert.Equal(new[] { 0.2f, 0.3f }, DrawnIds().OrderBy(id => id).ToArray());

        given.Group = null;
        group.Enabled = true;
        Assert.Equal(new[] { 0.2f, 0.3f }, DrawnIds().OrderBy(id => id).ToArray());
    }

    [Fact]
    public void ComingIntoViewIsToldOnceBeforeTheGroupIsDrawn()
    {
        var group = Group(20, 0);
        var child = Flat(0, 0, 0.1f);
        child.Transform.SetParent(group.Transform, false);
        var told = new List<float>();
        // Moved while the group is told: the picture shows the move.
        group.ComingIntoView += g => { told.Add(g.Transform.Position.X); child.Transform.LocalPosition = new Vector3(0.5f, 0, 0); };

        DrawnIds();
        DrawnIds();
        Assert.Empty(told);

        ScrollTo(20);
        Renderer.Build(List);
        Assert.Equal(new[] { 20f }, told);
        Assert.Equal(590f, (List[0].P0.X + List[0].P2.X) / 2, 1);
        DrawnIds();
        Assert.Single(told);

        ScrollTo(0);
        DrawnIds();
        ScrollTo(20);
        DrawnIds();
        Assert.Equal(2, told.Count);
    }

    [Fact]
    public void AClipOffScreenKeepsItsTimeAndIsPosedAsIfSeenWhenItComesIntoView()
    {
        var group = Group(20, 0);
        // A group is judged by the world pass only while it holds something to draw.
        Flat(0, 0).Transform.SetParent(group.Transform, false);
        (ClipPlayer Player, Transform Head) Cow(Transform? parent)
        {
            var go = new GameObject("Cow", parent);
            var head = new GameObject("Head", go.Transform).Transform;
            var player = go.AddComponent<ClipPlayer>();
            player.AddClip(new AnimationClip("Walk", 2f, true, (g, t) => g.Transform.GetChild(0).LocalPosition = new Vector3(t, 0, 0)));
            player.Play("Walk");
            return (player, head);
        }

        var hidden = Cow(group.Transform);
        var open = Cow(null);
        DrawnIds();
        for (int i = 0; i < 30; i++) { Frames(); DrawnIds(); }
        Assert.Equal(open.Player.Time, hidden.Player.Time);
        Assert.Equal(0f, hidden.Head.LocalPosition.X);          // not posed off screen
        Assert.Equal(0.5f, open.Head.LocalPosition.X, 3);

        // Asked for, the pose catches up at once; it does nothing more for a player already posed.
        hidden.Player.CatchUpPose();
        Assert.Equal(open.Head.LocalPosition, hidden.Head.LocalPosition);

        for (int i = 0; i < 20; i++) { Frames(); DrawnIds(); }
        Assert.NotEqual(open.Head.LocalPosition, hidden.Head.LocalPosition);
        ScrollTo(20);
        DrawnIds();
        Assert.Equal(open.Head.LocalPosition, hidden.Head.LocalPosition);
    }
}
