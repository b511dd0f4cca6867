using System.Runtime.CompilerServices;

namespace ManureManor.Game.UI;

/// <summary>
/// Label texts built in place: <c>label.TrySetText(stackalloc char[LabelTexts.MaxLength], culture, $"...")</c>
/// makes a string only when the text reads differently, so a refresh with nothing new allocates nothing.
/// </summary>
public static class LabelTexts
{
    /// <summary>Room for any badge or bar text; a text that does not fit returns false and the caller sets it the allocating way.</summary>
    public const int MaxLength = 256;

    public static bool TrySetText(this Label label, Span<char> buffer, IFormatProvider? provider,
        [InterpolatedStringHandlerArgument("buffer", "provider")] ref MemoryExtensions.TryWriteInterpolatedStringHandler text)
    {
        if (!buffer.TryWrite(provider, ref text, out int written)) return false;
        var shown = buffer[..written];
        if (!shown.SequenceEqual(label.Text)) label.Text = shown.ToString();
        return true;
    }
}
