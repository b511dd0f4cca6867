using ManureManor.Engine.Services;
using ManureManor.Game.DailyRewards;
using ManureManor.Game.Services;
using ManureManor.Game.UI.Bars;
using ManureManor.Game.UI.Views;

namespace ManureManor.Game.UI.DayPanel;

/// <summary>
/// The side panel of the day: both boosts with their time left and their buttons (the top bar's own
/// operations), the golden poop, today's and tomorrow's daily reward, the next achievement and the feed.
/// It is rewritten when the game says something changed; only its clocks are read again, once a second of
/// game time, and nothing at all while the panel is folded away.
/// Listening to (while shown): GameControllerEvent.DiarrheaTimeMultiplierValueChanged, RainbowTimeMultiplierValueChanged,
/// DailyRewardsControllerEvent.NewDayCreated, ClaimTaken, TimeControllerEvent.PlaytimeDayChanged, FarmsControllerEvent.FarmBought,
/// AnimalAdded, AnimalAddedFromCar, LevelControllerEvent.EverythingLoaded, OptionsControllerEvent.LanguageChanged.
/// </summary>
public sealed class UIDayPanelController : Component
{
    const float ClockSeconds = 1f;

    public Button SpeedButton = null!, ProfitButton = null!;
    public Label SpeedText = null!, ProfitText = null!;
    public Label GoldPoopText = null!;
    public Label TodayTitle = null!, TodayText = null!, TomorrowTitle = null!, TomorrowText = null!;
    public Image TodayAnimalIcon = null!, TodayPoopIcon = null!;
    public Button TodayButton = null!;
    public Image AchievementIcon = null!, AchievementFill = null!;
    public Label AchievementName = null!, AchievementProgress = null!;
    public Label[] FeedTexts = [];
    public Image[] FeedIcons = [];
    public Sprite[] FeedSprites = [];
    public Label FeedEmptyText = null!;

    static UIDayPanelController? instance;
    readonly ListenerSet listeners = new();
    float untilClock;
    long shownFeedVersion = -1;
    // What each row shows, so a line joined by one more truck rewrites that row alone.
    DayFeedEntry?[] shownEntries = [];

    public static UIDayPanelController? Instance => InstanceAccessor.Get(ref instance);

    protected override void Awake()
    {
        listeners
            .Add(GameControllerEvent.DiarrheaTimeMultiplierValueChanged, RefreshBoosts)
            .Add(GameControllerEvent.RainbowTimeMultiplierValueChanged, RefreshBoosts)
            .Add(DailyRewardsControllerEvent.NewDayCreated, RefreshDaily)
            .Add(DailyRewardsControllerEvent.ClaimTaken, RefreshDaily)
            .Add(TimeControllerEvent.PlaytimeDayChanged, RefreshDaily)
            .Add(FarmsControllerEvent.FarmBought, RefreshAchievement)
            .Add(FarmsControllerEvent.AnimalAdded, RefreshAchievement)
            .Add(FarmsControllerEvent.AnimalAddedFromCar, RefreshAchievement)
            .Add(LevelControllerEvent.EverythingLoaded, RefreshAll)
            .Add(OptionsControllerEvent.LanguageChanged, RefreshAll);
        SpeedButton.OnClick.AddListener(OnButtonSpeed);
        ProfitButton.OnClick.AddListener(OnButtonProfit);
        TodayButton.OnClick.AddListener(OnButtonToday);
    }

    protected override void OnEnable()
    {
        listeners.RegisterAll();
        RefreshAll();
    }

    protected override void OnDisable() => listeners.UnregisterAll();

    // After the frame's tweens, so coins that landed this frame are on their line in the same frame.
    protected override void LateUpdate()
    {
        // The feed says by its version when it has news; the clocks move on once a second.
        if (DayFeedController.Instance is { } feed && feed.Version != shownFeedVersion) RefreshFeed(feed);
        untilClock -= Time.DeltaTime;
        if (untilClock > 0) return;
        RefreshClocks();
        untilClock = NextClockChange();
    }

    void RefreshAll()
    {
        RefreshBoosts();
        RefreshDaily();
        RefreshAchievement();
        shownFeedVersion = -1;
        shownEntries = new DayFeedEntry?[FeedTexts.Length];
        if (DayFeedController.Instance is { } feed) RefreshFeed(feed);
    }

    void RefreshClocks()
    {
        RefreshBoosts();
        RefreshGoldPoop();
        RefreshTomorrow();
    }

    // The clocks show whole seconds rounded up: the next one turns when a running timer crosses a whole second,
    // so the panel's clocks turn with the top bar's rather than up to a second after.
    float NextClockChange()
    {
        float next = ClockSeconds;
        if (GameController.Instance is { } game)
        {
            if (game.IsRainbowBonusActive) next = Math.Min(next, Fraction(game.RainbowSpeedTimeLeft));
            if (game.IsDiarrheaBonusActive) next = Math.Min(next, Fraction(game.DiarrheaSpeedTimeLeft));
            else if (game.DiarrheaIntervalTimeLeft > 0) next = Math.Min(next, Fraction(game.DiarrheaIntervalTimeLeft));
        }
        return next;
    }

    static float Fraction(float seconds)
    {
        float f = seconds - MathF.Floor(seconds);
        // Just past the crossing, so the clock reads the new second.
        return (f > 0 ? f : ClockSeconds) + 0.001f;
    }

