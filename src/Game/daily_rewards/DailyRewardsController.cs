using ManureManor.Game.Data.Loading;
using ManureManor.Game.Foundation.Save;
using ManureManor.Game.Tutorial;

namespace ManureManor.Game.DailyRewards;

/// <summary>
/// Once per playing day rolls a special animal and a poop skin to give away, remembers yesterday's pair,
/// and keeps the unlocked skins and the one the player wears.
/// Listening to (while enabled): SaveControllerEvent.Save, TimeControllerEvent.TimeSinceLastPauseChanged,
/// TimeControllerEvent.PlaytimeDayChanged, LevelControllerEvent.EverythingLoaded, DailyListItemEvent.ListItemPoopClicked.
/// Raising: DailyRewardsControllerEvent.NewDayCreated, ClaimTaken.
/// </summary>
public sealed partial class DailyRewardsController : Component, IDailyRewardsProgress
{
    static DailyRewardsController? _instance;
    public static DailyRewardsController? Instance => InstanceAccessor.Get(ref _instance);

    AnimalDataRepositoryVersion? animalDataRepositoryVersion;
    DailyPoopDataRepository? dailyPoopDataRepository;
    string? yesterdayAnimalGuid;
    string? yesterdayPoopGuid;
    string? todayAnimalGuid;
    string? todayPoopGuid;
    string? selectedDailyPoopGuid;
    bool isNewDay;
    // The playing day of the last roll, and whether that roll is still to be claimed: both saved, so closing
    // the game between the roll and the claim keeps the day's reward, and no day is rolled twice.
    int rolledPlaytimeDay = -1;
    bool isClaimPending;
    readonly ListenerSet listeners = new();

    public List<string> UnlockedDailyPoopGuids { get; private set; } = new();

    /// <summary>Authored data; the scene sets it before the object goes live, else the shipped content is used.</summary>
    public void Configure(DailyPoopDataRepository poops, AnimalDataRepositoryVersion animals)
    {
        dailyPoopDataRepository = poops;
        animalDataRepositoryVersion = animals;
    }

    public DailyPoopDataRepository DailyPoopDataRepository => dailyPoopDataRepository ??= GameContent.Shipped.Poops;
    AnimalDataRepositoryVersion AnimalRepository => animalDataRepositoryVersion ??= FarmsController.Instance?.AnimalDataRepositoryVersion ?? GameContent.Shipped.Animals;

    /// <summary>The roster in use for this player, as the farms choose it.</summary>
    IReadOnlyList<AnimalData> Roster => AnimalRepository.GetAnimalDataRepository(GameController.Instance?.IsNewPlayer() ?? true).Data;

    public string? SelectedDailyPoopGuid => selectedDailyPoopGuid;
    public string? YesterdayAnimalGuid => yesterdayAnimalGuid;
    public string? YesterdayPoopGuid => yesterdayPoopGuid;
    public string? TodayAnimalGuid => todayAnimalGuid;
    public string? TodayPoopGuid => todayPoopGuid;
    public bool IsNewDay => isNewDay;
    public int RolledPlaytimeDay => rolledPlaytimeDay;
    public bool IsClaimPending => isClaimPending;

    public AnimalData? YesterdayAnimalData => FindAnimal(yesterdayAnimalGuid);
    public AnimalData? TodayAnimalData => FindAnimal(todayAnimalGuid);
    public DailyPoopData? YesterdayDailyPoopData => GetDailyPoopDataByGuid(yesterdayPoopGuid);
    public DailyPoopData? TodayDailyPoopData => GetDailyPoopDataByGuid(todayPoopGuid);

    /// <summary>A skin besides the default is owned (more than one unlocked, the default being always one).</summary>
    public bool IsAnyPoopUnlocked => UnlockedDailyPoopGuids.Count > 1;

    protected override void Awake()
    {
        listeners.Add(SaveControllerEvent.Save, OnSave)
            .Add(TimeControllerEvent.TimeSinceLastPauseChanged, CheckDailyRewardAvailable)
            .Add(TimeControllerEvent.PlaytimeDayChanged, OnPlaytimeDayChanged)
            .Add(LevelControllerEvent.EverythingLoaded, CheckDailyRewardAvailable)
            .Add<string>(DailyListItemEvent.ListItemPoopClicked, OnListItemPoopClicked);
        // The poops ask for their skin through these, so the world does not need this controller to exist.
        DailyPoopSkins.SelectedGuidSource = static () => Instance?.SelectedDailyPoopGuid;
        DailyPoopSkins.UnlockedCheck = static guid => Instance?.IsDailyPoopUnlocked(guid) ?? false;
    }

