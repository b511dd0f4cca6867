using System.Numerics;
using ManureManor.Engine.Core;

namespace ManureManor.Tests.Engine;

/// <summary>
/// A transform may owe its position to a component that keeps it elsewhere off screen: every way of reading the
/// position or a matrix below it gets the real one, and a position written from outside wins over the debt.
/// </summary>
public class OwedPositionTests : WorldFixture
{
    sealed class Keeper : IOwedPosition
    {
        public Vector3 Kept;
        public int Paid, Overwritten;

        public void WriteOwedPosition(Transform transform)
        {
            Paid++;
            transform.LocalPosition = Kept;
        }

        public void OwedPositionOverwritten(Transform transform) => Overwritten++;
    }

    public static TheoryData<string> Reads => new() { "LocalPosition", "Position", "LocalToWorld", "ChildPosition", "TransformPoint", "Reparent" };

    [Theory]
    [MemberData(nameof(Reads))]
    public void AnyReadGetsThePositionOwed(string read)
    {
        var parent = new GameObject("Parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        var t = new GameObject("Walker", parent).Transform;
        var child = new GameObject("Part", t).Transform;
        child.LocalPosition = new Vector3(0, 1, 0);
        // Matrices built before the debt must not be handed out after it.
        _ = child.Position;

        var keeper = new Keeper { Kept = new Vector3(3, 0, 0) };
        t.OwePosition(keeper);
        Assert.Equal(0, keeper.Paid);

        var expected = new Vector3(13, 0, 0);
        Vector3 got = read switch
        {
            "LocalPosition" => t.LocalPosition + parent.Position,
            "Position" => t.Position,
            "LocalToWorld" => t.LocalToWorld.Translation,
            "ChildPosition" => child.Position - new Vector3(0, 1, 0),
            "TransformPoint" => t.TransformPoint(Vector3.Zero),
            _ => Reparented(t),
        };
        Assert.Equal(expected, got);
        Assert.Equal(1, keeper.Paid);
        _ = t.Position;
        Assert.Equal(1, keeper.Paid);   // paid once: the transform owes nothing any more
        Assert.Equal(0, keeper.Overwritten);

        static Vector3 Reparented(Transform t)
        {
            t.SetParent(null, true);
            return t.Position;
        }
    }

    [Fact]
    public void APositionWrittenFromOutsideStandsAndTheKeeperIsTold()
    {
        var t = new GameObject("Walker").Transform;
        var keeper = new Keeper { Kept = new Vector3(3, 0, 0) };
        t.OwePosition(keeper);
        t.Position = new Vector3(7, 0, 0);
        Assert.Equal(1, keeper.Overwritten);
        Assert.Equal(new Vector3(7, 0, 0), t.Position);
        Assert.Equal(0, keeper.Paid);
    }
}
