using ManureManor.Engine.Core;

namespace ManureManor.Engine.Animation;

/// <summary>Advances every live <see cref="ClipPlayer"/> in the AfterUpdate phase; created with the first player enabled.</summary>
public sealed class ClipSystem : IFrameSystem
{
    readonly List<ClipPlayer> players = new();

    public int Order => 10;
    public int Count => players.Count;

    internal static ClipSystem For(Runtime world) => world.GetSystem<ClipSystem>();

    public void OnFrame(FramePhase phase)
    {
        if (phase != FramePhase.AfterUpdate) return;
        float dt = Time.DeltaTime;
        // Index loop: a sampler may enable or disable players.
        for (int i = 0; i < players.Count; i++)
        {
            if (i + 8 < players.Count) CacheHint.Prefetch(players[i + 8]);
            var p = players[i];
            // Off screen a clip keeps its time and its end events, but nobody needs its pose.
            try { p.Advance(dt, p.MayBeSeen); }
            catch (Exception e) { Runtime.Current.Report(e); }
        }
    }

    internal void Add(ClipPlayer p)
    {
        if (p.RegistryIndex >= 0) return;
        p.RegistryIndex = players.Count;
        players.Add(p);
    }

    internal void Remove(ClipPlayer p)
    {
        int i = p.RegistryIndex;
        if (i < 0 || i >= players.Count || players[i] != p) return;
        int last = players.Count - 1;
        if (i != last) { players[i] = players[last]; players[i].RegistryIndex = i; }
        players.RemoveAt(last);
        p.RegistryIndex = -1;
    }
}
