using ManureManor.Engine.Tweening;

namespace ManureManor.Game.UI.Views;

/// <summary>
/// The tutorial's pointing hand, shared by every step. Each frame it is placed on its target (following
/// moving ones) with its fingertip at the target's edge, so it never covers the control's text; its picture
/// hides while any other view is open. One step at a time owns it: only the owner hides it.
/// </summary>
public sealed class TutorialHandView : BaseView
{
    /// <summary>Reference pixels between the fingertip and the edge of the control it points at.</summary>
    public const float EdgeGap = 10f;

    public Camera? cameraMain;
    public Image handImage = null!;
    /// <summary>Placed and turned on the target every frame.</summary>
    public RectTransform HandRoot = null!;
    /// <summary>The line of text that says what the hand asks for, beyond the hand's wrist; never turned.</summary>
    public RectTransform Caption = null!;
    public Label CaptionText = null!;
    /// <summary>Inside the placed rect, free for steps to animate (the road swipe).</summary>
    public RectTransform handPositioner = null!;
    /// <summary>The named layers steps ask for; an unknown name draws as an overlay.</summary>
    public Dictionary<string, TutorialHandLayer> Layers = new();

    Transform? target;
    float zAngle, shownAngle;
    BaseView[] viewsWithHiddenHand = [];
    object? owner;

    public RectTransform HandPositioner => handPositioner;
    public Transform? Target => target;
    public float ZAngle => zAngle;
    /// <summary>The angle the hand is drawn at: <see cref="ZAngle"/>, or its mirror where that would leave the screen.</summary>
    public float ShownAngle => shownAngle;
    public object? Owner => owner;

    /// <summary>No step holds the hand and it is not showing.</summary>
    public bool IsFree => owner is null && !IsVisible();

    /// <summary>The picture is on screen: the view is open and no other view hides it.</summary>
    public bool IsHandShown => IsVisible() && handImage.Enabled;

    protected override void Start()
    {
        base.Start();
        handImage.RectTransform.PunchAnchored(new Vector2(0, 20), 1f, 1, 1f).WithEase(Easing.Linear).WithLoops(-1, LoopMode.Restart);
    }

    /// <summary>Aims the hand; it does not open the view.</summary>
    public void Set(Transform? target, float zAngle = 0, string sortingLayer = "Default", int orderInLayer = 0, BaseView[]? viewsWithHiddenHand = null)
    {
        this.target = target;
        this.zAngle = zAngle;
        var views = viewsWithHiddenHand ?? [];
        this.viewsWithHiddenHand = Array.FindAll(views, v => !ReferenceEquals(v, this));
        if (Canvas is { } canvas)
        {
            var layer = Layers.GetValueOrDefault(sortingLayer) ?? new TutorialHandLayer(RenderMode.ScreenSpaceOverlay, SortingLayers.DefaultName);
            canvas.RenderMode = layer.RenderMode;
            canvas.SortingLayer = layer.SortingLayer;
            canvas.SortingOrder = orderInLayer;
        }
        Place();
    }

    /// <summary>Takes the hand for <paramref name="claimer"/> when it is free (or already theirs), aims it and opens it.</summary>
    public bool Claim(object claimer, Transform? target, float zAngle, string sortingLayer, int orderInLayer, BaseView[]? viewsWithHiddenHand, string? caption = null)
    {
        if (owner is not null && !ReferenceEquals(owner, claimer)) return false;
        if (owner is null && IsVisible()) return false;
        owner = claimer;
        if (CaptionText.Text != (caption ?? "")) CaptionText.Text = caption ?? "";
        Set(target, zAngle, sortingLayer, orderInLayer, viewsWithHiddenHand);
        Show();
        return true;
    }

    /// <summary>Closes the hand if <paramref name="claimer"/> holds it; anyone else's call changes nothing.</summary>
    public void Release(object claimer)
    {
        if (!ReferenceEquals(owner, claimer)) return;
        owner = null;
        target = null;
        Hide();
    }

    protected override void LateUpdate() => Place();

