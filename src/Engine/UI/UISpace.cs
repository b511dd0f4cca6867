using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.Graphics;

namespace ManureManor.Engine.UI;

/// <summary>Conversions between screen pixels and a UI object's local rect space, for both kinds of canvas.</summary>
public static class UISpace
{
    /// <summary>Where the touch ray through a screen point meets the object's local x–y plane.</summary>
    public static bool ScreenToLocal(Transform t, Vector2 screen, bool worldSpace, Camera? camera, out Vector2 local)
    {
        local = default;
        Vector3 origin, dir;
        if (worldSpace)
        {
            if (camera is null) return false;
            var ray = camera.ScreenPointToRay(new Vector3(screen, 0));
            origin = ray.Origin; dir = ray.Direction;
        }
        else { origin = new Vector3(screen, 0); dir = Vector3.UnitZ; }
        var m = t.LocalToWorld;
        var normal = Vector3.TransformNormal(Vector3.UnitZ, m);
        var planePoint = m.Translation;
        float denom = Vector3.Dot(dir, normal);
        if (MathF.Abs(denom) < 1e-8f) return false;
        float s = Vector3.Dot(planePoint - origin, normal) / denom;
        var hit = origin + dir * s;
        if (!Matrix4x4.Invert(m, out var inv)) return false;
        var l = Vector3.Transform(hit, inv);
        local = new Vector2(l.X, l.Y);
        return true;
    }

    /// <summary>The upright screen box around a rect.</summary>
    public static Rect ScreenBounds(RectTransform r, UIPainter painter)
    {
        var lr = r.Rect;
        var m = r.Transform.LocalToWorld;
        var a = painter.ToScreen(m, lr.Min);
        var b = painter.ToScreen(m, new Vector2(lr.XMax, lr.YMin));
        var c = painter.ToScreen(m, lr.Max);
        var d = painter.ToScreen(m, new Vector2(lr.XMin, lr.YMax));
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.FromMinMax(min, max);
    }
}
