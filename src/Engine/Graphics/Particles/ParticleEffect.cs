using System.Numerics;
using ManureManor.Engine.Core;

namespace ManureManor.Engine.Graphics.Particles;

/// <summary>
/// A simple emitter. Particles live in world space (they stay where they were emitted when the object
/// moves); directions and gravity are given in the object's local x–y plane. Stepped by
/// <see cref="ParticleSimulation"/>, drawn by the world pass as camera-facing quads in emission order. Each effect
/// draws from random numbers of its own, never the game's, so whether it runs, sleeps off screen or is drawn changes
/// nothing else.
/// <see cref="IsPlaying"/>: between Play and Stop (or the natural end of a non-looping run);
/// <see cref="IsEmitting"/>: making new particles; <see cref="IsStopped"/>: not playing and no particle left.
/// (Liveness of the effect as an object stays <see cref="EngineObject.IsAlive"/>.)
/// </summary>
public sealed partial class ParticleEffect : WorldDrawable
{
    static readonly List<ParticleEffect> scratch = new();

    Particle[] particles = new Particle[64];
    int count;
    bool playing;
    float elapsed, emitDebt;
    bool burstDone;
    internal int RunningIndex = -1;
    internal ParticleSimulation? Simulation;
    WorldView view;
    uint random = 1;
    // The first frame not stepped while off screen; -1 while awake.
    long sleptFrom = -1;
    CullGroupWatch seen;
    Action? catchUp;

    /// <summary>A flourish (sparkles, trails) that calm motion leaves undrawn; it still runs, as it would drawn.</summary>
    public bool Flourish { get; set; }
    /// <summary>Seconds of one emission run.</summary>
    public float Duration { get; set; } = 1f;
    public bool Looping { get; set; } = true;
    /// <summary>Starts playing whenever the effect is enabled on a live object.</summary>
    public bool PlayOnEnable { get; set; } = true;
    /// <summary>Particles emitted at once at the start of each run.</summary>
    public int BurstCount { get; set; }
    /// <summary>Particles per second during a run.</summary>
    public float RatePerSecond { get; set; } = 10f;
    /// <summary>Seconds each particle lives, drawn uniformly from the range.</summary>
    public Vector2 Lifetime { get; set; } = new(1f, 1f);
    /// <summary>World units per second, drawn from the range.</summary>
    public Vector2 StartSpeed { get; set; } = new(1f, 2f);
    /// <summary>Emission direction in degrees in the local x–y plane (90 = local +y).</summary>
    public float Direction { get; set; } = 90f;
    /// <summary>Full width of the emission cone in degrees (360 = all round).</summary>
    public float ConeAngle { get; set; } = 30f;
    /// <summary>Particles start within this radius (world units) of the object, in its local x–y plane.</summary>
    public float SpawnRadius { get; set; }
    /// <summary>Acceleration in world units per second² towards local −y.</summary>
    public float Gravity { get; set; }
    /// <summary>World units, drawn from the range.</summary>
    public Vector2 StartSize { get; set; } = new(0.2f, 0.3f);
    /// <summary>Size multiplier at birth (x) and at death (y), linear in between.</summary>
    public Vector2 SizeOverLife { get; set; } = new(1f, 1f);
    /// <summary>Degrees per second of spin, drawn from the range.</summary>
    public Vector2 Spin { get; set; }
    /// <summary>Colour at birth, blending to <see cref="EndColor"/> at death.</summary>
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;
    /// <summary>The picture of one particle; null draws plain squares.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>The most particles alive at once; changing it drops the live ones.</summary>
    public int MaxParticles
    {
        get => particles.Length;
        set { int n = Math.Max(1, value); if (n != particles.Length) { particles = new Particle[n]; count = 0; } }
    }

    // A sleeper answers after replaying what it slept through; a loop plays until told otherwise, so it need not.
    /// <summary>Particles alive now.</summary>
    public int ParticleCount { get { CatchUp(); return count; } }
    /// <summary>Between Play and Stop, or until a finished non-looping run has no particle left.</summary>
    public bool IsPlaying { get { if (!Looping) CatchUp(); return playing; } }
    /// <summary>Particles are still on their way.</summary>
    public bool HasLiveParticles { get { CatchUp(); return count > 0; } }
    /// <summary>Not playing and no particle left.</summary>
    public bool IsStopped { get { if (!(Looping && playing)) CatchUp(); return Idle; } }
    /// <summary>Playing and within a run, so new particles appear.</summary>
    public bool IsEmitting { get { if (!Looping) CatchUp(); return playing && (Looping || elapsed < Duration); } }

    internal bool Idle => !playing && count == 0;

    /// <summary>Starts a run (and the effects below it); a playing effect goes on undisturbed.</summary>
    public void Play(bool withChildren = true) => ForEach(withChildren, static e => e.PlaySelf());

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop(bool withChildren = true) => ForEach(withChildren, static e => { e.CatchUp(); e.playing = false; });

    /// <summary>Removes every live particle at once.</summary>
    public void Clear(bool withChildren = true) => ForEach(withChildren, static e => { e.CatchUp(); e.count = 0; });

    /// <summary>Emits <paramref name="n"/> particles now, playing or not.</summary>
    public void Emit(int n)
    {
        CatchUp();
        for (int i = 0; i < n; i++) Spawn();
    }

    void PlaySelf()
    {
        CatchUp();
        if (playing) return;
        playing = true;
        Simulation?.Wake(this);
        elapsed = 0;
        emitDebt = 0;
        burstDone = false;
    }

    void ForEach(bool withChildren, Action<ParticleEffect> act)
    {
        if (!withChildren) { act(this); return; }
        // The actions only flip fields, so the shared list is safe and nothing is allocated per call.
        scratch.Clear();
        GameObject.GetComponentsInChildren(scratch, true);
        for (int i = 0; i < scratch.Count; i++) act(scratch[i]);
        scratch.Clear();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Simulation = ParticleSimulation.For(Runtime.Current);
        random = Simulation.NextSeed();
        if (PlayOnEnable) PlaySelf();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Runtime.Current.FindSystem<ParticleSimulation>()?.Remove(this);
        Simulation = null;
        playing = false;
        count = 0;
        sleptFrom = -1;
        seen.Forget();
    }

    internal override void CullGroupChanged()
    {
        base.CullGroupChanged();
        seen.Forget();
        // The new group may be in view, and only a running effect looks: a sleeper goes back on the list to ask.
        if (sleptFrom >= 0) Simulation?.Wake(this);
    }

    /// <summary>Whether it may be on screen: below a cull group seen the last frame drawn, or below none. An effect
    /// given a group of its own (<see cref="WorldDrawable.Group"/>) never sleeps.</summary>
    internal bool MayBeSeen => Group is not null || seen.MayBeSeen(Transform, catchUp ??= CatchUp);

    internal void FallAsleep(long frame)
    {
        if (sleptFrom < 0) sleptFrom = frame;
    }

    /// <summary>
    /// Replays the frames slept through, from where it was with the steps it missed; it is then stepped again (and
    /// falls asleep again if still unseen). Exact for an effect that stayed put; one on something moving emits
    /// where that is now.
    /// </summary>
    internal void CatchUp()
    {
        if (sleptFrom < 0 || Simulation is null) return;
        long from = sleptFrom;
        sleptFrom = -1;
        Simulation.Replay(this, from);
        if (!Idle) Simulation.Wake(this);
    }
}
