using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Game.Economy;

namespace ManureManor.Game.World;

/// <summary>Moves a conveyor belt picture up by one pattern repeat per loop, faster while the speed boost runs.</summary>
public sealed class BeltScroller : Component
{
    /// <summary>Belt speed in world units per second at factor 1.</summary>
    public float speed = 1.5f;
    /// <summary>Length of one repeat of the belt's pattern in local units.</summary>
    public float period = 0.5f;
    Vector3 rest;
    float offset;

    protected override void Awake() => rest = Transform.LocalPosition;

    protected override void Update()
    {
        float boost = GameController.Instance?.DiarrheaSpeedMultiplier ?? 1f;
        offset = (offset + speed * boost * Time.DeltaTime) % period;
        Transform.LocalPosition = rest + new Vector3(0f, offset, 0f);
    }
}
