/*
 * Builds the column in Start: one plot per farm record in list order, then the line segments, then
 * the FarmsCreated event on which the animals are spawned, and last the visibility of the plots.
 * Plot i belongs to farm i, and both its height in the column and the unlock check rest on that
 * index. Other code finds plots here by farm record or by teleport. FarmsController must have its
 * farms ready before Start runs.
 */
namespace ManureManor.Game.World;

/// <summary>
/// Lays out one plot per farm record down the column, the production line beside them, and shows the unlocked plots.
/// Listening to (while enabled): FarmsControllerEvent.FarmUnlocked, FarmsControllerEvent.FarmReseted.
/// Raising: FarmsCreatorControllerEvent.FarmsCreated, FarmsCreatorControllerEvent.FarmsVisibilityUpdated.
/// </summary>
public sealed class FarmsCreator : Component
{
    public const float FarmSpacing = 6f;

    static FarmsCreator? instance;

    public Transform farmsContainer = null!;
    public Transform linesContainer = null!;
    public Prefab FarmTemplate = null!;
    public Prefab LineTemplate = null!;
    /// <summary>Drawn height of one line segment in world units.</summary>
    public float LineHeight = 12f;

    readonly List<FarmComponent> farmComponents = new();
    readonly ListenerSet listeners = new();

    public FarmsCreator()
    {
        listeners.Add(FarmsControllerEvent.FarmUnlocked, _ => UpdateVisibleFarmsCount());
        listeners.Add<Farm>(FarmsControllerEvent.FarmReseted, OnFarmReseted);
    }

    public static FarmsCreator? Instance => InstanceAccessor.Get(ref instance);

    public IReadOnlyList<FarmComponent> FarmComponents => farmComponents;

    protected override void OnEnable() => listeners.RegisterAll();

    protected override void OnDisable() => listeners.UnregisterAll();

    protected override void Start()
    {
        var farms = FarmsController.Instance!.Farms;
        for (int i = 0; i < farms.Count; i++) CreateFarmComponent(i, farms[i]);
        CreateProductionLines();
        // Goes out before locked plots are hidden: plots listen only while enabled, so hiding them
        // first would keep them from hearing the AnimalsCreated event that follows from this one.
        EventsController.TriggerEvent(FarmsCreatorControllerEvent.FarmsCreated, null);
        UpdateVisibleFarmsCount();
    }

    public FarmComponent? GetFarmComponentByFarm(Farm farm)
    {
        for (int i = 0; i < farmComponents.Count; i++)
            if (ReferenceEquals(farmComponents[i].Farm, farm)) return farmComponents[i];
        return null;
    }

    public FarmComponent? GetFarmComponentWithNearestActiveTeleport(float positionZ)
    {
        FarmComponent? found = null;
        for (int i = 0; i < farmComponents.Count; i++)
        {
            var f = farmComponents[i];
            // Later matches overwrite earlier ones, which gives the nearest because z falls along
            // the column. With teleports at z -24 and -54 and a position of -60, the one at -54 is
            // returned; with none above the position the result is null.
            if (f.HasTeleport && f.Transform.Position.Z > positionZ) found = f;
        }
        return found;
    }

    public Transform? FindLastVisibleFarmTransform()
    {
        Transform? last = null;
        var children = farmsContainer.Children;
        // Goes by child order, not by position, and so relies on the plots having been created
        // from top to bottom.
        for (int i = 0; i < children.Count; i++)
            if (children[i].GameObject.ActiveSelf) last = children[i];
        return last;
    }

    public FarmComponent CreateFarmComponent(int index, Farm farm)
    {
        var go = FarmTemplate.Instantiate(farmsContainer);
        var plot = go.GetComponent<FarmComponent>()!;
        plot.Set(farm);
        plot.SetStableVisualLevel(farm.ResetLevel);
        // Gives a teleport to indexes 4, 9, 14 and so on. The plot's Awake switches its teleport
        // off, so this has to come after it.
        plot.Teleport.SetActive((index + 1) % 5 == 0);
        // The first plot sits at 0 and the third at -12.
        plot.SetLocalPositionY(index * -FarmSpacing);
        farmComponents.Add(plot);
        return plot;
    }

    public void CreateProductionLines()
    {
        // One segment of the default height 12 covers two plots spaced 6 apart, and adding 1
        // rounds up: five plots get three segments. Changing LineHeight or FarmSpacing alone would
        // break this match.
        int segments = (farmComponents.Count + 1) / 2;
        var own = Transform.LocalPosition;
        for (int j = 0; j < segments; j++)
            LineTemplate.Instantiate(linesContainer, new Vector3(own.X, -LineHeight * j, own.Z));
    }

    public void UpdateVisibleFarmsCount()
    {
        int unlocked = FarmsController.Instance!.UnlockedFarmsCount;
        for (int i = 0; i < farmComponents.Count; i++)
        {
            // Farms unlock from the top, so a count of 3 shows indexes 0 to 2 and hides the rest.
            if (i < unlocked) farmComponents[i].Show();
            else farmComponents[i].Hide();
        }
        EventsController.TriggerEvent(FarmsCreatorControllerEvent.FarmsVisibilityUpdated, null);
    }

    void OnFarmReseted(Farm farm)
    {
        // The stable's picture depends on ResetLevel, so it is chosen again after a reset; a farm
        // without a plot is ignored.
        GetFarmComponentByFarm(farm)?.SetStableVisualLevel(farm.ResetLevel);
    }
}
