using System.Numerics;

namespace ManureManor.Engine.Tweening;

/// <summary>Points and tangents of a cubic Bézier curve (start, two control points, end).</summary>
public static class CubicBezier
{
    /// <summary>The point at parameter <paramref name="t"/> (0 = start, 1 = end).</summary>
    public static Vector3 Point(Vector3 p0, Vector3 c1, Vector3 c2, Vector3 p3, float t)
    {
        float u = 1f - t;
        return u * u * u * p0 + 3f * u * u * t * c1 + 3f * u * t * t * c2 + t * t * t * p3;
    }

    /// <summary>The curve's derivative at <paramref name="t"/>: its direction of travel, not normalised.</summary>
    public static Vector3 Tangent(Vector3 p0, Vector3 c1, Vector3 c2, Vector3 p3, float t)
    {
        float u = 1f - t;
        return 3f * u * u * (c1 - p0) + 6f * u * t * (c2 - c1) + 3f * t * t * (p3 - c2);
    }

    /// <summary>
    /// The parameter reached after <paramref name="fraction"/> of the curve's length, measured on
    /// <paramref name="segments"/> straight pieces, so a path tween moves at an even speed.
    /// </summary>
    public static float ParameterAtDistance(Vector3 p0, Vector3 c1, Vector3 c2, Vector3 p3, float fraction, int segments)
    {
        segments = Math.Clamp(segments, 1, 64);
        Span<float> lengths = stackalloc float[segments + 1];
        var prev = p0;
        lengths[0] = 0f;
        for (int i = 1; i <= segments; i++)
        {
            var p = Point(p0, c1, c2, p3, (float)i / segments);
            lengths[i] = lengths[i - 1] + Vector3.Distance(prev, p);
            prev = p;
        }
        float total = lengths[segments];
        if (total <= 0f) return fraction;
        float want = fraction * total;
        // Overshooting eases leave the curve's ends; carry on along the end tangents' parameter.
        if (want <= 0f) return fraction;
        if (want >= total) return 1f + (want - total) / total;
        int j = 1;
        while (lengths[j] < want) j++;
        float piece = lengths[j] - lengths[j - 1];
        float f = piece > 0f ? (want - lengths[j - 1]) / piece : 0f;
        return (j - 1 + f) / segments;
    }

    /// <summary>A rotation that turns +z to <paramref name="forward"/>, keeping <paramref name="up"/> as near up as it can.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (MathF.Abs(Vector3.Dot(forward, Vector3.Normalize(up))) > 0.999f)
            up = MathF.Abs(forward.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitX;
        var m = Matrix4x4.CreateWorld(Vector3.Zero, -forward, up);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }
}
