using ManureManor.Game.UI.Play;

namespace ManureManor.Game.UI.Keys;

/// <summary>
/// The button Tab moved to, shown by a gold ring round it; Enter presses it as a click would. Tab walks the
/// buttons a click can reach now, top to bottom and left to right: those of the open view, else those of the
/// farm (the bars, the warehouse badge, the plots on screen), then those of the panels beside it in a wide window,
/// left panel before right. The focus goes when its view closes or another opens over it.
/// </summary>
public sealed class KeyFocus : Component
{
    static KeyFocus? instance;

    public Canvas Canvas = null!;
    public Image Ring = null!;
    public Sprite RectRing = null!;
    public Sprite RoundRing = null!;
    /// <summary>Buttons that show one of these pictures are round and get the round ring.</summary>
    public Sprite[] RoundPictures = [];

    /// <summary>Reference pixels the ring stands out from its button, and how far it breathes beyond that.</summary>
    public const float Margin = 12f, Breath = 5f;

    Button? focused;
    // The view the focus is in; none on the farm.
    BaseView? scope;

    public static KeyFocus? Instance => InstanceAccessor.Get(ref instance);

    /// <summary>The button Enter would press; none until Tab moves there, and none again once its view closes.</summary>
    public Button? Focused => focused is { IsAlive: true } b && b.GameObject.IsAlive ? b : null;

    protected override void Start() => Ring.GameObject.SetActive(false);

    /// <summary>Tab: the next button in reading order (Shift: the one before), round again at the end. False when there is none.</summary>
    public bool Move(bool backwards)
    {
        var order = Order();
        if (order.Count == 0)
        {
            Clear();
            return false;
        }
        int at = Focused is { } now ? order.IndexOf(now) : -1;
        int next = at < 0 ? (backwards ? order.Count - 1 : 0) : (at + (backwards ? order.Count - 1 : 1)) % order.Count;
        focused = order[next];
        scope = OpenView();
        Place();
        return true;
    }

    /// <summary>Enter: a click on the focused button; nothing while it is hidden, covered or not interactable.</summary>
    public bool Press() => Focused is { } b && Shown(b) && b.Press();

    /// <summary>The buttons Tab walks now, in reading order: rows from the top, each from the left.</summary>
    public List<Button> Order()
    {
        var found = new List<Button>();
        if (OpenView() is { } view) view.GameObject.GetComponentsInChildren(found);
        else
        {
            var canvases = UIEventSystem.Current.Canvases;
            for (int i = 0; i < canvases.Count; i++)
                if (canvases[i].IsRootCanvas) canvases[i].GameObject.GetComponentsInChildren(found);
        }
        var places = new List<(Button button, int side, Vector2 centre, float half)>();
        foreach (var b in found)
        {
            if (!b.IsInteractable() || !Shown(b)) continue;
            var (min, max) = PlayDriver.ScreenBox(b.GetComponent<RectTransform>()!);
            var centre = (min + max) * 0.5f;
            // The game first, as in a narrow window, then the panel to its left and the one to its right.
            int side = centre.X < 0 ? 1 : centre.X > Screen.Width ? 2 : 0;
            places.Add((b, side, centre, (max.Y - min.Y) * 0.5f));
        }
        // Screen y runs up: the highest first. A button whose middle lies within the row's first button is on its row.
        places.Sort((a, b) => a.side != b.side ? a.side.CompareTo(b.side) : b.centre.Y.CompareTo(a.centre.Y));
        var rows = new int[places.Count];
        for (int i = 1, row = 0, first = 0; i < places.Count; i++)
        {
            if (places[i].side != places[first].side || places[first].centre.Y - places[i].centre.Y > Math.Max(places[first].half, 1f)) (row, first) = (row + 1, i);
            rows[i] = row;
        }
        var keyed = places.Select((p, i) => (p.button, row: rows[i], x: p.centre.X)).OrderBy(p => p.row).ThenBy(p => p.x);
        return [.. keyed.Select(p => p.button)];
    }

    /// <summary>On the screen where a click at its middle reaches it: shown, not faded out, not masked or covered.</summary>
    public static bool Shown(Button b)
    {
        if (!b.IsActiveAndEnabled || !b.GameObject.ActiveInHierarchy || b.GetComponent<RectTransform>() is not { } rect) return false;
        if (CanvasGroup.InheritedAlpha(b.GameObject) < 0.05f) return false;
        var middle = PlayDriver.ScreenPoint(rect);
        // The game is drawn on the screen only; the panels beside it fill the window.
        var room = rect.GameObject.GetComponentInParent<Canvas>() is { RootCanvas.FillsWindow: true } ? Screen.Window : new Rect(0, 0, Screen.Width, Screen.Height);
        if (middle.X < room.XMin || middle.X > room.XMax || middle.Y < room.YMin || middle.Y > room.YMax) return false;
        return UIEventSystem.Current.IsOver(b, middle);
    }

    protected override void LateUpdate()
    {
        if (focused is null) return;
        if (Focused is null || OpenView() != scope)
        {
            Clear();
            return;
        }
        Place();
    }

    void Clear()
    {
        focused = null;
        scope = null;
        if (Ring.GameObject.ActiveSelf) Ring.GameObject.SetActive(false);
    }

    // Round the button where it is now: popups grow in, plots scroll by.
    void Place()
    {
        var b = focused!;
        bool shown = Shown(b);
        if (Ring.GameObject.ActiveSelf != shown) Ring.GameObject.SetActive(shown);
        if (!shown) return;
        float scale = Canvas.ScaleFactor > 0 ? Canvas.ScaleFactor : 1f;
        var (min, max) = PlayDriver.ScreenBox(b.GetComponent<RectTransform>()!);
        var size = (max - min) / scale;
        bool round = Array.IndexOf(RoundPictures, b.TargetGraphic?.Sprite) >= 0;
        if (round) size = new Vector2(MathF.Max(size.X, size.Y));
        // A slow breath, still under calm motion; a locked button keeps its ring, faint.
        float breath = Application.ReducedMotion ? 0 : Breath * (0.5f + 0.5f * MathF.Sin((float)Time.UnscaledTime * MathF.Tau / 1.4f));
        var rect = Ring.RectTransform;
        // The ring's canvas fills the window, so it can stand round a button in the panels too.
        rect.AnchoredPosition = ((min + max) * 0.5f - Screen.Window.Min) / scale;
        rect.SizeDelta = size + new Vector2(2 * (Margin + breath));
        Ring.Sprite = round ? RoundRing : RectRing;
        Ring.Type = round ? ImageType.Simple : ImageType.Sliced;
        Ring.Color = b.IsInteractable() ? Color.White : new Color(1, 1, 1, 0.4f);
    }

    static BaseView? OpenView() => CanvasController.Instance?.VisibleViews is [.., var last] ? last : null;
}
