namespace ManureManor.Game.Foundation.Boot;

/// <summary>The filled part of a progress bar: its picture's pixel width and its shown width.</summary>
public interface IProgressFill
{
    /// <summary>Width in pixels of the fill's picture; the bar's steps are fractions of it.</summary>
    float TexturePixelWidth { get; }
    /// <summary>Shown width of the fill in UI units; the height is left alone.</summary>
    float Width { get; set; }
}
