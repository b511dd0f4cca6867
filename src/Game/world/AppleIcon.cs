using ManureManor.Engine;
using ManureManor.Game.Data;
using ManureManor.Game.Foundation;

namespace ManureManor.Game.Simulation;

/// <summary>Holds the apple picture for the authored decorations.</summary>
public sealed class AppleIcon : Component
{
    public Sprite? appleIcon;
}
