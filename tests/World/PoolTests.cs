/*
 * Exercises PoolController on its own, without booting the level. Each test creates an object from
 * a Prefab, parks it with DestroyObject and asks again, using reference equality to tell reuse
 * from a fresh copy. The same instance therefore passes through several placements, and each step
 * depends on what the previous one left parked.
 */
using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Game.World;
using ManureManor.Tests.Engine;

namespace ManureManor.Tests.World;

/// <summary>The object pool matches parked objects to templates by name.</summary>
public class PoolTests : WorldFixture
{
    [Fact]
    public void ParkedObjectsAreReusedByNameWithTheRequestedPlacement()
    {
        var pool = new GameObject("Pool").AddComponent<PoolController>();
        var template = new Prefab("Pile", _ => { });
        // A separate instance with the same name: getting the first object back through it shows
        // that the name decides, not the template reference.
        var twin = new Prefab("Pile", _ => { });
        var other = new Prefab("Truck", _ => { });
        var parent = new GameObject("Parent");

        var first = pool.CreateObject(template, new Vector3(1, 2, 3), Quaternion.Identity, null);
        Assert.Equal("Pile", first.Name);
        Assert.True(first.ActiveInHierarchy);
        pool.DestroyObject(first);
        Assert.False(first.ActiveSelf);
        Assert.Same(pool.Transform, first.Transform.Parent);

        // The Pile object is parked at this point, so a request for Truck must build a new object
        // rather than take it.
        Assert.NotSame(first, pool.CreateObject(other, Vector3.Zero, Quaternion.Identity, null));
        var rot = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        var again = pool.CreateObject(twin, new Vector3(4, 5, 6), rot, null);
        Assert.Same(first, again);
        Assert.True(again.ActiveInHierarchy);
        // With a null parent the reused object stays under the pool's own transform.
        Assert.Same(pool.Transform, again.Transform.Parent);
        Assert.True(Vector3.Distance(new Vector3(4, 5, 6), again.Transform.Position) < 1e-4f);
        // A quaternion and its negation describe the same rotation, so the sign of the dot product
        // is dropped.
        Assert.True(MathF.Abs(Quaternion.Dot(rot, again.Transform.Rotation)) > 0.9999f);

        pool.DestroyObject(again);
        var underParent = pool.CreateObject(template, new Vector3(7, 0, 0), Quaternion.Identity, parent.Transform);
        Assert.Same(first, underParent);
        Assert.Same(parent.Transform, underParent.Transform.Parent);
        Assert.Equal(0, pool.ParkedCount);
    }

    [Fact]
    public void UnderAScaledParentACopyKeepsItsOwnScaleCreatedOrReused()
    {
        var pool = new GameObject("Pool").AddComponent<PoolController>();
        var canvas = new GameObject("Canvas");
        // Keeping the world size under this parent would need a local scale of 100, so a local
        // scale of one shows that the copy shrinks with the canvas while its requested position
        // remains in world space.
        canvas.Transform.LocalScale = new Vector3(0.01f);
        var template = new Prefab("Text", _ => { });
        var text = pool.CreateObject(template, new Vector3(1, 0, 2), Quaternion.Identity, canvas.Transform);
        Assert.Equal(Vector3.One, text.Transform.LocalScale);
        Assert.True(Vector3.Distance(new Vector3(1, 0, 2), text.Transform.Position) < 1e-4f);
        pool.DestroyObject(text);
        var again = pool.CreateObject(template, new Vector3(3, 0, 4), Quaternion.Identity, canvas.Transform);
        Assert.Same(text, again);
        Assert.Equal(Vector3.One, again.Transform.LocalScale);
        Assert.True(Vector3.Distance(new Vector3(3, 0, 4), again.Transform.Position) < 1e-4f);
    }
}
