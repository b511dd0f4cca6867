/*
 * Turns game events, button clicks and poop landings into named sounds with a volume and pitch
 * range. Awake fills the listener set, and OnEnable and OnDisable attach and detach it along with
 * two static events. Handlers that must tell a real change from a repeated event compare against
 * the remembered level and boost flags. Every cue goes through Play, which stays silent until
 * OnAnimalsCreated has recorded those starting values.
 */
using ManureManor.Game.Services;
using ManureManor.Game.UI.Views;

namespace ManureManor.Game.Media;

/// <summary>
/// Binds the moments a player expects to hear to effects of the audio controller. The game's logic
/// names no sounds; this is where they are attached. Nothing sounds before the level's animals exist,
/// so loading a save is quiet.
/// Listening to: AnimalsCreatorEvent.AnimalsCreated, VibrationsEvent.GetExtraMoneyFromView,
/// CompleteFlyVisualMoney, UnlockNewAnimal, WarehouseCarsControllerEvent.CarDestinationPositionAchieved,
/// FarmsControllerEvent.FarmBought, FarmUpgraded, WarehouseControllerEvent.LevelUpgraded,
/// GameControllerEvent.LevelValueChanged, DiarrheaTimeMultiplierValueChanged, RainbowTimeMultiplierValueChanged,
/// BaseViewEvent.ViewShowStarted, ViewHideStarted; and any button click and any poop landing on the line.
/// </summary>
public sealed class SoundEffectCues : Component
{
    /// <summary>
    /// A cue may hold several sound names joined by '|', the separator Play passes to the audio
    /// controller, so a single name must not contain that character.
    /// </summary>
    public const string Button = "button", CoinFly = "coin_fly", CoinLand = "coin_land_1|coin_land_2|coin_land_3",
        PoopPlop = "plop_1|plop_2", TruckLeave = "truck_leave", PlotBought = "plot_bought", LevelUp = "level_up",
        Upgrade = "upgrade", GiftUnwrap = "gift_unwrap", GoldenPoop = "golden_poop", BoostStart = "boost_start",
        BreakEnd = "break_end";

    /// <summary>Seconds between two plops at most; a busy line would otherwise patter.</summary>
    public float PlopInterval = 0.18f;

    readonly ListenerSet listeners = new();
    /// <summary>
    /// Both delegates are kept in fields so that OnDisable removes the very instances OnEnable
    /// added; a fresh lambda there would remove nothing.
    /// </summary>
    readonly Action<Button> onClick;
    readonly Action<PoopComponent> onPlop;
    bool ready, diarrhea, rainbow;
    /// <summary>
    /// -1 means no level is known yet.
    /// </summary>
    int level = -1;
    /// <summary>
    /// Negative infinity makes the first landing pass the interval check whatever the clock reads.
    /// </summary>
    double lastPlop = double.NegativeInfinity;

    public SoundEffectCues()
    {
        onClick = _ => Play(Button, 0.8f, 0.9f, 0.96f, 1.04f);
        onPlop = OnPoopLanded;
    }

    protected override void Awake() => listeners
        .Add(AnimalsCreatorEvent.AnimalsCreated, OnAnimalsCreated)
        .Add(VibrationsEvent.GetExtraMoneyFromView, () => Play(CoinFly, 0.5f, 0.5f, 1f, 1f))
        .Add(VibrationsEvent.CompleteFlyVisualMoney, () => Play(CoinLand, 0.3f, 0.4f, 0.94f, 1.08f))
        .Add<int>(VibrationsEvent.UnlockNewAnimal, stage => { if (stage == 2) Play(GiftUnwrap, 0.7f, 0.7f, 1f, 1f); })
        .Add(WarehouseCarsControllerEvent.CarDestinationPositionAchieved, () => Play(TruckLeave, 0.35f, 0.45f, 0.95f, 1.05f))
        .Add(FarmsControllerEvent.FarmBought, () => Play(PlotBought, 0.75f, 0.75f, 1f, 1f))
        .Add(FarmsControllerEvent.FarmUpgraded, () => Play(Upgrade, 0.65f, 0.65f, 1f, 1f))
        .Add(WarehouseControllerEvent.LevelUpgraded, () => Play(Upgrade, 0.65f, 0.65f, 0.94f, 0.94f))
        .Add(GameControllerEvent.LevelValueChanged, OnLevelChanged)
        .Add(GameControllerEvent.DiarrheaTimeMultiplierValueChanged, () => OnBoostChanged(ref diarrhea, GameController.Instance?.IsDiarrheaBonusActive ?? false))
        .Add(GameControllerEvent.RainbowTimeMultiplierValueChanged, () => OnBoostChanged(ref rainbow, GameController.Instance?.IsRainbowBonusActive ?? false))
        .Add<BaseView>(BaseViewEvent.ViewShowStarted, v => { if (v is UIGoldPoopPopupViewController) Play(GoldenPoop, 0.7f, 0.7f, 1f, 1f); })
        .Add<BaseView>(BaseViewEvent.ViewHideStarted, v => { if (v is UISponsoredBreakView) Play(BreakEnd, 0.6f, 0.6f, 1f, 1f); });

    protected override void OnEnable()
    {
        listeners.RegisterAll();
        // The full name is needed because plain Button in this class is the string constant.
        Engine.UI.Button.AnyClicked += onClick;
        PoopComponent.Landed += onPlop;
    }

    protected override void OnDisable()
    {
        listeners.UnregisterAll();
        Engine.UI.Button.AnyClicked -= onClick;
        PoopComponent.Landed -= onPlop;
    }

    /// <summary>
    /// Takes the current state as the baseline. With a loaded level of 7, a later event still
    /// reporting 7 is silent and one reporting 8 plays the cue.
    /// </summary>
    void OnAnimalsCreated()
    {
        ready = true;
        var game = GameController.Instance;
        level = game?.Level ?? -1;
        diarrhea = game?.IsDiarrheaBonusActive ?? false;
        rainbow = game?.IsRainbowBonusActive ?? false;
    }

    void OnLevelChanged()
    {
        // Without a game controller the old level is kept, so nothing plays.
        int now = GameController.Instance?.Level ?? level;
        // Only a rise from a known level sounds: -1 to 5 is silent, and 3 to 6 plays once.
        if (now > level && level >= 0) Play(LevelUp, 0.8f, 0.8f, 1f, 1f);
        level = now;
    }

    /// <summary>
    /// The flag comes by reference so both boosts share this check. Only a change from inactive to
    /// active sounds; a multiplier event during a running boost does not.
    /// </summary>
    void OnBoostChanged(ref bool wasActive, bool active)
    {
        if (active && !wasActive) Play(BoostStart, 0.65f, 0.65f, 1f, 1f);
        wasActive = active;
    }

    void OnPoopLanded(PoopComponent _)
    {
        double now = Time.RealtimeSinceStartup;
        // A dropped landing does not move lastPlop. After a plop at 10.00 s, one at 10.10 is
        // dropped and one at 10.20 plays.
        if (now - lastPlop < PlopInterval) return;
        lastPlop = now;
        Play(PoopPlop, 0.25f, 0.35f, 0.9f, 1.12f);
    }

    void Play(string names, float minVol, float maxVol, float minPitch, float maxPitch)
    {
        // Once set, ready is not cleared, so disabling and enabling the component does not mute it
        // again.
        if (!ready) return;
        AudioController.Instance?.PlaySound(names, minVol, maxVol, minPitch, maxPitch, '|');
    }
}
