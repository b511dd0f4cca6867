/*
 * Casts rays at box colliders and checks which is hit, where, and which are passed over. Box
 * builds a collider from a position, full edge lengths, a layer and a rotation, and most tests
 * then send a ray straight down on it, as a camera looking down on the map would. No frame is
 * stepped between building or changing a box and casting, so Physics must see moves, scaling,
 * deactivation and disabling at once. Expected distances come from a box's top face, which is its
 * centre height plus half its height.
 */
using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.Graphics;
using ManureManor.Engine.Physics;

namespace ManureManor.Tests.Engine.Graphics;

public class RaycastTests : WorldPassFixture
{
    /// <summary>
    /// Starts at height 10 over the origin, so a hit's distance is 10 minus the height of the face
    /// it meets.
    /// </summary>
    static readonly Ray down = new(new Vector3(0, 10, 0), -Vector3.UnitY);

    BoxCollider Box(string name, Vector3 pos, Vector3 size, int layer = 0, Vector3 euler = default)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = pos;
        go.Transform.EulerAngles = euler;
        var c = go.AddComponent<BoxCollider>();
        c.Size = size;
        return c;
    }

    [Fact]
    public void FirstHitAlongTheRayWins()
    {
        Box("Farm", new Vector3(0, 0, 0), new Vector3(6, 1, 6));
        Box("CarWithAnimal", new Vector3(0, 2, 0), new Vector3(1, 1, 1));
        // Higher than the others but spanning x from 3.5 to 4.5, so it would come first only if
        // its sideways position were ignored.
        Box("Elsewhere", new Vector3(4, 5, 0), new Vector3(1, 1, 1));
        Assert.True(Physics.Raycast(down, out var hit));
        Assert.Equal("CarWithAnimal", hit.GameObject!.Name);
        // The top face is at 2 + 0.5, and 10 - 2.5 = 7.5. The farm's top at 0.5 is 9.5 away, so
        // the limit of 7 further down reaches neither.
        Assert.Equal(7.5f, hit.Distance, 4);
        Assert.Equal(new Vector3(0, 2.5f, 0), hit.Point);
        Assert.Equal(Vector3.UnitY, hit.Normal);

        var all = Physics.RaycastAll(down);
        Assert.Equal(new[] { "CarWithAnimal", "Farm" }, all.Select(h => h.GameObject!.Name));
        Assert.False(Physics.Raycast(down, out _, maxDistance: 7f));
        var buffer = new RaycastHit[1];
        // Two boxes lie on the ray but the buffer holds one: the count is capped at its length,
        // and the hit kept is the nearest.
        Assert.Equal(1, Physics.RaycastNonAlloc(down, buffer));
        Assert.Equal("CarWithAnimal", buffer[0].GameObject!.Name);
    }

    [Fact]
    public void LayerMaskInactiveObjectsAndDisabledCollidersAreSkipped()
    {
        LayerMask.SetLayerName(8, "World");
        try
        {
            var top = Box("Top", new Vector3(0, 3, 0), Vector3.One, layer: 0);
            var mid = Box("Mid", new Vector3(0, 2, 0), Vector3.One, layer: 8);
            var low = Box("Low", new Vector3(0, 1, 0), Vector3.One, layer: 8);
            Box("Ground", new Vector3(0, 0, 0), Vector3.One, layer: 8);
            int mask = LayerMask.GetMask("World");
            Assert.Equal(1 << 8, mask);

            // Top is nearest but is on layer 0, outside the mask, so the ray goes on to Mid.
            Assert.True(Physics.Raycast(down, out var hit, float.PositiveInfinity, mask));
            Assert.Same(mid, hit.Collider);
            // Two ways of dropping out are tried together, an inactive object and a disabled
            // collider, which leaves only Ground on the masked layer.
            mid.GameObject.SetActive(false);
            low.Enabled = false;
            Assert.True(Physics.Raycast(down, out hit, float.PositiveInfinity, mask));
            Assert.Equal("Ground", hit.GameObject!.Name);
            Assert.True(Physics.Raycast(down, out hit));
            Assert.Same(top, hit.Collider);
            // A name no layer has adds no bit to the mask, so nothing can be hit.
            Assert.False(Physics.Raycast(down, out _, float.PositiveInfinity, LayerMask.GetMask("Nope")));
        }
        finally { LayerMask.ResetNames(); }
    }

    [Fact]
    public void RotatedScaledAndFlatBoxesAreHitWhereTheyAre()
    {
        // A flat 4×2 panel in the local x–y plane, laid on the map by (90, 0, 0) and doubled in size.
        var panel = Box("Road", new Vector3(10, 0, 20), new Vector3(4, 2, 0), euler: new Vector3(90, 0, 0));
        panel.Transform.LocalScale = new Vector3(2, 2, 2);
        // The panel covers x from 6 to 14 and z from 18 to 22. This ray lands 0.1 inside both
        // edges, and the next two land 0.1 outside one edge each.
        Assert.True(Physics.Raycast(new Ray(new Vector3(13.9f, 10, 21.9f), -Vector3.UnitY), out var hit));
        Assert.Equal(10f, hit.Distance, 3);
        Assert.False(Physics.Raycast(new Ray(new Vector3(14.1f, 10, 20), -Vector3.UnitY), out _));
        Assert.False(Physics.Raycast(new Ray(new Vector3(10, 10, 22.1f), -Vector3.UnitY), out _));

        // A box turned 45° about y: a corner pokes out along x.
        Box("Diamond", new Vector3(0, 0, 0), new Vector3(2, 2, 2), euler: new Vector3(0, 45, 0));
        // The turned corner reaches √2 ≈ 1.41 along x, so 1.3 hits, where an unturned box would
        // end at 1. On the diagonal the turned box ends at 1 from the centre, so (1.3, 1.3)
        // misses.
        Assert.True(Physics.Raycast(new Ray(new Vector3(1.3f, 10, 0), -Vector3.UnitY), out _));
        Assert.False(Physics.Raycast(new Ray(new Vector3(1.3f, 10, 1.3f), -Vector3.UnitY), out _));
    }

    [Fact]
    public void ScreenTapRaysComeStraightDownThroughTheTappedPoint()
    {
        Box("Farm", new Vector3(2, 0, -3), new Vector3(1, 1, 1));
        // The tap is 200 pixels right of and 300 below the screen centre (540, 960); at 100 pixels
        // to the unit that is x = 2, z = -3.
        var ray = Camera.ScreenPointToRay(new Vector3(740, 660, 0));
        Assert.True(Physics.Raycast(ray, out var hit));
        Assert.Equal("Farm", hit.GameObject!.Name);
        Assert.Equal(2f, hit.Point.X, 3);
        Assert.Equal(-3f, hit.Point.Z, 3);
    }

    [Fact]
    public void RayStartingInsideABoxDoesNotHitIt()
    {
        // Spans heights 8 to 12, so the ray starts at its very centre and leaves through its
        // bottom face without that counting as a hit.
        Box("Around", new Vector3(0, 10, 0), new Vector3(4, 4, 4));
        Box("Below", Vector3.Zero, Vector3.One);
        Assert.True(Physics.Raycast(down, out var hit));
        Assert.Equal("Below", hit.GameObject!.Name);
    }
}
