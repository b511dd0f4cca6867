using ManureManor.Engine.Core;
using ManureManor.Engine.Graphics;

namespace ManureManor.Engine.Physics;

/// <summary>Ray casts against the live box colliders of the current world.</summary>
public static class Physics
{
    /// <summary>A mask with every layer.</summary>
    public const int AllLayers = ~0;

    /// <summary>The nearest collider along the ray within <paramref name="maxDistance"/> whose object's layer is in the mask.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        hit = default;
        var colliders = Live();
        if (colliders is null || !Normalize(ref ray)) return false;
        float best = float.PositiveInfinity;
        foreach (var c in colliders)
        {
            if (!Candidate(c, layerMask)) continue;
            if (c.Intersect(ray, maxDistance, out float t, out var n) && t < best)
            {
                best = t;
                hit = new RaycastHit(ray.GetPoint(t), n, t, c);
            }
        }
        return hit.Collider is not null;
    }

    /// <summary>Every hit along the ray, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        var list = new List<RaycastHit>();
        var colliders = Live();
        if (colliders is null || !Normalize(ref ray)) return Array.Empty<RaycastHit>();
        foreach (var c in colliders)
            if (Candidate(c, layerMask) && c.Intersect(ray, maxDistance, out float t, out var n))
                list.Add(new RaycastHit(ray.GetPoint(t), n, t, c));
        list.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return list.ToArray();
    }

    /// <summary>Like <see cref="RaycastAll"/> into a caller's buffer (nearest first); returns how many were written.</summary>
    public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        var colliders = Live();
        if (colliders is null || !Normalize(ref ray)) return 0;
        int count = 0;
        foreach (var c in colliders)
        {
            if (!Candidate(c, layerMask) || !c.Intersect(ray, maxDistance, out float t, out var n)) continue;
            var h = new RaycastHit(ray.GetPoint(t), n, t, c);
            // Insertion keeps the nearest ones when the buffer is too small.
            int i = count < results.Length ? count++ : results.Length;
            while (i > 0 && results[i - 1].Distance > t) { if (i < results.Length) results[i] = results[i - 1]; i--; }
            if (i < results.Length) results[i] = h;
        }
        return count;
    }

    static List<BoxCollider>? Live() => Runtime.HasCurrent ? Runtime.Current.FindSystem<PhysicsSystem>()?.Colliders : null;

    static bool Candidate(BoxCollider c, int mask) =>
        c.IsActiveAndEnabled && (mask & (1 << (c.GameObject.Layer & 31))) != 0;

    static bool Normalize(ref Ray ray)
    {
        float len = ray.Direction.Length();
        if (len < 1e-12f || float.IsNaN(len)) return false;
        ray = ray with { Direction = ray.Direction / len };
        return true;
    }
}
