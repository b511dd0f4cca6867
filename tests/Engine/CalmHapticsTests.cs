/*
 * Fires one heavy haptic under each motion choice and samples it on a hand-driven clock, expecting
 * either picture shake or edge glow, then no glow a second later.
 */
using ManureManor.Engine.Services;
using ManureManor.Engine.Core;

namespace ManureManor.Tests.Engine;

public sealed class CalmHapticsTests : IDisposable
{
    double now = 10;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithCalmMotionAHapticGlowsAtTheEdgesAndNeverShakesThePicture(bool calm)
    {
        Application.ReducedMotionChoice = calm;
        var haptics = new ScreenShakeHaptics(() => now);
        haptics.HeavyImpact();
        var moved = 0f;
        var glow = 0f;
        // The lambda reads the now field, so advancing it here moves the haptic through 0.2
        // seconds.
        for (int i = 0; i < 20; i++, now += 0.01)
        {
            moved = Math.Max(moved, haptics.Offset(1080).Length());
            glow = Math.Max(glow, haptics.EdgeGlow());
        }
        Assert.Equal(calm, moved == 0f);
        Assert.Equal(calm, glow > 0.5f);
        now += 1;
        Assert.Equal(0f, haptics.EdgeGlow());
    }

    public void Dispose() => Application.ReducedMotionChoice = null;
}
