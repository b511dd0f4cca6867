namespace ManureManor.Game.UI.Framework;

/// <summary>
/// A screen or popup. It announces itself on its first frame and is opened and closed by switching its
/// canvas (or, without a canvas, its object). A view hidden by its canvas keeps running and listening.
/// Raising: BaseViewEvent.ViewCreated, ViewShowStarted, ViewHideStarted (payload: the view).
/// </summary>
public abstract class BaseView : Component
{
    bool autoHideOnStart = true;
    IShowHideAnimation? showHideAnimation;

    /// <summary>The view hides itself on its first frame; set before the scene goes live.</summary>
    public bool AutoHideOnStart { get => autoHideOnStart; set => autoHideOnStart = value; }

    public Canvas? Canvas { get; private set; }

    /// <summary>Switched with the canvas, so that a hidden view takes no touches.</summary>
    public GraphicRaycaster? RayCaster { get; private set; }

    public IShowHideAnimation? ShowHideAnimation => showHideAnimation;

    protected override void Awake()
    {
        Canvas = GetComponent<Canvas>();
        RayCaster = GetComponent<GraphicRaycaster>();
        showHideAnimation = GetComponent<IShowHideAnimation>();
    }

    protected override void Start()
    {
        EventsController.TriggerEvent(BaseViewEvent.ViewCreated, this);
        if (autoHideOnStart) Hide();
    }

    public virtual void Show()
    {
        if (Canvas is not null)
        {
            if (Canvas.Enabled) return;
            Canvas.Enabled = true;
            if (RayCaster is not null) RayCaster.Enabled = true;
        }
        else
        {
            if (GameObject.ActiveInHierarchy) return;
            GameObject.SetActive(true);
        }
        showHideAnimation?.StartShowTween();
        EventsController.TriggerEvent(BaseViewEvent.ViewShowStarted, this);
        OnShow();
    }

    public virtual void Hide()
    {
        if (Canvas is not null)
        {
            if (!Canvas.Enabled) return;
            Canvas.Enabled = false;
            if (RayCaster is not null) RayCaster.Enabled = false;
        }
        else
        {
            if (!GameObject.ActiveInHierarchy) return;
            GameObject.SetActive(false);
        }
        showHideAnimation?.StartHideTween();
        EventsController.TriggerEvent(BaseViewEvent.ViewHideStarted, this);
        OnHide();
    }

    public bool IsVisible() => Canvas is not null ? Canvas.Enabled : GameObject.ActiveInHierarchy;

    public virtual void OnShow() { }
    public virtual void OnHide() { }
    public virtual void OnHideWithEscape() { }
}
