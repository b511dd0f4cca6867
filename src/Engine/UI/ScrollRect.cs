using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.Graphics;

namespace ManureManor.Engine.UI;

/// <summary>
/// A list that scrolls its content inside a clipped viewport: drag to scroll, then the content drifts on
/// and slows down, and it never leaves the viewport's edges. Controls inside still click when tapped; a
/// touch that travels further than the drag threshold scrolls instead.
/// </summary>
public sealed class ScrollRect : Component, IDragHandler
{
    Vector2 velocity;
    bool dragging;
    Vector2 lastLocal;
    int dragPointer = -1;

    /// <summary>The moving rect holding the items (usually a child of the viewport).</summary>
    public RectTransform? Content { get; set; }
    /// <summary>The visible window; gets a <see cref="RectMask"/> when the list wakes. This object's rect unless set.</summary>
    public RectTransform? Viewport { get; set; }
    public bool Vertical { get; set; } = true;
    public bool Horizontal { get; set; }
    /// <summary>Keep drifting after release.</summary>
    public bool Inertia { get; set; } = true;
    /// <summary>Part of the drift speed left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Drift speed in rect units per second.</summary>
    public Vector2 Velocity => velocity;
    public bool IsDragging => dragging;

    RectTransform View => Viewport ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    protected override void Awake()
    {
        if (View.GetComponent<RectMask>() is null) View.GameObject.AddComponent<RectMask>();
    }

    /// <summary>0 at the bottom of the content, 1 at its top (vertical scrolling).</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            var (over, range) = VerticalOverflow();
            return range <= 0 ? 1f : 1f - over / range;
        }
        set
        {
            var (over, range) = VerticalOverflow();
            if (range <= 0 || Content is null) return;
            float target = (1f - Math.Clamp(value, 0f, 1f)) * range;
            Content.AnchoredPosition += new Vector2(0, target - over);
        }
    }

    void IDragHandler.OnBeginDrag(int pointerId, Vector2 screenPosition)
    {
        if (!ToLocal(screenPosition, out lastLocal)) return;
        dragging = true;
        dragPointer = pointerId;
        velocity = Vector2.Zero;
    }

    void IDragHandler.OnDrag(int pointerId, Vector2 screenPosition, Vector2 delta)
    {
        if (!dragging || pointerId != dragPointer || Content is null) return;
        if (!ToLocal(screenPosition, out var local)) return;
        var move = local - lastLocal;
        lastLocal = local;
        if (!Horizontal) move.X = 0;
        if (!Vertical) move.Y = 0;
        Content.AnchoredPosition += move;
        Clamp();
        float dt = Time.UnscaledDeltaTime;
        if (dt > 0) velocity = Vector2.Lerp(velocity, move / dt, 0.5f);
    }

    void IDragHandler.OnEndDrag(int pointerId, Vector2 screenPosition)
    {
        if (pointerId != dragPointer) return;
        dragging = false;
        dragPointer = -1;
        if (!Inertia) velocity = Vector2.Zero;
    }

    protected override void LateUpdate()
    {
        if (dragging || Content is null || velocity == Vector2.Zero) return;
        float dt = Time.UnscaledDeltaTime;
        Content.AnchoredPosition += velocity * dt;
        velocity *= MathF.Pow(DecelerationRate, dt);
        if (velocity.LengthSquared() < 1f) velocity = Vector2.Zero;
        if (Clamp()) velocity = Vector2.Zero;
    }

    protected override void OnDisable()
    {
        dragging = false;
        velocity = Vector2.Zero;
    }

    bool ToLocal(Vector2 screen, out Vector2 local)
    {
        var canvas = GameObject.GetComponentInParent<Canvas>();
        bool world = canvas?.DrawsWithWorld ?? false;
        return UISpace.ScreenToLocal(View.Transform, screen, world, world ? Camera.Main : null, out local);
    }

    // How far the content's top sits above the viewport's top, and how far it may.
    (float over, float range) VerticalOverflow()
    {
        if (Content is null) return (0, 0);
        var view = View.Rect;
        var c = ContentRectInView();
        return (c.YMax - view.YMax, Math.Max(0, c.Height - view.Height));
    }

    Rect ContentRectInView()
    {
        var r = Content!.Rect;
        var p = Content.Transform.LocalPosition;
        // Content is normally the viewport's child; otherwise take its corners into the viewport's space.
        if (Content.Transform.Parent == View.Transform) return new Rect(r.X + p.X, r.Y + p.Y, r.Width, r.Height);
        Span<Vector3> corners = stackalloc Vector3[4];
        Content.GetWorldCorners(corners);
        var a = View.Transform.InverseTransformPoint(corners[0]);
        var b = View.Transform.InverseTransformPoint(corners[2]);
        return Rect.FromMinMax(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
    }

    /// <summary>Keeps the content over the viewport; true when it had to be pushed back.</summary>
    bool Clamp()
    {
        if (Content is null) return false;
        var view = View.Rect;
        var c = ContentRectInView();
        var shift = Vector2.Zero;
        if (Vertical)
        {
            float over = c.YMax - view.YMax, range = Math.Max(0, c.Height - view.Height);
            if (over < 0) shift.Y = -over;
            else if (over > range) shift.Y = range - over;
        }
        if (Horizontal)
        {
            float over = view.XMin - c.XMin, range = Math.Max(0, c.Width - view.Width);
            if (over < 0) shift.X = over;
            else if (over > range) shift.X = over - range;
        }
        if (shift == Vector2.Zero) return false;
        Content.AnchoredPosition += shift;
        return true;
    }
}
