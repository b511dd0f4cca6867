/*
 * Drives each routine as a stack of enumerators: Start runs the first step at once, and ResumeAll
 * later steps those whose wait is over. Step keeps what the routine yielded in WaitingOn, which
 * IsWaiting tests on later frames. Stopping only clears IsRunning; the entry stays listed until
 * the sweep that ends ResumeAll, so a routine may stop or start others while the list is walked.
 */
using System.Collections;

namespace ManureManor.Engine.Core;

/// <summary>
/// Resumes routines once per frame after update. A yielded null waits one frame; a nested
/// enumerator runs inside the routine and the routine goes on in the same frame when it ends.
/// </summary>
public sealed class CoroutineScheduler
{
    readonly List<Coroutine> running = new();

    internal CoroutineScheduler() { }

    public int Count => running.Count;

    internal Coroutine Start(Component owner, IEnumerator routine)
    {
        if (!owner.GameObject.ActiveInHierarchy || !owner.IsAlive)
        {
            Log.Warning($"Coroutine couldn't be started because the game object '{owner.Name}' is inactive");
            var dead = new Coroutine { Owner = owner, IsRunning = false };
            return dead;
        }
        var co = new Coroutine { Owner = owner };
        co.Stack.Push(routine);
        running.Add(co);
        Step(co);
        return co;
    }

    internal void Stop(Coroutine? co)
    {
        if (co is null) return;
        co.IsRunning = false;
    }

    internal void StopAll(Component owner)
    {
        foreach (var co in running) if (co.Owner == owner) co.IsRunning = false;
    }

    internal void ResumeAll()
    {
        int frame = Time.FrameCount;
        // Routines started during the loop land past this count, having already taken their first
        // step in Start.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var co = running[i];
            if (!co.IsRunning || co.LastStepFrame == frame) continue;
            if (IsWaiting(co)) continue;
            Step(co);
        }
        running.RemoveAll(static c => !c.IsRunning);
    }

    static bool IsWaiting(Coroutine co)
    {
        switch (co.WaitingOn)
        {
            case null: return false;
            case TimedWait: return (co.WaitingOn is TimedWait { Realtime: true } ? Time.UnscaledTime : Time.TimeSinceStart) < co.ResumeAt;
            case YieldInstruction y: return y.KeepWaiting;
            // If the awaited routine sits later in the list, its end is noticed only next frame;
            // if earlier, possibly this frame.
            case Coroutine other: return other.IsRunning;
            case AsyncOperation op: return !op.IsDone;
            default: return false;
        }
    }

    /// <summary>
    /// Shared markers that only pick the clock; the deadline is the routine's own ResumeAt.
    /// </summary>
    sealed class TimedWait { public bool Realtime; public static readonly TimedWait Scaled = new(), Real = new() { Realtime = true }; }

    void Step(Coroutine co)
    {
        co.LastStepFrame = Time.FrameCount;
        co.WaitingOn = null;
        while (co.IsRunning && co.Stack.Count > 0)
        {
            var top = co.Stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                // Ends the whole routine, outer enumerators included.
                co.IsRunning = false;
                Runtime.Current.Report(e);
                return;
            }
            // The step may have stopped its own routine, so its yield is dropped.
            if (!co.IsRunning) return;
            if (!more) { co.Stack.Pop(); continue; }
            switch (top.Current)
            {
                case IEnumerator nested: co.Stack.Push(nested); continue;
                // Yielding 0.5 s at time 2.0 gives 2.5; the first ResumeAll at or past that
                // resumes it.
                case WaitForSeconds w: co.WaitingOn = TimedWait.Scaled; co.ResumeAt = Time.TimeSinceStart + w.Seconds; return;
                case WaitForSecondsRealtime w: co.WaitingOn = TimedWait.Real; co.ResumeAt = Time.UnscaledTime + w.Seconds; return;
                default: co.WaitingOn = top.Current; return;
            }
        }
        co.IsRunning = false;
    }
}
