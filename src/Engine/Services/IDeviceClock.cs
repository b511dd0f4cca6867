namespace ManureManor.Engine.Services;

/// <summary>The device's clocks.</summary>
public interface IDeviceClock
{
    /// <summary>Whole seconds since the device booted, counting time asleep; never goes back while it runs.</summary>
    double ElapsedSecondsSinceBoot { get; }
    /// <summary>The device's local date and time now.</summary>
    DateTime LocalNow { get; }
    /// <summary>
    /// Names the current boot of the device, the same for every reading until it restarts; null when the
    /// platform cannot tell. The time since boot alone cannot say whether a restart came between two readings.
    /// </summary>
    string? BootId { get; }
}
