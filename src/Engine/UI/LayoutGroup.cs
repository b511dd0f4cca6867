using System.Numerics;
using ManureManor.Engine.Core;

namespace ManureManor.Engine.UI;

/// <summary>
/// Stacks the active children's rects along one axis with padding and spacing, once per frame after late
/// update. Children keep their own size unless the group controls it; alignment places the stack in the rect.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutController
{
    RectTransform? rect;
    readonly List<RectTransform> items = new();

    public Padding Padding { get; set; }
    /// <summary>Gap between neighbours, in rect units.</summary>
    public float Spacing { get; set; }
    /// <summary>Where the stack sits in the rect when it is smaller than it.</summary>
    public TextAlignment ChildAlignment { get; set; } = TextAlignment.TopLeft;
    /// <summary>Stretch the children across the group (the other axis).</summary>
    public bool ChildControlsCrossSize { get; set; }
    /// <summary>Resize the group along its axis to fit the stack (for scroll contents).</summary>
    public bool FitContent { get; set; }

    public RectTransform RectTransform => rect ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    protected abstract bool Vertical { get; }

    /// <summary>Places the children now instead of waiting for the frame's layout.</summary>
    public void ArrangeChildren()
    {
        items.Clear();
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var go = children[i].GameObject;
            if (!go.ActiveSelf) continue;
            var r = go.GetComponent<RectTransform>();
            if (r is not null && go.GetComponent<LayoutIgnore>() is null) items.Add(r);
        }
        bool v = Vertical;
        float total = 0;
        for (int i = 0; i < items.Count; i++) total += Along(items[i].Rect.Size, v);
        total += Math.Max(0, items.Count - 1) * Spacing;

        if (FitContent)
        {
            float size = total + (v ? Padding.Top + Padding.Bottom : Padding.Left + Padding.Right);
            RectTransform.SetSizeWithCurrentAnchors(v ? 1 : 0, size);
        }
        var box = RectTransform.Rect;
        var inner = new Rect(box.X + Padding.Left, box.Y + Padding.Bottom,
            box.Width - Padding.Left - Padding.Right, box.Height - Padding.Top - Padding.Bottom);
        int a = (int)ChildAlignment;
        float ax = (a % 3) * 0.5f, ay = 1f - (a / 3) * 0.5f;

        // Vertical stacks run top down, horizontal ones left to right.
        float cursor = v ? inner.YMax - (inner.Height - total) * (1f - ay) : inner.XMin + (inner.Width - total) * ax;
        for (int i = 0; i < items.Count; i++)
        {
            var r = items[i];
            if (ChildControlsCrossSize)
            {
                r.AnchorMin = r.AnchorMax = new Vector2(0.5f);
                r.SetSizeWithCurrentAnchors(v ? 0 : 1, v ? inner.Width : inner.Height);
            }
            var size = r.Rect.Size;
            float along = Along(size, v);
            Vector2 min = v
                ? new Vector2(inner.XMin + (inner.Width - size.X) * ax, cursor - along)
                : new Vector2(cursor, inner.YMin + (inner.Height - size.Y) * ay);
            Place(r, min);
            cursor += v ? -(along + Spacing) : along + Spacing;
        }
    }

    static float Along(Vector2 size, bool vertical) => vertical ? size.Y : size.X;

    // Puts the child's lower left corner at a point of this group's rect.
    void Place(RectTransform child, Vector2 min)
    {
        var size = child.Rect.Size;
        var pivotPoint = min + size * child.Pivot;
        var current = child.Transform.LocalPosition;
        child.AnchoredPosition += new Vector2(pivotPoint.X - current.X, pivotPoint.Y - current.Y);
    }
}
