/*
 * Plays tweens through simulated time and checks the values, state flags and callback order they
 * produce. A test configures a tween, advances the world with Runtime.Run or Frames, and then
 * reads the target back. FloatTo animates the shared value field, while the transform tests act on
 * box. xUnit builds a new instance for each test case, so both start fresh. Expected numbers
 * mostly come from linear easing, where the fraction of time passed equals the fraction of
 * distance covered.
 */
using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.Tweening;

namespace ManureManor.Tests.Engine.Tweening;

public class TweenTimelineTests : WorldFixture
{
    readonly GameObject box;

    /// <summary>
    /// Created in the constructor body because C# runs field initializers before the base
    /// constructor; here WorldFixture's constructor has already run.
    /// </summary>
    public TweenTimelineTests() => box = new GameObject("box");

    float value;

    /// <summary>
    /// Tweens made here all read and write the one value field, so when several run together the
    /// last writer in a frame wins. Linear easing keeps the midpoints easy to work out.
    /// </summary>
    Tween FloatTo(float end, float duration) => Tweens.To(() => value, v => value = v, end, duration).WithEase(Easing.Linear);

    /// <summary>
    /// A pass lasts one second, so seconds equals loops. An even Yoyo count ends on a backward pass
    /// and returns to 0, an odd one ends at 1. Incremental adds the distance again on each pass,
    /// giving 3 after three.
    /// </summary>
    [Theory]
    [InlineData(LoopMode.Restart, 3, 3f, 1f)]
    [InlineData(LoopMode.Yoyo, 2, 2f, 0f)]
    [InlineData(LoopMode.Yoyo, 3, 3f, 1f)]
    [InlineData(LoopMode.Incremental, 3, 3f, 3f)]
    public void LoopsPlayTheirPassesAndEndOnTheRightValue(LoopMode mode, int loops, float seconds, float final)
    {
        int passes = 0, done = 0;
        var t = FloatTo(1f, 1f).WithLoops(loops, mode).WhenLoopDone(() => passes++).WhenDone(() => done++);
        // Stopping half a second short lands in the middle of the last pass, so one loop callback
        // is still due.
        Runtime.Run(seconds - 0.5f);
        Assert.Equal(loops - 1, passes);
        Assert.True(t.IsPlaying);
        Runtime.Run(1f);
        Assert.Equal(loops, passes);
        Assert.Equal(1, done);
        Assert.Equal(final, value, 3);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void YoyoRunsBackwardsOnTheSecondPass()
    {
        FloatTo(10f, 1f).WithLoops(2, LoopMode.Yoyo);
        Runtime.Run(1.25f);
        // At 1.25 s the second pass is a quarter done on its way back: 10 - 2.5 = 7.5.
        Assert.Equal(7.5f, value, 1);
    }

    [Fact]
    public void DelayHoldsTheStartAndReadsTheValueWhenItEnds()
    {
        var t = FloatTo(10f, 1f).WithDelay(0.5f);
        Runtime.Run(0.25f);
        // Changed during the delay, so the tween must take 4, not 0, as its start.
        value = 4f;
        Runtime.Run(0.25f);
        Assert.Equal(4f, value, 2);
        Runtime.Run(0.5f);
        // Halfway from 4 to 10 is 7. Had the start been read at creation, this would be 5.
        Assert.Equal(7f, value, 1);
        // Elapsed leaves out the delay: one second has run, half of it waiting.
        Assert.Equal(0.5f, t.Elapsed, 2);
    }

    [Fact]
    public void CallbacksComeInOrder()
    {
        var calls = new List<string>();
        // The number of updates depends on the frame step, so runs of them are folded into a
        // single entry. Kill follows done because the tween was not kept alive.
        FloatTo(1f, 0.1f).WithLoops(2)
            .WhenStarted(() => calls.Add("start"))
            .WhenUpdated(() => { if (calls.Count == 0 || calls[^1] != "update") calls.Add("update"); })
            .WhenLoopDone(() => calls.Add("loop"))
            .WhenDone(() => calls.Add("done"))
            .WhenKilled(() => calls.Add("kill"));
        Runtime.Run(0.5f);
        Assert.Equal(new[] { "start", "update", "loop", "update", "loop", "done", "kill" }, calls);
    }

    [Fact]
    public void KeptTweenStaysAfterFinishingAndRestartsFromItsFirstStart()
    {
        box.Transform.LocalScale = Vector3.Zero;
        var t = box.Transform.ScaleTo(1f, 0.4f).KeepAlive();
        Runtime.Run(0.5f);
        Assert.True(t.IsActive);
        Assert.True(t.IsComplete);
        Assert.False(t.IsPlaying);
        Assert.Equal(Vector3.One, box.Transform.LocalScale);

        // Restart writes the start scale back at once, before a frame runs, and uses the zero
        // captured on the first play rather than the current scale of one.
        t.Restart();
        Assert.Equal(Vector3.Zero, box.Transform.LocalScale);
        Frames(1);
        Assert.True(t.IsPlaying);
        Runtime.Run(0.5f);
        Assert.Equal(Vector3.One, box.Transform.LocalScale);
    }

    [Fact]
    public void RewindShowsTheStartAndPauses()
    {
        // A loop count of -1 repeats without end, so it is Rewind that stops this tween and not
        // its duration. Half of the first pass gives -7.5 degrees.
        var t = box.Transform.LocalRotateTo(new Vector3(0, 0, -15), 0.5f).WithEase(Easing.Linear).WithLoops(-1, LoopMode.Yoyo).KeepAlive();
        Runtime.Run(0.25f);
        Assert.Equal(-7.5f, box.Transform.LocalEulerAngles.Z, 1);
        t.Rewind();
        Assert.Equal(0f, box.Transform.LocalEulerAngles.Z, 3);
        // Time passes here to prove that the rewound tween stays paused until Play.
        Runtime.Run(0.5f);
        Assert.Equal(0f, box.Transform.LocalEulerAngles.Z, 3);
        Assert.False(t.IsPlaying);
        t.Play();
        Runtime.Run(0.25f);
        Assert.Equal(-7.5f, box.Transform.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void OwnerTeardownKillsItsTweensWithoutCompleting()
    {
        bool done = false, killed = false;
        box.Transform.MoveTo(new Vector3(5, 0, 0), 1f).WhenDone(() => done = true).WhenKilled(() => killed = true);
        // The child's tween has its own target, so it shows that destroying a parent reaches
        // tweens further down the hierarchy too.
        var child = new GameObject("child", box.Transform);
        var childTween = child.Transform.ScaleTo(2f, 1f);
        Runtime.Run(0.5f);
        EngineObject.Destroy(box);
        Runtime.Run(1f);
        Assert.False(done);
        Assert.True(killed);
        Assert.False(childTween.IsActive);
        Assert.Equal(0, Tweens.System.ActiveCount);
    }

    [Fact]
    public void UnscaledTweenRunsWhileTimeIsStopped()
    {
        Time.TimeScale = 0f;
        var scaled = FloatTo(1f, 1f);
        float other = 0f;
        Tweens.Virtual(0f, 1f, 1f, v => other = v).WithEase(Easing.Linear).SetUpdate(unscaled: true);
        // Run still advances unscaled time at a time scale of 0. The scaled tween stays at 0 yet
        // still counts as playing.
        Runtime.Run(0.5f);
        Assert.Equal(0f, value);
        Assert.Equal(0.5f, other, 2);
        Assert.True(scaled.IsPlaying);
    }

    [Fact]
    public void KillByTargetCompleteAndStaleHandles()
    {
        var a = box.Transform.MoveTo(new Vector3(4, 0, 0), 1f);
        var b = FloatTo(8f, 1f).WithId("counter");
        Frames(1);
        // Kill returns how many tweens it ended. Just one targets the transform, so the counter
        // tween survives to be completed by hand.
        Assert.Equal(1, Tweens.Kill(box.Transform));
        Assert.False(a.IsActive);
        b.Complete();
        Assert.Equal(8f, value);
        Assert.False(b.IsActive);

        // The pool reuses the core; the old handle must not reach the new tween.
        Frames(1);
        var c = FloatTo(2f, 1f);
        // Both handles belong to finished tweens. If they reached a reused core, c would be killed
        // or paused here.
        b.Kill();
        a.Pause();
        Assert.True(c.IsPlaying);
    }

    [Fact]
    public void ValueTweensOfEveryTypeReachTheirEnds()
    {
        var v2 = Vector2.Zero; var v3 = Vector3.Zero; var col = Color.Clear; double money = 10;
        Tweens.To(() => v2, v => v2 = v, new Vector2(1, 2), 0.5f);
        Tweens.To(() => v3, v => v3 = v, new Vector3(1, 2, 3), 0.5f);
        Tweens.To(() => col, v => col = v, Color.White, 0.5f);
        // A float would round 1e12 to 999999995904, so the exact comparison below shows that the
        // double tween does not end on a float value.
        Tweens.To(() => money, v => money = v, 1e12, 0.5f);
        Runtime.Run(0.5f);
        Assert.Equal((new Vector2(1, 2), new Vector3(1, 2, 3), Color.White, 1e12), (v2, v3, col, money));
    }

    [Fact]
    public void KillingEverythingFromACallbackMidStepIsSafe()
    {
        // The first tween finishes at 0.1 s while eleven others are still running, so the list of
        // tweens is emptied in the middle of the step that walks it.
        FloatTo(1f, 0.1f).WhenDone(Tweens.KillAll);
        var other = FloatTo(1f, 1f);
        for (int i = 0; i < 10; i++) FloatTo(1f, 1f);
        Runtime.Run(0.2f);
        Assert.False(other.IsActive);
        Assert.Equal(0, Tweens.System.ActiveCount);
        // A new tween must still start normally after the mass kill.
        Assert.True(FloatTo(2f, 0.1f).IsPlaying);
    }

    [Fact]
    public void CustomCurveShapesTheProgress()
    {
        // Half time gives 0.5³ = 0.125 of the way, and 0.125 × 8 = 1.
        FloatTo(8f, 1f).WithEase(static t => t * t * t);
        Runtime.Run(0.5f);
        Assert.Equal(1f, value, 2);
    }
}
