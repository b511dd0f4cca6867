namespace ManureManor.Engine.Rendering;

/// <summary>Measures text the way the host will draw it.</summary>
public interface ITextMeasurer
{
    /// <summary>Width in pixels of <paramref name="text"/> at <paramref name="fontSize"/> pixels.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold);
}

/// <summary>The measurer in use; headless runs use a fixed-advance estimate so layouts are repeatable.</summary>
public static class TextMetrics
{
    public static ITextMeasurer Measurer { get; set; } = new EstimatedMeasurer();

    public static float Width(ReadOnlySpan<char> text, float fontSize, bool bold = false) => Measurer.MeasureWidth(text, fontSize, bold);

    sealed class EstimatedMeasurer : ITextMeasurer
    {
        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) =>
            text.Length * fontSize * (bold ? 0.6f : 0.55f);
    }
}
