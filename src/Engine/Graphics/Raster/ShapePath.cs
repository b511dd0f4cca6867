using System.Numerics;

namespace ManureManor.Engine.Graphics.Raster;

/// <summary>
/// An outline made of lines and quadratic and cubic Bézier segments, in the painter's coordinates.
/// Several contours (MoveTo … Close) make holes when they wind the other way.
/// </summary>
public sealed class ShapePath
{
    internal enum Verb : byte { Move, Line, Quad, Cubic, Close }

    internal readonly List<Verb> Verbs = new();
    internal readonly List<Vector2> Points = new();

    public bool IsEmpty => Verbs.Count == 0;

    public ShapePath MoveTo(float x, float y) => MoveTo(new Vector2(x, y));
    public ShapePath LineTo(float x, float y) => LineTo(new Vector2(x, y));

    public ShapePath MoveTo(Vector2 p) { Verbs.Add(Verb.Move); Points.Add(p); return this; }

    public ShapePath LineTo(Vector2 p) { EnsureStarted(p); Verbs.Add(Verb.Line); Points.Add(p); return this; }

    /// <summary>A quadratic Bézier through control point <paramref name="c"/> to <paramref name="p"/>.</summary>
    public ShapePath QuadTo(Vector2 c, Vector2 p) { EnsureStarted(c); Verbs.Add(Verb.Quad); Points.Add(c); Points.Add(p); return this; }

    /// <summary>A cubic Bézier through control points <paramref name="c1"/>, <paramref name="c2"/> to <paramref name="p"/>.</summary>
    public ShapePath CubicTo(Vector2 c1, Vector2 c2, Vector2 p)
    {
        EnsureStarted(c1);
        Verbs.Add(Verb.Cubic); Points.Add(c1); Points.Add(c2); Points.Add(p);
        return this;
    }

    /// <summary>Closes the current contour back to its first point.</summary>
    public ShapePath Close() { if (Verbs.Count > 0 && Verbs[^1] != Verb.Close) Verbs.Add(Verb.Close); return this; }

    void EnsureStarted(Vector2 p)
    {
        if (Verbs.Count == 0 || Verbs[^1] == Verb.Close) MoveTo(Points.Count > 0 && Verbs.Count > 0 ? LastStart() : p);
    }

    Vector2 LastStart()
    {
        int pi = 0; Vector2 start = Points[0];
        foreach (var v in Verbs)
        {
            if (v == Verb.Move) start = Points[pi];
            pi += v switch { Verb.Move or Verb.Line => 1, Verb.Quad => 2, Verb.Cubic => 3, _ => 0 };
        }
        return start;
    }
}
