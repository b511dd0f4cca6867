/*
 * Keeps the top bar current along two paths. Level, progress and money are redrawn by RefreshView,
 * which runs once at Start and then on the game's events, while Update polls the boost buttons and
 * the income on each frame. Awake collects the event listeners and wires the buttons, and the
 * listeners are active only while the component is enabled. Pressing a button only switches to the
 * matching view, so no boost or level-up is started from here.
 */
using System.Globalization;
using ManureManor.Engine.Tweening;
using ManureManor.Game.UI.Views;

namespace ManureManor.Game.UI.Bars;

/// <summary>
/// The top bar: player level, level bar, money with the reset bonus, the level-up, options and boost buttons.
/// Listening to: LevelControllerEvent.EverythingLoaded, GameControllerEvent.MoneyValueChanged,
/// LevelProgressValueChanged, LevelValueChanged.
/// </summary>
public sealed class UITopViewController : Component
{
    readonly ListenerSet listeners = new();
    static UITopViewController? instance;

    public Label playerLevelText = null!;
    public Label levelCollectedCountText = null!;
    public Label goldCountText = null!;
    /// <summary>What deliveries paid a second over the last minute.</summary>
    public Label IncomeText = null!;
    /// <summary>
    /// Meter version the income label was last written from; RefreshIncome does nothing while the
    /// meter still reports the same one.
    /// </summary>
    long shownIncomeVersion = -1;
    public Image fill = null!;
    public Image lvlArrow = null!;
    public Button levelButton = null!;
    public Button OptionsButton = null!;
    public Button rainbowButton = null!;
    public Label rainbowButtonText = null!;
    public GameObject rainbowParticles = null!;
    public Button diarrheaButton = null!;
    public Label diarrheaButtonText = null!;
    public GameObject diarrheaParticles = null!;
    Tween? goldTween;
    /// <summary>
    /// One clock per label, because each remembers the last second it wrote. With a shared clock,
    /// two boosts both at 30 seconds would leave the second label unwritten.
    /// </summary>
    readonly ClockText rainbowClock = new(), diarrheaClock = new();

    public static UITopViewController? Instance => InstanceAccessor.Get(ref instance);

    /// <summary>Kept out of a newcomer's way by the tutorial until it is worth using.</summary>
    public bool IsRainbowButtonHidden { get; set; }

    /// <summary>The profit boost's button is offered and can be pressed.</summary>
    public bool CanStartRainbow => !IsRainbowButtonHidden && GameController.Instance is { IsRainbowBonusActive: false };

    /// <summary>The speed boost's button is shown while it runs and once its wait is over; pressed only when it is not running.</summary>
    public static bool IsDiarrheaOffered(GameController game) => game.IsDiarrheaBonusActive || game.DiarrheaIntervalTimeLeft <= 0;

    public static bool CanStartDiarrhea(GameController game) => IsDiarrheaOffered(game) && !game.IsDiarrheaBonusActive;

    public Button LevelBtn => levelButton;
    public Button RainbowBtn => rainbowButton;
    public Button DiarrheaButton => diarrheaButton;

    protected override void Awake()
    {
        // Only gathers the handlers; OnEnable registers them. The money event carries a bool that
        // decides whether the counter also plays its punch, while the other three refresh without
        // it.
        listeners
            .Add(LevelControllerEvent.EverythingLoaded, OnRefresh)
            .Add<bool>(GameControllerEvent.MoneyValueChanged, OnMoneyValueChanged)
            .Add(GameControllerEvent.LevelProgressValueChanged, OnRefresh)
            .Add(GameControllerEvent.LevelValueChanged, OnRefresh);
        levelButton.OnClick.AddListener(OnButtonLevel);
        OptionsButton.OnClick.AddListener(OnButtonOptions);
        rainbowButton.OnClick.AddListener(OnButtonRainbow);
        diarrheaButton.OnClick.AddListener(OnButtonDiarrhea);
        // Built once and restarted; like every tween it plays once as it is built.
        goldTween = goldCountText.Transform.PunchScale(new System.Numerics.Vector3(0.5f), 0.2f, 1, 1f).KeepAlive();
    }

    protected override void OnEnable() => listeners.RegisterAll();

    protected override void OnDisable() => listeners.UnregisterAll();

    /// <summary>
    /// Fills the bar without waiting for an event. If the controllers do not exist yet this does
    /// nothing, and a later event brings the refresh.
    /// </summary>
    protected override void Start() => RefreshView();

    protected override void Update()
    {
        RefreshBoostButtons();
        RefreshIncome();
    }

    // Rewritten on a delivery or as the minute it covers moves on a second, not every frame.
    void RefreshIncome()
    {
        var meter = DeliveryIncomeController.Instance;
        if (meter is null || meter.Version == shownIncomeVersion) return;
        shownIncomeVersion = meter.Version;
        double income = meter.PerSecond;
        // Zero income empties the label instead of showing a zero rate.
        IncomeText.Text = income > 0 ? "+" + income.ToRateString() + "/s" : "";
    }

