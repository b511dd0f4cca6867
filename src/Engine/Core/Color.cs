/*
 * Holds a colour as four floats and converts it to and from hex text, bytes and a packed uint with
 * red in the top byte and alpha in the lowest. Hex goes through TryParseHex, which brings each
 * accepted text to that packed form and unpacks it with FromRgba32. Only Lerp's factor and
 * ToRgba32 clamp; components may otherwise leave 0–1.
 */
using System.Globalization;

namespace ManureManor.Engine.Core;

/// <summary>Linear RGBA colour, components 0–1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1, 1);
    public static readonly Color Black = new(0, 0, 0, 1);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public Color WithAlpha(float a) => this with { A = a };

    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Parses "#rgb", "#rrggbb" or "#rrggbbaa".</summary>
    public static bool TryParseHex(ReadOnlySpan<char> text, out Color color)
    {
        // A failed parse leaves the caller with White.
        color = White;
        if (text.Length > 0 && text[0] == '#') text = text[1..];
        if (text.Length == 3)
        {
            // Each short digit is doubled, so "f80" is parsed as "ff8800".
            Span<char> wide = stackalloc char[6] { text[0], text[0], text[1], text[1], text[2], text[2] };
            return TryParseHex(wide, out color);
        }
        if (text.Length != 6 && text.Length != 8) return false;
        if (!uint.TryParse(text, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v)) return false;
        // Six digits carry no alpha, so they move up a byte and become opaque: FF8800 turns into
        // FF8800FF.
        if (text.Length == 6) v = (v << 8) | 0xFF;
        color = FromRgba32(v);
        return true;
    }

    public static Color Hex(string text) =>
        TryParseHex(text, out var c) ? c : throw new FormatException($"not a colour: '{text}'");

    public static Color FromRgba32(uint rgba) => new(
        ((rgba >> 24) & 0xFF) / 255f, ((rgba >> 16) & 0xFF) / 255f, ((rgba >> 8) & 0xFF) / 255f, (rgba & 0xFF) / 255f);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public uint ToRgba32()
    {
        // Rounding rather than truncating lets a byte that came through FromRgba32 return
        // unchanged; 1.2 gives 306 and is held at 255.
        static uint Q(float f) => (uint)Math.Clamp((int)MathF.Round(f * 255f), 0, 255);
        return (Q(R) << 24) | (Q(G) << 16) | (Q(B) << 8) | Q(A);
    }
}
