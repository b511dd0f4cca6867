using System.Numerics;
using ManureManor.Engine.Core;

namespace ManureManor.Engine.Graphics.Raster;

/// <summary>
/// Paints anti-aliased shapes into a <see cref="PixelImage"/>. Coordinates are pixels with the origin at
/// the image's bottom left and y up, changed by a transform stack (<see cref="Save"/>, <see cref="Restore"/>,
/// <see cref="Translate"/>, <see cref="Rotate"/>, <see cref="Scale"/>). Every shape blends source-over.
/// </summary>
public sealed partial class Painter
{
    // Flattened curves stay within this many device pixels of the true outline.
    const float Tolerance = 0.12f;

    readonly CoverageRasterizer raster = new();
    readonly Stack<Matrix3x2> saved = new();
    readonly Matrix3x2 toDevice;
    readonly List<Vector2> pts = new();
    readonly List<int> starts = new();
    readonly List<Vector2> line = new();
    Matrix3x2 user = Matrix3x2.Identity;

    public Painter(PixelImage target)
    {
        Target = target;
        toDevice = Matrix3x2.CreateScale(1, -1) * Matrix3x2.CreateTranslation(0, target.Height);
    }

    public PixelImage Target { get; }

    /// <summary>The current transform from painter coordinates to image pixels (y up).</summary>
    public Matrix3x2 Transform { get => user; set => user = value; }

    Matrix3x2 Device => user * toDevice;

    /// <summary>Remembers the transform until the matching <see cref="Restore"/>.</summary>
    public void Save() => saved.Push(user);
    public void Restore() { if (saved.Count > 0) user = saved.Pop(); }
    public void Translate(float x, float y) => user = Matrix3x2.CreateTranslation(x, y) * user;
    public void Translate(Vector2 d) => Translate(d.X, d.Y);
    /// <summary>Rotates counter-clockwise by <paramref name="degrees"/>.</summary>
    public void Rotate(float degrees) => user = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f) * user;
    public void Scale(float sx, float sy) => user = Matrix3x2.CreateScale(sx, sy) * user;
    public void Scale(float s) => Scale(s, s);

    public void Clear(Color c) => Target.Clear(c);

    // ---- fills ---------------------------------------------------------------------------

    public void FillCircle(Vector2 center, float radius, Paint paint) => FillEllipse(center, new Vector2(radius, radius), paint);

    public void FillEllipse(Vector2 center, Vector2 radii, Paint paint)
    {
        BeginShape();
        AddEllipse(center, radii, false);
        Fill(paint);
    }

    public void FillRect(Rect rect, Paint paint) => FillRoundedRect(rect, 0, paint);

    /// <summary>A rectangle (x, y is its bottom-left corner) with circular corners.</summary>
    public void FillRoundedRect(Rect rect, float radius, Paint paint)
    {
        BeginShape();
        AddRoundedRect(rect, radius, false);
        Fill(paint);
    }

    /// <summary>Fills a closed polygon with the non-zero rule.</summary>
    public void FillPolygon(ReadOnlySpan<Vector2> points, Paint paint)
    {
        BeginShape();
        var m = Device;
        StartContour();
        foreach (var p in points) pts.Add(Vector2.Transform(p, m));
        Fill(paint);
    }

    /// <summary>Fills a path with the non-zero rule.</summary>
    public void FillPath(ShapePath path, Paint paint)
    {
        BeginShape();
        Flatten(path, null);
        Fill(paint);
    }

    // ---- strokes -------------------------------------------------------------------------

    public void StrokeCircle(Vector2 center, float radius, float width, Paint paint) =>
        StrokeEllipse(center, new Vector2(radius, radius), width, paint);

    /// <summary>A ring centred on the outline.</summary>
    public void StrokeEllipse(Vector2 center, Vector2 radii, float width, Paint paint)
    {
        float hw = width * 0.5f;
        BeginShape();
        AddEllipse(center, radii + new Vector2(hw), false);
        if (radii.X > hw && radii.Y > hw) AddEllipse(center, radii - new Vector2(hw), true);
        Fill(paint);
    }

    public void StrokeRoundedRect(Rect rect, float radius, float width, Paint paint)
    {
        float hw = width * 0.5f;
        BeginShape();
        AddRoundedRect(new Rect(rect.X - hw, rect.Y - hw, rect.Width + width, rect.Height + width), radius + hw, false);
        if (rect.Width > width && rect.Height > width)
            AddRoundedRect(new Rect(rect.X + hw, rect.Y + hw, rect.Width - width, rect.Height - width), MathF.Max(0, radius - hw), true);
        Fill(paint);
    }

    /// <summary>A straight line with round caps.</summary>
    public void Line(Vector2 a, Vector2 b, float width, Paint paint)
    {
        var m = Device;
        line.Clear();
        line.Add(Vector2.Transform(a, m));
        line.Add(Vector2.Transform(b, m));
        BeginShape();
        StrokeLine(DeviceWidth(width) * 0.5f, false, LineCap.Round);
        Fill(paint);
    }

    /// <summary>Strokes a polyline with round joins; open ends get <paramref name="cap"/>.</summary>
    public void StrokePolygon(ReadOnlySpan<Vector2> points, float width, Paint paint, bool closed = true, LineCap cap = LineCap.Round)
    {
        var m = Device;
        line.Clear();
        foreach (var p in points) AddLinePoint(Vector2.Transform(p, m));
        BeginShape();
        StrokeLine(DeviceWidth(width) * 0.5f, closed, cap);
        Fill(paint);
    }

    /// <summary>Strokes every contour of the path with round joins; open contours get <paramref name="cap"/>.</summary>
    public void StrokePath(ShapePath path, float width, Paint paint, LineCap cap = LineCap.Round)
    {
        BeginShape();
        Flatten(path, (DeviceWidth(width) * 0.5f, cap));
        Fill(paint);
    }

    // ---- helpers for the house style -----------------------------------------------------

    /// <summary>A soft translucent ellipse for the ground under a standing thing.</summary>
    public void ContactShadow(Vector2 center, Vector2 radii, Color color)
    {
        Save();
        Translate(center);
        Scale(radii.X, radii.Y);
        FillCircle(Vector2.Zero, 1f, Paint.Radial(Vector2.Zero, 1f, color, color.WithAlpha(0)));
        Restore();
    }

    float DeviceWidth(float width)
    {
        var m = Device;
        return width * MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));
    }

    float DeviceRadius(float r)
    {
        var m = Device;
        float sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), sy = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        return r * MathF.Max(sx, sy);
    }

    static int CircleSegments(float deviceRadius)
    {
        if (deviceRadius <= Tolerance * 2) return 8;
        int n = (int)MathF.Ceiling(MathF.PI / MathF.Acos(1f - Tolerance / deviceRadius));
        return Math.Clamp(n, 8, 720);
    }
}
