using System.Globalization;
using ManureManor.Game.UI.Views;
using ManureManor.Game.UI.Widgets;

namespace ManureManor.Game.UI.Bars;

/// <summary>
/// The warehouse badge on the map: level, fertilizer in stock, and an arrow when the upgrade is affordable.
/// While the plots send more than the trucks carry, it says so in words and its button glows: the warehouse
/// is the upgrade that raises income then.
/// </summary>
public sealed class UIWarehouseController : Component
{
    static UIWarehouseController? instance;

    public Button levelButton = null!;
    public Label levelText = null!, fertilizerCountText = null!;
    public Image arrow = null!;
    public SpriteSwapExtra spriteSwapExtra = null!;
    public GameObject Glow = null!, Hint = null!;
    public Label HintText = null!;
    double shownTrucks = double.NaN, shownFarms = double.NaN;
    /// <summary>Seconds between looks at the rates: they sum every plot.</summary>
    const float BottleneckCheckSeconds = 0.5f;
    double nextBottleneckCheck;
    /// <summary>
    /// Starts as true, so the first refresh swaps sprites only when the upgrade is not affordable;
    /// the badge is taken to begin in its unlocked look.
    /// </summary>
    bool canUpgrade = true;
    /// <summary>
    /// NaN is unequal to every number, itself included, so the first refresh writes the stock even
    /// when it is 0.
    /// </summary>
    double shownFertilizer = double.NaN;
    int shownLevel = -1;
    /// <summary>
    /// Null means not yet applied, so the first refresh sets the arrow and the label offset
    /// whichever way the check goes.
    /// </summary>
    bool? arrowShown;

    public static UIWarehouseController? Instance => InstanceAccessor.Get(ref instance);

    public Button LevelButton => levelButton;

    protected override void Awake() => levelButton.OnClick.AddListener(OnButtonLevel);

    protected override void Start() => RefreshView();

    protected override void LateUpdate() => RefreshView();

    public void RefreshView()
    {
        var warehouse = WarehouseController.Instance;
        var game = GameController.Instance;
        if (warehouse is null || game is null) return;
        // Texts are rewritten only when their numbers change, so the badge allocates nothing while idle.
        if (warehouse.FertilizerCollectedCount != shownFertilizer)
        {
            shownFertilizer = warehouse.FertilizerCollectedCount;
            // Many stocks read the same once rounded ("1.25M"); the label gets a new string only when its text changes.
            if (!fertilizerCountText.TrySetText(stackalloc char[LabelTexts.MaxLength], CultureInfo.CurrentCulture,
                    $"{Constants.WAREHOUSE_STOCK_ICON}{new GoodNumber(shownFertilizer)}"))
                fertilizerCountText.Text = Constants.WAREHOUSE_STOCK_ICON + shownFertilizer.ToGoodString();
        }
        if (warehouse.Level != shownLevel)
        {
            shownLevel = warehouse.Level;
            levelText.Text = Localization.Get("Global_Level") + " " + shownLevel;
        }
        RefreshBottleneck();
        bool show = game.HasMoney(warehouse.GetUpgradePrice());
        if (arrowShown != show)
        {
            arrowShown = show;
            arrow.GameObject.SetActive(show);
            var rt = levelText.RectTransform;
            rt.AnchoredPosition = rt.AnchoredPosition with { X = show ? -15 : 0 };
        }
        if (show && !canUpgrade)
        {
            spriteSwapExtra.SwapSpritesToUnlocked();
            canUpgrade = true;
        }
        else if (!show && canUpgrade)
        {
            spriteSwapExtra.SwapSpritesToLocked();
            canUpgrade = false;
        }
    }

    void RefreshBottleneck()
    {
        if (Time.UnscaledTime < nextBottleneckCheck) return;
        nextBottleneckCheck = Time.UnscaledTime + BottleneckCheckSeconds;
        bool limit = LiveRates.TrucksAreTheLimit(out double trucks, out double farms);
        if (Glow.ActiveSelf != limit) Glow.SetActive(limit);
        if (Hint.ActiveSelf != limit) Hint.SetActive(limit);
        if (!limit) return;
        // Rebuilt only when a figure has moved, not for the frame-to-frame jitter of the trucks' figure.
        if (Math.Abs(trucks - shownTrucks) <= 1e-3 * trucks && Math.Abs(farms - shownFarms) <= 1e-3 * farms) return;
        shownTrucks = trucks;
        shownFarms = farms;
        HintText.Text = TrucksCarryText(trucks, farms);
    }

    /// <summary>"Trucks carry 9.0/s of 41/s".</summary>
    public static string TrucksCarryText(double trucks, double farms) =>
        Localization.Format("Warehouse_TrucksCarry", trucks.ToRateString(), farms.ToRateString());

    public void OnButtonLevel() => CanvasController.Instance?.ChangeViewTo<UIUpgradeWarehouseViewController>();
}
