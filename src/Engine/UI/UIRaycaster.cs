/*
 * Answers which graphic a touch lands on by walking the canvases in the reverse of the order
 * UIRenderer paints them. Raycast goes through the sorted list from its end and hands each canvas
 * that can take a touch to HitTree, which recurses until a graphic contains the point. HitTree's
 * rules for skipping a subtree follow those of UIRenderer's PaintTree; if the two drift apart,
 * touches land on things that are not drawn.
 */
using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.Graphics;

namespace ManureManor.Engine.UI;

/// <summary>Finds the front-most raycast-target graphic under a screen point.</summary>
internal sealed class UIRaycaster(List<Canvas> sorted)
{
    public Graphic? Raycast(Vector2 screen)
    {
        Camera? camera = null;
        bool cameraLooked = false;
        for (int i = sorted.Count - 1; i >= 0; i--)
        {
            var c = sorted[i];
            if (!c.IsActiveAndEnabled) continue;
            bool world = c.DrawsWithWorld;
            if (world && !cameraLooked) { camera = Camera.Main; cameraLooked = true; }
            // Without a main camera a world canvas cannot be projected, but overlays further down
            // the list can still be hit, so the search goes on.
            if (world && camera is null) continue;
            // HitTree starts at the canvas itself and would miss a CanvasGroup above a nested one,
            // so the parents are asked here.
            if (!c.IsRootCanvas && !CanvasGroup.AllowsRaycasts(c.Transform.Parent!.GameObject)) continue;
            var g = HitTree(c.Transform, c, screen, world, camera);
            if (g is not null) return g;
        }
        return null;
    }

    /// <summary>The front-most target of one screen-space canvas tree at a screen point.</summary>
    public static Graphic? RaycastOne(Canvas c, Vector2 screen) => HitTree(c.Transform, c, screen, false, null);

    static Graphic? HitTree(Transform t, Canvas owner, Vector2 screen, bool world, Camera? camera)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return null;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                // A nested canvas that sorts on its own is left to its own entry in the sorted
                // list; a disabled one hides its whole subtree.
                case Canvas nested when nested != owner && (!nested.Enabled || nested.SortsOnItsOwn):
                    return null;
                case CanvasGroup g when g.IsActiveAndEnabled && !g.BlocksRaycasts:
                    return null;
                case GraphicRaycaster caster when !caster.Enabled && go.GetComponent<Canvas>() is not null:
                    return null;
                case RectMask mask when mask.IsActiveAndEnabled:
                    if (!UISpace.ScreenToLocal(t, screen, world, camera, out var ml) || !mask.RectTransform.Rect.Contains(ml)) return null;
                    break;
            }
        }
        var children = t.Children;
        // Children paint over their parent and later children over earlier ones, so the last child
        // is tried first and the object's own graphics come after.
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var hit = HitTree(children[i], owner, screen, world, camera);
            if (hit is not null) return hit;
        }
        for (int i = comps.Count - 1; i >= 0; i--)
        {
            if (comps[i] is not Graphic g || !g.IsActiveAndEnabled || !g.RaycastTarget) continue;
            if (UISpace.ScreenToLocal(t, screen, world, camera, out var local) && g.ContainsLocalPoint(local)) return g;
        }
        return null;
    }
}