    protected override void OnEnable() => listeners.RegisterAll();
    protected override void OnDisable() => listeners.UnregisterAll();

    protected override void Start()
    {
        var save = SaveController.Instance;
        if (save is not null)
        {
            save.TryGetData("yesterdayAnimalGuid", ref yesterdayAnimalGuid);
            save.TryGetData("yesterdayPoopGuid", ref yesterdayPoopGuid);
            save.TryGetData("todayAnimalGuid", ref todayAnimalGuid);
            save.TryGetData("todayPoopGuid", ref todayPoopGuid);
            save.TryGetData("selectedDailyPoopGuid", ref selectedDailyPoopGuid);
            List<string>? unlocked = null;
            if (save.TryGetData("unlockedDailyPoopGuids", ref unlocked) && unlocked is not null) ReadUnlocked(save, unlocked);
            save.TryGetData("rolledPlaytimeDay", ref rolledPlaytimeDay);
            save.TryGetData("isDailyClaimPending", ref isClaimPending);
        }
        var skins = DailyPoopDataRepository.Data;
        if (skins.Count > 0) UnlockDailyPoop(skins[0]);
    }

    // At most every skin once: a damaged list of any length costs one pass, and one line in the log.
    void ReadUnlocked(SaveController save, List<string> unlocked)
    {
        var known = new HashSet<string>(StringComparer.Ordinal);
        foreach (var skin in DailyPoopDataRepository.Data) if (skin.Guid is not null) known.Add(skin.Guid);
        var taken = new HashSet<string>(StringComparer.Ordinal);
        int dropped = 0;
        foreach (var guid in unlocked)
        {
            if (guid is not null && known.Contains(guid) && taken.Add(guid)) UnlockedDailyPoopGuids.Add(guid);
            else dropped++;
        }
        if (dropped > 0) save.ReportClamped("unlockedDailyPoopGuids", $"{dropped} entries left out, repeated or no skin the game has");
    }

    void OnSave(object? _)
    {
        var save = SaveController.Instance;
        if (save is null) return;
        save.SetData("yesterdayAnimalGuid", yesterdayAnimalGuid);
        save.SetData("yesterdayPoopGuid", yesterdayPoopGuid);
        save.SetData("todayAnimalGuid", todayAnimalGuid);
        save.SetData("todayPoopGuid", todayPoopGuid);
        save.SetData("selectedDailyPoopGuid", selectedDailyPoopGuid);
        save.SetData("unlockedDailyPoopGuids", UnlockedDailyPoopGuids);
        save.SetData("rolledPlaytimeDay", rolledPlaytimeDay);
        save.SetData("isDailyClaimPending", isClaimPending);
    }

    void OnPlaytimeDayChanged()
    {
        if ((TimeController.Instance?.PlaytimeDay ?? 0) <= 0) return;
        isNewDay = true;
        CheckDailyRewardAvailable();
    }

    void OnListItemPoopClicked(string guid)
    {
        if (IsDailyPoopUnlocked(guid)) selectedDailyPoopGuid = guid;
    }

    public DailyPoopData? GetDailyPoopDataByGuid(string? guid)
    {
        if (guid is null) return null;
        var skins = DailyPoopDataRepository.Data;
        for (int i = 0; i < skins.Count; i++) if (string.Equals(skins[i].Guid, guid, StringComparison.Ordinal)) return skins[i];
        return null;
    }

    public bool IsDailyPoopUnlocked(string guid) => UnlockedDailyPoopGuids.Contains(guid);

    public void UnlockDailyPoop(DailyPoopData dailyPoopData)
    {
        if (!UnlockedDailyPoopGuids.Contains(dailyPoopData.Guid)) UnlockedDailyPoopGuids.Add(dailyPoopData.Guid);
    }

    AnimalData? FindAnimal(string? guid)
    {
        if (guid is null) return null;
        var roster = Roster;
        for (int i = 0; i < roster.Count; i++) if (string.Equals(roster[i].Guid, guid, StringComparison.Ordinal)) return roster[i];
        return null;
    }
}
