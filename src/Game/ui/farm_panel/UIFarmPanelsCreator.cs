namespace ManureManor.Game.UI.FarmPanel;

/// <summary>
/// Puts a farm panel on every plot once the plots exist, lying flat over the plot so it scrolls with it.
/// Listening to: FarmsCreatorControllerEvent.FarmsCreated.
/// </summary>
public sealed class UIFarmPanelsCreator : Component
{
    /// <summary>World units per panel unit: panels are laid out in reference pixels, 100 to a world unit.</summary>
    public const float PanelScale = 0.01f;
    static readonly Quaternion flat = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);

    public Prefab PanelTemplate = null!;
    readonly List<UIFarmComponentController> panels = new();

    public IReadOnlyList<UIFarmComponentController> Panels => panels;

    protected override void OnEnable() => EventsController.RegisterListener(FarmsCreatorControllerEvent.FarmsCreated, OnFarmsCreated);
    protected override void OnDisable() => EventsController.UnregisterListener(FarmsCreatorControllerEvent.FarmsCreated, OnFarmsCreated);

    protected override void Start()
    {
        // The plots may have been laid out before this creator listened.
        if (panels.Count == 0 && FarmsCreator.Instance is { FarmComponents.Count: > 0 }) OnFarmsCreated(null);
    }

    void OnFarmsCreated(object? _)
    {
        var creator = FarmsCreator.Instance;
        if (creator is null) return;
        foreach (var farm in creator.FarmComponents)
        {
            if (farm.GetComponentInChildren<UIFarmComponentController>(true) is not null) continue;
            var panel = PanelTemplate.Instantiate(farm.Transform);
            var t = panel.Transform;
            t.Rotation = flat;
            var parentScale = farm.Transform.LossyScale;
            t.LocalScale = new Vector3(PanelScale / parentScale.X, PanelScale / parentScale.Y, PanelScale / parentScale.Z);
            // Just above the plot's art, towards the camera.
            t.Position = farm.Transform.Position + new Vector3(0, 2f, 0);
            var controller = panel.GetComponent<UIFarmComponentController>()!;
            controller.farmComponent = farm;
            panels.Add(controller);
        }
    }
}
