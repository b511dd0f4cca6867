using ManureManor.Engine.Core;

namespace ManureManor.Engine.Tweening;

/// <summary>
/// Steps every running tween once a frame, after update and routines, on scaled time (or unscaled per tween).
/// Finished and killed tweens go back to a pool; tweens whose owner object is torn down are killed with it.
/// A tween built during the step of another starts moving the next frame. A tween of a transform below a cull group
/// off screen keeps its time, callbacks and end, but its value waits until the group comes into view.
/// </summary>
public sealed class TweenSystem : IFrameSystem
{
    readonly List<TweenCore> active = new();
    readonly Stack<TweenCore> pool = new();
    readonly Stack<TweenCore> sequencePool = new();
    // Groups whose coming into view shows the values tweens below them owe.
    readonly HashSet<Graphics.CullGroup> watched = new();
    readonly Action<Graphics.CullGroup> showOwed;
    bool stepping;

    public TweenSystem() => showOwed = _ => ShowOwed();

    /// <summary>The ease a new tween gets unless told otherwise.</summary>
    public Easing DefaultEase { get; set; } = Easing.OutQuad;

    /// <summary>Runs after other after-update systems of lower order.</summary>
    public int Order => 100;

    /// <summary>Tweens and sequences alive now, kept ones included (children of sequences not counted).</summary>
    public int ActiveCount
    {
        get
        {
            int live = 0;
            for (int i = 0; i < active.Count; i++) if (active[i] is { Killed: false, Parent: null }) live++;
            return live;
        }
    }

    /// <summary>Builds capacity for this many tweens and sequences up front, so play never grows the pools.</summary>
    public void Reserve(int tweens, int sequences)
    {
        if (active.Capacity < tweens + sequences) active.Capacity = tweens + sequences;
        while (pool.Count < tweens) pool.Push(new TweenCore());
        while (sequencePool.Count < sequences)
            sequencePool.Push(new TweenCore { Entries = new List<SequenceEntry>(16) });
    }

    internal TweenCore Rent(TweenKind kind, float duration)
    {
        TweenCore core;
        if (kind == TweenKind.Sequence)
            core = sequencePool.Count > 0 ? sequencePool.Pop() : new TweenCore { Entries = new List<SequenceEntry>(16) };
        else
            core = pool.Count > 0 ? pool.Pop() : new TweenCore();
        core.Kind = kind;
        core.Duration = MathF.Max(0f, duration);
        core.Ease = DefaultEase;
        core.Playing = true;
        active.Add(core);
        return core;
    }

    /// <summary>Advances every playing tween by this frame's time.</summary>
    public void OnFrame(FramePhase phase)
    {
        if (phase != FramePhase.AfterUpdate) return;
        float scaled = Time.DeltaTime, unscaled = Time.UnscaledDeltaTime;
        int count = active.Count;
        stepping = true;
        try
        {
            for (int i = 0; i < count; i++)
            {
                var core = active[i];
                // Most are kept paused or done (a late farm holds hundreds): skip them before looking at their owner.
                // One whose owner is torn down is killed with it then.
                if (core.Killed || core.Parent is not null || !core.Playing || core.IsComplete) continue;
                if (core.Owner is { IsAlive: false }) { core.Kill(); continue; }
                try
                {
                    var hidden = core.HiddenGroup();
                    core.Advance(core.Unscaled ? unscaled : scaled, hidden is null);
                    if (hidden is not null && core.ValueOwed && watched.Add(hidden)) hidden.ComingIntoView += showOwed;
                }
                catch (Exception e) when (!Runtime.HasCurrent || !Runtime.Current.RethrowFailures)
                {
                    // A failing callback must not stall every other tween; the broken one is dropped.
                    Log.Exception(e);
                    core.Kill();
                }
            }
        }
        finally
        {
            stepping = false;
            Compact();
        }
    }

    // Coming into view, before it is drawn: every value owed below a group now seen is written at its tween's time.
    void ShowOwed()
    {
        for (int i = 0; i < active.Count; i++)
        {
            var core = active[i];
            if (core.ValueOwed && core.HiddenGroup() is null) core.ShowOwed();
        }
    }

    /// <summary>Kills the tweens owned by an object being torn down; their completion handlers do not run.</summary>
    public void OnDestroyed(GameObject gameObject)
    {
        for (int i = 0; i < active.Count; i++)
        {
            var core = active[i];
            if (!core.Killed && core.Parent is null && core.Owner == gameObject) core.Kill();
        }
    }

    /// <summary>Kills every tween whose target, id or owner is <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        int killed = 0;
        for (int i = 0; i < active.Count; i++)
        {
            var core = active[i];
            if (core.Killed || core.Parent is not null) continue;
            if (!ReferenceEquals(core.Target, target) && !Equals(core.Id, target) && !ReferenceEquals(core.Owner, target)) continue;
            if (complete) core.Finish();
            core.Kill();
            killed++;
        }
        return killed;
    }

    /// <summary>Kills every tween, without completing them.</summary>
    public void KillAll()
    {
        for (int i = 0; i < active.Count; i++) active[i].Kill();
        Compact();
    }

    // Drops killed tweens and sequence children from the list, keeping order; killed top-level ones return to the pool.
    internal void Compact()
    {
        if (stepping) return; // the step in progress sweeps when it ends
        int write = 0;
        for (int read = 0; read < active.Count; read++)
        {
            var core = active[read];
            if (core.Parent is not null) continue;
            if (core.Killed) { Recycle(core); continue; }
            active[write++] = core;
        }
        active.RemoveRange(write, active.Count - write);
    }

    void Recycle(TweenCore core)
    {
        if (core.Entries is not null)
        {
            for (int i = 0; i < core.Entries.Count; i++)
                if (core.Entries[i].Child is { } child) Recycle(child);
            core.Clear();
            sequencePool.Push(core);
            return;
        }
        core.Clear();
        pool.Push(core);
    }
}
