using ManureManor.Game.Data.Loading;
using ManureManor.Game.Foundation.Save;

namespace ManureManor.Game.Economy;

/// <summary>
/// The state of every plot: unlocking, buying with its timer, animal kinds, upgrades, resets and poop piles.
/// Listening to: Save; TimeSinceLastSessionChanged, TimeSinceLastPauseChanged; AnimalPoopProductionCompleted.
/// Raising: FarmUnlocked, FarmBought, FarmUpgraded, AnimalAdded, AnimalAddedFromCar, FarmReseted; FarmUpgrade of VibrationsEvent.
/// </summary>
public sealed partial class FarmsController : Component
{
    const int MaxResetLevel = 3;
    static FarmsController? instance;
    public static FarmsController? Instance => InstanceAccessor.Get(ref instance);

    readonly ListenerSet listeners = new();
    FarmDataRepository? farmDataRepository;
    AnimalDataRepositoryVersion? animalDataRepositoryVersion;
    List<Farm> farms = new();
    int unlockedFarmsCount;
    // Records of delivered poops, handed to the next poops made so a busy farm does not allocate one per poop.
    readonly Stack<Poop> sparePoops = new();

    /// <summary>Authored tuning; the scene sets it before the object goes live, else the shipped content is used.</summary>
    public void Configure(FarmDataRepository farmData, AnimalDataRepositoryVersion animals)
    {
        farmDataRepository = farmData;
        animalDataRepositoryVersion = animals;
    }

    public FarmDataRepository FarmDataRepository => farmDataRepository ??= GameContent.Shipped.Farms;
    public AnimalDataRepositoryVersion AnimalDataRepositoryVersion => animalDataRepositoryVersion ??= GameContent.Shipped.Animals;
    public IReadOnlyList<Farm> Farms => farms;
    public int UnlockedFarmsCount => unlockedFarmsCount;

    /// <summary>The roster in use for this player (current or old); without a game controller there is no old save to honour.</summary>
    public AnimalDataRepository AnimalDataRepository =>
        AnimalDataRepositoryVersion.GetAnimalDataRepository(GameController.Instance?.IsNewPlayer() ?? true);

    IReadOnlyList<AnimalData> Roster => AnimalDataRepository.Data;

    protected override void Awake()
    {
        listeners.Add(SaveControllerEvent.Save, OnSave)
            .Add<float>(TimeControllerEvent.TimeSinceLastSessionChanged, OnTimeAway)
            .Add<float>(TimeControllerEvent.TimeSinceLastPauseChanged, OnTimeAway)
            .Add<IFarmAnimal>(AnimalComponentEvent.AnimalPoopProductionCompleted, OnAnimalPoopProductionCompleted);
        Load();
    }

    protected override void OnEnable() => listeners.RegisterAll();
    protected override void OnDisable() => listeners.UnregisterAll();

    void Load()
    {
        var save = SaveController.Instance;
        var data = FarmDataRepository.Data;
        unlockedFarmsCount = FarmDataRepository.StartVisibleFarmsCount;
        save?.TryGetData("unlockedFarmsCount", ref unlockedFarmsCount);

        List<Farm>? saved = null;
        if (save is null || !save.TryGetData("farms", ref saved) || saved is null)
        {
            farms = new List<Farm>(data.Count);
            foreach (var d in data) farms.Add(new Farm { Guid = d.Guid });
            if (farms.Count > 0)
            {
                SetAnimalToFarm(farms[0], null);
                farms[0].IsBought = true;
            }
        }
        else
        {
            farms = saved;
            // A save may hold nulls where a record could not be read; they are dropped with the unknown plots below.
            farms.RemoveAll(static f => f is null);
        }

        MatchSavedPlots(save, data);
        if (save is not null) ClampSaved(save);
    }

    // Each plot of the content takes the first saved record with its id; the rest (unknown ids, repeats) go.
    // One pass, however many records a damaged save holds, and one line about them.
    void MatchSavedPlots(SaveController? save, IReadOnlyList<FarmData> data)
    {
        var byGuid = new Dictionary<string, FarmData>(data.Count, StringComparer.Ordinal);
        foreach (var d in data) byGuid.TryAdd(d.Guid, d);
        var kept = new List<Farm>(data.Count);
        var extra = new List<string?>();
        int dropped = 0;
        foreach (var farm in farms)
        {
            if (farm.Guid is not null && byGuid.Remove(farm.Guid, out var d))
            {
                farm.Data = d;
                if (!string.IsNullOrEmpty(farm.AnimalGuid)) farm.AnimalData = GetAnimalDataByGuid(farm.AnimalGuid);
                kept.Add(farm);
                continue;
            }
            if (++dropped <= 3) extra.Add(farm.Guid);
        }
        if (dropped > 0)
        {
            string named = string.Join(", ", extra.Select(static g => "'" + g + "'"));
            save?.ReportClamped("farms", $"{dropped} plot records unknown or repeated, left out ({named}{(dropped > 3 ? ", …" : "")})");
        }
        // Plots the save does not know yet (a newer content) start fresh, in the content's order.
        foreach (var d in data)
            if (byGuid.ContainsKey(d.Guid)) kept.Add(new Farm { Guid = d.Guid, Data = d });
        farms = kept;
    }

