namespace ManureManor.Engine;

/// <summary>The device's clocks: one that never jumps, and the wall clock the player can move.</summary>
public interface IDeviceClock
{
    /// <summary>Whole seconds since the device booted, counting time asleep; starts again at a reboot.</summary>
    double ElapsedRealtimeSeconds { get; }

    /// <summary>The device's local date and time.</summary>
    DateTime LocalNow { get; }
}
