using System.Numerics;
using ManureManor.Engine.Core;

namespace ManureManor.Engine.Graphics.Raster;

/// <summary>
/// What a shape is filled with: a colour, or a two-colour gradient given in the painter's coordinates
/// at the time of drawing (so it follows the transform). Colours are blended premultiplied.
/// </summary>
public readonly struct Paint
{
    Paint(PaintKind kind, Color a, Color b, Vector2 p0, Vector2 p1, float radius)
    {
        Kind = kind; ColorA = a; ColorB = b; Start = p0; End = p1; Radius = radius;
    }

    public PaintKind Kind { get; }
    /// <summary>The solid colour, or the gradient's colour at its start (linear) or centre (radial).</summary>
    public Color ColorA { get; }
    /// <summary>The gradient's colour at its end (linear) or rim (radial).</summary>
    public Color ColorB { get; }
    public Vector2 Start { get; }
    public Vector2 End { get; }
    public float Radius { get; }

    public static Paint Solid(Color c) => new(PaintKind.Solid, c, c, default, default, 0);

    /// <summary>Colour <paramref name="a"/> at <paramref name="from"/> blending to <paramref name="b"/> at <paramref name="to"/>, clamped beyond.</summary>
    public static Paint Linear(Vector2 from, Vector2 to, Color a, Color b) => new(PaintKind.Linear, a, b, from, to, 0);

    /// <summary>Colour <paramref name="inner"/> at the centre blending to <paramref name="outer"/> at the radius.</summary>
    public static Paint Radial(Vector2 center, float radius, Color inner, Color outer) =>
        new(PaintKind.Radial, inner, outer, center, center, MathF.Max(radius, 1e-4f));

    public static implicit operator Paint(Color c) => Solid(c);
}
