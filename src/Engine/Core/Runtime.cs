using ManureManor.Engine.Rendering;

namespace ManureManor.Engine.Core;

/// <summary>
/// The running game: scenes, components, routines and engine systems, stepped one frame at a time.
/// There is one world at a time (<see cref="Current"/>); tests make a fresh one per case.
///
/// A frame (<see cref="Step"/>): time advances; the Input phase runs; components start; Update;
/// routines resume; the AfterUpdate phase; LateUpdate; the AfterLateUpdate phase; destroys queued
/// during the frame are committed; scene loads and unloads progress (a finished load goes live here).
/// Components enabled during update first run next frame; lists are snapshotted per phase.
/// </summary>
public sealed class Runtime : IDisposable
{
    static Runtime? current;

    readonly List<Component> startQueue = new();
    readonly SlotList updates = new();
    readonly SlotList lates = new();
    readonly List<EngineObject> destroyQueue = new();
    readonly List<IFrameSystem> systems = new();
    readonly Dictionary<Type, IFrameSystem> systemsByType = new();

    public Runtime()
    {
        current = this;
        Time.Reset();
        Input.Reset();
        Renderer.Reset();
        Application.ResetQuit();
        Scenes = new SceneManager();
        Coroutines = new CoroutineScheduler();
    }

    public static Runtime Current => current ?? throw new InvalidOperationException("no world is running");
    public static bool HasCurrent => current is not null;

    public SceneManager Scenes { get; }
    public CoroutineScheduler Coroutines { get; }
    public bool IsPaused { get; private set; }

    /// <summary>When true a failure in a component or routine is rethrown (tests); otherwise it is logged and the frame goes on.</summary>
    public bool RethrowFailures { get; set; }

    public int LiveUpdateCount => updates.Live;

    // ---- systems -------------------------------------------------------------------------

    public T GetSystem<T>() where T : class, IFrameSystem, new()
    {
        if (systemsByType.TryGetValue(typeof(T), out var s)) return (T)s;
        var sys = new T();
        AddSystem(sys);
        return sys;
    }

    public void AddSystem(IFrameSystem system)
    {
        systemsByType[system.GetType()] = system;
        int i = 0;
        while (i < systems.Count && systems[i].Order <= system.Order) i++;
        systems.Insert(i, system);
    }

    public T? FindSystem<T>() where T : class, IFrameSystem =>
        systemsByType.TryGetValue(typeof(T), out var s) ? (T)s : null;

    // ---- the frame -----------------------------------------------------------------------

    /// <summary>Advances one frame by <paramref name="realSeconds"/> of real time (capped, then scaled).</summary>
    public void Step(float realSeconds)
    {
        if (realSeconds < 0) realSeconds = 0;
        float capped = Math.Min(realSeconds, Time.MaximumDeltaTime);
        Time.FrameCount++;
        Time.UnscaledDeltaTime = capped;
        Time.DeltaTime = capped * Time.TimeScale;
        Time.UnscaledTime += capped;
        Time.TimeSinceStart += Time.DeltaTime;
        Time.RealtimeSinceStartup += realSeconds;
        Input.BeginFrame();

        RunSystems(FramePhase.Input);

        for (int i = 0; i < startQueue.Count; i++)
        {
            var c = startQueue[i];
            if (c.Live && !c.Started) Guard(c, static x => x.CallStart());
        }
        startQueue.Clear();

        RunUpdates(updates, late: false);

        Coroutines.ResumeAll();
        RunSystems(FramePhase.AfterUpdate);

        RunUpdates(lates, late: true);

        RunSystems(FramePhase.AfterLateUpdate);
        CommitDestroys();
        Scenes.ProcessFrameEnd();
        CommitDestroys();
        updates.Compact(static (c, slot) => c.UpdateSlot = slot);
        lates.Compact(static (c, slot) => c.LateSlot = slot);
    }

    const int PrefetchAhead = 8;

    // One try around the whole run rather than one per call: a failure is reported and the run goes on with
    // the next component, as if each call were guarded, without paying a guard per component per frame.
    void RunUpdates(SlotList list, bool late)
    {
        int n = list.Count;
        int i = 0;
        while (i < n)
        {
            try
            {
                for (; i < n; i++)
                {
                    if (i + PrefetchAhead < n) CacheHint.Prefetch(list[i + PrefetchAhead]);
                    var c = list[i];
                    if (c is not { Live: true, Started: true }) continue;
                    if (late) c.CallLateUpdate();
                    else c.CallUpdate();
                }
            }
            catch (Exception e)
            {
                i++;
                Report(e);
            }
        }
    }

