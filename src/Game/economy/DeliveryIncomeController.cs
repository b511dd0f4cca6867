
namespace ManureManor.Game.Economy;

/// <summary>
/// What deliveries really paid over the last minute of play, a second at a time, for the income beside the
/// money. Time in the background is not play: the minute is of game time.
/// Listening to (while enabled): WarehouseCarsControllerEvent.CarDestinationPositionAchieved.
/// </summary>
public sealed class DeliveryIncomeController : Component
{
    public const int WindowSeconds = 60;

    static DeliveryIncomeController? instance;
    readonly ListenerSet listeners = new();
    readonly double[] paidInSecond = new double[WindowSeconds];
    long currentSecond;
    double playedSeconds;

    public static DeliveryIncomeController? Instance => InstanceAccessor.Get(ref instance);

    /// <summary>Changes when <see cref="PerSecond"/> may read differently: a delivery, or the window moving a second.</summary>
    public long Version { get; private set; }

    protected override void Awake() =>
        listeners.Add<ITruckLoad>(WarehouseCarsControllerEvent.CarDestinationPositionAchieved, OnDelivery);

    protected override void OnEnable() => listeners.RegisterAll();
    protected override void OnDisable() => listeners.UnregisterAll();

    protected override void Update()
    {
        playedSeconds += Time.DeltaTime;
        long second = (long)playedSeconds;
        // Seconds that passed without a delivery are emptied as the window moves over them.
        for (long s = currentSecond + 1; s <= second && s <= currentSecond + WindowSeconds; s++)
            paidInSecond[s % WindowSeconds] = 0;
        if (second != currentSecond) Version++;
        currentSecond = second;
    }

    void OnDelivery(ITruckLoad truck)
    {
        paidInSecond[currentSecond % WindowSeconds] += truck.FertilizerCountWithBonus;
        Version++;
    }

    /// <summary>Money a second over the last minute, or over the time played when that is shorter.</summary>
    public double PerSecond
    {
        get
        {
            double sum = 0;
            foreach (double paid in paidInSecond) sum += paid;
            double span = Math.Min(WindowSeconds, playedSeconds);
            return span >= 1 ? sum / span : 0;
        }
    }
}
