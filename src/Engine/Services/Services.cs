namespace ManureManor.Engine;

/// <summary>Where the host installs its platform services; tests swap in fakes.</summary>
public static class Services
{
    static IDeviceClock clock = new SystemDeviceClock();

    /// <summary>The device clock; never null, the host's own clock until something else is installed.</summary>
    public static IDeviceClock Clock
    {
        get => clock;
        set => clock = value ?? new SystemDeviceClock();
    }
}
