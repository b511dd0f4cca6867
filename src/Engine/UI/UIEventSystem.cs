using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.Graphics;
using ManureManor.Engine.Rendering;

namespace ManureManor.Engine.UI;

/// <summary>
/// Routes touches to the UI before the world sees them. In the Input phase it hit-tests the canvases front
/// to back (overlays, then camera and world canvases over the sprites, then those among the sprites),
/// presses and clicks controls and remembers, per pointer event, which UI object was under the finger when
/// it went down, so that gestures can leave touches on controls alone. After late update it lays out the
/// canvases. It also owns the UI draw passes.
/// </summary>
public sealed class UIEventSystem : IFrameSystem
{
    /// <summary>Screen pixels a finger must travel before a drag handler takes the touch over.</summary>
    public const float DragThreshold = 10f;

    readonly List<Canvas> canvases = new();
    readonly List<Canvas> sorted = new();
    readonly Dictionary<int, UIPointer> pointers = new();
    readonly List<GameObject?> eventHits = new();
    readonly UIRaycaster raycaster;
    readonly UIRenderer renderer;
    bool sortDirty = true;

    public UIEventSystem()
    {
        raycaster = new UIRaycaster(sorted);
        renderer = new UIRenderer(sorted);
        Renderer.AddPass(renderer.WorldPass);
        Renderer.AddPass(renderer.ScreenPass);
        Renderer.AddPass(renderer.WindowPass);
    }

    /// <summary>The running world's event system (made on first use).</summary>
    public static UIEventSystem Current => Runtime.Current.GetSystem<UIEventSystem>();

    public int Order => -100;

    public IReadOnlyList<Canvas> Canvases => canvases;

    internal void AddCanvas(Canvas c)
    {
        if (!canvases.Contains(c)) canvases.Add(c);
        sortDirty = true;
    }

    internal void RemoveCanvas(Canvas c)
    {
        canvases.Remove(c);
        sortDirty = true;
    }

    /// <summary>The UI object that was under the finger when the pointer of event <paramref name="index"/> of this frame went down, or null.</summary>
    public GameObject? HitAtDown(int index) => index >= 0 && index < eventHits.Count ? eventHits[index] : null;

    /// <summary>The control a resting mouse is over this frame, if it can be pressed; hosts show a hand cursor over it.</summary>
    public IPointerHandler? HoveredPressable { get; private set; }

    /// <summary>Whether a resting mouse is over any of the interface this frame, pressable or not.</summary>
    public bool HoverIsOverUI { get; private set; }

    /// <summary>The topmost interface element under a resting mouse, pressable or not; none when there is none.</summary>
    public GameObject? HoveredObject { get; private set; }

    /// <summary>The top raycast-target graphic at a screen point, or null.</summary>
    public Graphic? Raycast(Vector2 screenPosition)
    {
        SortCanvases();
        return raycaster.Raycast(screenPosition);
    }

    /// <summary>
    /// Whether a point beside the screen (in the window's margin) lies on something of the interface laid out
    /// over the whole window; a host passes presses there on to the game, and no others.
    /// </summary>
    public bool IsOverWindowInterface(Vector2 screenPosition)
    {
        SortCanvases();
        for (int i = sorted.Count - 1; i >= 0 && sorted[i].DrawsInWindow; i--)
            if (sorted[i].IsActiveAndEnabled && UIRaycaster.RaycastOne(sorted[i], screenPosition) is not null) return true;
        return false;
    }

    /// <summary>Whether a touch at the point would reach <paramref name="handler"/>.</summary>
    public bool IsOver(IPointerHandler handler, Vector2 screenPosition)
    {
        var g = Raycast(screenPosition);
        return g is not null && FindHandler(g.GameObject) == handler;
    }

    public void OnFrame(FramePhase phase)
    {
        if (phase == FramePhase.Input) Dispatch();
        else if (phase == FramePhase.AfterLateUpdate) Layout();
    }

    public void OnDestroyed(GameObject gameObject)
    {
        if (HoveredPressable?.GameObject == gameObject) HoveredPressable = null;
        foreach (var p in pointers.Values)
        {
            if (p.Hit == gameObject) p.Hit = null;
            if (p.Handler?.GameObject == gameObject) p.Handler = null;
            if (p.Dragging?.GameObject == gameObject) p.Dragging = null;
        }
    }

    void Hover()
    {
        IPointerHandler? found = null;
        HoverIsOverUI = false;
        HoveredObject = null;
        if (Input.HoverPosition is { } at && raycaster.Raycast(at) is { } g)
        {
            HoverIsOverUI = true;
            HoveredObject = g.GameObject;
            found = FindHandler(g.GameObject);
            if (found is Button { } b && !b.IsInteractable()) found = null;
        }
        if (found == HoveredPressable) return;
        if (HoveredPressable is Button old) old.Hovered = false;
        if (found is Button now) now.Hovered = true;
        HoveredPressable = found;
    }

