namespace ManureManor.Game.World;

/// <summary>A decoration placed in the authored plot that stays out of sight.</summary>
public sealed class AppleComponent : Component
{
    protected override void Awake() => GameObject.SetActive(false);
}