    void Place()
    {
        bool hidden = false;
        foreach (var v in viewsWithHiddenHand)
            if (v is not null && v.IsVisible()) { hidden = true; break; }
        if (handImage.Enabled == hidden) handImage.Enabled = !hidden;
        bool captioned = !hidden && CaptionText.Text.Length > 0;
        if (Caption.GameObject.ActiveSelf != captioned) Caption.GameObject.SetActive(captioned);
        if (target is null || !target.GameObject.IsAlive || Canvas is null) return;

        float scale = Canvas.ScaleFactor > 0 ? Canvas.ScaleFactor : 1f;
        var (centre, half) = TargetOnScreen(target);
        float a = zAngle * MathF.PI / 180f;
        // A hand that would reach off the screen comes from the other side instead.
        float length = handImage.RectTransform.SizeDelta.Y * scale;
        var tail = centre - Direction(a) * (Reach(a, half, scale) * scale + length);
        if (tail.X < 0 || tail.X > Screen.Width) a = -a;
        if (tail.Y < 0 || tail.Y > Screen.Height) a = MathF.PI - a;
        shownAngle = a * 180f / MathF.PI;

        var viewport = new Vector2(centre.X / Screen.Width, centre.Y / Screen.Height);
        if (HandRoot.AnchorMin != viewport) HandRoot.AnchorMin = viewport;
        if (HandRoot.AnchorMax != viewport) HandRoot.AnchorMax = viewport;
        var offset = -Direction(a) * Reach(a, half, scale);
        if (HandRoot.AnchoredPosition != offset) HandRoot.AnchoredPosition = offset;
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, a);
        if (HandRoot.Transform.LocalRotation != rotation) HandRoot.Transform.LocalRotation = rotation;
        PlaceCaption(viewport, offset - Direction(a) * (handImage.RectTransform.SizeDelta.Y + CaptionGap), scale);
    }

    /// <summary>Reference pixels between the hand's wrist and the middle of its caption.</summary>
    const float CaptionGap = 70f;

    // Beyond the wrist, kept whole on the screen.
    void PlaceCaption(Vector2 viewport, Vector2 position, float scale)
    {
        if (Caption.AnchorMin != viewport) Caption.AnchorMin = viewport;
        if (Caption.AnchorMax != viewport) Caption.AnchorMax = viewport;
        var half = Caption.SizeDelta * 0.5f;
        var screen = new Vector2(Screen.Width, Screen.Height) / scale;
        var at = viewport * screen + position;
        at = Vector2.Clamp(at, half, Vector2.Max(half, screen - half));
        var placed = at - viewport * screen;
        if (Caption.AnchoredPosition != placed) Caption.AnchoredPosition = placed;
    }

    /// <summary>Where a hand turned by <paramref name="radians"/> points: straight up turned counter-clockwise.</summary>
    public static Vector2 Direction(float radians) => new(-MathF.Sin(radians), MathF.Cos(radians));

    /// <summary>Reference pixels from the target's middle back to just outside its box, along the pointing direction.</summary>
    static float Reach(float radians, Vector2 half, float scale)
    {
        if (half == Vector2.Zero) return 0f;
        var dir = Direction(radians);
        float tx = MathF.Abs(dir.X) > 1e-4f ? half.X / MathF.Abs(dir.X) : float.MaxValue;
        float ty = MathF.Abs(dir.Y) > 1e-4f ? half.Y / MathF.Abs(dir.Y) : float.MaxValue;
        return MathF.Min(tx, ty) / scale + EdgeGap;
    }

    /// <summary>The target's middle in screen pixels, and for a control the half size of its box.</summary>
    (Vector2 centre, Vector2 half) TargetOnScreen(Transform t)
    {
        var camera = cameraMain is { IsActiveAndEnabled: true } ? cameraMain : Camera.Main;
        var rect = t.GameObject.GetComponent<RectTransform>();
        if (rect is null)
        {
            if (camera is null) return (Vector2.Zero, Vector2.Zero);
            var s = camera.WorldToScreenPoint(t.Position);
            return (new Vector2(s.X, s.Y), Vector2.Zero);
        }
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        bool world = rect.GameObject.GetComponentInParent<Canvas>() is { EffectiveRenderMode: not RenderMode.ScreenSpaceOverlay };
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var p = c;
            if (world && camera is not null) p = camera.WorldToScreenPoint(c);
            var q = new Vector2(p.X, p.Y);
            min = Vector2.Min(min, q);
            max = Vector2.Max(max, q);
        }
        return ((min + max) * 0.5f, (max - min) * 0.5f);
    }
}
