using ManureManor.Engine.Core;

namespace ManureManor.Engine.Graphics.Particles;

/// <summary>Steps every live <see cref="ParticleEffect"/> in the AfterUpdate phase; created with the first effect enabled.</summary>
public sealed class ParticleSimulation : IFrameSystem
{
    readonly List<ParticleEffect> effects = new();
    // Whether each effect may have work: most sit idle (one per animal), and telling so from this array
    // leaves their objects alone. Cleared once a step finds nothing alive and nothing playing.
    bool[] awake = new bool[64];

    public int Order => 20;
    public int Count => effects.Count;

    internal static ParticleSimulation For(Runtime world) => world.GetSystem<ParticleSimulation>();

    public void OnFrame(FramePhase phase)
    {
        if (phase != FramePhase.AfterUpdate) return;
        float dt = Time.DeltaTime;
        for (int i = 0; i < effects.Count; i++)
        {
            if (!awake[i]) continue;
            var effect = effects[i];
            try { effect.Step(dt); }
            catch (Exception e) { Runtime.Current.Report(e); }
            if (effect.IsStopped) awake[i] = false;
        }
    }

    internal void Add(ParticleEffect p)
    {
        if (p.SimulationIndex >= 0) return;
        p.SimulationIndex = effects.Count;
        p.Simulation = this;
        effects.Add(p);
        if (awake.Length < effects.Count) Array.Resize(ref awake, awake.Length * 2);
        awake[p.SimulationIndex] = true;
    }

    /// <summary>The effect started playing or has particles: it is stepped again.</summary>
    internal void Wake(ParticleEffect p)
    {
        int i = p.SimulationIndex;
        if (i >= 0 && i < effects.Count && effects[i] == p) awake[i] = true;
    }

    internal void Remove(ParticleEffect p)
    {
        int i = p.SimulationIndex;
        if (i < 0 || i >= effects.Count || effects[i] != p) return;
        int last = effects.Count - 1;
        if (i != last)
        {
            effects[i] = effects[last];
            effects[i].SimulationIndex = i;
            awake[i] = awake[last];
        }
        effects.RemoveAt(last);
        awake[last] = false;
        p.SimulationIndex = -1;
        p.Simulation = null;
    }
}
