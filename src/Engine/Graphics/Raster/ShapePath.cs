using System.Numerics;

namespace ManureManor.Engine.Graphics.Raster;

/// <summary>
/// An outline made of lines and quadratic and cubic Bézier segments, in the painter's coordinates.
/// Several contours (MoveTo … Close) make holes when they wind the other way.
/// </summary>
public sealed class ShapePath
{
    internal enum Verb : byte { Move, Line, Quad, Cubic, Close }

    internal readonly List<Verb> verbs = new();
    internal readonly List<Vector2> points = new();

    public bool IsEmpty => verbs.Count == 0;

    public ShapePath MoveTo(float x, float y) => MoveTo(new Vector2(x, y));
    public ShapePath LineTo(float x, float y) => LineTo(new Vector2(x, y));

    public ShapePath MoveTo(Vector2 p) { verbs.Add(Verb.Move); points.Add(p); return this; }

    public ShapePath LineTo(Vector2 p) { EnsureStarted(p); verbs.Add(Verb.Line); points.Add(p); return this; }

    /// <summary>A quadratic Bézier through control point <paramref name="c"/> to <paramref name="p"/>.</summary>
    public ShapePath QuadTo(Vector2 c, Vector2 p) { EnsureStarted(c); verbs.Add(Verb.Quad); points.Add(c); points.Add(p); return this; }

    /// <summary>A cubic Bézier through control points <paramref name="c1"/>, <paramref name="c2"/> to <paramref name="p"/>.</summary>
    public ShapePath CubicTo(Vector2 c1, Vector2 c2, Vector2 p)
    {
        EnsureStarted(c1);
        verbs.Add(Verb.Cubic); points.Add(c1); points.Add(c2); points.Add(p);
        return this;
    }

    /// <summary>Closes the current contour back to its first point.</summary>
    public ShapePath Close() { if (verbs.Count > 0 && verbs[^1] != Verb.Close) verbs.Add(Verb.Close); return this; }

    public void Clear() { verbs.Clear(); points.Clear(); }

    void EnsureStarted(Vector2 p)
    {
        if (verbs.Count == 0 || verbs[^1] == Verb.Close) MoveTo(points.Count > 0 && verbs.Count > 0 ? LastStart() : p);
    }

    Vector2 LastStart()
    {
        int pi = 0; Vector2 start = points[0];
        foreach (var v in verbs)
        {
            if (v == Verb.Move) start = points[pi];
            pi += v switch { Verb.Move or Verb.Line => 1, Verb.Quad => 2, Verb.Cubic => 3, _ => 0 };
        }
        return start;
    }
}
