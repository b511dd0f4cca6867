/*
 * Steps particle effects through whole frames and checks how many particles live, what state the
 * effect reports and what the world pass puts in the draw list. Effect builds each emitter with
 * its settings in place before it wakes, Frames from the fixture advances time, and Renderer.Build
 * fills the shared List for inspection. A frame is 1/60 s, so a rate of 60 gives one particle per
 * frame and the usual lifetime of 0.5 s lasts 30 frames; the expected counts rest on that. Effects
 * made in one test share its scene and its draw list.
 */
using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.Graphics;
using ManureManor.Engine.Graphics.Particles;
using ManureManor.Engine.Rendering;

namespace ManureManor.Tests.Engine.Graphics;

public class ParticleEffectTests : WorldPassFixture
{
    /// <summary>
    /// Lifetime and speed get equal lower and upper bounds, so they don't vary and counts and
    /// distances can be predicted. The setup callback runs after these defaults and may override
    /// them.
    /// </summary>
    ParticleEffect Effect(Action<ParticleEffect>? setup = null, Vector3 pos = default)
    {
        var go = new GameObject("Sparks");
        go.Transform.Position = pos;
        go.Transform.EulerAngles = new Vector3(90, 0, 0);
        // Kept inactive while it is configured: enabling is what starts an effect with
        // PlayOnEnable, and the burst, rate and duration must be set by then.
        go.SetActive(false);
        var e = go.AddComponent<ParticleEffect>();
        e.Lifetime = new Vector2(0.5f, 0.5f);
        e.StartSpeed = new Vector2(1, 1);
        setup?.Invoke(e);
        go.SetActive(true);
        return e;
    }

