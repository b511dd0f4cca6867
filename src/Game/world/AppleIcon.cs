using ManureManor.Engine;

namespace ManureManor.Game.Simulation;

/// <summary>Holds the apple picture for the authored decorations.</summary>
public sealed class AppleIcon : Component
{
    public Sprite? appleIcon;
}
