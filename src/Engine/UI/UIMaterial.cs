namespace ManureManor.Engine.UI;

/// <summary>How an image's pixels are shaded.</summary>
public enum UIMaterial
{
    Default,
    /// <summary>Drawn in shades of grey (locked or unaffordable controls).</summary>
    Greyscale,
}
