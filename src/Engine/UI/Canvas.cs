using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.Graphics;
using ManureManor.Engine.Rendering;

namespace ManureManor.Engine.UI;

/// <summary>
/// Root of a tree of UI rects. A screen canvas sizes itself to the screen divided by its scale factor
/// (from a <see cref="CanvasScaler"/> when present) so its children lay out in reference units; overlays
/// draw over everything, by sorting layer and then order, and a camera canvas sits in front of the
/// main camera. A world canvas keeps the rect its content gives it; its 2D content lies in the object's local
/// x–y plane. Camera and world canvases on a named sorting layer sort among the world's sprites by layer and
/// order (panels that scroll under a fixed strip); left on "Default" they draw over all sprites, by order.
/// A canvas inside another only groups (its subtree hides when it is disabled) unless it overrides sorting.
/// </summary>
public sealed class Canvas : WorldDrawable
{
    RectTransform? rect;
    WorldView view;

    public RenderMode RenderMode { get; set; } = RenderMode.ScreenSpaceOverlay;
    /// <summary>A nested canvas that sorts on its own instead of drawing with its parent canvas.</summary>
    public bool OverrideSorting { get; set; }
    /// <summary>Screen pixels per reference unit of a screen canvas; set by the scaler when there is one.</summary>
    public float ScaleFactor { get; set; } = 1f;
    /// <summary>
    /// An overlay laid out over the whole window (<see cref="Screen.Window"/>) rather than the screen, at the
    /// screen's scale: what it shows beside the screen draws in the window's margins and takes their presses.
    /// </summary>
    public bool FillsWindow { get; set; }
    /// <summary>How far in front of the camera a camera canvas sits, in world units.</summary>
    public float PlaneDistance { get; set; } = 10f;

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

    /// <summary>Projected through the camera (camera and world canvases) rather than laid straight on the screen.</summary>
    internal bool DrawsWithWorld => EffectiveRenderMode != RenderMode.ScreenSpaceOverlay;

    /// <summary>Part of a tree laid out over the whole window.</summary>
    internal bool DrawsInWindow
    {
        get
        {
            var root = RootCanvas;
            return root.FillsWindow && root.RenderMode == RenderMode.ScreenSpaceOverlay;
        }
    }

    /// <summary>Painted by the world pass among the sprites: a camera or world canvas on a named sorting layer.</summary>
    internal bool SortsWithSprites => DrawsWithWorld && SortingLayer != SortingLayers.DefaultName;

    protected override void Awake() => _ = RectTransform;

    protected override void OnEnable()
    {
        base.OnEnable();
        UIEventSystem.Current.AddCanvas(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (Runtime.HasCurrent) Runtime.Current.FindSystem<UIEventSystem>()?.RemoveCanvas(this);
    }

    internal override bool Prepare(in WorldView worldView)
    {
        if (!SortsOnItsOwn || !SortsWithSprites) return false;
        view = worldView;
        return true;
    }

    internal override void Emit(RenderList list) => UIEventSystem.Current.PaintWithWorld(this, list, view.Camera);

    /// <summary>Fits a root screen canvas to the screen at the current scale (and a camera canvas in front of the camera).</summary>
    internal void FitToScreen()
    {
        if (RenderMode == RenderMode.WorldSpace || !IsRootCanvas) return;
        var scaler = GetComponent<CanvasScaler>();
        if (scaler is not null) ScaleFactor = scaler.ComputeScaleFactor(Screen.Width, Screen.Height);
        float s = ScaleFactor > 0 ? ScaleFactor : 1f;
        var r = RectTransform;
        var space = FillsWindow && RenderMode == RenderMode.ScreenSpaceOverlay ? Screen.Window : new Rect(0, 0, Screen.Width, Screen.Height);
        var size = new Vector2(space.Width / s, space.Height / s);
        if (r.AnchorMin != Vector2.Zero) r.AnchorMin = Vector2.Zero;
        if (r.AnchorMax != Vector2.Zero) r.AnchorMax = Vector2.Zero;
        if (r.Pivot != new Vector2(0.5f)) r.Pivot = new Vector2(0.5f);
        if (r.SizeDelta != size) r.SizeDelta = size;

        Vector3 centre, scale;
        Quaternion rotation;
        if (RenderMode == RenderMode.ScreenSpaceCamera && Camera.Main is { } cam)
        {
            // Top-down camera: the canvas lies flat below it, its y running up the screen along world z.
            float worldPerUnit = s * 2f * cam.OrthographicSize / Screen.Height;
            var c = cam.Transform.Position;
            centre = new Vector3(c.X, c.Y - PlaneDistance, c.Z);
            scale = new Vector3(worldPerUnit);
            rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        }
        else
        {
            centre = new Vector3(space.Center, 0);
            scale = new Vector3(s, s, 1f);
            rotation = Quaternion.Identity;
        }
        var t = Transform;
        var parentScale = t.Parent?.LossyScale ?? Vector3.One;
        scale = new Vector3(scale.X / parentScale.X, scale.Y / parentScale.Y, scale.Z / parentScale.Z);
        if (t.LocalScale != scale) t.LocalScale = scale;
        if (t.Rotation != rotation) t.Rotation = rotation;
        if (t.Position != centre) t.Position = centre;
        r.Push();
    }
}