    /// <summary>Runs frames of a fixed length until <paramref name="seconds"/> of world time have passed.</summary>
    public void Run(float seconds, float frame = 1f / 60f)
    {
        int frames = (int)MathF.Ceiling(seconds / frame - 1e-4f);
        for (int i = 0; i < frames; i++) Step(frame);
    }

    void RunSystems(FramePhase phase)
    {
        for (int i = 0; i < systems.Count; i++)
        {
            try { systems[i].OnFrame(phase); }
            catch (Exception e) { Report(e); }
        }
    }

    // ---- application state ---------------------------------------------------------------

    /// <summary>Real time that went by without frames (the app in the background); told before it resumes.</summary>
    public void PassRealTime(double seconds)
    {
        if (seconds > 0) Time.RealtimeSinceStartup += seconds;
    }

    /// <summary>The app went to the background (true) or came back (false).</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        ForEachLive(c => c.CallPause(paused));
    }

    /// <summary>The app is quitting: every live component hears it once.</summary>
    public void NotifyQuit() => ForEachLive(static c => c.CallQuit());

    void ForEachLive(Action<Component> call)
    {
        var list = new List<Component>();
        foreach (var scene in Scenes.AllScenes().ToArray())
            foreach (var root in scene.RootObjects.ToArray())
                root.GetComponentsInChildren(list);
        foreach (var c in list) if (c.Live) Guard(c, call);
    }

    // ---- lookups -------------------------------------------------------------------------

    /// <summary>The first component of type T on a live object in the loaded scenes (load order, depth first).</summary>
    public T? FindFirst<T>() where T : class
    {
        foreach (var scene in Scenes.AllScenes())
            foreach (var root in scene.RootObjects)
            {
                var found = root.GetComponentInChildren<T>();
                if (found is not null) return found;
            }
        return null;
    }

    /// <summary>Every component of type T in the loaded scenes, on inactive objects too.</summary>
    public List<T> FindAllIncludingInactive<T>() where T : class
    {
        var list = new List<T>();
        foreach (var scene in Scenes.AllScenes())
            foreach (var root in scene.RootObjects)
                root.GetComponentsInChildren(list, includeInactive: true);
        return list;
    }

    public List<T> FindAll<T>() where T : class
    {
        var list = new List<T>();
        foreach (var scene in Scenes.AllScenes())
            foreach (var root in scene.RootObjects)
                root.GetComponentsInChildren(list);
        return list;
    }

    // ---- component bookkeeping -----------------------------------------------------------

    internal void Register(Component c)
    {
        if (!c.Started) startQueue.Add(c);
        if (c.Traits.HasUpdate && c.UpdateSlot < 0) c.UpdateSlot = updates.Add(c);
        if (c.Traits.HasLateUpdate && c.LateSlot < 0) c.LateSlot = lates.Add(c);
    }

    internal void Unregister(Component c)
    {
        if (c.UpdateSlot >= 0) { updates.Remove(c.UpdateSlot); c.UpdateSlot = -1; }
        if (c.LateSlot >= 0) { lates.Remove(c.LateSlot); c.LateSlot = -1; }
    }

    internal void QueueDestroy(EngineObject obj) => destroyQueue.Add(obj);

    void CommitDestroys()
    {
        for (int i = 0; i < destroyQueue.Count; i++) destroyQueue[i].TearDown();
        destroyQueue.Clear();
    }

    internal void NotifyDestroyed(GameObject go)
    {
        for (int i = 0; i < systems.Count; i++) systems[i].OnDestroyed(go);
    }

    internal void Guard(Component c, Action<Component> call)
    {
        try { call(c); }
        catch (Exception e) { Report(e); }
    }

    internal void Report(Exception e)
    {
        if (RethrowFailures) throw new ComponentFailureException(e);
        Log.Exception(e);
    }

    /// <summary>Tears every scene down (OnDisable and OnDestroy run) and ends the world.</summary>
    public void Dispose()
    {
        if (current != this) return;
        bool rethrow = RethrowFailures;
        RethrowFailures = false;
        Scenes.DestroyEverything();
        RethrowFailures = rethrow;
        current = null;
    }
}

/// <summary>A failure inside a component or routine, rethrown because the world was asked to.</summary>
public sealed class ComponentFailureException(Exception inner) : Exception(inner.Message, inner);
