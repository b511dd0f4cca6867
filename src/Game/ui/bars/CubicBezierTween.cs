using ManureManor.Engine.Tweening;

namespace ManureManor.Game.UI.Bars;

/// <summary>
/// Throws coins from a point along a curve onto a destination (the money counter), one after another,
/// reporting each coin's share of the amount as it lands. Coins come from the object pool.
/// </summary>
public sealed class CubicBezierTween : Component
{
    public Prefab coinTemplate = null!;
    public Transform destinationTransform = null!;
    public Transform curveTransform = null!;
    public Transform defaultSpawnPoint = null!;
    public float spawnFrequency = 0.1f;
    public float duration = 1f;
    /// <summary>Spread of the coins around the start point, in the units of the transforms (screen pixels here).</summary>
    public float randomRangeRadius = 1f;
    public GameObject? CurveMarker;

    // Coins thrown but not landed yet: leaving the game pays them at once, and a landing never pays twice.
    readonly List<CoinInFlight> inFlight = [];

    sealed class CoinInFlight(double share, Action<double>? onLanded)
    {
        public readonly double Share = share;
        public readonly Action<double>? OnLanded = onLanded;
        public bool Paid;
    }

    /// <summary>What the coins still in the air are worth.</summary>
    public double AmountInFlight
    {
        get
        {
            double sum = 0;
            foreach (var coin in inFlight) sum += coin.Share;
            return sum;
        }
    }

    protected override void Awake() => CurveMarker?.SetActive(false);

    public void Play(double count, int spritesCount, Action<double>? onEveryOneCompleted) =>
        Play(count, spritesCount, defaultSpawnPoint.Position, onEveryOneCompleted);

    public void Play(double count, int spritesCount, Vector3 startPoint, Action<double>? onEveryOneCompleted)
    {
        if (spritesCount <= 0) return;
        double add = count / spritesCount;
        for (int i = 0; i < spritesCount; i++)
        {
            var coin = TakeCoin();
            var image = coin.GetComponent<Image>();
            var spread = Rng.InsideUnitSphere * randomRangeRadius;
            spread.Z = 0;
            coin.Transform.Position = startPoint + spread;
            coin.Transform.LocalScale = Vector3.Zero;
            if (image is not null) image.Color = Color.White;
            coin.SetActive(true);
            coin.Transform.ScaleTo(1f, 1f).WithEase(Easing.OutElastic).WithDelay(Rng.Range(0f, 0.5f));
            var control = curveTransform.Position;
            var flight = new CoinInFlight(add, onEveryOneCompleted);
            inFlight.Add(flight);
            coin.Transform.PathTo(control, control, destinationTransform.Position, duration)
                .WithDelay(spawnFrequency * i + 0.75f)
                .WhenDone(() =>
                {
                    Land(flight);
                    Hide(coin);
                });
        }
    }

    /// <summary>Pays every coin still in the air now; they go on flying but pay nothing when they land.</summary>
    public void LandAllNow()
    {
        while (inFlight.Count > 0) Land(inFlight[^1]);
    }

    void Land(CoinInFlight flight)
    {
        inFlight.Remove(flight);
        if (flight.Paid) return;
        flight.Paid = true;
        flight.OnLanded?.Invoke(flight.Share);
    }

    GameObject TakeCoin()
    {
        var pool = PoolController.Instance;
        return pool is not null
            ? pool.CreateObject(coinTemplate, Transform.Position, Transform.Rotation, Transform)
            : coinTemplate.Instantiate(Transform);
    }

    public void Hide(GameObject coin)
    {
        var image = coin.GetComponent<Image>();
        if (image is null) { Park(coin); return; }
        image.FadeTo(0f, 0.2f).WhenDone(() => Park(coin));
    }

    static void Park(GameObject coin)
    {
        var pool = PoolController.Instance;
        if (pool is not null) pool.DestroyObject(coin);
        else coin.SetActive(false);
    }
}
