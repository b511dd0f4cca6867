/*
 * Plays small hand-made clips on a cow with one head child and checks time and pose after a
 * counted number of frames. The clip functions write the sampled time straight into the head's
 * position, so the pose shows which time was used. Frames comes from the fixture and steps the
 * world at 60 frames a second, as the expected numbers show. Warnings are gathered through the
 * static log event, which Dispose lets go of.
 */
using System.Numerics;
using ManureManor.Engine.Animation;
using ManureManor.Engine.Core;
using ManureManor.Engine.Graphics;
using ManureManor.Engine.Rendering;

namespace ManureManor.Tests.Engine.Graphics;

public class ClipPlayerTests : WorldFixture
{
    readonly ClipPlayer player;
    readonly Transform head;
    readonly List<string> warnings = new();

    /// <summary>
    /// The head must exist under the cow before any clip plays, because the clips find it by name
    /// and would fail on null.
    /// </summary>
    public ClipPlayerTests()
    {
        var go = new GameObject("Cow");
        head = new GameObject("Head", go.Transform).Transform;
        player = go.AddComponent<ClipPlayer>();
        // "Poop": one second, once; the head goes from x 0 to x 1. "MoveLeft": half a second, looping, in y.
        player.AddClip(new AnimationClip("Poop", 1f, false, (g, t) => g.Transform.Find("Head")!.LocalPosition = new Vector3(t, 0, 0)));
        player.AddClip(new AnimationClip("MoveLeft", 0.5f, true, (g, t) => g.Transform.Find("Head")!.LocalPosition = new Vector3(0, t, 0)));
        Log.Written += OnLog;
    }

    void OnLog(LogLevel level, string text) { if (level == LogLevel.Warning) warnings.Add(text); }

    public override void Dispose()
    {
        Log.Written -= OnLog;
        base.Dispose();
    }

    [Fact]
    public void NonLoopingClipStopsAtItsEndAndHoldsThePose()
    {
        player.Play("Poop");
        Assert.True(player.IsPlaying("Poop"));
        Frames(30);
        Assert.Equal(0.5f, player.NormalizedTime, 3);
        Assert.Equal(0.5f, head.LocalPosition.X, 3);
        // 30 + 29 = 59 frames is still short of the one-second end; the next frame reaches it.
        // This pins the stop to the exact frame.
        Frames(29);
        Assert.True(player.IsPlaying("Poop"));
        Frames(1);
        Assert.False(player.IsPlaying("Poop"));
        Assert.Equal(1f, player.NormalizedTime);
        Assert.Equal(1f, head.LocalPosition.X, 4);
        Frames(10);
        Assert.Equal(1f, player.NormalizedTime);
        // A finished clip stays current, so IsPlaying, not CurrentClip, tells whether it has
        // ended.
        Assert.Same(player.CurrentClip, player.GetClip("Poop"));
    }

    [Theory]
    [InlineData(2f, 30, false)]    // twice as fast: done in half a second
    [InlineData(0.5f, 60, true)]   // half as fast: halfway after a second
    public void SpeedScalesPlayback(float speed, int frames, bool stillPlaying)
    {
        player.Speed = speed;
        player.Play("Poop");
        Frames(frames);
        Assert.Equal(stillPlaying, player.IsPlaying("Poop"));
        // 30 frames at speed 2 cover 0.5 × 2 = 1 second of the clip, its whole length; 60 frames
        // at 0.5 cover half of it.
        Assert.Equal(stillPlaying ? 0.5f : 1f, player.NormalizedTime, 3);
    }

    [Fact]
    public void LoopingNormalizedTimeKeepsGrowingWhileThePoseWraps()
    {
        player.Play("MoveLeft", 0.5f);
        Assert.Equal(0.25f, head.LocalPosition.Y, 4);   // the start pose shows at once
        Frames(60);
        Assert.True(player.IsPlaying("MoveLeft"));
        // One second is two loops of the half-second clip, added to the start at 0.5. The pose
        // uses only the fraction: 0.5 × 0.5 s = 0.25.
        Assert.Equal(2.5f, player.NormalizedTime, 3);
        Assert.Equal(0.25f, head.LocalPosition.Y, 3);
        Assert.Equal(0.5f, player.GetClipLength("MoveLeft"));
    }

