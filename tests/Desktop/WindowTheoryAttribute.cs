namespace ManureManor.Tests.Desktop;

/// <summary>A table of cases that open the game's window; skipped, with the reason, where no display can be had.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (DesktopProcess.WhyNoWindow is { } why) Skip = why;
    }
}
