/*
 * Restores the economy's state from the save at start-up and writes it back when the save event
 * comes. Awake gathers the listeners and calls Load, which reads saved values over the defaults,
 * clamps level and money, and works out the level requirement if none was stored. OnEnable and
 * OnDisable then switch the listeners on and off. OnSave writes the keys Load reads, plus the
 * new-player answer, which IsNewPlayer looks up on first demand.
 */
using ManureManor.Game.Data.Loading;
using ManureManor.Game.Foundation.Save;

namespace ManureManor.Game.Economy;

/// <summary>
/// Money, the player level with its progress bar, and the two timed boosts.
/// Listening to: Save; CarDestinationPositionAchieved; TimeSinceLastSessionChanged, TimeSinceLastPauseChanged; AnimalsCreated.
/// Raising: MoneyValueChanged, LevelValueChanged, LevelProgressValueChanged,
/// DiarrheaTimeMultiplierValueChanged, RainbowTimeMultiplierValueChanged.
/// </summary>
public sealed partial class GameController : Component
{
    static GameController? instance;
    public static GameController? Instance => InstanceAccessor.Get(ref instance);

    readonly ListenerSet listeners = new();

    RequiredLevelGoldCollectionData? requiredLevelGoldCollectionData;
    GameSettingsData? gameSettingsData;

    bool isFreeFirstTimeDiarrhea = true;
    float diarrheaSpeedMultiplier = 1;
    bool isFreeFirstTimeRainbow = true;
    float rainbowProfitMultiplier = 1;
    int level = 1;
    double money;
    /// <summary>
    /// Money still missing for the next level; NaN appears only inside Load, as the mark for
    /// "nothing saved".
    /// </summary>
    double requiredCollectedMoneyToLevelUp;
    float timeLastSession;
    float diarrheaSpeedTimeLeft;
    float diarrheaIntervalTimeLeft;
    float rainbowSpeedTimeLeft;
    bool rateGameAvailable = true;
    bool isNewPlayer;
    /// <summary>
    /// Tells an answer of false in isNewPlayer from one not looked up yet.
    /// </summary>
    bool isNewPlayerLoaded;
    bool readyToAddLevelProgress;
    bool playedWithCheats;

    /// <summary>Authored tuning; the scene sets it before the object goes live, else the shipped content is used.</summary>
    public void Configure(GameSettingsData settings, RequiredLevelGoldCollectionData requiredGold)
    {
        // Has to come before Awake: Load takes the diarrhea interval from the settings and the
        // level limit from the requirement table, and a later call would not redo either.
        gameSettingsData = settings;
        requiredLevelGoldCollectionData = requiredGold;
    }

    public int Level => level;
    /// <summary>The last level the requirement table knows.</summary>
    public int MaxLevel => RequiredGold.MaxLevel;
    public double Money => money;
    /// <summary>
    /// The shipped settings are fetched on the first read and kept, so reading this before
    /// Configure is harmless to a later Configure but uses the shipped values until then.
    /// </summary>
    public GameSettingsData GameSettingsData => gameSettingsData ??= GameContent.Shipped.GameSettings;
    RequiredLevelGoldCollectionData RequiredGold => requiredLevelGoldCollectionData ??= GameContent.Shipped.RequiredLevelGold;
    public bool IsFreeFirstTimeDiarrhea => isFreeFirstTimeDiarrhea;
    public float DiarrheaSpeedMultiplier => diarrheaSpeedMultiplier;
    /// <summary>
    /// A multiplier of 1 means the boost is off, so no separate flag is kept or saved; the rainbow
    /// boost works the same way.
    /// </summary>
    public bool IsDiarrheaBonusActive => diarrheaSpeedMultiplier > 1;
    public bool IsFreeFirstTimeRainbow => isFreeFirstTimeRainbow;
    public float RainbowProfitMultiplier => rainbowProfitMultiplier;
    public bool IsRainbowBonusActive => rainbowProfitMultiplier > 1;
    public double RequiredCollectedGoldToLevelUp => requiredCollectedMoneyToLevelUp;
    /// <summary>
    /// The stored figure is what is still missing, so its share of the level's requirement is taken
    /// from 1: with a quarter left, progress reads 0.75.
    /// </summary>
    public double RequiredCollectedGoldToLevelUpNormalized =>
        1 - requiredCollectedMoneyToLevelUp.ToNormalizedValue(0, GetRequiredEarningsToNextLevel());
    public float DiarrheaSpeedTimeLeft => diarrheaSpeedTimeLeft;
    public float DiarrheaIntervalTimeLeft => diarrheaIntervalTimeLeft;
    public float RainbowSpeedTimeLeft => rainbowSpeedTimeLeft;
    public bool RateGameAvailable { get => rateGameAvailable; set => rateGameAvailable = value; }
    /// <summary>A developer cheat was used on this farm at some time; no play ever sets it.</summary>
    public bool PlayedWithCheats => playedWithCheats;
    /// <summary>Seconds of the last absence as counted for earnings (never below 0).</summary>
    public float TimeLastSession => timeLastSession;

    protected override void Awake()
    {
        // This only collects the handlers; they start to hear events in OnEnable. Both absence
        // events share one handler, so a pause and a closed game are treated alike.
        listeners.Add(SaveControllerEvent.Save, OnSave)
            .Add<ITruckLoad>(WarehouseCarsControllerEvent.CarDestinationPositionAchieved, OnCarDestinationPositionAchieved)
            .Add<float>(TimeControllerEvent.TimeSinceLastSessionChanged, OnTimeAway)
            .Add<float>(TimeControllerEvent.TimeSinceLastPauseChanged, OnTimeAway)
            .Add(AnimalsCreatorEvent.AnimalsCreated, OnAnimalsCreated);
        Load();
    }