    void Dispatch()
    {
        var events = Input.PointerEvents;
        eventHits.Clear();
        if (Input.HoverPosition is not null || HoveredPressable is not null)
        {
            SortCanvases();
            Hover();
        }
        if (events.Count == 0) return;
        SortCanvases();
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (!pointers.TryGetValue(e.Id, out var p)) pointers[e.Id] = p = new UIPointer { Id = e.Id };
            try
            {
                switch (e.Phase)
                {
                    case PointerPhase.Down: Down(p, e.Position); break;
                    case PointerPhase.Move: Move(p, e.Position); break;
                    case PointerPhase.Up: Up(p, e.Position); break;
                }
            }
            // A failing click listener must not lose the rest of the frame's touches.
            catch (Exception ex) { Runtime.Current.Report(ex); }
            eventHits.Add(p.Hit);
            if (e.Phase == PointerPhase.Up) p.Clear();
        }
    }

    void Down(UIPointer p, Vector2 pos)
    {
        // A finger that went down again without its up (a lost event) ends its old touch first, without a click.
        if (p.Down)
        {
            if (p.Dragging is not null) p.Dragging.OnEndDrag(p.Id, p.LastPosition);
            else p.Handler?.OnPointerUp(p.Id, p.LastPosition, false);
        }
        p.Clear();
        p.Down = true;
        p.DownPosition = p.LastPosition = pos;
        var g = raycaster.Raycast(pos);
        if (g is null) return;
        p.Hit = g.GameObject;
        p.Handler = FindHandler(g.GameObject);
        p.Handler?.OnPointerDown(p.Id, pos);
    }

    void Move(UIPointer p, Vector2 pos)
    {
        if (!p.Down) return;
        var delta = pos - p.LastPosition;
        p.LastPosition = pos;
        if (p.Dragging is not null) { p.Dragging.OnDrag(p.Id, pos, delta); return; }
        if (p.Hit is not null && Vector2.Distance(pos, p.DownPosition) >= DragThreshold)
        {
            var drag = FindDragHandler(p.Hit);
            if (drag is not null)
            {
                // The control under the finger loses the touch: it goes up outside, without a click.
                p.Handler?.OnPointerUp(p.Id, pos, false);
                p.Handler = null;
                p.Dragging = drag;
                drag.OnBeginDrag(p.Id, p.DownPosition);
                drag.OnDrag(p.Id, pos, pos - p.DownPosition);
                return;
            }
        }
        p.Handler?.OnPointerMove(p.Id, pos);
    }

    void Up(UIPointer p, Vector2 pos)
    {
        if (!p.Down) return;
        if (p.Dragging is not null) { p.Dragging.OnEndDrag(p.Id, pos); return; }
        var h = p.Handler;
        if (h is null) return;
        bool over = h.GameObject.IsAlive && IsOver(h, pos);
        h.OnPointerUp(p.Id, pos, over);
    }

    static IPointerHandler? FindHandler(GameObject hit)
    {
        for (var t = hit.Transform; t is not null; t = t.Parent)
        {
            var comps = t.GameObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is IPointerHandler h && comps[i].IsActiveAndEnabled) return h;
            if (t.GameObject.GetComponent<Canvas>() is { IsRootCanvas: true }) break;
        }
        return null;
    }

    static IDragHandler? FindDragHandler(GameObject hit)
    {
        for (var t = hit.Transform; t is not null; t = t.Parent)
        {
            var comps = t.GameObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is IDragHandler h && comps[i].IsActiveAndEnabled) return h;
        }
        return null;
    }

    void SortCanvases()
    {
        if (!sortDirty) return;
        sortDirty = false;
        sorted.Clear();
        for (int i = 0; i < canvases.Count; i++)
            if (canvases[i].SortsOnItsOwn) sorted.Add(canvases[i]);
        // Back to front: world canvases first, then screen canvases, each by sort order (stable by registration).
        for (int i = 1; i < sorted.Count; i++)
        {
            var c = sorted[i];
            int j = i - 1;
            while (j >= 0 && Compare(sorted[j], c) > 0) { sorted[j + 1] = sorted[j]; j--; }
            sorted[j + 1] = c;
        }
    }

    static int Compare(Canvas a, Canvas b)
    {
        int ga = Group(a), gb = Group(b);
        if (ga != gb) return ga.CompareTo(gb);
        int la = SortingLayers.IndexOf(a.SortingLayer), lb = SortingLayers.IndexOf(b.SortingLayer);
        if (la != lb) return la.CompareTo(lb);
        return a.SortingOrder.CompareTo(b.SortingOrder);
    }

    // Back to front: among the sprites, over the sprites, over the screen, over the whole window.
    static int Group(Canvas c) => c.SortsWithSprites ? 0 : c.DrawsWithWorld ? 1 : c.DrawsInWindow ? 3 : 2;

    /// <summary>Draws a camera or world canvas at its place in the world pass.</summary>
    internal void PaintWithWorld(Canvas canvas, RenderList list, Camera camera) => renderer.PaintCanvas(canvas, list, camera);

    void Layout()
    {
        sortDirty = true;
        SortCanvases();
        for (int i = 0; i < sorted.Count; i++)
        {
            var c = sorted[i];
            if (c.IsRootCanvas) c.FitToScreen();
            // A world canvas on something off screen (a plot's panel) is laid out again once it shows.
            if (c.DrawsWithWorld && !CullGroup.MayBeSeen(c.Transform)) continue;
            LayoutTree(c.Transform);
        }
    }

    static void LayoutTree(Transform t)
    {
        if (!t.GameObject.ActiveInHierarchy) return;
        var comps = t.GameObject.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is RectTransform r) r.Push();
            else if (comps[i] is ILayoutController l && comps[i].IsActiveAndEnabled) l.ArrangeChildren();
        }
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) LayoutTree(children[i]);
    }
}
