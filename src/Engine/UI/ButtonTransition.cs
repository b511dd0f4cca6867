namespace ManureManor.Engine.UI;

/// <summary>How a button shows its state on its target image.</summary>
public enum ButtonTransition
{
    None,
    /// <summary>Multiplies the image's colour by the state's tint.</summary>
    ColorTint,
    /// <summary>Swaps the image's sprite for the state's sprite.</summary>
    SpriteSwap,
}
