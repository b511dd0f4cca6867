namespace ManureManor.Game.Economy;

// Money, level progress, earnings estimates and rewards.
public sealed partial class GameController
{
    // Boxed once: trucks pay many times a minute.
    static readonly object boxedTrue = true, boxedFalse = false;

    /// <summary>Money earned, with where it came from (the statistics count it).</summary>
    public event Action<double, MoneySource>? MoneyEarned;

    public void AddMoney(double count, bool showAddTween, bool addToLevelProgress = true, MoneySource source = MoneySource.Other)
    {
        if (IsUnusable(count)) return;
        money += count;
        MoneyEarned?.Invoke(count, source);
        if (addToLevelProgress) AddLevelProgress(count);
        EventsController.TriggerEvent(GameControllerEvent.MoneyValueChanged, showAddTween ? boxedTrue : boxedFalse);
    }

    /// <summary>Takes money without checking the balance; callers ask <see cref="HasMoney"/> first.</summary>
    public void RemoveMoney(double count)
    {
        if (IsUnusable(count)) return;
        money -= count;
        EventsController.TriggerEvent(GameControllerEvent.MoneyValueChanged, boxedFalse);
    }

    public bool HasMoney(double price) => price <= money;

    /// <summary>Earnings beyond the requirement are not carried into the next level.</summary>
    public void AddLevelProgress(double count)
    {
        if (IsUnusable(count)) return;
        double d = requiredCollectedMoneyToLevelUp - count;
        requiredCollectedMoneyToLevelUp = d <= 0 ? 0 : d;
        EventsController.TriggerEvent(GameControllerEvent.LevelProgressValueChanged);
    }

    public bool IsReadyToLevelUp() => requiredCollectedMoneyToLevelUp <= 0;

    public void AddLevel(int count = 1)
    {
        level += count;
        SetRequiredCollectedGoldToLevelUp();
        EventsController.TriggerEvent(GameControllerEvent.LevelValueChanged);
    }

    public double GetRequiredEarningsToNextLevel() => RequiredGold.GetRequiredGold(level);

    public void SetRequiredCollectedGoldToLevelUp() => requiredCollectedMoneyToLevelUp = GetRequiredEarningsToNextLevel();

    /// <summary>Money per second the world can make: production, capped by what the trucks can carry; no boosts.</summary>
    public double GetEarningsPerSecond()
    {
        double farms = FarmsController.Instance?.GetFarmsEarningsPerSecond() ?? 0;
        double cars = WarehouseController.Instance?.GetCarsEarningsPerSecond() ?? 0;
        return Math.Min(farms, cars);
    }

    public double GetOfflineMoney(float multiplier = 1, bool useTimeLimit = true)
    {
        double t = useTimeLimit ? Math.Clamp(timeLastSession, 0f, GameSettingsData.OfflineMaxTimeSeconds) : timeLastSession;
        return GetEarningsPerSecond() * multiplier * t;
    }

    /// <summary>Seconds of earning that fill the level bar; infinite when nothing is earned.</summary>
    public double GetRequiredOfflineTimeToLevelUp() => requiredCollectedMoneyToLevelUp / GetEarningsPerSecond();

    /// <summary>Asked while the level being completed is still current.</summary>
    public double GetMoneyRewardForLevelUp(float multiplier = 1) => RequiredGold.GetRequiredGold(level) * multiplier;

    public double GetGoldenPoopRewardMoney(float multiplier = 1) =>
        GetRequiredEarningsToNextLevel() * GameSettingsData.GoldenPoopRewardMultiplier * multiplier;

    /// <summary>What a truck carrying <paramref name="fertilizerCount"/> is paid, the factors multiplied in this order.</summary>
    public double GetDeliveryPayment(double fertilizerCount)
    {
        double resets = WarehouseController.Instance?.GetEarningsBonusForFarmsResets() ?? 1;
        return fertilizerCount * resets * rainbowProfitMultiplier * GameSettingsData.EarningsBonusMultiplier;
    }

    void OnCarDestinationPositionAchieved(ITruckLoad truck) => AddMoney(truck.FertilizerCountWithBonus, false, true, MoneySource.Deliveries);

    void OnTimeAway(float seconds)
    {
        // A clock set back after a reboot reports a negative absence; it earns and spends nothing.
        float t = seconds > 0 ? seconds : 0;
        timeLastSession = t;
        diarrheaSpeedTimeLeft -= t;
        diarrheaIntervalTimeLeft -= t;
        rainbowSpeedTimeLeft -= t;
        if (readyToAddLevelProgress) AddLevelProgress(GetEarningsPerSecond() * timeLastSession);
    }

    void OnAnimalsCreated(object? _)
    {
        readyToAddLevelProgress = true;
        AddLevelProgress(GetEarningsPerSecond() * timeLastSession);
    }

    // A rate that came out as NaN or infinity would spoil the balance for good, and the save with it.
    static bool IsUnusable(double count)
    {
        if (double.IsFinite(count)) return false;
        Log.Warning("[GAME] ignored an amount that is not a number: " + count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return true;
    }
}