    void OnRefresh(object? _) => RefreshView();

    void OnMoneyValueChanged(bool animate) => RefreshView(animate);

    public void RefreshView(bool tweenMoney = false)
    {
        var game = GameController.Instance;
        var warehouse = WarehouseController.Instance;
        // Both controllers are needed, since the money line includes the warehouse's bonus.
        // Without either one, nothing is changed and the punch does not play.
        if (game is null || warehouse is null) return;
        if (tweenMoney) goldTween?.Restart();
        // Refreshed on every delivery: the texts are built in place and replaced only when they read differently.
        var culture = CultureInfo.CurrentCulture;
        string levelWord = Localization.Get("Global_Level");
        // False means the text did not fit the buffer and the label was left as it was, so the
        // next line assigns an ordinary string. The progress and money texts below follow the same
        // pattern.
        if (!playerLevelText.TrySetText(stackalloc char[LabelTexts.MaxLength], culture, $"{levelWord} {game.Level}"))
            playerLevelText.Text = levelWord + " " + game.Level;
        fill.FillAmount = (float)game.RequiredCollectedGoldToLevelUpNormalized;
        // Read once for the arrow, the progress line and the button, so the three agree within a
        // refresh.
        bool ready = game.IsReadyToLevelUp();
        lvlArrow.GameObject.SetActive(ready);
        if (ready) levelCollectedCountText.Text = Localization.Get("TopView_LevelUpNow");
        else
        {
            string earn = Localization.Get("TopView_Earn");
            var required = new GoodNumber(game.RequiredCollectedGoldToLevelUp);
            if (!levelCollectedCountText.TrySetText(stackalloc char[LabelTexts.MaxLength], culture, $"{earn} <sprite=0>{required}"))
                levelCollectedCountText.Text = string.Format("{0} <sprite=0>{1}", earn, required.ToString());
        }
        // A multiplier, where 1 means no bonus. At 1.25 the text gains a smaller second line
        // reading +25%, from (1.25 - 1) * 100; at 1 or below only the money is shown.
        double bonus = warehouse.GetEarningsBonusForFarmsResets();
        var money = new GoodNumber(game.Money);
        bool written = bonus > 1
            ? goldCountText.TrySetText(stackalloc char[LabelTexts.MaxLength], culture, $"{money}<br><size=60%>+{(bonus - 1) * 100:0}%</size>")
            : goldCountText.TrySetText(stackalloc char[LabelTexts.MaxLength], culture, $"{money}");
        // Covers whichever of the two branches ran, so the suffix has to repeat the same bonus
        // test.
        if (!written)
        {
            string suffix = bonus > 1 ? string.Format("<br><size=60%>+{0}</size>", bonus.ToPercentString(true)) : "";
            goldCountText.Text = money.ToString() + suffix;
        }
        levelButton.Interactable = ready;
    }

    void RefreshBoostButtons()
    {
        var game = GameController.Instance;
        if (game is null) return;
        bool rainbow = game.IsRainbowBonusActive;
        rainbowButton.GameObject.SetActive(!IsRainbowButtonHidden);
        rainbowButton.Interactable = !rainbow;
        // Switches the label's parent rather than the label, so whatever surrounds the countdown
        // disappears with it. The label must therefore always have a parent.
        rainbowButtonText.Transform.Parent!.GameObject.SetActive(rainbow);
        if (rainbow) rainbowClock.Write(rainbowButtonText, game.RainbowSpeedTimeLeft);
        rainbowParticles.SetActive(!rainbow);

        bool diarrhea = game.IsDiarrheaBonusActive;
        // Unlike the rainbow button, this one also disappears between uses. While the boost runs
        // it is shown with a countdown but cannot be pressed; with 40 seconds of waiting left it
        // is hidden; at 0 it returns and can be pressed.
        diarrheaButton.GameObject.SetActive(IsDiarrheaOffered(game));
        diarrheaButton.Interactable = !diarrhea;
        diarrheaButtonText.Transform.Parent!.GameObject.SetActive(diarrhea);
        // Written only while the boost runs; at other times the label is hidden, so its old text
        // does not show.
        if (diarrhea) diarrheaClock.Write(diarrheaButtonText, game.DiarrheaSpeedTimeLeft);
        diarrheaParticles.SetActive(!diarrhea);
    }

    public void OnButtonLevel() => CanvasController.Instance?.ChangeViewTo<UILevelUpViewController>();
    public void OnButtonOptions() => CanvasController.Instance?.ChangeViewTo<UIOptionsViewController>();
    public void OnButtonRainbow() => CanvasController.Instance?.ChangeViewTo<UIRainbowPopupViewController>();
    public void OnButtonDiarrhea() => CanvasController.Instance?.ChangeViewTo<UIDiarrheaPopupViewController>();
}
