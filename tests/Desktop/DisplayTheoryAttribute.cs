namespace ManureManor.Tests.Desktop;

/// <summary>A table of cases that must reach the game's process directly on the display it runs on; skipped without DISPLAY.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "needs DISPLAY set so signals reach the game itself rather than xvfb-run (run the tests under xvfb-run)";
    }
}
