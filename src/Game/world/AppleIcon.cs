namespace ManureManor.Game.World;

/// <summary>Holds the apple picture for the authored decorations.</summary>
public sealed class AppleIcon : Component
{
    public Sprite? appleIcon;
}
