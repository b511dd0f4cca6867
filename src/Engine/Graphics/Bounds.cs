using System.Numerics;
using ManureManor.Engine.Core;

namespace ManureManor.Engine.Graphics;

/// <summary>An axis-aligned box in world units.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Size)
{
    public Vector3 Extents => Size * 0.5f;
    public Vector3 Min => Center - Extents;
    public Vector3 Max => Center + Extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    public bool Contains(Vector3 p)
    {
        var min = Min; var max = Max;
        return p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y && p.Z >= min.Z && p.Z <= max.Z;
    }

    /// <summary>True when the box's x–z footprint overlaps a world rectangle (x, z).</summary>
    public bool OverlapsTopDown(Rect r)
    {
        var min = Min; var max = Max;
        return max.X >= r.XMin && min.X <= r.XMax && max.Z >= r.YMin && min.Z <= r.YMax;
    }
}