    void RefreshBoosts()
    {
        var game = GameController.Instance;
        var top = UITopViewController.Instance;
        if (game is null || top is null) return;
        ProfitButton.Interactable = top.CanStartRainbow;
        ProfitText.Text = game.IsRainbowBonusActive ? Localization.Format("DayPanel_TimeLeft", game.RainbowSpeedTimeLeft.ToClockString())
            : top.IsRainbowButtonHidden ? Localization.Get("DayPanel_NotYet") : Localization.Get("DayPanel_Ready");
        SpeedButton.Interactable = UITopViewController.CanStartDiarrhea(game);
        SpeedText.Text = game.IsDiarrheaBonusActive ? Localization.Format("DayPanel_TimeLeft", game.DiarrheaSpeedTimeLeft.ToClockString())
            : game.DiarrheaIntervalTimeLeft > 0 ? Localization.Format("DayPanel_Again", game.DiarrheaIntervalTimeLeft.ToClockString())
            : Localization.Get("DayPanel_Ready");
    }

    void RefreshGoldPoop()
    {
        var flyer = UIGoldPoopViewController.Instance;
        if (flyer is null) return;
        GoldPoopText.Text = flyer.IsFlying ? Localization.Get("DayPanel_GoldPoopFlying")
            : flyer.IsCountingDown ? Localization.Format("DayPanel_GoldPoopNext", flyer.ShowAfter.ToClockString())
            : Localization.Get("DayPanel_GoldPoopCaught");
    }

    void RefreshDaily()
    {
        var daily = DailyRewardsController.Instance;
        // Numbered as the daily reward numbers its days: the first playing day is day 1.
        int day = (TimeController.Instance?.PlaytimeDay ?? 0) + 1;
        TodayTitle.Text = Localization.Get("DayPanel_Today") + " · " + UIDailyRewardView.DayTitle(day);
        TomorrowTitle.Text = Localization.Get("DayPanel_Tomorrow") + " · " + UIDailyRewardView.DayTitle(day + 1);
        var animal = daily?.TodayAnimalData;
        var poop = daily?.TodayDailyPoopData;
        TodayAnimalIcon.GameObject.SetActive(animal is not null);
        if (animal is not null) TodayAnimalIcon.Sprite = AnimalIcons.Get(animal);
        TodayPoopIcon.GameObject.SetActive(poop is not null);
        if (poop is not null) TodayPoopIcon.Sprite = DailyPoopSkins.PoopIcon(poop);
        TodayText.Text = animal is null && poop is null ? Localization.Get("DayPanel_TodayNothing")
            : daily!.IsClaimPending ? Localization.Get("DayPanel_TodayWaiting") : Localization.Get("DayPanel_TodayClaimed");
        RefreshTomorrow();
    }

    void RefreshTomorrow()
    {
        if (TimeController.Instance is not { } clock) return;
        var now = clock.GameDateTimeNow;
        float left = (float)(now.Date.AddDays(1) - now).TotalSeconds;
        TomorrowText.Text = Localization.Format("DayPanel_TomorrowIn", UIOfflineViewController.DurationText(Math.Max(60f, left)));
    }

    void RefreshAchievement()
    {
        var rows = GameServicesController.AnimalAchievements;
        var farms = FarmsController.Instance;
        var unlocked = (Platform.GameServices as LocalGameServices)?.Unlocked;
        int open = 0, next = -1;
        for (int i = 0; i < rows.Length; i++)
        {
            bool done = (unlocked?.ContainsKey(rows[i].AchievementId) ?? false) || (farms?.IsAnimalAvailable(rows[i].AnimalGuid) ?? false);
            if (done) open++;
            else if (next < 0) next = i;
        }
        AchievementFill.FillAmount = rows.Length == 0 ? 1 : (float)open / rows.Length;
        AchievementProgress.Text = Localization.Format("AchievementsView_Summary", open, rows.Length);
        var data = next >= 0 ? farms?.GetAnimalDataByGuid(rows[next].AnimalGuid) : null;
        AchievementIcon.GameObject.SetActive(data is not null);
        if (data is null)
        {
            AchievementName.Text = Localization.Get(next < 0 ? "DayPanel_AchievementsAll" : "DayPanel_AchievementNext");
            return;
        }
        AchievementIcon.Sprite = AnimalIcons.Get(data);
        AchievementName.Text = Localization.Format("DayPanel_AchievementFind", LocalizationController.LocalizedAnimalName(data.AnimalName));
    }

    void RefreshFeed(DayFeedController feed)
    {
        shownFeedVersion = feed.Version;
        FeedEmptyText.GameObject.SetActive(feed.Count == 0);
        for (int i = 0; i < FeedTexts.Length; i++)
        {
            bool shown = i < feed.Count;
            FeedTexts[i].GameObject.SetActive(shown);
            FeedIcons[i].GameObject.SetActive(shown);
            if (!shown) continue;
            var entry = feed[i];
            if (shownEntries[i] == entry) continue;
            shownEntries[i] = entry;
            FeedTexts[i].Text = entry.Text();
            FeedIcons[i].Sprite = FeedSprites[(int)entry.Kind];
        }
    }

    // The top bar's own operations, and only when the top bar would offer them.
    public void OnButtonSpeed()
    {
        if (GameController.Instance is { } game && UITopViewController.CanStartDiarrhea(game)) UITopViewController.Instance?.OnButtonDiarrhea();
    }

    public void OnButtonProfit()
    {
        if (UITopViewController.Instance is { CanStartRainbow: true } top) top.OnButtonRainbow();
    }

    public void OnButtonToday() => UIBottomViewController.Instance?.OnButtonDailyRewardsList();
}
