using ManureManor.Game.UI.Widgets;

namespace ManureManor.Game.Authoring.UI;

/// <summary>
/// Small builders for authoring the interface in code: rects, images, labels and buttons in the house style.
/// Positions are reference units (1080×1920 screen), y up, relative to the anchor point.
/// </summary>
public static class UiKit
{
    public static readonly Vector2 TopLeft = new(0, 1), Top = new(0.5f, 1), TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f), Middle = new(0.5f, 0.5f), Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0), Bottom = new(0.5f, 0), BottomRight = new(1, 0);

    public static Sprite S(string name) => SpriteLibrary.Get(name);

    /// <summary>A root screen canvas scaled from the reference resolution to the window.</summary>
    public static Canvas ScreenCanvas(string name, int sortingOrder, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = sortingOrder;
        if (parent is not null) canvas.OverrideSorting = true;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1080, 1920);
        // Portrait phones and windows: keep the width, let the height vary.
        scaler.MatchWidthOrHeight = 0f;
        return canvas;
    }

    /// <summary>A rect under <paramref name="parent"/> anchored at one point.</summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var go = new GameObject(name, parent);
        var r = go.AddComponent<RectTransform>();
        r.AnchorMin = anchor;
        r.AnchorMax = anchor;
        r.Pivot = pivot ?? anchor;
        r.SizeDelta = size;
        r.AnchoredPosition = position;
        return r;
    }

    /// <summary>A rect stretched over its parent, inset by <paramref name="inset"/> on every side.</summary>
    public static RectTransform Fill(Transform parent, string name, float inset = 0)
    {
        var go = new GameObject(name, parent);
        var r = go.AddComponent<RectTransform>();
        r.Stretch();
        r.OffsetMin = new Vector2(inset, inset);
        r.OffsetMax = new Vector2(-inset, -inset);
        return r;
    }

    public static Image Image(RectTransform rect, string? sprite, bool sliced = false, Color? color = null, bool raycast = false)
    {
        var img = rect.GameObject.AddComponent<Image>();
        if (sprite is not null) img.Sprite = S(sprite);
        img.Type = sliced ? ImageType.Sliced : ImageType.Simple;
        img.PreserveAspect = !sliced && sprite is not null;
        img.Color = color ?? Color.White;
        img.RaycastTarget = raycast;
        return img;
    }

    public static Image Image(Transform parent, string name, string? sprite, Vector2 anchor, Vector2 position, Vector2 size, bool sliced = false, Color? color = null) =>
        Image(Rect(parent, name, anchor, position, size, Middle), sprite, sliced, color);

    /// <summary>Bold text; on art it is white with the warm outline, on panels dark ink without.</summary>
    /// <summary>Says what <paramref name="element"/> is or does when the mouse rests on it.</summary>
    public static T Tip<T>(T element, string term) where T : Component
    {
        element.GameObject.AddComponent<UITooltip>().Term = term;
        return element;
    }

    public static Label Label(RectTransform rect, string text, float size, bool onArt, TextAlignment align = TextAlignment.Center, Color? color = null)
    {
        var l = rect.GameObject.AddComponent<Label>();
        l.Text = text;
        l.FontSize = size;
        l.Bold = true;
        l.Alignment = align;
        l.RaycastTarget = false;
        l.AutoSize = true;
        l.FontSizeMax = size;
        l.FontSizeMin = size * 0.5f;
        l.WordWrap = true;
        l.Color = color ?? (onArt ? Color.White : UiPalette.Ink);
        if (onArt)
        {
            l.OutlineWidth = Math.Max(3f, size * 0.09f);
            l.OutlineColor = UiPalette.Outline;
        }
        return l;
    }

    public static Label Label(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, bool onArt,
        TextAlignment align = TextAlignment.Center, Color? color = null) =>
        Label(Rect(parent, name, anchor, position, size, Middle), text, fontSize, onArt, align, color);

    static (string up, string down) Sprites(Skin skin) => skin switch
    {
        Skin.Orange => (UiSprites.ButtonOrange, UiSprites.ButtonOrangePressed),
        Skin.Green => (UiSprites.ButtonGreen, UiSprites.ButtonGreenPressed),
        Skin.Grey => (UiSprites.ButtonGrey, UiSprites.ButtonGreyPressed),
        Skin.Blue => (UiSprites.ButtonBlue, UiSprites.ButtonBluePressed),
        Skin.Red => (UiSprites.ButtonRed, UiSprites.ButtonRedPressed),
        _ => (UiSprites.ButtonRound, UiSprites.ButtonRoundPressed),
    };

    /// <summary>
    /// A chunky button: its picture swaps to the pressed look while held, to grey when it is not
    /// interactable, and its contents (children added later to <c>Content</c>) sink a little when pressed.
    /// </summary>
    public static Button Button(Transform parent, string name, Skin skin, Vector2 anchor, Vector2 position, Vector2 size, bool greyWhenDisabled = true)
    {
        var rect = Rect(parent, name, anchor, position, size, Middle);
        var (up, down) = Sprites(skin);
        var img = Image(rect, up, sliced: skin != Skin.Round, raycast: true);
        img.PreserveAspect = false;
        var button = rect.GameObject.AddComponent<Button>();
        button.Transition = ButtonTransition.SpriteSwap;
        button.SpriteState = new SpriteState(S(up), S(down), S(up), greyWhenDisabled ? S(UiSprites.ButtonGrey) : S(up));
        var content = Fill(rect.Transform, "Content");
        var press = rect.GameObject.AddComponent<ButtonPressOffset>();
        press.offsetY = -8f;
        press.targetRects = [content];
        rect.GameObject.AddComponent<ButtonClickTween>();
        return button;
    }

    /// <summary>Where a button's text and icons go, so they move with its pressed look.</summary>
    public static Transform ContentOf(Button button) => button.Transform.Find("Content")!;

    /// <summary>A button with one line of text (rich text allowed) on it.</summary>
    public static (Button button, Label label) TextButton(Transform parent, string name, Skin skin, string text, Vector2 anchor, Vector2 position, Vector2 size, float fontSize = 54)
    {
        var b = Button(parent, name, skin, anchor, position, size);
        var l = Label(Fill(ContentOf(b), "Text", 0), text, fontSize, onArt: true);
        l.RectTransform.OffsetMin = new Vector2(24, 24);
        l.RectTransform.OffsetMax = new Vector2(-24, -12);
        return (b, l);
    }

    /// <summary>A round button with an icon.</summary>
    public static Button IconButton(Transform parent, string name, string icon, Vector2 anchor, Vector2 position, float size)
    {
        var b = Button(parent, name, Skin.Round, anchor, position, new Vector2(size, size), greyWhenDisabled: false);
        Image(ContentOf(b), "Icon", icon, Middle, new Vector2(0, 6), new Vector2(size * 0.6f, size * 0.6f));
        return b;
    }

    /// <summary>A full-screen dim backdrop that also swallows touches meant for what lies under a popup.</summary>
    public static Image Backdrop(Transform parent)
    {
        var r = Fill(parent, "Background");
        var img = Image(r, UiSprites.White, sliced: false, color: UiPalette.Dim, raycast: true);
        img.PreserveAspect = false;
        return img;
    }

    /// <summary>A cream panel with a title ribbon, centred; returns the panel's rect.</summary>
    public static RectTransform Panel(Transform parent, string title, Vector2 size, out Label titleLabel)
    {
        var panel = Rect(parent, "Panel", Middle, Vector2.Zero, size, Middle);
        var bg = Image(panel, UiSprites.Panel, sliced: true, raycast: true);
        bg.PreserveAspect = false;
        var ribbon = Image(panel.Transform, "Ribbon", UiSprites.Ribbon, Top, new Vector2(0, 10), new Vector2(Math.Min(size.X - 40, 760), 150), sliced: true);
        ribbon.PreserveAspect = false;
        titleLabel = Label(Fill(ribbon.Transform, "Title"), title, 60, onArt: true);
        titleLabel.RectTransform.OffsetMin = new Vector2(110, 42);
        titleLabel.RectTransform.OffsetMax = new Vector2(-110, -10);
        return panel;
    }

    public static Button CloseButton(RectTransform panel)
    {
        var rect = Rect(panel.Transform, "Close", TopRight, new Vector2(-10, -10), new Vector2(120, 120), Middle);
        var img = Image(rect, UiSprites.ButtonClose, raycast: true);
        var b = rect.GameObject.AddComponent<Button>();
        b.Transition = ButtonTransition.ColorTint;
        rect.GameObject.AddComponent<ButtonClickTween>();
        _ = img;
        return b;
    }
}
