using System.Globalization;
using ManureManor.Game.DailyRewards;

namespace ManureManor.Game.UI.Views;

/// <summary>
/// Opens by itself when a day's reward is rolled: the run of days and the claim. Dismissing it claims too.
/// Listening to (while enabled, hidden or not): DailyRewardsControllerEvent.NewDayCreated, UINewAnimalViewEvent.ButtonOkClicked.
/// </summary>
public sealed class UIDailyRewardView : BaseView
{
    public VerticalLayoutGroup verticalLayoutGroup = null!;
    public RectTransform yesterdayRect = null!, todayRect = null!, tomorrowRect = null!, nextDayRect = null!;
    public Label yesterdayTitle = null!, todayTitle = null!, tomorrowTitle = null!, nextDayTitle = null!;
    public Image yesterdayAnimalImage = null!, yesterdayPoopImage = null!;
    public Button ClaimButton = null!;

    readonly ListenerSet listeners = new();

    static DailyRewardsController? Daily => DailyRewardsController.Instance;

    protected override void Awake()
    {
        base.Awake();
        listeners.Add(DailyRewardsControllerEvent.NewDayCreated, OnNewDayCreated)
            .Add(UINewAnimalViewEvent.ButtonOkClicked, ClaimTodayPoop);
        ClaimButton.OnClick.AddListener(OnButtonClaim);
    }

    protected override void OnEnable() => listeners.RegisterAll();
    protected override void OnDisable() => listeners.UnregisterAll();

    void OnNewDayCreated()
    {
        var daily = Daily;
        if (daily is null || (daily.TodayAnimalData is null && daily.TodayDailyPoopData is null)) return;
        bool anyPoop = daily.IsAnyPoopUnlocked;
        verticalLayoutGroup.Padding = new Padding(0, 0, anyPoop ? 100 : 160, 0);
        verticalLayoutGroup.Spacing = anyPoop ? 44 : 36;

        int day = TimeController.Instance?.PlaytimeDay ?? 0;
        yesterdayTitle.Text = DayTitle(day);
        yesterdayRect.GameObject.SetActive(anyPoop);
        var animal = daily.YesterdayAnimalData;
        yesterdayAnimalImage.GameObject.SetActive(animal is not null);
        if (animal is not null) yesterdayAnimalImage.Sprite = AnimalIcons.Get(animal);
        var poop = daily.YesterdayDailyPoopData;
        yesterdayPoopImage.GameObject.SetActive(poop is not null);
        if (poop is not null) yesterdayPoopImage.Sprite = DailyPoopSkins.PoopIcon(poop);

        todayTitle.Text = DayTitle(day + 1);
        tomorrowTitle.Text = DayTitle(day + 2);
        nextDayRect.GameObject.SetActive(!anyPoop);
        nextDayTitle.Text = DayTitle(day + 3);
        verticalLayoutGroup.ArrangeChildren();
        // After the welcome-back receipt and its coins, never over a view the player has open.
        PopupTurns.Ask(this, PopupTurn.DailyReward);
    }

    /// <summary>
    /// The number goes in as ready-made text, so a numeric format in the translated pattern would
    /// have no effect on it.
    /// </summary>
    public static string DayTitle(int dayNumber) =>
        string.Format(CultureInfo.CurrentCulture, Localization.Get("Global_Day"), dayNumber.ToString(CultureInfo.InvariantCulture));

    public void OnButtonClaim()
    {
        var daily = Daily;
        // The claim is taken once: a second press, or the back key after it, grants nothing more.
        if (daily is not null && daily.TakeClaim())
        {
            if (daily.TodayAnimalData is null || !ClaimTodayAnimal()) ClaimTodayPoop();
        }
        // Runs even when TakeClaim refuses, so the view still closes on a repeated press.
        Hide();
    }

    public override void OnHideWithEscape() => OnButtonClaim();

    /// <summary>The special animal drives to its free plot as a gift; false when no plot could take it.</summary>
    public bool ClaimTodayAnimal()
    {
        var kind = Daily?.TodayAnimalData;
        var farms = FarmsController.Instance;
        if (kind is null || farms is null) return false;
        var farm = farms.UnlockSpecialFarm(kind);
        // Past this check the special farm is unlocked, so a missing plot in the world only logs a
        // warning and the result stays true. That keeps OnButtonClaim from falling back to the
        // poop.
        if (farm is null) return false;
        var plot = FarmsCreator.Instance?.GetFarmComponentByFarm(farm);
        if (plot is not null)
        {
            plot.ShowCarWithAnimal(1f);
            plot.CarWithAnimal.JumpFromCar();
        }
        else Log.Warning("[DAILY] no plot in the world for the special farm");
        farm.ShowPlateLocked = false;
        return true;
    }

    public void ClaimTodayPoop()
    {
        var daily = Daily;
        var poop = daily?.TodayDailyPoopData;
        // Reached both from the claim and from the new-animal event; a poop already unlocked ends
        // the call, so it is neither unlocked nor announced twice.
        if (daily is null || poop is null || daily.IsDailyPoopUnlocked(poop.Guid)) return;
        // Unlocked before the canvas is looked up: without a canvas or view only the announcement
        // is lost.
        daily.UnlockDailyPoop(poop);
        var canvas = CanvasController.Instance;
        var view = canvas?.GetView<UINewDailyPoopView>();
        if (canvas is null || view is null) return;
        view.Set(poop);
        canvas.ChangeViewTo<UINewDailyPoopView>();
    }
}
