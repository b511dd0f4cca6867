using System.Numerics;

namespace ManureManor.Engine.Graphics.Particles;

/// <summary>One live particle, in world space.</summary>
internal struct Particle
{
    public Vector3 Position, Velocity;
    /// <summary>Seconds lived and seconds to live.</summary>
    public float Age, Lifetime;
    /// <summary>Start size in world units.</summary>
    public float Size;
    /// <summary>Degrees, and degrees per second.</summary>
    public float Rotation, Spin;
}
