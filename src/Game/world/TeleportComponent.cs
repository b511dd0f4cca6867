using ManureManor.Engine;
using ManureManor.Game.Data;
using ManureManor.Game.Foundation;

namespace ManureManor.Game.Simulation;

/// <summary>A pad on every fifth plot; poop riding the line is delivered here instead of at the warehouse.</summary>
public sealed class TeleportComponent : Component
{
    public void SetActive(bool value) => GameObject.SetActive(value);
}
