namespace ManureManor.Game.Foundation.Boot;

/// <summary>
/// A bar fill drawn by a UI image anchored at its left edge. The steps are fractions of the sprite's own
/// pixel width: in an atlas the texture is the whole page, so its width would say nothing about the bar.
/// </summary>
public sealed class ImageProgressFill : IProgressFill
{
    readonly Image image;

    public ImageProgressFill(Image image) => this.image = image;

    public Image Image => image;

    public float TexturePixelWidth => image.Sprite?.Rect.Width ?? image.RectTransform.Size.X;

    public float Width
    {
        get => image.RectTransform.Size.X;
        set => image.RectTransform.SetSizeWithCurrentAnchors(0, value);
    }
}
