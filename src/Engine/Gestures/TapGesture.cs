using System.Numerics;

namespace ManureManor.Engine.Gestures;

/// <summary>
/// One finger down and up again without travelling far or holding long. Reports Began on the touch down
/// (when <see cref="SendBeginState"/>), Ended on a completed tap, Failed when the touch strays or lingers.
/// </summary>
public sealed class TapGesture : Gesture
{
    bool tracking;

    /// <summary>Longest a tap may be held, in seconds.</summary>
    public float ThresholdSeconds { get; set; } = 0.35f;
    /// <summary>Furthest a tap's finger may travel, in screen pixels.</summary>
    public float ThresholdPixels { get; set; } = 30f;
    /// <summary>Report Began when the finger goes down.</summary>
    public bool SendBeginState { get; set; } = true;

    /// <summary>Where the completed tap happened, in screen pixels.</summary>
    public Vector2 TapPosition { get; private set; }

    protected override void TouchDown(in GestureTouch touch)
    {
        // A second finger makes it no tap.
        if (Touches.Count > 1) { Fail(); return; }
        tracking = true;
        if (SendBeginState && CanBegin()) SetState(GestureState.Began);
    }

    protected override void TouchMoved(in GestureTouch touch)
    {
        if (!tracking) return;
        if (Vector2.Distance(touch.Position, touch.StartPosition) > ThresholdPixels) Fail();
    }

    protected override void TouchUp(in GestureTouch touch)
    {
        if (!tracking) return;
        tracking = false;
        bool near = Vector2.Distance(touch.Position, touch.StartPosition) <= ThresholdPixels;
        bool quick = touch.Time - touch.StartTime <= ThresholdSeconds + 1e-6;
        if (near && quick && CanBegin())
        {
            TapPosition = touch.Position;
            SetState(GestureState.Ended);
        }
        else SetState(GestureState.Failed);
    }

    void Fail()
    {
        if (!tracking) return;
        tracking = false;
        SetState(GestureState.Failed);
    }

    protected override void OnReset() => tracking = false;
}
