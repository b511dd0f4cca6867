/*
 * Checks the tween methods for transforms and for components that offer a colour, an alpha or an
 * anchored position. Small nested components implement those interfaces, and each test starts
 * tweens on one fresh object, runs the world for a set time and compares the property.
 */
using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.Tweening;

namespace ManureManor.Tests.Engine.Tweening;

public class TargetTweenTests : WorldFixture
{
    sealed class Tint : Component, IColorTarget { public Color Color { get; set; } = new(0.2f, 0.4f, 0.6f, 1f); }
    sealed class Group : Component, IAlphaTarget { public float Alpha { get; set; } = 1f; }
    sealed class Rect : Component, IAnchoredTarget { public Vector2 AnchoredPosition { get; set; } = new(10, 20); }

    readonly GameObject go;

    public TargetTweenTests() => go = new GameObject("target");
    Transform T => go.Transform;

    [Fact]
    public void FadeLeavesTheColourAndAnchoredAxisTweensLeaveTheOtherAxis()
    {
        var tint = go.AddComponent<Tint>();
        var group = go.AddComponent<Group>();
        var rect = go.AddComponent<Rect>();
        tint.FadeTo(0f, 0.5f).WithEase(Easing.Linear);
        group.FadeTo(0.6f, 0.5f);
        rect.AnchoredXTo(-124f, 0.5f);
        Runtime.Run(0.25f);
        // Written in mid-run: the X tween must keep this Y, so it has to change its own axis on
        // the current value.
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = 99f };
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), tint.Color);
        Runtime.Run(0.3f);
        Assert.Equal(0.6f, group.Alpha, 4);
        Assert.Equal(new Vector2(-124f, 99f), rect.AnchoredPosition);
    }

    [Fact]
    public void PerAxisMovesOnOneTransformRunSideBySide()
    {
        T.LocalMoveXTo(4.8f, 1f);
        // This one ends at half time, and its 2 must survive while the X tween goes on writing the
        // same position.
        T.LocalMoveZTo(2f, 0.5f);
        Runtime.Run(1f);
        Assert.Equal(new Vector3(4.8f, 0f, 2f), T.LocalPosition);
    }

    [Fact]
    public void RelativeAndFrom()
    {
        T.LocalPosition = new Vector3(1, 0, 0);
        T.LocalMoveYTo(20f, 0.5f).AsRelative();
        Runtime.Run(0.5f);
        Assert.Equal(20f, T.LocalPosition.Y, 4);

        T.LocalScale = Vector3.One;
        // AsFrom swaps the direction: the scale jumps to about 0 and grows back to the 1 it had
        // before.
        T.ScaleTo(0f, 0.5f).AsFrom().WithEase(Easing.Linear);
        Frames(1);
        Assert.True(T.LocalScale.X < 0.1f);
        Runtime.Run(0.5f);
        Assert.Equal(Vector3.One, T.LocalScale);
    }

    /// <summary>
    /// Fast takes the shorter way, so 350 is reached by turning −10 and halfway is −5.
    /// FastBeyond360 turns the full 350 and passes 175.
    /// </summary>
    [Theory]
    [InlineData(RotationMode.Fast, 350f, -5f)]
    [InlineData(RotationMode.FastBeyond360, 350f, 175f)]
    [InlineData(RotationMode.Fast, 90f, 45f)]
    public void RotationTakesTheWayItsModeSays(RotationMode mode, float end, float halfway)
    {
        var tween = T.LocalRotateTo(new Vector3(0, 0, end), 1f, mode).WithEase(Easing.Linear).KeepAlive();
        Runtime.Run(0.5f);
        float z = T.LocalEulerAngles.Z;
        Assert.Equal(Normal(halfway), Normal(z), 2);
        tween.Complete();
        Assert.Equal(Normal(end), Normal(T.LocalEulerAngles.Z), 2);

        // The remainder keeps its sign in C#, so 360 is added before the second one: −5 becomes
        // 355.
        static float Normal(float deg) => ((deg % 360f) + 360f) % 360f;
    }

    [Fact]
    public void JumpArcsToItsHeightAndLandsOnTheEnd()
    {
        T.LocalJumpTo(new Vector3(0, 0.5f, 0), 2.2f, 1, 1f).WithEase(Easing.Linear);
        Runtime.Run(0.5f);
        // Halfway along, the straight move to 0.5 has given 0.25 and the single arc is at its full
        // height.
        Assert.Equal(0.25f + 2.2f, T.LocalPosition.Y, 2);
        Runtime.Run(0.55f);
        Assert.Equal(new Vector3(0, 0.5f, 0), T.LocalPosition);
    }

    [Fact]
    public void PathFollowsTheCurveAtAnEvenSpeed()
    {
        var c = new Vector3(0, 0, 4);
        var end = new Vector3(4, 0, 0);
        var last = T.Position;
        float travelled = 0f;
        T.PathTo(c, c, end, 1f, resolution: 10).WithEase(Easing.Linear)
            .WhenUpdated(() => { travelled += Vector3.Distance(last, T.Position); last = T.Position; });
        var quarters = new float[4];
        for (int i = 0; i < 4; i++) { Runtime.Run(0.25f); quarters[i] = travelled; travelled = 0f; }
        Assert.Equal(end, T.Position);
        // Equal times must cover equal distances, compared to one decimal, though the curve bends
        // sharply towards c.
        for (int i = 1; i < 4; i++) Assert.Equal(1f, quarters[i] / quarters[0], 1);
    }

    [Fact]
    public void PunchAndShakeSwingOutAndComeBackToRest()
    {
        T.LocalScale = Vector3.One;
        var rect = go.AddComponent<Rect>();
        float peak = 0f;
        T.PunchScale(new Vector3(0.5f), 0.2f, 1, 1f).WithEase(Easing.Linear)
            .WhenUpdated(() => peak = MathF.Max(peak, T.LocalScale.X));
        rect.PunchAnchored(new Vector2(0, 20), 1f, 1, 1f);
        T.ShakePosition(new Vector3(1, 0, 1), 0.5f);
        // Outlasts the longest of the three, which act on different properties of one object at
        // the same time.
        Runtime.Run(1.1f);
        // The top would be 1 + 0.5, but the peak is sampled once per update and may fall slightly
        // short.
        Assert.InRange(peak, 1.4f, 1.5f);
        Assert.Equal(Vector3.One, T.LocalScale);
        Assert.Equal(new Vector2(10, 20), rect.AnchoredPosition);
        Assert.Equal(Vector3.Zero, T.LocalPosition);
    }

    [Fact]
    public void PunchWithoutElasticityNeverGoesBackPastRest()
    {
        float low = 1f;
        T.PunchScale(new Vector3(0.3f), 1f, 3, 0f).WhenUpdated(() => low = MathF.Min(low, T.LocalScale.X));
        Runtime.Run(1.1f);
        // With the last argument at 0 the swings stay on the outward side; the small margin allows
        // for float rounding.
        Assert.True(low >= 1f - 1e-5f);
    }
}
