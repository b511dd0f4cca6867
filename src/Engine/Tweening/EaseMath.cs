/*
 * Evaluate picks a formula by easing and computes it from its arguments alone, with no state kept
 * between calls. Simple curves are written in place, while elastic, bounce and flash go to
 * helpers. Most in-out curves join two half-size pieces that meet at 0.5 when t is 0.5. The power
 * and sine curves do not clamp t, whereas the elastic and flash helpers hold their results to the
 * 0–1 range of t.
 */
namespace ManureManor.Engine.Tweening;

/// <summary>The easing curves: progress 0–1 in, eased progress out (0 at 0 and 1 at 1 except the Flash family).</summary>
public static class EaseMath
{
    /// <summary>The Back curves' overshoot when none is given (about 10% past the end).</summary>
    public const float DefaultOvershoot = 1.70158f;
    const float HalfPi = MathF.PI / 2f;
    const float TwoPi = MathF.PI * 2f;

    /// <summary>Evaluates <paramref name="ease"/> at <paramref name="t"/>; NaN parameters take the curve's default.</summary>
    public static float Evaluate(Easing ease, float t, float amplitude = float.NaN, float period = float.NaN)
    {
        switch (ease)
        {
            case Easing.Linear: return t;
            case Easing.InSine: return 1f - MathF.Cos(t * HalfPi);
            case Easing.OutSine: return MathF.Sin(t * HalfPi);
            case Easing.InOutSine: return -0.5f * (MathF.Cos(MathF.PI * t) - 1f);
            case Easing.InQuad: return t * t;
            case Easing.OutQuad: return -t * (t - 2f);
            case Easing.InOutQuad: return t < 0.5f ? 2f * t * t : -2f * t * t + 4f * t - 1f;
            case Easing.InCubic: return t * t * t;
            case Easing.OutCubic: { float u = t - 1f; return u * u * u + 1f; }
            case Easing.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f + 4f * Cube(t - 1f);
            case Easing.InQuart: return t * t * t * t;
            case Easing.OutQuart: { float u = t - 1f; return 1f - u * u * u * u; }
            case Easing.InOutQuart: return t < 0.5f ? 8f * t * t * t * t : 1f - 8f * MathF.Pow(t - 1f, 4);
            case Easing.InQuint: return t * t * t * t * t;
            case Easing.OutQuint: return 1f + MathF.Pow(t - 1f, 5);
            case Easing.InOutQuint: return t < 0.5f ? 16f * MathF.Pow(t, 5) : 1f + 16f * MathF.Pow(t - 1f, 5);
            // The power alone would give 2^-10, about 0.001, at t = 0, so the start is pinned to
            // exactly 0. OutExpo pins its end for the same reason.
            case Easing.InExpo: return t <= 0f ? 0f : MathF.Pow(2f, 10f * (t - 1f));
            case Easing.OutExpo: return t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);
            case Easing.InOutExpo:
                if (t <= 0f || t >= 1f) return t <= 0f ? 0f : 1f;
                return t < 0.5f ? 0.5f * MathF.Pow(2f, 20f * t - 10f) : 1f - 0.5f * MathF.Pow(2f, -20f * t + 10f);
            // Max keeps the square root from turning into NaN when t lies outside 0–1.
            case Easing.InCirc: return 1f - MathF.Sqrt(MathF.Max(0f, 1f - t * t));
            case Easing.OutCirc: { float u = t - 1f; return MathF.Sqrt(MathF.Max(0f, 1f - u * u)); }
            case Easing.InOutCirc:
                return t < 0.5f ? 0.5f * (1f - MathF.Sqrt(MathF.Max(0f, 1f - 4f * t * t)))
                                : 0.5f * (MathF.Sqrt(MathF.Max(0f, 1f - Square(-2f * t + 2f))) + 1f);
            // With the default overshoot, t = 0.5 gives 0.25 * (1.35079 - 1.70158), about -0.088:
            // the curve dips below 0 before rising.
            case Easing.InBack: { float s = Or(amplitude, DefaultOvershoot); return t * t * ((s + 1f) * t - s); }
            case Easing.OutBack: { float s = Or(amplitude, DefaultOvershoot), u = t - 1f; return u * u * ((s + 1f) * u + s) + 1f; }
            case Easing.InOutBack:
            {
                float s = Or(amplitude, DefaultOvershoot) * 1.525f;
                return t < 0.5f ? 2f * t * t * ((s + 1f) * 2f * t - s)
                                : 0.5f * (Square(2f * t - 2f) * ((s + 1f) * (2f * t - 2f) + s) + 2f);
            }
            case Easing.InElastic: return InElastic(t, amplitude, Or(period, 0.3f));
            // The out form is the in form turned round: time runs backwards and the result is
            // taken from 1. InBounce does the same with OutBounce.
            case Easing.OutElastic: return 1f - InElastic(1f - t, amplitude, Or(period, 0.3f));
            case Easing.InOutElastic:
                return t < 0.5f ? 0.5f * InElastic(2f * t, amplitude, Or(period, 0.45f))
                                : 1f - 0.5f * InElastic(2f - 2f * t, amplitude, Or(period, 0.45f));
            case Easing.InBounce: return 1f - OutBounce(1f - t);
            case Easing.OutBounce: return OutBounce(t);
            case Easing.InOutBounce: return t < 0.5f ? 0.5f * (1f - OutBounce(1f - 2f * t)) : 0.5f * OutBounce(2f * t - 1f) + 0.5f;
            case Easing.Flash: case Easing.InFlash: case Easing.OutFlash: case Easing.InOutFlash:
                return FlashCurve(ease, t, amplitude, period);
            default: return t;
        }
    }

    /// <summary>
    /// NaN means "not given", so 0 counts as a real value and is not replaced.
    /// </summary>
    static float Or(float value, float fallback) => float.IsNaN(value) ? fallback : value;
    static float Square(float x) => x * x;
    static float Cube(float x) => x * x * x;

    static float InElastic(float t, float amplitude, float period)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        float a = Or(amplitude, 1f);
        float shift;
        // Asin needs an argument of at most 1, so smaller amplitudes are raised to 1, where the
        // shift is a quarter period. The shift makes the sine at u = 0 equal -1/a, so the curve
        // arrives at exactly 1.
        if (a < 1f) { a = 1f; shift = period / 4f; }
        else shift = period / TwoPi * MathF.Asin(1f / a);
        float u = t - 1f;
        return -(a * MathF.Pow(2f, 10f * u) * MathF.Sin((u - shift) * TwoPi / period));
    }

    static float OutBounce(float t)
    {
        // Four parabolas of the same steepness. As n equals d * d, the first reaches 1 at t = 1/d.
        // Each later one is centred on its own low point and lifted so that it meets its
        // neighbours at 1: the second spans 0.5/d either side, giving 0.25 + 0.75.
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    // The flash curves run back and forth between 0 and 1 in equal legs: even legs rise, odd legs fall,
    // so an even leg count ends where it began. The decay shrinks (positive) or grows (negative) later legs.
    static float FlashCurve(Easing ease, float t, float amplitude, float period)
    {
        // Amplitude is rounded up to whole legs, at least one: 2.3 gives 3.
        int legs = Math.Max(1, (int)MathF.Ceiling(Or(amplitude, 2f)));
        float decay = Math.Clamp(Or(period, 0f), -1f, 1f);
        t = Math.Clamp(t, 0f, 1f);
        // At t = 1 the product equals legs, so Min keeps the last leg and f becomes 1. With 2
        // legs, t = 0.75 gives leg 1 and f = 0.5.
        int leg = Math.Min((int)(t * legs), legs - 1);
        float f = t * legs - leg;
        float shaped = ease switch
        {
            Easing.InFlash => f * f,
            Easing.OutFlash => 1f - (1f - f) * (1f - f),
            Easing.InOutFlash => f < 0.5f ? 2f * f * f : 1f - 2f * (1f - f) * (1f - f),
            _ => f,
        };
        float value = leg % 2 == 0 ? shaped : 1f - shaped;
        // Scale by peak, not by leg, so the curve stays continuous across each peak.
        int peaks = (legs + 1) / 2;
        // Integer division pairs each rising leg with the fall after it, so the scale changes only
        // where the value is 0. With 4 legs and decay 1, legs 0 and 1 peak at 1, legs 2 and 3 at
        // 0.5.
        return value * (1f - decay * (leg / 2) / peaks);
    }
}
