using ManureManor.Game.Data.Loading;
using ManureManor.Game.Foundation.Save;

namespace ManureManor.Game.Economy;

/// <summary>
/// The warehouse level and the fertilizer stock waiting for trucks.
/// Listening to: Save. Raising: LevelUpgraded, FertilizerValueChanged, and WarehouseUpgrade of VibrationsEvent.
/// </summary>
public sealed class WarehouseController : Component
{
    static WarehouseController? instance;
    public static WarehouseController? Instance => InstanceAccessor.Get(ref instance);

    readonly ListenerSet listeners = new();
    WarehouseData? warehouseData;
    WarehouseCarsData? warehouseCarsData;
    ITruckRoadSource? roadSource;
    int level = 1;
    double fertilizerCollectedCount;

    /// <summary>Authored tuning; the scene sets it before the object goes live, else the shipped content is used.</summary>
    public void Configure(WarehouseData warehouse, WarehouseCarsData cars)
    {
        warehouseData = warehouse;
        warehouseCarsData = cars;
    }

    public WarehouseData WarehouseData => warehouseData ??= GameContent.Shipped.Warehouse;
    public WarehouseCarsData WarehouseCarsData => warehouseCarsData ??= GameContent.Shipped.WarehouseCars;
    public int Level => level;
    public double FertilizerCollectedCount => fertilizerCollectedCount;

    protected override void Awake()
    {
        listeners.Add(SaveControllerEvent.Save, OnSave);
        var save = SaveController.Instance;
        if (save is null) return;
        save.TryGetData("warehouseLevel", ref level);
        save.TryGetData("fertilizerCollectedCount", ref fertilizerCollectedCount);
        // Past this level the ten-step pattern's power of ten no longer fits a float.
        const int maxLevel = 390;
        if (level < 1 || level > maxLevel)
        {
            save.ReportClamped("warehouseLevel", $"{level} is outside 1 to {maxLevel}, clamped");
            level = Math.Clamp(level, 1, maxLevel);
        }
    }

    protected override void OnEnable() => listeners.RegisterAll();
    protected override void OnDisable() => listeners.UnregisterAll();

    void OnSave(object? _)
    {
        var save = SaveController.Instance;
        if (save is null) return;
        save.SetData("warehouseLevel", level);
        save.SetData("fertilizerCollectedCount", fertilizerCollectedCount);
    }

    /// <summary>The upgrade view enables its button only while the player has the price.</summary>
    public void UpgradeWarehouse()
    {
        GameController.Instance?.RemoveMoney(GetUpgradePrice());
        level += 1;
        EventsController.TriggerEvent(VibrationsEvent.WarehouseUpgrade);
        EventsController.TriggerEvent(WarehouseControllerEvent.LevelUpgraded);
    }

    public double GetUpgradePrice() => GetUpgradePrice(level);

    /// <summary>The price of the upgrade from a given level, for planning several at once.</summary>
    public double GetUpgradePrice(int fromLevel) => TenStepPattern(WarehouseData.LevelUpgradeCosts, fromLevel - 1);

    /// <summary>Bonus at a warehouse level; 0 means the current level.</summary>
    public double GetSpecyficLevelBonus(WarehouseBonusType type, int specyficLevel = 0)
    {
        int l = specyficLevel == 0 ? level : specyficLevel;
        int k = l - 1;
        return type switch
        {
            WarehouseBonusType.Capacity => TenStepPattern(WarehouseData.CapacityUpgradeBonus, k),
            WarehouseBonusType.Speed => WarehouseData.BaseSpeed + WarehouseData.LevelSpeedMultiplier * k,
            _ => 0,
        };
    }

    public double GetCurrentLevelBonus(WarehouseBonusType type) => GetSpecyficLevelBonus(type, level);

    public double GetNextLevelBonus(WarehouseBonusType type, bool returnAddOnly = false)
    {
        double next = GetSpecyficLevelBonus(type, level + 1);
        return returnAddOnly ? next - GetSpecyficLevelBonus(type, level) : next;
    }

    public double GetMaxFertilizerForCar() => Math.Min(fertilizerCollectedCount, GetCurrentLevelBonus(WarehouseBonusType.Capacity));

    public void AddFertilizer(double count)
    {
        fertilizerCollectedCount += count;
        EventsController.TriggerEvent(WarehouseControllerEvent.FertilizerValueChanged);
    }

    public void RemoveFertilizer(double count)
    {
        fertilizerCollectedCount -= count;
        EventsController.TriggerEvent(WarehouseControllerEvent.FertilizerValueChanged);
    }

    public double GetEarningsBonusForFarmsResets()
    {
        var settings = GameController.Instance?.GameSettingsData ?? GameContent.Shipped.GameSettings;
        int resets = FarmsController.Instance?.GetFarmsSumResetsCount() ?? 0;
        return settings.EarningsBonusForEveryReset * resets + 1;
    }

    /// <summary>Fertilizer per second the trucks can carry away with full loads; no boosts or tap speed-ups.</summary>
    public double GetCarsEarningsPerSecond()
    {
        var road = RoadSource;
        var cars = WarehouseCarsData;
        float a = road.GetRoadWorldX(cars.SpawnCarViewportPointX);
        float b = road.GetRoadWorldX(cars.DestroyCarViewportPointX);
        float w = road.GetCarBodyWidth();
        float carsOnRoad = (b - a) / (0.5f * w + cars.CarSpawnMinimumDistance);
        float crossingTime = (b - a) / (cars.BaseCarSpeed * (WarehouseData.BaseSpeed + WarehouseData.LevelSpeedMultiplier * (level - 1)));
        return GetCurrentLevelBonus(WarehouseBonusType.Capacity) * carsOnRoad / crossingTime;
    }

    /// <summary>The world's road when a level is loaded, else the road as laid out.</summary>
    ITruckRoadSource RoadSource
    {
        get
        {
            if (roadSource is Component c && c.IsAlive) return roadSource;
            roadSource = Runtime.HasCurrent ? Runtime.Current.FindFirst<ITruckRoadSource>() : null;
            return roadSource ?? NominalTruckRoad.Instance;
        }
    }

    /// <summary>table[k mod 10] × 10^(k div 10), the power taken in single precision.</summary>
    public static double TenStepPattern(IReadOnlyList<double> table, int k)
    {
        if (k < 0 || k % 10 >= table.Count) return 0;
        float power = MathF.Pow(10f, k / 10);
        return table[k % 10] * (double)power;
    }
}
