using System.Numerics;
using ManureManor.Engine.Core;

namespace ManureManor.Engine.Graphics.Particles;

/// <summary>
/// A simple emitter. Particles live in world space (they stay where they were emitted when the object
/// moves); directions and gravity are given in the object's local x–y plane. Stepped by
/// <see cref="ParticleSimulation"/>, drawn by the world pass as camera-facing quads in emission order.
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
    internal int SimulationIndex = -1;
    internal ParticleSimulation? Simulation;
    WorldView view;

    /// <summary>A flourish (sparkles, trails) that calm motion leaves undrawn; it still runs, so it draws the same random numbers.</summary>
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

    /// <summary>Particles alive now.</summary>
    public int ParticleCount => count;
    /// <summary>Between Play and Stop, or until a finished non-looping run has no particle left.</summary>
    public bool IsPlaying => playing;
    /// <summary>Particles are still on their way.</summary>
    public bool HasLiveParticles => count > 0;
    /// <summary>Not playing and no particle left.</summary>
    public bool IsStopped => !playing && count == 0;
    /// <summary>Playing and within a run, so new particles appear.</summary>
    public bool IsEmitting => playing && (Looping || elapsed < Duration);

    /// <summary>Starts a run (and the effects below it); a playing effect goes on undisturbed.</summary>
    public void Play(bool withChildren = true) => ForEach(withChildren, static e => e.PlaySelf());

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop(bool withChildren = true) => ForEach(withChildren, static e => e.playing = false);

    /// <summary>Removes every live particle at once.</summary>
    public void Clear(bool withChildren = true) => ForEach(withChildren, static e => e.count = 0);

    /// <summary>Emits <paramref name="n"/> particles now, playing or not.</summary>
    public void Emit(int n)
    {
        for (int i = 0; i < n; i++) Spawn();
    }

    void PlaySelf()
    {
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
        ParticleSimulation.For(Runtime.Current).Add(this);
        if (PlayOnEnable) PlaySelf();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Runtime.Current.FindSystem<ParticleSimulation>()?.Remove(this);
        playing = false;
        count = 0;
    }
}