    protected override void OnEnable() => listeners.RegisterAll();
    protected override void OnDisable() => listeners.UnregisterAll();

    void Load()
    {
        var save = SaveController.Instance;
        // Defaults go in before the reads, because a key missing from the save leaves the field as
        // it was.
        diarrheaIntervalTimeLeft = GameSettingsData.DiarrheaIntervalTime;
        // Zero could be a genuine remainder, so NaN marks the missing value instead.
        requiredCollectedMoneyToLevelUp = double.NaN;
        if (save is not null)
        {
            save.TryGetData("level", ref level);
            save.TryGetData("money", ref money);
            save.TryGetData("isFreeFirstTimeDiarrhea", ref isFreeFirstTimeDiarrhea);
            save.TryGetData("diarrheaSpeedMultiplier", ref diarrheaSpeedMultiplier);
            save.TryGetData("diarrheaSpeedTimeLeft", ref diarrheaSpeedTimeLeft);
            save.TryGetData("diarrheaIntervalTimeLeft", ref diarrheaIntervalTimeLeft);
            save.TryGetData("isFreeFirstTimeRainbow", ref isFreeFirstTimeRainbow);
            save.TryGetData("rainbowProfitMultiplier", ref rainbowProfitMultiplier);
            save.TryGetData("rainbowSpeedTimeLeft", ref rainbowSpeedTimeLeft);
            save.TryGetData("requiredCollectedMoneyToLevelUp", ref requiredCollectedMoneyToLevelUp);
            save.TryGetData("rateGameAvailable", ref rateGameAvailable);
            // Saves from before the flag existed have no such key: those farms were played without cheats.
            save.TryGetData("playedWithCheats", ref playedWithCheats);
            if (playedWithCheats) Log.Message("[GAME] this farm was played with cheats");
            ClampSaved(save);
        }
        // Comes after ClampSaved, so the level is already inside the requirement table. A game
        // without a save controller also gets its first requirement here, for level 1.
        if (double.IsNaN(requiredCollectedMoneyToLevelUp)) SetRequiredCollectedGoldToLevelUp();
    }

    // Values no play can reach: a level past the requirement table has no next level, and negative money cannot be earned back.
    void ClampSaved(SaveController save)
    {
        int maxLevel = RequiredGold.MaxLevel;
        if (level < 1 || level > maxLevel)
        {
            // Reported before the clamp, so the message still carries the rejected value.
            save.ReportClamped("level", $"{level} is outside 1 to {maxLevel}, clamped");
            // With a table ending at 50, a saved 73 becomes 50 and a saved 0 becomes 1.
            level = Math.Clamp(level, 1, maxLevel);
        }
        // NaN compares false with everything, so the first test lets it through and IsFinite has
        // to catch it.
        if (money < 0 || !double.IsFinite(money))
        {
            save.ReportClamped("money", $"{money.ToString(System.Globalization.CultureInfo.InvariantCulture)} is not a sane amount, clamped");
            // NaN, negative amounts and negative infinity become 0; only positive infinity is left
            // for the largest finite double.
            money = double.IsNaN(money) || money < 0 ? 0 : double.MaxValue;
        }
    }

    void OnSave(object? _)
    {
        var save = SaveController.Instance;
        if (save is null) return;
        // Asks the method and not the field: if nobody has asked yet, the field is still false and
        // a new player would be stored as an old one.
        save.SetData("isNewPlayer", IsNewPlayer());
        // The keys must match those in Load letter for letter, or the value falls back to its
        // default on the next start.
        save.SetData("level", level);
        save.SetData("money", money);
        save.SetData("isFreeFirstTimeDiarrhea", isFreeFirstTimeDiarrhea);
        save.SetData("diarrheaSpeedMultiplier", diarrheaSpeedMultiplier);
        save.SetData("diarrheaSpeedTimeLeft", diarrheaSpeedTimeLeft);
        save.SetData("diarrheaIntervalTimeLeft", diarrheaIntervalTimeLeft);
        save.SetData("isFreeFirstTimeRainbow", isFreeFirstTimeRainbow);
        save.SetData("rainbowProfitMultiplier", rainbowProfitMultiplier);
        save.SetData("rainbowSpeedTimeLeft", rainbowSpeedTimeLeft);
        save.SetData("requiredCollectedMoneyToLevelUp", requiredCollectedMoneyToLevelUp);
        save.SetData("rateGameAvailable", rateGameAvailable);
        save.SetData("playedWithCheats", playedWithCheats);
    }

    /// <summary>Marks the farm as played with cheats, for good: the about page and the log say so, and it posts no score.</summary>
    public void MarkPlayedWithCheats(string cheat)
    {
        // Only the first cheat is logged; the mark reaches the save with the next OnSave.
        if (playedWithCheats) return;
        playedWithCheats = true;
        Log.Message($"[GAME] cheat '{cheat}' used: this farm is now marked as played with cheats");
    }

    public bool IsNewPlayer()
    {
        // The answer is settled once per session, so data saved later in the same session does not
        // change it.
        if (isNewPlayerLoaded) return isNewPlayer;
        var save = SaveController.Instance;
        // Saved data without this key leaves the field false, so such a farm counts as an old
        // player's. With no save controller or no saved data, the player is new.
        if (save is not null && save.HasSavedData) save.TryGetData("isNewPlayer", ref isNewPlayer);
        else isNewPlayer = true;
        isNewPlayerLoaded = true;
        return isNewPlayer;
    }
}
