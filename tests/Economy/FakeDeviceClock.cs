using ManureManor.Engine.Services;

namespace ManureManor.Tests.Economy;

/// <summary>A device clock the test moves by hand: reboots, wall clock changes, time asleep.</summary>
public sealed class FakeDeviceClock : IDeviceClock
{
    int boots = 1;

    public double ElapsedSecondsSinceBoot { get; set; } = 10_000;
    public DateTime LocalNow { get; set; } = new(2026, 12, 18, 1, 5, 20);
    public string? BootId { get; set; } = "fake-boot-1";

    /// <summary>Time passes with the app closed and the device on (or asleep).</summary>
    public void Pass(double seconds)
    {
        ElapsedSecondsSinceBoot += Math.Floor(seconds);
        LocalNow = LocalNow.AddSeconds(seconds);
    }

    /// <summary>The device restarts: a new boot, whose elapsed time starts again from <paramref name="upSeconds"/>.</summary>
    public void Reboot(double upSeconds = 30)
    {
        ElapsedSecondsSinceBoot = upSeconds;
        BootId = "fake-boot-" + ++boots;
    }
}
