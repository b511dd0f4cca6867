namespace ManureManor.Engine.UI;

/// <summary>How an image fills its rect.</summary>
public enum ImageType
{
    /// <summary>The sprite stretched over the rect.</summary>
    Simple,
    /// <summary>Corners kept at their size and edges stretched, from the sprite's border.</summary>
    Sliced,
    /// <summary>Only a fraction of the sprite, by <see cref="Image.FillAmount"/>.</summary>
    Filled,
}
