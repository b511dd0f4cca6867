namespace ManureManor.Game.UI.Framework;

/// <summary>Moves a UI element out of the way of a screen notch, on devices that have one.</summary>
public sealed class SafeAreaComponent : Component
{
    public RectTransform? rectTransform;
    public Vector2 offset;

    protected override void Start()
    {
        if (rectTransform is null || AspectRatioController.Instance is not { } aspect) return;
        if (aspect.IsIphoneWithNotch()) rectTransform.AnchoredPosition += offset;
    }
}