    [Fact]
    public void BurstAndRateEmitAndTheWorldPassDrawsThem()
    {
        var e = Effect(x => { x.BurstCount = 5; x.RatePerSecond = 60; });
        Assert.True(e.IsPlaying);
        Frames();
        // The burst of 5 plus the first frame's single particle; nine more frames bring it to 15,
        // all still younger than 30 frames.
        Assert.Equal(6, e.ParticleCount);
        Frames(9);
        Assert.Equal(15, e.ParticleCount);
        Renderer.Build(List);
        Assert.Equal(15, List.Count);
        Assert.Equal(DrawKind.Quad, List[0].Kind);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CalmMotionLeavesAFlourishUndrawnButStillRunningAndAPlainBurstDrawn(bool calm)
    {
        Application.ReducedMotionChoice = calm;
        try
        {
            Rng.Seed(3);
            // Notes the first number that seed 3 gives, then seeds again. If an effect drew from
            // Rng, the value read at the end would be a later one in the sequence.
            int untouched = Rng.Range(0, int.MaxValue);
            Rng.Seed(3);
            var flourish = Effect(x => { x.Flourish = true; x.RatePerSecond = 60; });
            var dust = Effect(x => { x.BurstCount = 4; x.RatePerSecond = 0; x.Looping = false; });
            Frames(10);
            Renderer.Build(List);
            Assert.Equal(10, flourish.ParticleCount);
            // The flourish's 10 particles exist either way, but with calm motion only the dust's
            // burst of 4 reaches the list.
            Assert.Equal(calm ? 4 : 14, List.Count);
            // Drawn or not, the effects took nothing from the game's random numbers.
            Assert.Equal(untouched, Rng.Range(0, int.MaxValue));
        }
        finally
        {
            // The choice is static, so it must be cleared even when an assertion throws, or it
            // would leak into other tests.
            Application.ReducedMotionChoice = null;
        }
    }

    [Fact]
    public void ParticlesMoveInTheLocalPlaneAndFallWithGravity()
    {
        // Emitted along local +y, which the (90, 0, 0) turn lays along world +z.
        var e = Effect(x => { x.Looping = false; x.Duration = 10; x.BurstCount = 1; x.RatePerSecond = 0; x.ConeAngle = 0; x.Lifetime = new Vector2(5, 5); });
        Frames(30);
        Renderer.Build(List);
        // P0 and P2 are opposite corners, so their midpoint is the particle's centre however the
        // quad is turned.
        var center = (List[0].P0 + List[0].P2) / 2;
        Assert.Equal(540f, center.X, 1);
        Assert.InRange(center.Y, 960f + 47f, 960f + 51f);   // about half a unit up the screen

        var f = Effect(x => { x.Looping = false; x.Duration = 10; x.BurstCount = 1; x.RatePerSecond = 0; x.StartSpeed = Vector2.Zero; x.Gravity = 2; x.Lifetime = new Vector2(5, 5); });
        Frames(60);
        Renderer.Build(List);
        // The first effect's particle lives 5 s and is only 1.5 s old here, so it is still drawn
        // and the new one is at index 1.
        Assert.Equal(2, List.Count);
        var fallen = (List[1].P0 + List[1].P2) / 2;
        Assert.InRange(fallen.Y, 960f - 110f, 960f - 90f);   // about ½·g·t² = 1 unit down the screen
    }

    [Fact]
    public void StopLetsLiveParticlesFinish()
    {
        var e = Effect(x => { x.RatePerSecond = 60; });
        Frames(10);
        e.Stop();
        Assert.False(e.IsPlaying);
        Assert.False(e.IsStopped);
        Assert.True(e.HasLiveParticles);
        int before = e.ParticleCount;
        Frames(5);
        Assert.Equal(before, e.ParticleCount);   // no new ones, none old enough to go
        // With the 5 frames above, 35 have passed since Stop, more than the 30 that the youngest
        // particle can live.
        Frames(30);
        Assert.True(e.IsStopped);
        e.Play();
        Frames();
        Assert.True(e.IsPlaying);
        Assert.Equal(1, e.ParticleCount);
    }

    [Fact]
    public void AnIdleEffectWakesWhenGivenParticlesOrPlayed()
    {
        var e = Effect(x => { x.PlayOnEnable = false; x.RatePerSecond = 60; });
        Frames(30);
        Assert.True(e.IsStopped);
        // Idle effects are passed over without a look; particles emitted by hand must still age and go.
        e.Emit(3);
        Frames(29);
        // One frame short of the 30 frame lifetime; the next two frames carry the particles past
        // it.
        Assert.Equal(3, e.ParticleCount);
        Frames(2);
        Assert.True(e.IsStopped);
        Frames(10);
        e.Play();
        Frames(5);
        Assert.Equal(5, e.ParticleCount);
    }

    [Fact]
    public void NonLoopingRunEndsByItselfOnceItsParticlesAreGone()
    {
        var e = Effect(x => { x.Looping = false; x.Duration = 0.25f; x.RatePerSecond = 40; });
        Frames(16);
        // 16 frames are about 0.267 s, just past the 0.25 s duration: emission is over at 0.25 ·
        // 40 = 10 particles, yet the run counts as playing until they are gone. Stop differs, as
        // it ends IsPlaying at once.
        Assert.True(e.IsPlaying);
        Assert.False(e.IsEmitting);
        Assert.Equal(10, e.ParticleCount);
        Frames(30);
        Assert.False(e.IsPlaying);
        Assert.True(e.IsStopped);
    }

    [Fact]
    public void PlayStopAndClearReachChildEffects()
    {
        var parent = Effect(x => x.PlayOnEnable = false);
        var child = new GameObject("Child", parent.Transform).AddComponent<ParticleEffect>();
        // The child started by itself when it was added to an active object, so it is stopped
        // first; otherwise the check after parent.Play would prove nothing.
        child.Stop();
        Assert.False(parent.IsPlaying);
        parent.Play();
        Assert.True(child.IsPlaying);
        Frames(5);
        parent.Play(withChildren: false);   // already playing: nothing restarts
        parent.Clear();
        Assert.Equal(0, child.ParticleCount);
        parent.Stop();
        // Stopped at once and not merely emitting no more, because Clear has already removed the
        // child's particles.
        Assert.True(child.IsStopped);
        parent.GameObject.SetActive(false);
        parent.GameObject.SetActive(true);
        Assert.False(parent.IsPlaying);
        Assert.True(child.IsPlaying);   // its own PlayOnEnable
    }

    [Fact]
    public void EffectsSortWithSpritesAsOneDrawable()
    {
        SortingLayers.Configure("Default", "Effects");
        // Equal start and end colours keep the red value at 0.9 whatever a particle's age, so it
        // can serve as the id. The effect is made before the sprite, which shows that the layer
        // and not creation order decides.
        Effect(x => { x.BurstCount = 2; x.RatePerSecond = 0; x.SortingLayer = "Effects"; x.StartColor = x.EndColor = new Color(0.9f, 1, 1); });
        Flat(0, 0, 0.1f);
        Frames();
        Assert.Equal(new[] { 0.1f, 0.9f, 0.9f }, DrawnIds());
    }

    [Fact]
    public void ParticlesOutsideTheViewAreNotDrawn()
    {
        // 30 units to the side is far out of view, and at speed 1 for 0.5 s a particle can drift
        // only half a unit back.
        Effect(x => { x.BurstCount = 3; x.RatePerSecond = 0; }, pos: new Vector3(30, 0, 0));
        Frames();
        Renderer.Build(List);
        Assert.Equal(0, List.Count);
    }
}
