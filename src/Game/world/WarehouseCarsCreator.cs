using ManureManor.Game.CameraInput;

namespace ManureManor.Game.World;

/// <summary>
/// Sends loaded trucks along the road while the warehouse holds fertilizer, pays each once it passes the pay point,
/// and parks it beyond twice that point.
/// Listening to (while enabled): RaycastInputControllerEvent.RoadClicked.
/// Raising: WarehouseCarsControllerEvent.CarDestinationPositionAchieved (payload: the truck), VibrationsEvent.SpeedUpCars.
/// </summary>
public sealed class WarehouseCarsCreator : Component, ITruckRoadSource
{
    const float TapSpeedDecay = 0.985f;
    static WarehouseCarsCreator? instance;
    static readonly Quaternion flat = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    public WarehouseCarsData? warehouseCarsData;
    public Prefab CarTemplate = null!;
    public Transform spawnPoint = null!;
    /// <summary>Body width of the truck template in world units, for the throughput estimate.</summary>
    public Vector2 CarBodySize = new(2f, 1f);

    WarehouseCarComponent? lastCreatedCar;
    readonly List<WarehouseCarComponent> warehouseCars = new();
    float speedMultiplierTimeProcess;
    readonly ListenerSet listeners = new();

    public WarehouseCarsCreator() => listeners.Add(RaycastInputControllerEvent.RoadClicked, _ => OnRoadClicked());

    public static WarehouseCarsCreator? Instance => InstanceAccessor.Get(ref instance);

    /// <summary>
    /// Resolved at the first read and then kept, including the default made when no warehouse
    /// controller supplies one.
    /// </summary>
    public WarehouseCarsData WarehouseCarsData => warehouseCarsData ??= WarehouseController.Instance?.WarehouseCarsData ?? new WarehouseCarsData();
    public float CarsTapSpeedMultiplier { get; set; } = 1f;
    public IReadOnlyList<WarehouseCarComponent> WarehouseCars => warehouseCars;

    protected override void OnEnable() => listeners.RegisterAll();
    protected override void OnDisable() => listeners.UnregisterAll();

    protected override void Update()
    {
        var warehouse = WarehouseController.Instance!;
        if (warehouse.FertilizerCollectedCount > 0
            && (warehouseCars.Count == 0 || lastCreatedCar!.Transform.Position.X > WarehouseCarsData.CarSpawnMinimumDistance))
            CreateCar();

        var camera = CameraController.Instance?.Camera;
        if (camera is not null)
        {
            float pay = WarehouseCarsData.DestroyCarViewportPointX;
            for (int i = 0; i < warehouseCars.Count; i++)
            {
                var car = warehouseCars[i];
                float x = camera.WorldToViewportPoint(car.Transform.Position).X;
                if (x > pay && !car.GoalAchieved)
                {
                    EventsController.TriggerEvent(WarehouseCarsControllerEvent.CarDestinationPositionAchieved, car);
                    car.GoalAchieved = true;
                }
                if (x > 2f * pay) DestroyCar(car, ref i);
            }
        }

        if (speedMultiplierTimeProcess > 0f) speedMultiplierTimeProcess -= Time.DeltaTime;
        else if (CarsTapSpeedMultiplier > 1f) CarsTapSpeedMultiplier *= TapSpeedDecay;
        else CarsTapSpeedMultiplier = 1f;
    }

    public WarehouseCarComponent CreateCar()
    {
        var warehouse = WarehouseController.Instance!;
        var go = PoolController.Instance!.CreateObject(CarTemplate, spawnPoint.Position, flat, spawnPoint);
        var car = go.GetComponent<WarehouseCarComponent>()!;
        car.GoalAchieved = false;
        double capacity = warehouse.GetSpecyficLevelBonus(WarehouseBonusType.Capacity);
        double stock = warehouse.FertilizerCollectedCount;
        double load = stock < capacity ? stock : capacity;
        car.FertilizerCount = load;
        car.UpdateFertilizerSpriteRendererCount(capacity);
        var data = warehouse.WarehouseData;
        car.Speed = WarehouseCarsData.BaseCarSpeed * (data.BaseSpeed + data.LevelSpeedMultiplier * (warehouse.Level - 1));
        warehouse.RemoveFertilizer(load);
        lastCreatedCar = car;
        warehouseCars.Add(car);
        return car;
    }

    // No caller: trucks leave through the indexed overload while the list is walked; kept for removing one truck by hand.
    public void DestroyCar(WarehouseCarComponent car)
    {
        warehouseCars.Remove(car);
        PoolController.Instance!.DestroyObject(car.GameObject);
    }

    void DestroyCar(WarehouseCarComponent car, ref int index)
    {
        // Stepping the index back lets the caller's loop visit the truck that slides into the
        // freed place: removing at 1 leaves 0, and the loop's increment returns to 1.
        warehouseCars.RemoveAt(index--);
        PoolController.Instance!.DestroyObject(car.GameObject);
    }

    public float GetRoadWorldX(float viewportX)
    {
        var camera = CameraController.Instance?.Camera;
        // With no camera the view is taken as 10.8 units wide and centred on zero, so 0 gives -5.4
        // and 1 gives 5.4.
        return camera is null ? (viewportX - 0.5f) * 10.8f : camera.ViewportToWorldPoint(new Vector3(viewportX, 0f, 0f)).X;
    }

    public float GetCarBodyWidth() => CarBodySize.X;

    /// <summary>
    /// Fertilizer a second the trucks carry away right now while the stock lasts, boosts and taps included:
    /// a truck leaves once the one before it is past the spawn distance, which a frame finds up to a step
    /// late, and it moves from its second frame on.
    /// </summary>
    public double GetCarriedPerSecond()
    {
        var warehouse = WarehouseController.Instance;
        if (warehouse is null) return 0;
        var data = warehouse.WarehouseData;
        float speed = WarehouseCarsData.BaseCarSpeed * (data.BaseSpeed + data.LevelSpeedMultiplier * (warehouse.Level - 1))
            * CarsTapSpeedMultiplier * (GameController.Instance?.DiarrheaSpeedMultiplier ?? 1f);
        float frame = Time.DeltaTime > 0 ? Time.DeltaTime : 1f / 60f;
        double gap = WarehouseCarsData.CarSpawnMinimumDistance - spawnPoint.Position.X + 1.5 * speed * frame;
        return gap > 0 ? warehouse.GetCurrentLevelBonus(WarehouseBonusType.Capacity) * speed / gap : 0;
    }

    // No caller: the road needs only GetCarBodyWidth; kept as the truck's full bounds.
    public Rect GetCarSpriteRendererBounds() => new(-CarBodySize.X / 2f, -CarBodySize.Y / 2f, CarBodySize.X, CarBodySize.Y);

    void OnRoadClicked()
    {
        // A tap during the boost restarts the hold time and sets the same multiplier again, so
        // taps do not add up.
        speedMultiplierTimeProcess = WarehouseCarsData.TapSpeedMultiplierTime;
        CarsTapSpeedMultiplier = WarehouseCarsData.TapSpeedMultiplier;
        EventsController.TriggerEvent(VibrationsEvent.SpeedUpCars, null);
    }
}
