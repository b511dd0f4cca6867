namespace ManureManor.Game.UI;

/// <summary>Keeps a world-space panel over a scene object (found lazily), with an offset in world units.</summary>
public sealed class FollowWorldAnchor : Component
{
    public Func<Transform?>? FindTarget;
    public Vector3 Offset;
    Transform? target;

    protected override void LateUpdate()
    {
        if (target is null || !target.GameObject.IsAlive) target = FindTarget?.Invoke();
        if (target is null) return;
        var p = target.Position + Offset;
        if (Transform.Position != p) Transform.Position = p;
    }
}
