using ManureManor.Engine.Core;

namespace ManureManor.Engine.UI;

/// <summary>Clips everything below it to its rect (on screen, as an upright box) for drawing and for touches.</summary>
public sealed class RectMask : Component
{
    RectTransform? rect;

    public RectTransform RectTransform => rect ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
}
