using ManureManor.Game.UI.Views;

namespace ManureManor.Game.UI.Framework;

/// <summary>
/// The registry of views: finds a view by type, switches exclusively with <see cref="ChangeViewTo{T}"/>,
/// and keeps the views that count as open in the order they were opened, for the back key.
/// Listening to: BaseViewEvent.ViewCreated, ViewDestroyed, ViewShowStarted, ViewHideStarted.
/// </summary>
public sealed class CanvasController : Component
{
    readonly ListenerSet listeners = new();
    static CanvasController? instance;

    readonly List<BaseView> views = new();
    readonly List<BaseView> visibleViews = new();
    // These never count as open, so the back key passes them by.
    readonly List<Type> exceptVisibleViewsToHide = new() { typeof(TutorialHandView), typeof(UILoadingAdViewController), typeof(UIToastViewController) };
    BaseView? currentView;

    public static CanvasController? Instance => InstanceAccessor.Get(ref instance);

    public BaseView? CurrentView => currentView;
    public IReadOnlyList<BaseView> VisibleViews => visibleViews;

    protected override void Awake()
    {
        base.Awake();
        listeners
            .Add<BaseView>(BaseViewEvent.ViewCreated, OnViewCreated)
            .Add<BaseView>(BaseViewEvent.ViewDestroyed, OnViewDestroyed)
            .Add<BaseView>(BaseViewEvent.ViewShowStarted, OnViewShowStarted)
            .Add<BaseView>(BaseViewEvent.ViewHideStarted, OnViewHideStarted);
    }

    protected override void OnEnable() => listeners.RegisterAll();

    protected override void OnDisable() => listeners.UnregisterAll();

    public T? GetView<T>() where T : BaseView
    {
        foreach (var v in views) if (v is T t) return t;
        return null;
    }

    public void ChangeViewTo<T>() where T : BaseView
    {
        currentView?.Hide();
        currentView = GetView<T>();
        currentView?.Show();
    }

    public BaseView[] GetAllBaseViews() => views.ToArray();

    /// <summary>The view has announced itself (its first frame has run).</summary>
    public bool IsRegistered(BaseView view) => views.Contains(view);

    public bool IsAnyViewVisible() => visibleViews.Count > 0;

    public void HideLastVisibleView()
    {
        if (visibleViews.Count == 0) return;
        var last = visibleViews[^1];
        last.Hide();
        last.OnHideWithEscape();
    }

    void OnViewCreated(BaseView view)
    {
        views.Add(view);
        if (!view.AutoHideOnStart) AddViewToVisibleViews(view);
    }

    void OnViewDestroyed(BaseView view) => views.Remove(view);

    void OnViewShowStarted(BaseView view) => AddViewToVisibleViews(view);

    void OnViewHideStarted(BaseView view) => visibleViews.Remove(view);

    void AddViewToVisibleViews(BaseView view)
    {
        if (exceptVisibleViewsToHide.Contains(view.GetType())) return;
        if (!visibleViews.Contains(view)) visibleViews.Add(view);
    }
}