    // A damaged or edited save must not hold more than the plots can: such a plot would build its animals forever.
    void ClampSaved(SaveController save)
    {
        for (int i = 0; i < farms.Count; i++)
        {
            var farm = farms[i];
            int max = Math.Max(1, farm.Data!.MaxLevel);
            if (farm.Level < 1 || farm.Level > max)
            {
                save.ReportClamped($"farms[{i}].Level", $"{farm.Level} is outside 1 to {max}, clamped");
                farm.Level = Math.Clamp(farm.Level, 1, max);
            }
            if (farm.ResetLevel < 0 || farm.ResetLevel > MaxResetLevel)
            {
                save.ReportClamped($"farms[{i}].ResetLevel", $"{farm.ResetLevel} is outside 0 to {MaxResetLevel}, clamped");
                farm.ResetLevel = Math.Clamp(farm.ResetLevel, 0, MaxResetLevel);
            }
            // The plot's room at its top level: special plots arrive with animals ahead of their level.
            int slots = Math.Max(max, (int)GetSpecyficFarmLevelBonus(farm, FarmBonusType.Slots, max - 1));
            if (farm.AnimalsCount < 0 || farm.AnimalsCount > slots)
            {
                save.ReportClamped($"farms[{i}].AnimalsCount", $"{farm.AnimalsCount} is outside the plot's 0 to {slots} slots, clamped");
                farm.AnimalsCount = Math.Clamp(farm.AnimalsCount, 0, slots);
            }
            ClampSavedPlotState(save, farm, i);
        }
        GiveRepeatedKindsAFreeOne(save);
        if (unlockedFarmsCount < 0 || unlockedFarmsCount > farms.Count)
        {
            save.ReportClamped("unlockedFarmsCount", $"{unlockedFarmsCount} is outside 0 to {farms.Count}, clamped");
            unlockedFarmsCount = Math.Clamp(unlockedFarmsCount, 0, farms.Count);
        }
    }

    void OnSave(object? _)
    {
        var save = SaveController.Instance;
        if (save is null) return;
        save.SetData("farms", farms);
        save.SetData("unlockedFarmsCount", unlockedFarmsCount);
    }

    void OnTimeAway(float seconds)
    {
        // A negative absence (clock set back after a reboot) must not run a timer backwards, let alone to −1, "not paid".
        double t = seconds > 0 ? seconds : 0;
        for (int i = 0; i < farms.Count; i++)
            if (farms[i].BuyTimeProcess != -1) farms[i].BuyTimeProcess += t;
    }

    // Buying timers run on unscaled time so that a slowed game does not slow purchases.
    protected override void Update()
    {
        float dt = Time.UnscaledDeltaTime;
        for (int i = 0; i < farms.Count; i++)
        {
            var farm = farms[i];
            if (farm.IsBought || farm.BuyTimeProcess == -1) continue;
            farm.BuyTimeProcess += dt;
            if (farm.BuyTimeProcess >= farm.Data!.BuyTime) SetFarmAsBought(farm, null);
        }
    }

    void OnAnimalPoopProductionCompleted(IFarmAnimal animal)
    {
        AddPoopToFarm(animal.Farm, GetCurrentLevelBonus(animal.Farm, FarmBonusType.Production));
    }

    public void AddPoopToFarm(Farm farm, double count)
    {
        if (sparePoops.TryPop(out var poop)) poop.Count = count;
        else poop = new Poop(count);
        farm.Poops.Add(poop);
    }

    public void RemovePoopFromFarm(Farm farm, Poop poop) => farm.Poops.Remove(poop);

    /// <summary>Takes back the record of a poop that reached the warehouse, for the next poop made.</summary>
    public void RecyclePoop(Farm farm, Poop poop)
    {
        // A record still pending on its plot is saved state, never spare.
        if (!farm.Poops.Contains(poop)) sparePoops.Push(poop);
    }
}
