using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.Graphics;

namespace ManureManor.Engine.Physics;

/// <summary>A box in its object's local space that ray casts can hit; its layer is the object's <see cref="GameObject.Layer"/>.</summary>
public sealed class BoxCollider : Component
{
    internal int RegistryIndex = -1;

    /// <summary>Centre of the box in local units.</summary>
    public Vector3 Center { get; set; }
    /// <summary>Full size of the box in local units; a zero axis makes a flat, still hittable, panel.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>World-space axis-aligned box around the collider.</summary>
    public Bounds Bounds
    {
        get
        {
            var m = Transform.LocalToWorld;
            var e = Size * 0.5f;
            var min = new Vector3(float.MaxValue); var max = new Vector3(float.MinValue);
            for (int i = 0; i < 8; i++)
            {
                var corner = Center + new Vector3((i & 1) == 0 ? -e.X : e.X, (i & 2) == 0 ? -e.Y : e.Y, (i & 4) == 0 ? -e.Z : e.Z);
                var w = Vector3.Transform(corner, m);
                min = Vector3.Min(min, w); max = Vector3.Max(max, w);
            }
            return Bounds.FromMinMax(min, max);
        }
    }

    protected override void OnEnable() => PhysicsSystem.For(Runtime.Current).Add(this);
    protected override void OnDisable() => Runtime.Current.FindSystem<PhysicsSystem>()?.Remove(this);

    /// <summary>Distance along a unit-direction ray to where it enters the box, or false when it misses.</summary>
    internal bool Intersect(in Ray ray, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0; normal = default;
        var m = Transform.LocalToWorld;
        if (!Matrix4x4.Invert(m, out var inv)) return false;
        // An affine map keeps the ray parameter, so the local hit distance is the world distance.
        var o = Vector3.Transform(ray.Origin, inv);
        var d = Vector3.TransformNormal(ray.Direction, inv);
        var lo = Center - Size * 0.5f; var hi = Center + Size * 0.5f;
        float tMin = 0, tMax = maxDistance;
        int axis = -1; float sign = 0;
        for (int a = 0; a < 3; a++)
        {
            float oa = a == 0 ? o.X : a == 1 ? o.Y : o.Z;
            float da = a == 0 ? d.X : a == 1 ? d.Y : d.Z;
            float la = a == 0 ? lo.X : a == 1 ? lo.Y : lo.Z;
            float ha = a == 0 ? hi.X : a == 1 ? hi.Y : hi.Z;
            if (MathF.Abs(da) < 1e-12f)
            {
                if (oa < la || oa > ha) return false;
                continue;
            }
            float t1 = (la - oa) / da, t2 = (ha - oa) / da;
            float s = -1;
            if (t1 > t2) { (t1, t2) = (t2, t1); s = 1; }
            if (t1 > tMin) { tMin = t1; axis = a; sign = s; }
            if (t2 < tMax) tMax = t2;
            if (tMin > tMax) return false;
        }
        // A ray that starts inside the box does not hit it.
        if (axis < 0) return false;
        distance = tMin;
        var ln = axis == 0 ? new Vector3(sign, 0, 0) : axis == 1 ? new Vector3(0, sign, 0) : new Vector3(0, 0, sign);
        var wn = Vector3.TransformNormal(ln, Matrix4x4.Transpose(inv));
        normal = wn.LengthSquared() > 0 ? Vector3.Normalize(wn) : ln;
        return true;
    }
}
