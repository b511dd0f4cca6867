using ManureManor.Game.CameraInput;

namespace ManureManor.Game.UI.Widgets;

/// <summary>
/// Hover to learn: when the mouse rests a moment on something that says what it is (a control with a
/// <see cref="UITooltip"/>, or a plot, the road or a delivery car on the map), a short line says it beside
/// the pointer. It goes as the mouse moves on or presses.
/// </summary>
public sealed class UITooltipController : Component
{
    /// <summary>Seconds of rest before the tooltip shows.</summary>
    public const float RestSeconds = 0.5f;
    /// <summary>Reference pixels from the pointer up to the tooltip's middle.</summary>
    public const float Lift = 80f;

    public Canvas Canvas = null!;
    public RectTransform Panel = null!;
    public Label Text = null!;
    object? resting;
    string? restingTerm;
    float rested;

    public bool IsShown => Panel.GameObject.ActiveSelf;

    protected override void Start() => Panel.GameObject.SetActive(false);

    protected override void LateUpdate()
    {
        var at = Input.HoverPosition;
        object? target = null;
        string? term = null;
        if (at is { } p && Input.PointerEvents.Count == 0) (target, term) = Find(p);
        if (!ReferenceEquals(target, resting) || term != restingTerm)
        {
            resting = target;
            restingTerm = term;
            rested = 0;
            if (IsShown) Panel.GameObject.SetActive(false);
            return;
        }
        if (term is null || at is null || IsShown) return;
        rested += Time.UnscaledDeltaTime;
        if (rested >= RestSeconds) Show(term, (resting as UITooltip)?.Detail, at.Value);
    }

    static (object? target, string? term) Find(Vector2 at)
    {
        var events = UIEventSystem.Current;
        if (events.HoverIsOverUI)
        {
            var tip = events.HoveredObject?.GetComponentInParent<UITooltip>();
            return tip is { Term.Length: > 0 } ? (tip, tip.Term) : (events.HoveredObject, null);
        }
        var hit = RaycastInputController.Instance?.GetRaycastHitObject(at);
        string? term = hit?.Name switch
        {
            RaycastInputController.FarmName => "Tooltip_Plot",
            RaycastInputController.RoadName => "Tooltip_Road",
            RaycastInputController.CarWithAnimalName => "Tooltip_Car",
            _ => null,
        };
        return (hit, term);
    }

    void Show(string term, Func<string>? detail, Vector2 at)
    {
        Text.Text = detail is null ? Localization.Get(term) : Localization.Get(term) + "<br>" + detail();
        float scale = Canvas.ScaleFactor > 0 ? Canvas.ScaleFactor : 1f;
        var screen = new Vector2(Screen.Width, Screen.Height) / scale;
        var half = Panel.SizeDelta * 0.5f;
        var place = at / scale + new Vector2(0, Lift);
        // Under the pointer instead when there is no room above it; always whole on the screen.
        if (place.Y + half.Y > screen.Y) place.Y = at.Y / scale - Lift;
        Panel.AnchoredPosition = Vector2.Clamp(place, half, Vector2.Max(half, screen - half));
        Panel.GameObject.SetActive(true);
    }
}