    [Fact]
    public void ClipStartedDuringUpdateShowsItsStartPoseAndAdvancesFromTheNextFrame()
    {
        var starter = player.GameObject.AddComponent<Starter>();
        Frames();
        Assert.True(starter.Played);
        // The clip began inside this frame's Update, and that frame's time must not be added to
        // it, or the start pose would be skipped.
        Assert.Equal(0f, player.NormalizedTime);
        Frames(6);
        Assert.Equal(0.1f, player.NormalizedTime, 3);
    }

    /// <summary>
    /// Starts the clip from within a component's Update, once only, so that the six later frames
    /// are counted from a single start.
    /// </summary>
    sealed class Starter : Component
    {
        public bool Played;
        protected override void Update()
        {
            if (Played) return;
            Played = true;
            GetComponent<ClipPlayer>()!.Play("Poop");
        }
    }

    [Fact]
    public void CrossFadeSwitchesAtOnceAndBlendsThePose()
    {
        player.Play("Poop", 0.5f);
        player.CrossFade("MoveLeft", 0.5f);
        Assert.False(player.IsPlaying("Poop"));
        Assert.True(player.IsPlaying("MoveLeft"));
        Frames(15);   // a quarter second: halfway through the fade
        var p = head.LocalPosition;
        // The old clip started at 0.5 and is at 0.75 after a quarter second, so half weight gives
        // 0.375; the new clip's share is 0.125.
        Assert.InRange(p.X, 0.3f, 0.45f);   // half of the old clip's x (0.75)
        Assert.InRange(p.Y, 0.1f, 0.15f);   // half of the new clip's y (0.25)
        // 45 frames are 0.75 seconds, past the half-second fade, so the old clip must no longer
        // add to x.
        Frames(30);
        Assert.Equal(0f, head.LocalPosition.X, 4);
    }

    [Fact]
    public void DisabledPlayerHoldsStillAndUnknownClipsWarnOnce()
    {
        player.Play("Poop");
        Frames(6);
        player.Enabled = false;
        Frames(30);
        // The 30 frames spent disabled don't count: 6 frames before and 6 after make 12 / 60 =
        // 0.2, with no jump on enabling.
        Assert.Equal(0.1f, player.NormalizedTime, 3);
        player.Enabled = true;
        Frames(6);
        Assert.Equal(0.2f, player.NormalizedTime, 3);

        player.Play("Dance");
        player.CrossFade("Dance", 0.2f);
        // An unknown clip has length 0 and leaves the running clip alone; three requests for it
        // share one warning.
        Assert.Equal(0f, player.GetClipLength("Dance"));
        Assert.True(player.IsPlaying("Poop"));
        Assert.Single(warnings);
    }

    [Fact]
    public void FlipBookClipsSwapTheSprite()
    {
        var tex = new Texture("t", 4, 4);
        var frames = Enumerable.Range(0, 4).Select(i => new Sprite("f" + i, tex, new Rect(i, 0, 1, 1), Vector2.Zero, 100)).ToArray();
        var r = new GameObject("Body", player.Transform).AddComponent<SpriteRenderer>();
        player.AddClip(AnimationClip.FromFrames("Walk", frames, 10, looping: true));
        player.Play("Walk");
        Assert.Same(frames[0], r.Sprite);
        // 0.25 × 10 = 2.5 picks frame 2, and 0.45 × 10 = 4.5 wraps to frame 0. Both fall
        // mid-frame, where rounding can't tip the result.
        Frames(15);   // 0.25 s at 10 frames a second
        Assert.Same(frames[2], r.Sprite);
        Frames(12);   // 0.45 s: wraps past frame 3
        Assert.Same(frames[0], r.Sprite);
    }
}
