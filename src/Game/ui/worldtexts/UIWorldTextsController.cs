using System.Globalization;
using ManureManor.Game.UI.FarmPanel;

namespace ManureManor.Game.UI.WorldTexts;

/// <summary>
/// Floats the amounts earned where they are earned: a poop's production over its animal, a delivery's money by its truck.
/// Listening to: AnimalComponentEvent.AnimalPoopProductionCompleted, WarehouseCarsControllerEvent.CarDestinationPositionAchieved.
/// </summary>
public sealed class UIWorldTextsController : Component
{
    static readonly Quaternion faceCamera = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
    /// <summary>
    /// Highest start of a production amount above its plot's centre, in world units: risen and punched, the
    /// text still ends under the plot's header strip, whose badge it would otherwise cover.
    /// </summary>
    public const float HighestOverPlotCentre = 1.2f;
    /// <summary>Lowest start below the plot's centre, in world units, so an amount stays on its own plot.</summary>
    public const float LowestUnderPlotCentre = 2.4f;

    readonly Dictionary<FarmComponent, TopMapOcclusion?> headers = new();

    TopMapOcclusion? HeaderOf(FarmComponent plot)
    {
        if (!headers.TryGetValue(plot, out var h) || !Alive(h)) headers[plot] = h = plot.GetComponentInChildren<TopMapOcclusion>(true);
        return h;
    }

    readonly ListenerSet listeners = new();

    public Canvas topCanvas = null!;
    public Canvas worldCanvas = null!;
    public Prefab worldTextTemplate = null!;

    // A plot's production reads the same for every poop until it is upgraded, and full trucks pay alike:
    // the texts are kept per amount shown, so a busy farm does not format one per poop.
    readonly Dictionary<Farm, ShownAmount> productionTexts = new();
    ShownAmount deliveryText;

    readonly record struct ShownAmount(double Amount, string? Text, CultureInfo? Culture);

    public UIWorldTextsController() => listeners
        .Add<AnimalComponent>(AnimalComponentEvent.AnimalPoopProductionCompleted, OnAnimalPoopProductionCompleted)
        .Add<WarehouseCarComponent>(WarehouseCarsControllerEvent.CarDestinationPositionAchieved, OnCarDestinationPositionAchieved);

    protected override void OnEnable() => listeners.RegisterAll();

    protected override void OnDisable() => listeners.UnregisterAll();

    void OnAnimalPoopProductionCompleted(AnimalComponent animal)
    {
        if (animal.FarmComponent?.Farm is not { } farm || FarmsController.Instance is not { } farms) return;
        // Over a plot out of view an amount would rise and fade with nobody looking, a label, three tweens
        // and a paint every frame of the way, dozens a second on a late farm.
        if (!CullGroup.MayBeSeen(animal.Transform)) return;
        double amount = farms.GetCurrentLevelBonus(farm, FarmBonusType.Production);
        productionTexts.TryGetValue(farm, out var shown);
        string text = AmountText(ref shown, "+" + Constants.PRODUCTION_ICON, amount);
        productionTexts[farm] = shown;
        var at = animal.Transform.Position + new Vector3(0, 0, 1);
        float centre = animal.FarmComponent.Transform.Position.Z;
        // Under the header wherever it is: a header that came down to stay under the pinned strip pushes the amounts down too.
        float highest = centre + HighestOverPlotCentre - (HeaderOf(animal.FarmComponent)?.HeaderShift ?? 0f);
        at.Z = MathF.Max(MathF.Min(at.Z, highest), centre - LowestUnderPlotCentre);
        CreateWorldText(at, text, worldCanvas);
    }

    void OnCarDestinationPositionAchieved(WarehouseCarComponent truck)
    {
        string text = AmountText(ref deliveryText, "+" + Constants.GOLD_ICON, truck.FertilizerCountWithBonus);
        CreateWorldText(truck.Transform.Position + new Vector3(-2, 0, 0), text, topCanvas);
    }

    static string AmountText(ref ShownAmount shown, string prefix, double amount)
    {
        var culture = CultureInfo.CurrentCulture;
        if (shown.Text is { } kept && shown.Amount == amount && ReferenceEquals(shown.Culture, culture)) return kept;
        string text = prefix + amount.ToGoodString();
        shown = new ShownAmount(amount, text, culture);
        return text;
    }

    public UIWorldText? CreateWorldText(Vector3 worldPosition, string value, Canvas canvas)
    {
        var pool = PoolController.Instance;
        GameObject go;
        if (pool is not null) go = pool.CreateObject(worldTextTemplate, worldPosition, faceCamera, canvas.Transform);
        else
        {
            go = worldTextTemplate.Instantiate(canvas.Transform);
            go.Transform.Position = worldPosition;
            go.Transform.Rotation = faceCamera;
        }
        var text = go.GetComponent<UIWorldText>();
        text?.Set(value);
        return text;
    }
}
