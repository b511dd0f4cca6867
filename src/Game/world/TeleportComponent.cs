namespace ManureManor.Game.World;

/// <summary>A pad on every fifth plot; poop riding the line is delivered here instead of at the warehouse.</summary>
public sealed class TeleportComponent : Component
{
    public void SetActive(bool value) => GameObject.SetActive(value);
}
