using System.Globalization;
using ManureManor.Game.UI.Views;
using ManureManor.Game.UI.Widgets;

namespace ManureManor.Game.UI.Bars;

/// <summary>The warehouse badge on the map: level, fertilizer in stock, and an arrow when the upgrade is affordable.</summary>
public sealed class UIWarehouseController : Component
{
    static UIWarehouseController? instance;

    public Button levelButton = null!;
    public Label levelText = null!, fertilizerCountText = null!;
    public Image arrow = null!;
    public SpriteSwapExtra spriteSwapExtra = null!;
    bool canUpgrade = true;
    double shownFertilizer = double.NaN;
    int shownLevel = -1;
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

    public void OnButtonLevel() => CanvasController.Instance?.ChangeViewTo<UIUpgradeWarehouseViewController>();
}
