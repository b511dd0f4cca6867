namespace ManureManor.Tests.Desktop;

/// <summary>A test that must reach the game's window on the display it runs on (as under <c>xvfb-run dotnet test</c>).</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "needs DISPLAY set so the test can act as the window manager (run the tests under xvfb-run)";
    }
}
