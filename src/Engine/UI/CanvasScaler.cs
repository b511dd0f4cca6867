using ManureManor.Engine.Core;

namespace ManureManor.Engine.UI;

/// <summary>
/// Scales a screen canvas so its content keeps the proportions it was laid out for on the reference
/// resolution: 0 matches the screen width, 1 the height, values between blend the two logarithmically.
/// </summary>
public sealed class CanvasScaler : Component
{
    /// <summary>Resolution the canvas is laid out for, in reference units.</summary>
    public System.Numerics.Vector2 ReferenceResolution { get; set; } = new(1080f, 1920f);
    /// <summary>0 = match width, 1 = match height.</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>Screen pixels per reference unit for a screen of the given size.</summary>
    public float ComputeScaleFactor(float screenWidth, float screenHeight)
    {
        float w = MathF.Log2(screenWidth / ReferenceResolution.X);
        float h = MathF.Log2(screenHeight / ReferenceResolution.Y);
        float m = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, w + (h - w) * m);
    }
}
