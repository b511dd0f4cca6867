using System.Numerics;

namespace ManureManor.Engine.Gestures;

/// <summary>
/// Base of the touch gestures. The recognizer feeds it the touches the UI did not capture; it moves through
/// its states and reports every change (and every movement report) to <see cref="StateUpdated"/>.
/// </summary>
public abstract class Gesture
{
    readonly List<GestureTouch> touches = new();

    public GestureState State { get; private set; } = GestureState.Possible;
    /// <summary>Called on every state change and on every movement report while executing.</summary>
    public event Action<Gesture>? StateUpdated;
    public bool Enabled { get; set; } = true;
    /// <summary>When true this gesture runs alongside every other one; otherwise it waits while another non-simultaneous gesture runs.</summary>
    public bool AllowSimultaneousWithAllGestures { get; set; }
    /// <summary>Optional filter: return false to keep a touch from this gesture.</summary>
    public Func<Gesture, GestureTouch, bool>? ShouldReceiveTouch { get; set; }

    /// <summary>The touches being tracked, in the order they went down.</summary>
    public IReadOnlyList<GestureTouch> Touches => touches;
    /// <summary>Where the first tracked touch went down.</summary>
    public Vector2 StartFocus { get; private set; }
    /// <summary>Screen position of the first tracked touch now (the last one seen after it lifted).</summary>
    public Vector2 Focus { get; private set; }

    internal bool IsRunning => State is GestureState.Began or GestureState.Executing;

    internal bool Tracks(int id)
    {
        for (int i = 0; i < touches.Count; i++) if (touches[i].Id == id) return true;
        return false;
    }

    internal void Down(in GestureTouch t)
    {
        if (touches.Count == 0) { StartFocus = t.Position; Focus = t.Position; }
        touches.Add(t);
        TouchDown(t);
    }

    internal void Move(in GestureTouch t)
    {
        int i = IndexOf(t.Id);
        if (i < 0) return;
        touches[i] = t;
        if (i == 0) Focus = t.Position;
        TouchMoved(t);
    }

    internal void Up(in GestureTouch t)
    {
        int i = IndexOf(t.Id);
        if (i < 0) return;
        if (i == 0) Focus = t.Position;
        touches[i] = t;
        TouchUp(t);
        i = IndexOf(t.Id);
        if (i >= 0) touches.RemoveAt(i);
        if (touches.Count == 0 && State is GestureState.Ended or GestureState.Failed) State = GestureState.Possible;
    }

    /// <summary>Drops the touches and goes back to waiting, failing a running gesture first.</summary>
    public void Reset()
    {
        if (IsRunning) SetState(GestureState.Failed);
        touches.Clear();
        State = GestureState.Possible;
        OnReset();
    }

    int IndexOf(int id)
    {
        for (int i = 0; i < touches.Count; i++) if (touches[i].Id == id) return i;
        return -1;
    }

    protected abstract void TouchDown(in GestureTouch touch);
    protected abstract void TouchMoved(in GestureTouch touch);
    protected abstract void TouchUp(in GestureTouch touch);
    protected virtual void OnReset() { }

    /// <summary>Whether the recognizer lets this gesture start now (no exclusive gesture in the way).</summary>
    protected bool CanBegin() => GestureRecognizer.Instance?.CanBegin(this) ?? true;

    /// <summary>Moves to a state and reports it; executing is reported every time.</summary>
    protected void SetState(GestureState state)
    {
        if (state == State && state != GestureState.Executing) return;
        State = state;
        StateUpdated?.Invoke(this);
    }
}
