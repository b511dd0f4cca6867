using ManureManor.Engine.Core;
using Raylib_cs;

namespace ManureManor.Desktop;

/// <summary>
/// A window out of focus draws a quarter as often and, if the player asked, is silent; the world is still
/// stepped in the frames it would have had, so the farm is exactly where it would be had it kept focus.
/// </summary>
sealed class BackgroundPacing
{
    public const int Fps = 15;
    const float FullRateStep = 1f / 60f;
    readonly FixedSteps steps = new(FullRateStep);

    public bool Active { get; private set; }

    public void Switch(bool unfocused, Runtime world)
    {
        Active = unfocused;
        Log.Message(unfocused ? "window out of focus: drawing at " + Fps + " fps" : "window in focus");
        // What was carried is stepped now, so no game time is lost to the switch.
        if (!unfocused && steps.Drain() is > 0 and var rest) world.Step((float)rest);
        if (Raylib.IsAudioDeviceReady()) Raylib.SetMasterVolume(unfocused && Application.MuteInBackground ? 0f : 1f);
    }

    public void Step(Runtime world, double elapsed)
    {
        for (int n = steps.Take(elapsed); n > 0; n--) world.Step(FullRateStep);
    }
}
