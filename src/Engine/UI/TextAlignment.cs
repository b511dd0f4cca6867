namespace ManureManor.Engine.UI;

/// <summary>Where a label's lines sit in its rect.</summary>
public enum TextAlignment
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}
