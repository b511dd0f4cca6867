using System.Collections;

namespace ManureManor.Engine.Core;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. The engine calls, in this order:
/// <list type="number">
/// <item><see cref="Awake"/> — once, the first time the object is live (active in a live scene), even if the component is disabled.
/// When a scene goes live, every object of it is woken and enabled before any of them gets its first frame.</item>
/// <item><see cref="OnEnable"/> — each time the component becomes enabled on a live object; right after <see cref="Awake"/> the first time.</item>
/// <item><see cref="Start"/> — once, at the start of the first frame after the first enable, before the first <see cref="Update"/>.
/// A component enabled during a frame's start phase starts in that phase; one enabled later in the frame starts next frame.</item>
/// <item><see cref="Update"/> each frame, then routines resume, then engine systems (tweens, clips) run, then <see cref="LateUpdate"/>.</item>
/// <item><see cref="OnDisable"/> — when the component is disabled, its object is deactivated, or it is destroyed.</item>
/// <item><see cref="OnDestroy"/> — once, when the component or its object is torn down, if it was ever woken.</item>
/// </list>
/// <see cref="OnApplicationPause"/> and <see cref="OnApplicationQuit"/> reach every live component.
/// <see cref="EngineObject.Destroy"/> takes effect at the end of the frame: the object stops counting as alive at once,
/// still receives the rest of the frame's calls it is already queued for, and is disabled and torn down after late update.
/// Routines stop when the object is deactivated or destroyed; disabling only the component keeps them running.
/// </summary>
public abstract class Component : EngineObject
{
    bool enabled = true;
    internal bool Awoken, Started, Live;
    internal int UpdateSlot = -1, LateSlot = -1;
    internal ComponentTraits Traits = null!;

    GameObject gameObject = null!;
    // Kept beside the object: hot loops ask a component for its transform thousands of times a frame.
    Transform transform = null!;

    public GameObject GameObject
    {
        get => gameObject;
        internal set
        {
            gameObject = value;
            transform = value.Transform;
        }
    }

    public Transform Transform => transform;
    public string Name => GameObject.Name;

    public bool Enabled
    {
        get => enabled;
        set { if (enabled == value) return; enabled = value; Refresh(); }
    }

    /// <summary>Enabled on a live object: the state between OnEnable and OnDisable.</summary>
    public bool IsActiveAndEnabled => Live;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    /// <summary>True when the app goes to the background, false when it comes back.</summary>
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationQuit() { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Runs a routine: its first step runs now, later steps once per frame after update.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Runtime.Current.Coroutines.Start(this, routine);
    public void StopCoroutine(Coroutine? routine) => Runtime.Current.Coroutines.Stop(routine);

    internal void Refresh()
    {
        var world = Runtime.Current;
        bool objectLive = GameObject.ActiveInHierarchy && IsAlive;
        if (objectLive && !Awoken)
        {
            Awoken = true;
            Traits = ComponentTraits.Of(GetType());
            world.Guard(this, static c => c.Awake());
            objectLive = GameObject.ActiveInHierarchy && IsAlive;
        }
        bool shouldLive = objectLive && enabled;
        if (shouldLive && !Live)
        {
            Live = true;
            world.Register(this);
            world.Guard(this, static c => c.OnEnable());
        }
        else if (!shouldLive && Live)
        {
            Live = false;
            world.Unregister(this);
            world.Guard(this, static c => c.OnDisable());
        }
        if (!GameObject.ActiveInHierarchy || !IsAlive) world.Coroutines.StopAll(this);
    }

    internal void CallStart() { Started = true; Start(); }
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallPause(bool paused) => OnApplicationPause(paused);
    internal void CallQuit() => OnApplicationQuit();

    internal override void TearDown()
    {
        if (GameObject is null) return;
        bool wasAwoken = Awoken;
        IsAlive = false;
        Refresh();
        if (wasAwoken) Runtime.Current.Guard(this, static c => c.OnDestroy());
        GameObject.RemoveComponent(this);
    }
}
