using System.Numerics;
using ManureManor.Engine.Core;

namespace ManureManor.Engine.UI;

/// <summary>Something a canvas draws inside a rect: images and labels. Carries the tint and whether it takes touches.</summary>
public abstract class Graphic : Component, IColorTarget
{
    RectTransform? rect;

    /// <summary>Tint multiplied into the drawing; tweens fade it.</summary>
    public Color Color { get; set; } = Color.White;
    /// <summary>When true a touch on this graphic is taken by the UI.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => rect ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>The canvas this graphic draws on.</summary>
    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>();

    protected override void Awake() => _ = RectTransform;

    /// <summary>Adds this graphic's drawing, with the inherited alpha already folded into the painter.</summary>
    internal abstract void Paint(UIPainter painter);

    /// <summary>Whether a point in the rect's local space lands on this graphic.</summary>
    public virtual bool ContainsLocalPoint(Vector2 local) => RectTransform.Rect.Contains(local);
}
