using System.Numerics;
using ManureManor.Engine.Core;

namespace ManureManor.Engine.Physics;

/// <summary>Where a ray met a collider. The default value (no collider) means nothing was hit.</summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, BoxCollider? Collider)
{
    public Transform? Transform => Collider?.Transform;
    public GameObject? GameObject => Collider?.GameObject;
}
