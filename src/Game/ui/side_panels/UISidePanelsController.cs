namespace ManureManor.Game.UI.SidePanels;

/// <summary>
/// The panels in the margins of a wide window: the farm ledger on the left and the day on the right. They
/// show while the window leaves room for them and fold away when it does not, following every resize; the
/// game's own screen is never touched. While a view is open over the game they keep still, as the farm does.
/// Listening to: BaseViewEvent.ViewShowStarted, ViewHideStarted.
/// </summary>
public sealed class UISidePanelsController : Component
{
    static UISidePanelsController? instance;

    public Canvas Canvas = null!;
    public CanvasGroup Group = null!;
    public RectTransform Left = null!, Right = null!;
    /// <summary>Where each panel's content goes; a panel with nothing in it stays folded.</summary>
    public RectTransform LeftContent = null!, RightContent = null!;
    readonly ListenerSet listeners = new();
    Rect laidOutWindow;
    Vector2 laidOutScreen;

    public static UISidePanelsController? Instance => InstanceAccessor.Get(ref instance);

    /// <summary>The margins hold the panels now.</summary>
    public bool Shown { get; private set; }

    protected override void Awake()
    {
        listeners
            .Add(BaseViewEvent.ViewShowStarted, FollowViews)
            .Add(BaseViewEvent.ViewHideStarted, FollowViews);
    }

    protected override void OnEnable() => listeners.RegisterAll();

    protected override void OnDisable() => listeners.UnregisterAll();

    protected override void LateUpdate()
    {
        if (Screen.Window != laidOutWindow || laidOutScreen != new Vector2(Screen.Width, Screen.Height)) Place();
    }

    void FollowViews() => Group.Interactable = CanvasController.Instance is not { } views || !views.IsAnyViewVisible();

    void Place()
    {
        laidOutWindow = Screen.Window;
        laidOutScreen = new Vector2(Screen.Width, Screen.Height);
        var scaler = Canvas.GetComponent<CanvasScaler>();
        float scale = scaler?.ComputeScaleFactor(Screen.Width, Screen.Height) ?? 1f;
        var layout = SidePanelLayout.For(Screen.Window, Screen.Width, Screen.Height, scale);
        if (layout.Shown)
        {
            Put(Left, layout.Left);
            Put(Right, layout.Right);
        }
        Shown = layout.Shown;
        Left.GameObject.SetActive(layout.Shown && LeftContent.Transform.ChildCount > 0);
        Right.GameObject.SetActive(layout.Shown && RightContent.Transform.ChildCount > 0);
    }

    static void Put(RectTransform panel, Rect at)
    {
        panel.AnchorMin = Vector2.Zero;
        panel.AnchorMax = Vector2.Zero;
        panel.Pivot = Vector2.Zero;
        panel.SizeDelta = at.Size;
        panel.AnchoredPosition = at.Min;
    }
}
