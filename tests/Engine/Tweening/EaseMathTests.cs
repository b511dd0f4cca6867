/*
 * Checks EaseMath.Evaluate, which maps progress from 0 to 1 onto an eased value, at its ends, at
 * known points and for its optional parameters. The flash curves go back and forth in legs and so
 * have tests of their own.
 */
using ManureManor.Engine.Tweening;

namespace ManureManor.Tests.Engine.Tweening;

public class EaseMathTests
{
    /// <summary>
    /// Kept out of the start-and-end test because a flash need not finish at 1: with its default
    /// legs it returns to 0.
    /// </summary>
    static readonly Easing[] flashes = { Easing.Flash, Easing.InFlash, Easing.OutFlash, Easing.InOutFlash };

    public static TheoryData<Easing> Curves()
    {
        var data = new TheoryData<Easing>();
        foreach (var e in Enum.GetValues<Easing>()) if (Array.IndexOf(flashes, e) < 0) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(Curves))]
    public void EveryCurveStartsAtZeroAndEndsAtOne(Easing ease)
    {
        Assert.Equal(0f, EaseMath.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, EaseMath.Evaluate(ease, 1f), 4);
    }

    /// <summary>
    /// In and Out forms mirror each other, Out(t) = 1 − In(1 − t): InBack gives −0.0877 at one half
    /// and OutBack 1.0877. Back and elastic curves may leave the range 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(Easing.Linear, 0.3f, 0.3f)]
    [InlineData(Easing.InQuad, 0.5f, 0.25f)]
    [InlineData(Easing.OutQuad, 0.5f, 0.75f)]
    [InlineData(Easing.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Easing.InCubic, 0.5f, 0.125f)]
    [InlineData(Easing.OutCubic, 0.5f, 0.875f)]
    [InlineData(Easing.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Easing.InSine, 0.5f, 0.29289f)]
    [InlineData(Easing.OutSine, 0.5f, 0.70711f)]
    [InlineData(Easing.InOutSine, 0.5f, 0.5f)]
    [InlineData(Easing.InOutSine, 0.25f, 0.14645f)]
    [InlineData(Easing.OutBack, 0.5f, 1.08770f)]
    [InlineData(Easing.InBack, 0.5f, -0.08770f)]
    [InlineData(Easing.InOutBack, 0.5f, 0.5f)]
    [InlineData(Easing.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Easing.InElastic, 0.5f, -0.015625f)]
    [InlineData(Easing.OutElastic, 0.5f, 1.015625f)]
    public void KnownValues(Easing ease, float t, float expected) =>
        Assert.Equal(expected, EaseMath.Evaluate(ease, t), 4);

    [Fact]
    public void BackOvershootFollowsItsAmplitude()
    {
        float gentle = EaseMath.Evaluate(Easing.OutBack, 0.6f, amplitude: 0.5f);
        float strong = EaseMath.Evaluate(Easing.OutBack, 0.6f, amplitude: 3f);
        Assert.True(strong > gentle);
        Assert.Equal(EaseMath.Evaluate(Easing.OutBack, 0.6f), EaseMath.Evaluate(Easing.OutBack, 0.6f, EaseMath.DefaultOvershoot));
    }

    /// <summary>
    /// NaN means no leg count was given and acts as two legs, there and back. With 4 legs each
    /// lasts 0.25, so 0.375 is halfway back on the second and gives 0.5; an odd count ends at 1.
    /// </summary>
    [Theory]
    [InlineData(Easing.Flash, float.NaN, 0.5f, 1f)]
    [InlineData(Easing.Flash, float.NaN, 1f, 0f)]
    [InlineData(Easing.Flash, float.NaN, 0.25f, 0.5f)]
    [InlineData(Easing.Flash, 3f, 1f, 1f)]
    [InlineData(Easing.Flash, 4f, 0.375f, 0.5f)]
    [InlineData(Easing.InFlash, float.NaN, 0.25f, 0.25f)]
    [InlineData(Easing.OutFlash, float.NaN, 0.25f, 0.75f)]
    [InlineData(Easing.InOutFlash, float.NaN, 0.5f, 1f)]
    public void FlashGoesThereAndBackPerLeg(Easing ease, float legs, float t, float expected) =>
        Assert.Equal(expected, EaseMath.Evaluate(ease, t, legs), 4);

    [Fact]
    public void FlashDecayShrinksLaterLegs()
    {
        float first = EaseMath.Evaluate(Easing.Flash, 0.25f, 4f, 0.5f);
        // The third leg ends here and would reach 1 again without decay.
        float third = EaseMath.Evaluate(Easing.Flash, 0.75f, 4f, 0.5f);
        Assert.Equal(1f, first, 4);
        Assert.True(third < 0.8f);
    }
}
