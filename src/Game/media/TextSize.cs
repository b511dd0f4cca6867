namespace ManureManor.Game.Media;

/// <summary>The player's text size; labels grow within their boxes and shrink back to fit.</summary>
public enum TextSize
{
    Normal = 0,
    Large = 1,
    Larger = 2,
}
