using ManureManor.Engine.Core;

namespace ManureManor.Engine.Graphics.Particles;

/// <summary>Steps every live <see cref="ParticleEffect"/> in the AfterUpdate phase; created with the first effect enabled.</summary>
public sealed class ParticleSimulation : IFrameSystem
{
    readonly List<ParticleEffect> effects = new();

    public int Order => 20;
    public int Count => effects.Count;

    internal static ParticleSimulation For(Runtime world) => world.GetSystem<ParticleSimulation>();

    public void OnFrame(FramePhase phase)
    {
        if (phase != FramePhase.AfterUpdate) return;
        float dt = Time.DeltaTime;
        for (int i = 0; i < effects.Count; i++)
        {
            try { effects[i].Step(dt); }
            catch (Exception e) { Runtime.Current.Report(e); }
        }
    }

    internal void Add(ParticleEffect p)
    {
        if (p.simulationIndex >= 0) return;
        p.simulationIndex = effects.Count;
        effects.Add(p);
    }

    internal void Remove(ParticleEffect p)
    {
        int i = p.simulationIndex;
        if (i < 0 || i >= effects.Count || effects[i] != p) return;
        int last = effects.Count - 1;
        if (i != last) { effects[i] = effects[last]; effects[i].simulationIndex = i; }
        effects.RemoveAt(last);
        p.simulationIndex = -1;
    }
}
