using System.Numerics;

namespace ManureManor.Engine.Gestures;

/// <summary>
/// A finger dragging. Began once it travels past <see cref="ThresholdPixels"/>, then Executing on every
/// movement with <see cref="DeltaX"/>/<see cref="DeltaY"/> in pixels since the last report (the first report
/// carries the travel since the touch went down) and a velocity in pixels per second; Ended on release.
/// </summary>
public sealed class PanGesture : Gesture
{
    /// <summary>Window of recent movement the velocity is measured over, in seconds.</summary>
    const double VelocityWindow = 0.1;

    readonly Vector2[] samplePositions = new Vector2[16];
    readonly double[] sampleTimes = new double[16];
    int sampleCount, sampleHead;
    Vector2 lastReported;
    bool tracking;

    /// <summary>Travel in screen pixels before the pan begins.</summary>
    public float ThresholdPixels { get; set; } = 12f;

    /// <summary>Horizontal movement since the last report, in pixels (positive to the right).</summary>
    public float DeltaX { get; private set; }
    /// <summary>Vertical movement since the last report, in pixels (positive upwards).</summary>
    public float DeltaY { get; private set; }
    /// <summary>Horizontal speed in pixels per second over the last moments.</summary>
    public float VelocityX { get; private set; }
    /// <summary>Vertical speed in pixels per second over the last moments.</summary>
    public float VelocityY { get; private set; }

    protected override void TouchDown(in GestureTouch touch)
    {
        if (Touches.Count > 1) return;
        tracking = true;
        sampleCount = 0;
        DeltaX = DeltaY = VelocityX = VelocityY = 0;
        lastReported = touch.Position;
        AddSample(touch.Position, touch.Time);
    }

    protected override void TouchMoved(in GestureTouch touch)
    {
        if (!tracking || touch.Id != Touches[0].Id) return;
        AddSample(touch.Position, touch.Time);
        MeasureVelocity(touch.Time);
        if (State == GestureState.Possible)
        {
            if (Vector2.Distance(touch.Position, touch.StartPosition) < ThresholdPixels || !CanBegin()) return;
            DeltaX = DeltaY = 0;
            SetState(GestureState.Began);
        }
        if (!IsRunning) return;
        var d = touch.Position - lastReported;
        lastReported = touch.Position;
        DeltaX = d.X; DeltaY = d.Y;
        SetState(GestureState.Executing);
    }

    protected override void TouchUp(in GestureTouch touch)
    {
        if (!tracking || touch.Id != Touches[0].Id) return;
        tracking = false;
        if (!IsRunning) return;
        // A release where the finger last was keeps the flick's speed; one after a rest has none.
        int last = (sampleHead - 1 + samplePositions.Length) % samplePositions.Length;
        if (samplePositions[last] != touch.Position) AddSample(touch.Position, touch.Time);
        MeasureVelocity(touch.Time);
        var d = touch.Position - lastReported;
        DeltaX = d.X; DeltaY = d.Y;
        SetState(GestureState.Ended);
    }

    protected override void OnReset() => tracking = false;

    void AddSample(Vector2 p, double t)
    {
        samplePositions[sampleHead] = p;
        sampleTimes[sampleHead] = t;
        sampleHead = (sampleHead + 1) % samplePositions.Length;
        if (sampleCount < samplePositions.Length) sampleCount++;
    }

    // Speed from the oldest sample inside the window to the newest; a finger that rested before this has none.
    void MeasureVelocity(double now)
    {
        int n = samplePositions.Length;
        int newest = (sampleHead - 1 + n) % n;
        if (now - sampleTimes[newest] > VelocityWindow) { VelocityX = VelocityY = 0; return; }
        int oldest = -1;
        for (int k = 1; k < sampleCount; k++)
        {
            int i = (newest - k + n) % n;
            if (now - sampleTimes[i] > VelocityWindow + 1e-9)
            {
                if (oldest < 0 && now - sampleTimes[i] <= 2 * VelocityWindow) oldest = i;
                break;
            }
            oldest = i;
        }
        if (oldest < 0) { VelocityX = VelocityY = 0; return; }
        double dt = sampleTimes[newest] - sampleTimes[oldest];
        // Several reports in one frame share a time: keep the last speed.
        if (dt <= 1e-6) return;
        var v = (samplePositions[newest] - samplePositions[oldest]) / (float)dt;
        VelocityX = v.X; VelocityY = v.Y;
    }
}
