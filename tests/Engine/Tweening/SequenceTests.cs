/*
 * Checks how a sequence places tweens, waits and calls on one timeline, and how loops, kills and
 * destroyed owners affect its children. A and B build tweens over the fields a and b, so a test
 * can run the world for some time and read the values directly.
 */
using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.Tweening;

namespace ManureManor.Tests.Engine.Tweening;

public class SequenceTests : WorldFixture
{
    readonly List<string> log = new();
    float a, b;

    /// <summary>
    /// Linear easing makes each expected value a plain share of the elapsed time.
    /// </summary>
    Tween A(float end, float d) => Tweens.To(() => a, v => a = v, end, d).WithEase(Easing.Linear);
    Tween B(float end, float d) => Tweens.To(() => b, v => b = v, end, d).WithEase(Easing.Linear);

    [Fact]
    public void ItemsRunAtTheirPlaceOnTheTimeline()
    {
        // With starts b beside a at 0, and b ends at 1. The wait stretches that to 1.5, where the
        // call and the second A begin, so the whole lasts 2 seconds.
        var seq = Tweens.Sequence()
            .Then(A(1f, 0.5f).WhenDone(() => log.Add("a")))
            .With(B(1f, 1f).WhenDone(() => log.Add("b")))
            .ThenWait(0.5f)
            .ThenCall(() => log.Add("call"))
            .Then(A(3f, 0.5f))
            .CallAt(0.25f, () => log.Add("early"))
            .WhenDone(() => log.Add("seq"));
        Assert.Equal(2f, seq.Duration, 4);

        Runtime.Run(0.25f);
        Assert.Equal(0.5f, a, 2);
        Assert.Equal(0.25f, b, 2);
        Runtime.Run(1.25f);
        Assert.Equal(new[] { "early", "a", "b", "call" }, log);
        Assert.Equal(1f, a, 3);
        Runtime.Run(0.25f);
        // Halfway from 1 to 3: the second A starts from where the first one left the field.
        Assert.Equal(2f, a, 1);
        Runtime.Run(0.3f);
        Assert.Equal(3f, a);
        Assert.Equal("seq", log[^1]);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void InsertedTweenAndLoopsRestartTheChildrenFromTheirStarts()
    {
        int loops = 0;
        var seq = Tweens.Sequence()
            .Then(A(1f, 1f))
            .At(0.5f, B(2f, 0.5f))
            .WithLoops(2)
            .WhenLoopDone(() => loops++);
        Runtime.Run(0.75f);
        Assert.Equal(1f, b, 1);
        Runtime.Run(0.5f);
        Assert.Equal(1, loops);
        Assert.Equal(0.25f, a, 1);
        // At 1.25 seconds the second pass is 0.25 in. B's turn comes only at 0.5, yet its field is
        // already back at its start.
        Assert.Equal(0f, b);
        Runtime.Run(0.8f);
        Assert.Equal((1f, 2f), (a, b));
        Assert.Equal(2, loops);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void KillingTheSequenceKillsItsChildrenAndReturnsThemToThePool()
    {
        var child = A(1f, 1f);
        var seq = Tweens.Sequence().Then(child).Then(B(1f, 1f));
        Runtime.Run(0.5f);
        seq.Kill();
        Frames(1);
        Assert.False(child.IsActive);
        Assert.Equal(0, Tweens.System.ActiveCount);
        // Killing leaves the value where it stood, neither finished nor rewound.
        Assert.Equal(0.5f, a, 1);
    }

    [Fact]
    public void ChildOfADestroyedOwnerDropsOutWhileTheSequenceGoesOn()
    {
        var go = new GameObject("rect");
        var seq = Tweens.Sequence().Then(go.Transform.ScaleTo(2f, 0.5f)).Then(B(1f, 0.5f));
        Runtime.Run(0.25f);
        EngineObject.Destroy(go);
        Runtime.Run(0.8f);
        Assert.Equal(1f, b);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void AnEndlessOrStartedTweenCannotJoin()
    {
        var seq = Tweens.Sequence();
        // An endless tween has no end after which a next item could be placed.
        Assert.Throws<InvalidOperationException>(() => seq.Then(A(1f, 1f).WithLoops(-1)));
        var running = B(1f, 1f);
        Frames(1);
        Assert.Throws<InvalidOperationException>(() => seq.Then(running));
        Assert.Throws<InvalidOperationException>(() => A(1f, 1f).Then(B(1f, 1f)));
    }

    [Fact]
    public void SequenceChildrenCaptureWhereThePreviousOneEnded()
    {
        var go = new GameObject("ribbon");
        go.Transform.LocalScale = new Vector3(1, 0, 1);
        // The punch returns to the scale it finds when its turn comes. Had it read the scale while
        // the sequence was being built, Y would end at 0 instead of 1.
        Tweens.Sequence()
            .Then(go.Transform.ScaleYTo(1f, 0.2f))
            .Then(go.Transform.PunchScale(new Vector3(0.3f), 0.2f, 2, 1f));
        Runtime.Run(0.45f);
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
    }
}
