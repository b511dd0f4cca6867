using ManureManor.Game.CameraInput;
using ManureManor.Game.UI.Views;

namespace ManureManor.Game.UI.Widgets;

/// <summary>
/// Hover to learn: when the mouse rests a moment on something that says what it is (a control with a
/// <see cref="UITooltip"/>, or a plot, the road, a delivery car, a teleport, the warehouse or a truck on the
/// map), a short line says it beside the pointer. It goes as the mouse moves on or presses.
/// </summary>
public sealed class UITooltipController : Component
{
    /// <summary>Seconds of rest before the tooltip shows.</summary>
    public const float RestSeconds = 0.5f;
    /// <summary>Reference pixels from the pointer up to the tooltip's middle.</summary>
    public const float Lift = 80f;
    /// <summary>The widest the tooltip gets, in reference pixels, before its text wraps onto more lines.</summary>
    public const float MaxWidth = 1000f;
    const float Margin = 14f;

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
        if (rested >= RestSeconds) Show(term, Detail(resting), at.Value);
    }

    static (object? target, string? term) Find(Vector2 at)
    {
        var events = UIEventSystem.Current;
        if (events.HoverIsOverUI)
        {
            var tip = events.HoveredObject?.GetComponentInParent<UITooltip>();
            return tip is { Term.Length: > 0 } ? (tip, tip.Term) : (events.HoveredObject, null);
        }
        var hit = RaycastInputController.Instance?.GetHoverHitObject(at);
        return hit?.Name switch
        {
            RaycastInputController.FarmName => (hit, "Tooltip_Plot"),
            RaycastInputController.RoadName => (hit, "Tooltip_Road"),
            RaycastInputController.CarWithAnimalName => (hit, "Tooltip_Car"),
            RaycastInputController.TeleportName => (hit, "Tooltip_Teleport"),
            RaycastInputController.WarehouseName => (hit, "Tooltip_WarehouseBuilding"),
            RaycastInputController.TruckName when hit.GetComponentInParent<WarehouseCarComponent>() is { } truck => (truck, "Tooltip_Truck"),
            _ => (hit, null),
        };
    }

    /// <summary>The live line under the term, worked out only as the tooltip shows.</summary>
    static string? Detail(object? target) => target switch
    {
        UITooltip tip => tip.Detail?.Invoke(),
        WarehouseCarComponent truck => Localization.Format("Tooltip_TruckLoad", truck.FertilizerCount.ToGoodString()),
        GameObject { Name: RaycastInputController.WarehouseName } => UIUpgradeWarehouseViewController.FlowLine(),
        _ => null,
    };

    // As wide as its longest line up to the most, as tall as its lines: long words stay the text's own size.
    void FitPanel()
    {
        float width = Math.Min(Text.PreferredSize.X + 2 * Margin + 8, MaxWidth);
        Panel.SizeDelta = new Vector2(width, 2000);
        Panel.SizeDelta = new Vector2(width, Text.Layout.Height + 2 * Margin + 4);
    }

    void Show(string term, string? detail, Vector2 at)
    {
        Text.Text = detail is null ? Localization.Get(term) : Localization.Get(term) + "<br>" + detail;
        FitPanel();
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
