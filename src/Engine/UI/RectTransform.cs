using System.Numerics;
using ManureManor.Engine.Core;

namespace ManureManor.Engine.UI;

/// <summary>
/// A UI rectangle placed relative to its parent's rect by anchors, pivot, anchored position and size delta.
/// The object's <see cref="Transform"/> carries the result: its local x/y is the pivot's place in the parent's
/// rect space, so scale and move tweens on the transform still work, and a direct move is taken over as the
/// new anchored position.
/// </summary>
public sealed class RectTransform : Component, IAnchoredTarget
{
    Vector2 anchorMin = new(0.5f), anchorMax = new(0.5f), pivot = new(0.5f);
    Vector2 anchoredPosition, sizeDelta = new(100f, 100f);
    Vector2 lastWritten, lastReference;
    bool placed;
    // The parent's rect, looked up once per parent: the layout asks for it many times a frame.
    Transform? parentSeen;
    RectTransform? parentRect;

    /// <summary>Lower left anchor as a fraction of the parent's rect.</summary>
    public Vector2 AnchorMin { get => anchorMin; set { Pull(); anchorMin = value; Push(); } }
    /// <summary>Upper right anchor as a fraction of the parent's rect.</summary>
    public Vector2 AnchorMax { get => anchorMax; set { Pull(); anchorMax = value; Push(); } }
    /// <summary>Point of the rect that sits at the anchored position, as a fraction of the rect ((0,0) bottom left).</summary>
    public Vector2 Pivot { get => pivot; set { Pull(); pivot = value; Push(); } }

    /// <summary>The pivot's offset from the anchor reference point, in the parent's rect units.</summary>
    public Vector2 AnchoredPosition
    {
        get { Pull(); return anchoredPosition; }
        set { Pull(); anchoredPosition = value; Push(); }
    }

    /// <summary>Size beyond the span of the anchors (the plain size when both anchors coincide).</summary>
    public Vector2 SizeDelta { get => sizeDelta; set { Pull(); sizeDelta = value; Push(); } }

    /// <summary>Lower left corner's offset from the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get { Pull(); return anchoredPosition - sizeDelta * pivot; }
        set
        {
            var max = OffsetMax;
            sizeDelta = max - value;
            anchoredPosition = value + sizeDelta * pivot;
            Push();
        }
    }

    /// <summary>Upper right corner's offset from the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get { Pull(); return anchoredPosition + sizeDelta * (Vector2.One - pivot); }
        set
        {
            var min = OffsetMin;
            sizeDelta = value - min;
            anchoredPosition = min + sizeDelta * pivot;
            Push();
        }
    }

    /// <summary>The rect's size in its own units.</summary>
    public Vector2 Size => ParentRect().Size * (anchorMax - anchorMin) + sizeDelta;

    /// <summary>The rect in its own local space, relative to the pivot.</summary>
    public Rect Rect
    {
        get
        {
            Push();
            var size = Size;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Sets the size along one axis (0 = x, 1 = y) whatever the anchors are.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parent = ParentRect().Size;
        var d = sizeDelta;
        if (axis == 0) d.X = size - parent.X * (anchorMax.X - anchorMin.X);
        else d.Y = size - parent.Y * (anchorMax.Y - anchorMin.Y);
        SizeDelta = d;
    }

    /// <summary>Anchors stretched over the whole parent with no offsets.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero; anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero; anchoredPosition = Vector2.Zero;
        placed = true;
        Push();
    }

    /// <summary>The four corners in world space: bottom left, bottom right, top right, top left.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        var m = Transform.LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMin, r.YMin + r.Height, 0), m);
    }

    /// <summary>The parent's rect in the parent's local space, or an empty rect at the origin.</summary>
    Rect ParentRect()
    {
        var parent = ParentRectTransform();
        return parent is null ? default : parent.LocalRectNoPush();
    }

    // The same answer as asking the parent for its rect each time: components are only ever added behind the
    // others and never come back to life, so the first live rect stays the first while it lives.
    RectTransform? ParentRectTransform()
    {
        var p = Transform.Parent;
        if (p is null) return null;
        if (p == parentSeen && parentRect is { IsAlive: true }) return parentRect;
        parentSeen = p;
        return parentRect = p.GameObject.GetComponent<RectTransform>();
    }

    Rect LocalRectNoPush()
    {
        var size = Size;
        return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
    }

    Vector2 AnchorReference()
    {
        var p = ParentRect();
        var a = anchorMin + (anchorMax - anchorMin) * pivot;
        return p.Min + p.Size * a;
    }

    // Adopts a move made straight on the transform (a tween, a template copy placed by position).
    void Pull()
    {
        var lp = Transform.LocalPosition;
        var xy = new Vector2(lp.X, lp.Y);
        if (!placed)
        {
            // A fresh rect starts at its anchors; one whose object was already placed keeps that place.
            placed = true;
            lastReference = AnchorReference();
            if (xy != Vector2.Zero) anchoredPosition = xy - lastReference;
            else if (lastReference != Vector2.Zero) Transform.LocalPosition = new Vector3(lastReference, lp.Z);
            lastWritten = lastReference + anchoredPosition;
            return;
        }
        if (xy != lastWritten) anchoredPosition = xy - lastReference;
    }

    /// <summary>Writes the placement into the transform; called by setters and by the canvas layout each frame.</summary>
    internal void Push()
    {
        Pull();
        var reference = AnchorReference();
        var lp = Transform.LocalPosition;
        var xy = reference + anchoredPosition;
        if (lp.X != xy.X || lp.Y != xy.Y) Transform.LocalPosition = new Vector3(xy.X, xy.Y, lp.Z);
        lastWritten = xy;
        lastReference = reference;
    }
}
