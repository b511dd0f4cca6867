using System.Globalization;

namespace ManureManor.Game.Economy;

/// <summary>
/// What the farm has earned and where it came from, each plot's share of what was made, the income earned
/// while playing in the last hour and in the last seven play days, and a few totals, kept with the save. A save from before the
/// statistics starts its counters at zero on the day it is first loaded, and says so ("since").
/// Listening to (while enabled): SaveControllerEvent.Save, AnimalComponentEvent.AnimalPoopProductionCompleted,
/// WarehouseCarsControllerEvent.CarDestinationPositionAchieved, FarmsControllerEvent.FarmReseted,
/// TimeControllerEvent.TimeSinceLastSessionChanged, TimeSinceLastPauseChanged, DailyRewardsControllerEvent.NewDayCreated.
/// </summary>
public sealed partial class StatisticsController : Component
{
    public const int HourMinutes = 60, WeekDays = 7;

    static StatisticsController? instance;
    readonly ListenerSet listeners = new();
    readonly double[] earnedBySource = new double[Enum.GetValues<MoneySource>().Length];
    List<double> plotMade = new();
    List<double> minuteIncome = Enumerable.Repeat(0.0, HourMinutes).ToList();
    List<double> dayIncome = Enumerable.Repeat(0.0, WeekDays).ToList();
    long lastMinute;
    int lastPlayDay;
    double boostShare, secondsPlayed, longestAbsence;
    long poops, trucks, goldenFlown, goldenCaught, plotResets, dailyRewards;
    string since = "";
    EarningsListener earnings = null!;

    public static StatisticsController? Instance => InstanceAccessor.Get(ref instance);

    protected override void Awake()
    {
        earnings = new EarningsListener(OnMoneyEarned);
        listeners.Add(SaveControllerEvent.Save, OnSave)
            .Add<IFarmAnimal>(AnimalComponentEvent.AnimalPoopProductionCompleted, OnPoop)
            .Add<ITruckLoad>(WarehouseCarsControllerEvent.CarDestinationPositionAchieved, OnDelivery)
            .Add(FarmsControllerEvent.FarmReseted, () => plotResets++)
            .Add<float>(TimeControllerEvent.TimeSinceLastSessionChanged, OnAbsence)
            .Add<float>(TimeControllerEvent.TimeSinceLastPauseChanged, OnAbsence)
            .Add(DailyRewardsControllerEvent.NewDayCreated, () => dailyRewards++);
        Load();
    }

    protected override void OnEnable()
    {
        listeners.RegisterAll();
        earnings.Listen();
    }

    protected override void OnDisable()
    {
        listeners.UnregisterAll();
        earnings.Stop();
    }

    protected override void Update()
    {
        // The money's controller may come up after this one: asked again each frame until it is there.
        earnings.Listen();
        secondsPlayed += Time.UnscaledDeltaTime;
        MoveWindows();
    }

    /// <summary>Played minutes and play days that passed empty are cleared as the charts move on.</summary>
    void MoveWindows()
    {
        long minute = (long)(secondsPlayed / 60);
        for (long m = lastMinute + 1; m <= minute && m <= lastMinute + HourMinutes; m++) minuteIncome[(int)(m % HourMinutes)] = 0;
        lastMinute = Math.Max(lastMinute, minute);
        int day = TimeController.Instance?.PlaytimeDay ?? lastPlayDay;
        for (int d = lastPlayDay + 1; d <= day && d <= lastPlayDay + WeekDays; d++) dayIncome[d % WeekDays] = 0;
        lastPlayDay = Math.Max(lastPlayDay, day);
    }

    void OnMoneyEarned(double amount, MoneySource source)
    {
        earnedBySource[(int)source] += amount;
        MoveWindows();
        // The charts are what the farm earns while played: a day away paid in one minute would flatten the rest.
        if (source == MoneySource.Offline) return;
        minuteIncome[(int)(lastMinute % HourMinutes)] += amount;
        dayIncome[lastPlayDay % WeekDays] += amount;
    }

    void OnDelivery(ITruckLoad truck)
    {
        trucks++;
        // What the profit boost added to this delivery.
        double rainbow = GameController.Instance?.RainbowProfitMultiplier ?? 1;
        if (rainbow > 1) boostShare += truck.FertilizerCountWithBonus * (1 - 1 / rainbow);
    }

    void OnPoop(IFarmAnimal animal)
    {
        poops++;
        var farms = FarmsController.Instance;
        var farm = animal.Farm;
        if (farms is null) return;
        int index = IndexOf(farms.Farms, farm);
        if (index < 0) return;
        while (plotMade.Count <= index) plotMade.Add(0);
        plotMade[index] += farms.GetCurrentLevelBonus(farm, FarmBonusType.Production);
    }

    static int IndexOf(IReadOnlyList<Farm> farms, Farm farm)
    {
        for (int i = 0; i < farms.Count; i++) if (ReferenceEquals(farms[i], farm)) return i;
        return -1;
    }

    void OnAbsence(float seconds) => longestAbsence = Math.Max(longestAbsence, seconds);

    public void CountGoldenPoopFlight() => goldenFlown++;
    public void CountGoldenPoopCaught() => goldenCaught++;

    static string Today() => DateTime.Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
}
