using ManureManor.Engine.Core;
using ManureManor.Engine.Graphics;
using ManureManor.Engine.Rendering;

namespace ManureManor.Engine.UI;

/// <summary>
/// Draws the canvases. Camera and world canvases on a named sorting layer are painted by the world pass at
/// their place among the sprites; the others follow in two passes: camera and world canvases over the
/// sprites (projected through the main camera), then overlays over everything, each by sort order, and
/// last the overlays laid out over the whole window, which draw beside the screen too.
/// Each tree draws in hierarchy order, parents first.
/// </summary>
internal sealed class UIRenderer
{
    /// <summary>Pass order of camera and world canvases on "Default": just after the world's sprites.</summary>
    public const int WorldCanvasOrder = 100;
    /// <summary>Pass order of overlay canvases: over everything else.</summary>
    public const int ScreenCanvasOrder = 200;
    /// <summary>Pass order of the overlays over the whole window: after the screen's own drawing.</summary>
    public const int WindowCanvasOrder = 300;

    readonly List<Canvas> sorted;
    readonly UIPainter painter = new();

    public UIRenderer(List<Canvas> sorted)
    {
        this.sorted = sorted;
        WorldPass = new Pass(this, true);
        ScreenPass = new Pass(this, false);
        WindowPass = new InWindow(this);
    }

    public IRenderPass WorldPass { get; }
    public IRenderPass ScreenPass { get; }
    public IRenderPass WindowPass { get; }

    sealed class Pass(UIRenderer owner, bool world) : IRenderPass
    {
        public int Order => world ? WorldCanvasOrder : ScreenCanvasOrder;
        public void Collect(RenderList list) => owner.Collect(list, world);
    }

    sealed class InWindow(UIRenderer owner) : IRenderPass
    {
        public int Order => WindowCanvasOrder;
        public void Collect(RenderList list) => owner.CollectWindow(list);
    }

    void CollectWindow(RenderList list)
    {
        if (!Runtime.HasCurrent) return;
        bool entered = false;
        for (int i = 0; i < sorted.Count; i++)
        {
            var c = sorted[i];
            if (!c.IsActiveAndEnabled || !c.DrawsInWindow) continue;
            if (!entered) { list.EnterWindow(Screen.Window); entered = true; }
            PaintCanvas(c, list, null);
        }
    }

    void Collect(RenderList list, bool world)
    {
        if (!Runtime.HasCurrent) return;
        Camera? camera = null;
        bool looked = false;
        for (int i = 0; i < sorted.Count; i++)
        {
            var c = sorted[i];
            if (!c.IsActiveAndEnabled || c.DrawsWithWorld != world || c.SortsWithSprites || c.DrawsInWindow) continue;
            // Looking the camera up searches the scenes when there is none, so only ask when it is needed.
            if (world && !looked) { camera = Camera.Main; looked = true; }
            if (world && camera is null) return;
            // A world canvas riding on something off screen (a plot's panel) has nothing to show.
            if (world && !CullGroup.MayBeSeen(c.Transform)) continue;
            PaintCanvas(c, list, camera);
        }
    }

    /// <summary>Paints one canvas tree; <paramref name="camera"/> projects camera and world canvases.</summary>
    public void PaintCanvas(Canvas c, RenderList list, Camera? camera)
    {
        painter.List = list;
        painter.WorldSpace = camera is not null;
        painter.Camera = camera;
        painter.Seen = c.DrawsInWindow ? Screen.Window : new Rect(0, 0, Screen.Width, Screen.Height);
        float alpha = c.IsRootCanvas ? 1f : CanvasGroup.InheritedAlpha(c.Transform.Parent!.GameObject);
        PaintTree(c.Transform, c, alpha);
    }

    void PaintTree(Transform t, Canvas owner, float alpha)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        var comps = go.Components;
        RectMask? mask = null;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case Canvas nested when nested != owner && (!nested.Enabled || nested.SortsOnItsOwn):
                    return;
                case CanvasGroup g when g.IsActiveAndEnabled:
                    alpha = g.IgnoreParentGroups ? g.Alpha : alpha * g.Alpha;
                    break;
                case RectMask m when m.IsActiveAndEnabled:
                    mask = m;
                    break;
            }
        }
        if (alpha <= 0f) return;
        if (mask is not null) painter.List.PushClip(UISpace.ScreenBounds(mask.RectTransform, painter));
        painter.Alpha = alpha;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Graphic g && g.IsActiveAndEnabled) g.Paint(painter);
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) PaintTree(children[i], owner, alpha);
        if (mask is not null) painter.List.PopClip();
    }
}
