using System.Numerics;
using ManureManor.Engine.Core;

namespace ManureManor.Engine.Services;

/// <summary>
/// Haptics where there is no motor: a short, subtle shake of the whole picture, stronger for heavier kinds; with calm
/// motion a soft glow at the picture's edges instead.
/// A desktop has no rumble to drive, so the picture is all there is to move.
/// </summary>
public sealed class ScreenShakeHaptics : IHaptics
{
    readonly Func<double> clock;
    double start = double.NegativeInfinity, length;
    float amplitude;

    /// <summary>The clock, in seconds, is by default the engine's real time.</summary>
    public ScreenShakeHaptics(Func<double>? clock = null) => this.clock = clock ?? (static () => Time.RealtimeSinceStartup);

    public bool Supported => true;
    public void Selection() => Shake(2f, 0.08);
    public void LightImpact() => Shake(3f, 0.1);
    public void MediumImpact() => Shake(5f, 0.14);
    public void HeavyImpact() => Shake(8f, 0.2);
    public void Vibrate() => Shake(6f, 0.16);

    /// <summary>Amplitude in pixels of the 1080-wide reference screen; a stronger shake takes over a weaker one still running.</summary>
    void Shake(float pixels, double seconds)
    {
        double now = clock();
        if (now < start + length && CurrentAmplitude(now) > pixels) return;
        start = now;
        length = seconds;
        amplitude = pixels;
    }

    /// <summary>With calm motion a haptic pulses a glow at the edges instead: how strong it is now, 0 to 1.</summary>
    public float EdgeGlow() => Application.ReducedMotion ? Math.Min(1f, CurrentAmplitude(clock()) / 8f) : 0f;

    float CurrentAmplitude(double now) => now >= start + length ? 0f : amplitude * (float)(1 - (now - start) / length);

    /// <summary>How far to move the picture now, in screen pixels for a screen <paramref name="screenWidth"/> wide; never with calm motion.</summary>
    public Vector2 Offset(int screenWidth)
    {
        if (Application.ReducedMotion) return Vector2.Zero;
        double now = clock();
        float a = CurrentAmplitude(now);
        if (a <= 0) return Vector2.Zero;
        double t = now - start;
        float scale = screenWidth / 1080f;
        // Two unrelated wobbles, so it trembles instead of sliding along one line.
        return new Vector2(MathF.Sin((float)(t * 2 * Math.PI * 31)), MathF.Cos((float)(t * 2 * Math.PI * 23))) * (a * scale);
    }
}
