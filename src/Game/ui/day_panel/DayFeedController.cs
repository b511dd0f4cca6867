namespace ManureManor.Game.UI.DayPanel;

/// <summary>
/// The day's feed: the latest deliveries, golden poops, levels and boosts, and what the trucks paid while the
/// game was away. It lives on the level's interface root, not in the side panel, so it keeps recording while
/// the panel is folded away. Deliveries in a row share a line for up to a minute, so a busy farm's trucks
/// do not push everything else out at once.
/// Listening to: WarehouseCarsControllerEvent.CarDestinationPositionAchieved, GameControllerEvent.LevelValueChanged,
/// DiarrheaTimeMultiplierValueChanged, RainbowTimeMultiplierValueChanged; and GameController.MoneyEarned
/// (the golden poop's reward and the money for the time away).
/// </summary>
public sealed class DayFeedController : Component
{
    public const int Capacity = 8;
    /// <summary>Game seconds a delivery line takes in more trucks: a busy farm's trucks make a line a minute.</summary>
    public const float DeliveryLineSeconds = 60f;
    /// <summary>Game seconds within which a reward's coins land on its line.</summary>
    public const float CoinsSeconds = 5f;

    static DayFeedController? instance;
    readonly ListenerSet listeners = new();
    readonly DayFeedEntry[] entries = new DayFeedEntry[Capacity];
    int newest = -1, count;
    EarningsListener earnings = null!;

    public static DayFeedController? Instance => InstanceAccessor.Get(ref instance);

    /// <summary>Changes whenever a line is added or a line changes.</summary>
    public long Version { get; private set; }
    public int Count => count;

    /// <summary>The line <paramref name="age"/> places back from the newest (0 is the newest).</summary>
    public DayFeedEntry this[int age] => entries[(newest - age + Capacity) % Capacity];

    protected override void Awake()
    {
        earnings = new EarningsListener(OnMoneyEarned);
        listeners.Add<ITruckLoad>(WarehouseCarsControllerEvent.CarDestinationPositionAchieved, OnDelivery)
            .Add(GameControllerEvent.LevelValueChanged, OnLevel)
            .Add(GameControllerEvent.DiarrheaTimeMultiplierValueChanged, OnSpeedBoost)
            .Add(GameControllerEvent.RainbowTimeMultiplierValueChanged, OnProfitBoost);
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

    void OnDelivery(ITruckLoad truck) => AddOrJoin(DayFeedKind.Delivery, truck.FertilizerCountWithBonus);

    void OnLevel()
    {
        if (GameController.Instance is { } game) Add(new DayFeedEntry(DayFeedKind.LevelUp, game.Level));
    }

    // Raised on the start and on the end: only a start is news.
    void OnSpeedBoost()
    {
        if (GameController.Instance is { IsDiarrheaBonusActive: true }) Add(new DayFeedEntry(DayFeedKind.SpeedBoost, 0));
    }

    void OnProfitBoost()
    {
        if (GameController.Instance is { IsRainbowBonusActive: true }) Add(new DayFeedEntry(DayFeedKind.ProfitBoost, 0));
    }

    void OnMoneyEarned(double amount, MoneySource source)
    {
        // A reward lands coin by coin: its coins make one line.
        if (source == MoneySource.GoldenPoop) AddOrJoin(DayFeedKind.GoldenPoop, amount);
        // Paid when the welcome-back receipt is taken (or on leaving with it open): the absence it counts is the game's last.
        else if (source == MoneySource.Offline) AddOrJoin(DayFeedKind.Away, amount, GameController.Instance?.TimeLastSession ?? 0);
    }

    void AddOrJoin(DayFeedKind kind, double amount, float seconds = 0)
    {
        int line = JoinableLine(kind);
        if (line < 0)
        {
            Add(new DayFeedEntry(kind, amount, Seconds: seconds));
            return;
        }
        int slot = (newest - line + Capacity) % Capacity;
        var joined = entries[slot];
        // Only a delivery line counts what it sums: the others are one reward paid in parts.
        entries[slot] = joined with { Amount = joined.Amount + amount, Count = kind == DayFeedKind.Delivery ? joined.Count + 1 : 1 };
        Version++;
    }

    // A truck joins only the newest line, so the feed keeps its order; a reward's coins find their line
    // wherever trucks that came in between put it.
    int JoinableLine(DayFeedKind kind)
    {
        bool truck = kind == DayFeedKind.Delivery;
        int reach = truck ? Math.Min(count, 1) : count;
        float within = truck ? DeliveryLineSeconds : CoinsSeconds;
        for (int i = 0; i < reach; i++)
        {
            var e = this[i];
            if (Time.TimeSinceStart - e.At >= within) return -1;
            if (e.Kind == kind) return i;
        }
        return -1;
    }

    void Add(DayFeedEntry entry)
    {
        newest = (newest + 1) % Capacity;
        entries[newest] = entry with { At = Time.TimeSinceStart };
        if (count < Capacity) count++;
        Version++;
    }
}
