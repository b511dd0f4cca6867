namespace ManureManor.Engine.Gestures;

/// <summary>Where a gesture is in recognising a touch.</summary>
public enum GestureState
{
    /// <summary>Waiting for, or watching, touches that have not made the gesture yet.</summary>
    Possible,
    /// <summary>The gesture started (a tap's touch down, a pan past its threshold).</summary>
    Began,
    /// <summary>A movement report of a running gesture.</summary>
    Executing,
    /// <summary>The gesture completed (a tap, a pan's release).</summary>
    Ended,
    /// <summary>The touches turned out not to be this gesture (a tap that moved or held too long).</summary>
    Failed,
}
