namespace ManureManor.Game.World;

/// <summary>The warehouse building; poop riding the line is delivered at its poop door.</summary>
public sealed class WarehouseComponent : Component
{
    static WarehouseComponent? instance;

    public Transform poopDoorTransform = null!;

    public static WarehouseComponent? Instance => InstanceAccessor.Get(ref instance);

    public float BasePoopDoorPositionZ { get; set; }

    protected override void Awake() => BasePoopDoorPositionZ = poopDoorTransform.Position.Z;

    protected override void Start() => BasePoopDoorPositionZ = poopDoorTransform.Position.Z;
}
