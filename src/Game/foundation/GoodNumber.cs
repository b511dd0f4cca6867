namespace ManureManor.Game.Foundation;

/// <summary>
/// A number read the way <see cref="Extensions.ToGoodString(double)"/> writes it, for texts built in place
/// (<c>span.TryWrite(culture, $"+{new GoodNumber(x)}", out n)</c>) without a string per number.
/// </summary>
public readonly struct GoodNumber(double value) : ISpanFormattable
{
    public bool TryFormat(Span<char> destination, out int charsWritten, ReadOnlySpan<char> format, IFormatProvider? provider) =>
        value.TryWriteGoodString(destination, out charsWritten);

    public string ToString(string? format, IFormatProvider? formatProvider) => value.ToGoodString();

    public override string ToString() => value.ToGoodString();
}
