/*
 * Holds a box as centre and full size, working out half size and corners on each read; FromMinMax
 * converts from corners.
 */
using System.Numerics;

namespace ManureManor.Engine.Graphics;

/// <summary>An axis-aligned box in world units.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Size)
{
    public Vector3 Extents => Size * 0.5f;
    public Vector3 Min => Center - Extents;
    public Vector3 Max => Center + Extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);
}
