using System.Numerics;

namespace ManureManor.Engine;

/// <summary>
/// Root of a tree of UI rects. A screen canvas sizes itself to the screen divided by its scale factor
/// (from a <see cref="CanvasScaler"/> when present) so its children lay out in reference units.
/// A world canvas keeps the rect its content gives it; its 2D content lies in the object's local x–y plane.
/// A canvas inside another only groups (its subtree hides when it is disabled) unless it overrides sorting.
/// </summary>
public sealed class Canvas : Component
{
    RectTransform? rect;

    public RenderMode RenderMode { get; set; } = RenderMode.ScreenSpaceOverlay;
    /// <summary>Higher sort orders draw in front and are hit first.</summary>
    public int SortingOrder { get; set; }
    /// <summary>A nested canvas that sorts on its own instead of drawing with its parent canvas.</summary>
    public bool OverrideSorting { get; set; }
    /// <summary>Screen pixels per reference unit of a screen canvas; set by the scaler when there is one.</summary>
    public float ScaleFactor { get; set; } = 1f;

    /// <summary>The canvas's own rect (added when the canvas wakes if the object has none).</summary>
    public RectTransform RectTransform => rect ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>The nearest canvas above this one, or null for a root canvas.</summary>
    public Canvas? ParentCanvas => Transform.Parent?.GameObject.GetComponentInParent<Canvas>();
    public bool IsRootCanvas => ParentCanvas is null;

    /// <summary>The outermost canvas this one belongs to.</summary>
    public Canvas RootCanvas
    {
        get
        {
            var c = this;
            for (var p = ParentCanvas; p is not null; p = p.ParentCanvas) c = p;
            return c;
        }
    }

    /// <summary>Draws on its own in the sorted list of canvases (a root, or a nested canvas that overrides sorting).</summary>
    internal bool SortsOnItsOwn => OverrideSorting || IsRootCanvas;

    /// <summary>Sort order that counts for this canvas: its own when it sorts on its own, else its parent's.</summary>
    public int EffectiveSortingOrder => SortsOnItsOwn ? SortingOrder : ParentCanvas!.EffectiveSortingOrder;

    /// <summary>Render mode of the root canvas, which decides for the whole tree.</summary>
    public RenderMode EffectiveRenderMode => RootCanvas.RenderMode;

    protected override void Awake() => _ = RectTransform;

    protected override void OnEnable() => UIEventSystem.Current.AddCanvas(this);

    protected override void OnDisable()
    {
        if (World.HasCurrent) World.Current.FindSystem<UIEventSystem>()?.RemoveCanvas(this);
    }

    /// <summary>Fits a root screen canvas to the screen at the current scale.</summary>
    internal void FitToScreen()
    {
        if (RenderMode != RenderMode.ScreenSpaceOverlay || !IsRootCanvas) return;
        var scaler = GetComponent<CanvasScaler>();
        if (scaler is not null) ScaleFactor = scaler.ComputeScaleFactor(Screen.Width, Screen.Height);
        float s = ScaleFactor > 0 ? ScaleFactor : 1f;
        var r = RectTransform;
        var size = new Vector2(Screen.Width / s, Screen.Height / s);
        if (r.AnchorMin != Vector2.Zero) r.AnchorMin = Vector2.Zero;
        if (r.AnchorMax != Vector2.Zero) r.AnchorMax = Vector2.Zero;
        if (r.Pivot != new Vector2(0.5f)) r.Pivot = new Vector2(0.5f);
        if (r.SizeDelta != size) r.SizeDelta = size;
        var t = Transform;
        var centre = new Vector3(Screen.Width * 0.5f, Screen.Height * 0.5f, 0);
        var parentScale = t.Parent?.LossyScale ?? Vector3.One;
        var scale = new Vector3(s / parentScale.X, s / parentScale.Y, 1f / parentScale.Z);
        if (t.LocalScale != scale) t.LocalScale = scale;
        if (t.Position != centre) t.Position = centre;
        r.Push();
    }
}
