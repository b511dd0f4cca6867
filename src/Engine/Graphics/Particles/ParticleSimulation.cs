using ManureManor.Engine.Core;

namespace ManureManor.Engine.Graphics.Particles;

/// <summary>
/// Steps the running <see cref="ParticleEffect"/>s in the AfterUpdate phase; created with the first effect enabled.
/// An effect below a cull group off screen sleeps: it is not stepped, and it replays the frames it slept through
/// when it comes into view or is told or asked anything, so it is then as it would have been.
/// </summary>
public sealed class ParticleSimulation : IFrameSystem
{
    // Frames a sleeper can replay exactly: half a minute at 60 fps. Past that it replays the latest ones.
    const int History = 2048;

    // Only effects that may have work this frame: most sit idle (one per animal), and a sleeper leaves the list.
    readonly List<ParticleEffect> running = new();
    readonly float[] steps = new float[History];
    long frame;
    uint nextSeed;

    public int Order => 20;
    /// <summary>Effects stepped each frame: playing or with particles, and not asleep off screen.</summary>
    public int Count => running.Count;

    internal static ParticleSimulation For(Runtime world) => world.GetSystem<ParticleSimulation>();

    public void OnFrame(FramePhase phase)
    {
        if (phase != FramePhase.AfterUpdate) return;
        float dt = Time.DeltaTime;
        steps[frame % History] = dt;
        // Each effect draws from its own random numbers, so the order they are stepped in changes nothing; going
        // down lets one leave the list in place.
        for (int i = running.Count - 1; i >= 0; i--)
        {
            var effect = running[i];
            if (!effect.MayBeSeen) { effect.FallAsleep(frame); Leave(i); continue; }
            try
            {
                effect.CatchUp();
                effect.Step(dt);
            }
            catch (Exception e) { Runtime.Current.Report(e); }
            if (effect.Idle) Leave(i);
        }
        frame++;
    }

    /// <summary>A different stream of random numbers for every enabling, in the order effects are enabled.</summary>
    internal uint NextSeed() => unchecked(++nextSeed * 2654435761u) | 1u;

    /// <summary>Replays for <paramref name="effect"/> the frames from <paramref name="from"/> to the last one stepped.</summary>
    internal void Replay(ParticleEffect effect, long from)
    {
        for (long f = Math.Max(from, frame - History); f < frame && !effect.Idle; f++)
            effect.Step(steps[f % History]);
    }

    /// <summary>The effect may have work: it is stepped from this frame on.</summary>
    internal void Wake(ParticleEffect p)
    {
        if (p.RunningIndex >= 0) return;
        p.RunningIndex = running.Count;
        running.Add(p);
    }

    internal void Remove(ParticleEffect p)
    {
        int i = p.RunningIndex;
        if (i >= 0 && i < running.Count && running[i] == p) Leave(i);
    }

    void Leave(int i)
    {
        int last = running.Count - 1;
        running[i].RunningIndex = -1;
        if (i != last)
        {
            running[i] = running[last];
            running[i].RunningIndex = i;
        }
        running.RemoveAt(last);
    }
}
