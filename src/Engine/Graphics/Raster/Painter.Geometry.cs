/*
 * Turns circles, rounded rectangles, paths and strokes into closed contours of device-pixel points
 * and fills them through the coverage rasterizer. A caller runs BeginShape, lets the outline
 * builders append to `pts` and `starts`, and ends with Fill, which sends each edge to the
 * rasterizer and blends the result once. Curves are flattened after the transform, so their
 * tolerance counts in image pixels. Strokes take their polyline from the shared `line` list and
 * become many overlapping pieces, which must all wind the same way.
 */
using System.Numerics;
using ManureManor.Engine.Core;

namespace ManureManor.Engine.Graphics.Raster;

// Outline building: every shape becomes contours of device points, then one coverage pass.
public sealed partial class Painter
{
    /// <summary>
    /// Leaves `line` alone, because the stroke callers fill that list before they call this.
    /// </summary>
    void BeginShape() { pts.Clear(); starts.Clear(); }

    /// <summary>
    /// Records where the next contour begins, so it must run before that contour's points are
    /// added. Starts of 0 and 4 with ten points mean contours 0 to 3 and 4 to 9.
    /// </summary>
    void StartContour() => starts.Add(pts.Count);

    void Fill(in Paint paint)
    {
        if (pts.Count < 3) return;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var p in pts)
        {
            if (p.X < minX) minX = p.X; if (p.X > maxX) maxX = p.X;
            if (p.Y < minY) minY = p.Y; if (p.Y > maxY) maxY = p.Y;
        }
        // The box is clipped to the image because Resolve indexes pixels with no bounds check of
        // its own.
        int x0 = Math.Max(0, (int)MathF.Floor(minX)), y0 = Math.Max(0, (int)MathF.Floor(minY));
        int x1 = Math.Min(Target.Width, (int)MathF.Ceiling(maxX) + 1), y1 = Math.Min(Target.Height, (int)MathF.Ceiling(maxY) + 1);
        if (x1 <= x0 || y1 <= y0) return;
        raster.Begin(x0, y0, x1, y1);
        for (int c = 0; c < starts.Count; c++)
        {
            int s = starts[c], e = c + 1 < starts.Count ? starts[c + 1] : pts.Count;
            if (e - s < 2) continue;
            for (int i = s; i < e - 1; i++) raster.AddLine(pts[i], pts[i + 1]);
            // The closing edge is implied, so builders need not repeat their first point. Without
            // it a row's running sum would not return to zero and paint would run on to the right.
            raster.AddLine(pts[e - 1], pts[s]);
        }
        raster.Resolve(Target, new PaintSampler(paint, Device));
    }

    /// <summary>
    /// With `reverse` the angle runs backwards, so a ring's inner outline winds against the outer
    /// one and their sum is zero in the hole.
    /// </summary>
    void AddEllipse(Vector2 c, Vector2 r, bool reverse)
    {
        var m = Device;
        int n = CircleSegments(DeviceRadius(MathF.Max(r.X, r.Y)));
        StartContour();
        for (int i = 0; i < n; i++)
        {
            float a = (reverse ? -i : i) * (2f * MathF.PI / n);
            pts.Add(Vector2.Transform(new Vector2(c.X + r.X * MathF.Cos(a), c.Y + r.Y * MathF.Sin(a)), m));
        }
    }

    void AddRoundedRect(Rect rect, float radius, bool reverse)
    {
        var m = Device;
        float r = Math.Clamp(radius, 0, MathF.Min(rect.Width, rect.Height) * 0.5f);
        // Steps per quarter turn. A device radius of 10 gives 21 circle segments, so k is 5 and
        // each corner gets six points; a zero radius gives one point per corner.
        int k = r <= 0 ? 0 : Math.Max(2, CircleSegments(DeviceRadius(r)) / 4);
        int start = pts.Count;
        StartContour();
        Corner(rect.XMax - r, rect.YMin + r, -90);
        Corner(rect.XMax - r, rect.YMax - r, 0);
        Corner(rect.XMin + r, rect.YMax - r, 90);
        Corner(rect.XMin + r, rect.YMin + r, 180);
        if (reverse) pts.Reverse(start, pts.Count - start);

        void Corner(float cx, float cy, float fromDeg)
        {
            for (int i = 0; i <= k; i++)
            {
                float a = (fromDeg + 90f * (k == 0 ? 0 : i / (float)k)) * MathF.PI / 180f;
                pts.Add(Vector2.Transform(new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a)), m));
                if (k == 0) break;
            }
        }
    }

    /// <summary>Flattens a path into device contours; with a stroke given, strokes each contour instead.</summary>
    void Flatten(ShapePath path, (float halfWidth, LineCap cap)? stroke)
    {
        var m = Device;
        // Indexes the points separately from the verbs: Move and Line use one, Quad two, Cubic
        // three and Close none.
        int pi = 0;
        bool open = false;
        Vector2 cur = default, start = default;
        for (int v = 0; v < path.Verbs.Count; v++)
        {
            switch (path.Verbs[v])
            {
                case ShapePath.Verb.Move:
                    EndContour(false);
                    cur = start = Vector2.Transform(path.Points[pi++], m);
                    line.Clear(); line.Add(cur); open = true;
                    break;
                case ShapePath.Verb.Line:
                    cur = Vector2.Transform(path.Points[pi++], m);
                    AddLinePoint(cur);
                    break;
                case ShapePath.Verb.Quad:
                {
                    var c = Vector2.Transform(path.Points[pi++], m);
                    var p = Vector2.Transform(path.Points[pi++], m);
                    float dd = (cur - 2 * c + p).Length();
                    // One chord strays from the curve by at most dd / 4, and n equal steps divide
                    // that by n squared. With dd = 40 the root is about 9.1, so 10 steps.
                    int n = Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(dd / (4 * Tolerance))), 1, 200);
                    for (int i = 1; i <= n; i++)
                    {
                        float t = i / (float)n, u = 1 - t;
                        AddLinePoint(u * u * cur + 2 * u * t * c + t * t * p);
                    }
                    cur = p;
                    break;
                }
                case ShapePath.Verb.Cubic:
                {
                    var c1 = Vector2.Transform(path.Points[pi++], m);
                    var c2 = Vector2.Transform(path.Points[pi++], m);
                    var p = Vector2.Transform(path.Points[pi++], m);
                    float dd = MathF.Max((cur - 2 * c1 + c2).Length(), (c1 - 2 * c2 + p).Length());
                    // The same bound for a cubic is 0.75 * dd / n². With dd = 10 the root is about
                    // 7.9, so 8 steps.
                    int n = Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(0.75f * dd / Tolerance)), 1, 300);
                    for (int i = 1; i <= n; i++)
                    {
                        float t = i / (float)n, u = 1 - t;
                        AddLinePoint(u * u * u * cur + 3 * u * u * t * c1 + 3 * u * t * t * c2 + t * t * t * p);
                    }
                    cur = p;
                    break;
                }
                case ShapePath.Verb.Close:
                    EndContour(true);
                    cur = start;
                    break;
            }
        }
        EndContour(false);

        void EndContour(bool closed)
        {
            if (!open) return;
            open = false;
            // A path that returns to its start before closing would otherwise leave a zero-length
            // segment, which has no direction for the joins.
            if (closed && line.Count > 1 && Vector2.DistanceSquared(line[0], line[^1]) < 1e-8f) line.RemoveAt(line.Count - 1);
            if (stroke is { } s) StrokeLine(s.halfWidth, closed, s.cap);
            else if (line.Count >= 3)
            {
                StartContour();
                pts.AddRange(line);
            }
            line.Clear();
        }
    }

    void AddLinePoint(Vector2 p)
    {
        // Dropping repeated points keeps neighbours distinct, as StrokeLine normalizes the
        // difference between them at each joint.
        if (line.Count > 0 && Vector2.DistanceSquared(line[^1], p) < 1e-8f) return;
        line.Add(p);
    }

    /// <summary>
    /// Turns the device polyline in <see cref="line"/> into pieces of one winding: a quad per segment,
    /// round joins at real corners, a small wedge at the gentle bends of flattened curves.
    /// </summary>
    void StrokeLine(float hw, bool closed, LineCap cap)
    {
        int n = line.Count;
        if (n == 0 || hw <= 0) return;
        // A lone point has no direction, so it shows only as a round dot and vanishes with a butt
        // cap.
        if (n == 1)
        {
            if (cap == LineCap.Round) AddDeviceCircle(line[0], hw);
            return;
        }
        int segs = closed ? n : n - 1;
        for (int i = 0; i < segs; i++)
        {
            var a = line[i]; var b = line[(i + 1) % n];
            var nrm = Normal(a, b) * hw;
            StartContour();
            pts.Add(a + nrm); pts.Add(b + nrm); pts.Add(b - nrm); pts.Add(a - nrm);
            Orient();
        }
        int firstJoint = closed ? 0 : 1, lastJoint = closed ? n - 1 : n - 2;
        for (int i = firstJoint; i <= lastJoint; i++)
        {
            var prev = line[(i - 1 + n) % n]; var v = line[i]; var next = line[(i + 1) % n];
            var d0 = Vector2.Normalize(v - prev); var d1 = Vector2.Normalize(next - v);
            // 0.94 is the cosine of about 20 degrees: a right-angle turn (0) gets a full circle, a
            // 10 degree bend (0.985) two wedges.
            if (Vector2.Dot(d0, d1) < 0.94f) { AddDeviceCircle(v, hw); continue; }
            var n0 = new Vector2(-d0.Y, d0.X) * hw; var n1 = new Vector2(-d1.Y, d1.X) * hw;
            // Only the outer side of a bend has a gap. Filling both saves finding which it is,
            // since the inner wedge merely overlaps and coverage is clamped to 1.
            Wedge(v, v + n0, v + n1);
            Wedge(v, v - n0, v - n1);
        }
        if (!closed && cap == LineCap.Round)
        {
            AddDeviceCircle(line[0], hw);
            AddDeviceCircle(line[n - 1], hw);
        }
    }

    void Wedge(Vector2 a, Vector2 b, Vector2 c)
    {
        float area = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (MathF.Abs(area) < 1e-6f) return;
        StartContour();
        pts.Add(a); pts.Add(b); pts.Add(c);
        Orient();
    }

    /// <summary>
    /// Returns zero for coincident points instead of dividing by zero. A Line whose ends meet thus
    /// gets a collapsed quad, and its round caps still draw a dot.
    /// </summary>
    static Vector2 Normal(Vector2 a, Vector2 b)
    {
        var d = b - a;
        float len = d.Length();
        return len < 1e-9f ? Vector2.Zero : new Vector2(-d.Y / len, d.X / len);
    }

    void AddDeviceCircle(Vector2 c, float r)
    {
        int n = CircleSegments(r);
        StartContour();
        for (int i = 0; i < n; i++)
        {
            float a = i * (2f * MathF.PI / n);
            pts.Add(new Vector2(c.X + r * MathF.Cos(a), c.Y + r * MathF.Sin(a)));
        }
        Orient();
    }

    /// <summary>Gives the last contour a positive winding so overlapping stroke pieces add up instead of cancelling.</summary>
    void Orient()
    {
        // Works on the last contour only, so call it straight after adding that contour's points.
        // The sum is twice the signed area: (0,0), (1,0), (1,1) gives 1 and keeps its order.
        int s = starts[^1], e = pts.Count;
        float area = 0;
        for (int i = s; i < e; i++)
        {
            var p = pts[i]; var q = pts[i + 1 < e ? i + 1 : s];
            area += p.X * q.Y - q.X * p.Y;
        }
        if (area < 0) pts.Reverse(s, e - s);
    }
}
