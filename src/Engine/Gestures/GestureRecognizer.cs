using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.UI;

namespace ManureManor.Engine.Gestures;

/// <summary>
/// Feeds the registered gestures the touches the UI did not capture, in the Input phase after the UI event
/// system. A touch that went down on a UI object is kept from gestures unless the capture handler lets it
/// through; the decision is made once, at touch down, for the whole touch. Every gesture sees every touch
/// it accepts, so a tap and a pan recognise the same finger side by side.
/// </summary>
public sealed class GestureRecognizer : IFrameSystem
{
    readonly List<Gesture> gestures = new();
    readonly List<Gesture> snapshot = new();
    readonly Dictionary<int, TouchTrack> tracks = new();

    sealed class TouchTrack
    {
        public bool Captured, Down;
        public Vector2 Start, Last;
        public double StartTime;
    }

    /// <summary>The running world's recognizer, or null when no world runs.</summary>
    public static GestureRecognizer? Instance => Runtime.HasCurrent ? Runtime.Current.GetSystem<GestureRecognizer>() : null;

    public int Order => 0;

    /// <summary>
    /// Decides for the UI object under a new touch: true keeps the touch from gestures, false lets them see it,
    /// null means the default (UI objects keep their touches). Replace it to change the rule.
    /// </summary>
    public Func<GameObject, bool?> CaptureGestureHandler { get; set; } = GestureCapture.TagRule;

    public IReadOnlyList<Gesture> Gestures => gestures;

    public void AddGesture(Gesture gesture)
    {
        if (!gestures.Contains(gesture)) gestures.Add(gesture);
    }

    public void RemoveGesture(Gesture gesture)
    {
        if (gestures.Remove(gesture)) gesture.Reset();
    }

    internal bool CanBegin(Gesture g)
    {
        if (g.AllowSimultaneousWithAllGestures) return true;
        for (int i = 0; i < gestures.Count; i++)
        {
            var other = gestures[i];
            if (other != g && other.IsRunning && !other.AllowSimultaneousWithAllGestures) return false;
        }
        return true;
    }

    public void OnFrame(FramePhase phase)
    {
        if (phase != FramePhase.Input) return;
        var events = Input.PointerEvents;
        if (events.Count == 0) return;
        var ui = Runtime.Current.FindSystem<UIEventSystem>();
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (!tracks.TryGetValue(e.Id, out var track)) tracks[e.Id] = track = new TouchTrack();
            if (e.Phase == PointerPhase.Down)
            {
                // A touch whose up was lost is called off (no tap, no release) before the new one starts.
                if (track.Down && !track.Captured) CancelTouch(e.Id);
                var hit = ui?.HitAtDown(i);
                track.Captured = hit is not null && (CaptureGestureHandler(hit) ?? true);
                track.Down = true;
                track.Start = track.Last = e.Position;
                track.StartTime = e.Time;
            }
            if (!track.Down || track.Captured)
            {
                if (e.Phase == PointerPhase.Up) track.Down = false;
                continue;
            }
            var touch = new GestureTouch(e.Id, e.Position, track.Last, track.Start, e.Time, track.StartTime);
            track.Last = e.Position;
            Deliver(e.Phase, touch);
            if (e.Phase == PointerPhase.Up) track.Down = false;
        }
    }

    void CancelTouch(int id)
    {
        snapshot.Clear();
        snapshot.AddRange(gestures);
        for (int i = 0; i < snapshot.Count; i++)
            if (snapshot[i].Tracks(id))
            {
                try { snapshot[i].Reset(); }
                catch (Exception ex) { Runtime.Current.Report(ex); }
            }
    }

    void Deliver(PointerPhase phase, in GestureTouch touch)
    {
        // Callbacks may add or remove gestures.
        snapshot.Clear();
        snapshot.AddRange(gestures);
        for (int i = 0; i < snapshot.Count; i++)
        {
            var g = snapshot[i];
            if (!gestures.Contains(g)) continue;
            try
            {
                switch (phase)
                {
                    case PointerPhase.Down:
                        if (g.Enabled && (g.ShouldReceiveTouch is not { } filter || filter(g, touch))) g.Down(touch);
                        break;
                    case PointerPhase.Move:
                        if (g.Tracks(touch.Id)) g.Move(touch);
                        break;
                    case PointerPhase.Up:
                        if (g.Tracks(touch.Id)) g.Up(touch);
                        break;
                }
            }
            // One failing listener must not keep the touch from the other gestures.
            catch (Exception ex) { Runtime.Current.Report(ex); }
        }
    }
}
