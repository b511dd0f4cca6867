using ManureManor.Game.CameraInput;
using ManureManor.Game.UI.Bars;
using ManureManor.Game.UI.Views;

namespace ManureManor.Game.UI.SidePanels;

/// <summary>
/// The farm ledger in the left panel: the warehouse and its trucks' throughput, then one line per plot on the
/// map, a few lines at a time (the wheel or a drag moves through them). Lines follow the game through its
/// events while the panel shows, and catch up when it shows again; a purchase or an upgrade from a line is the plot's own
/// (the plot panel's buy button, the farms' bulk upgrade), and a press on a line scrolls the farm to it.
/// Listening to: FarmsCreatorControllerEvent.FarmsVisibilityUpdated, FarmsControllerEvent.FarmBought, FarmUpgraded,
/// AnimalAdded, AnimalAddedFromCar, FarmReseted, GameControllerEvent.MoneyValueChanged, LevelValueChanged,
/// DiarrheaTimeMultiplierValueChanged, RainbowTimeMultiplierValueChanged, WarehouseControllerEvent.LevelUpgraded.
/// </summary>
public sealed class UILedgerController : Component, IDragHandler
{
    static UILedgerController? instance;

    public UILedgerRow[] Rows = [];
    /// <summary>Reference units from one line's top to the next.</summary>
    public float RowPitch = 120f;
    public Button WarehouseButton = null!, WarehouseUpgradeButton = null!, StatisticsButton = null!;
    public Label WarehouseLevelText = null!, WarehouseFlowText = null!;
    /// <summary>Says which lines of how many show, when they do not all fit.</summary>
    public Label ScrollText = null!;
    readonly ListenerSet listeners = new();
    readonly List<FarmComponent> plots = new();
    int first;
    float dragged, wheelLines;
    bool linesDirty = true, moneyDirty;

    public static UILedgerController? Instance => InstanceAccessor.Get(ref instance);

    /// <summary>The plots on the map, in their order: the ledger has a line for each.</summary>
    public IReadOnlyList<FarmComponent> Plots => plots;

    /// <summary>Index in <see cref="Plots"/> of the top line shown.</summary>
    public int First => first;

    protected override void Awake()
    {
        listeners
            .Add(FarmsCreatorControllerEvent.FarmsVisibilityUpdated, OnPlotsChanged)
            .Add(FarmsControllerEvent.FarmBought, OnLinesChanged)
            .Add(FarmsControllerEvent.FarmUpgraded, OnLinesChanged)
            .Add(FarmsControllerEvent.AnimalAdded, OnLinesChanged)
            .Add(FarmsControllerEvent.AnimalAddedFromCar, OnLinesChanged)
            .Add(FarmsControllerEvent.FarmReseted, OnLinesChanged)
            .Add(GameControllerEvent.LevelValueChanged, OnLinesChanged)
            .Add(GameControllerEvent.DiarrheaTimeMultiplierValueChanged, OnLinesChanged)
            .Add(GameControllerEvent.RainbowTimeMultiplierValueChanged, OnLinesChanged)
            .Add(WarehouseControllerEvent.LevelUpgraded, OnLinesChanged)
            .Add(GameControllerEvent.MoneyValueChanged, OnMoneyChanged);
        foreach (var row in Rows)
        {
            var line = row;
            line.RowButton.OnClick.AddListener(() => ScrollFarmTo(line));
            for (int i = 0; i < line.UpgradeButtons.Length; i++)
            {
                int steps = line.Steps[i];
                line.UpgradeButtons[i].OnClick.AddListener(() => Upgrade(line, steps));
            }
            line.BuyButton.OnClick.AddListener(() => Buy(line));
        }
        WarehouseButton.OnClick.AddListener(ScrollFarmToWarehouse);
        WarehouseUpgradeButton.OnClick.AddListener(() => UIWarehouseController.Instance?.levelButton.Press());
        StatisticsButton.OnClick.AddListener(() => CanvasController.Instance?.ChangeViewTo<UIStatisticsView>());
    }

    // Folded away the panel is inactive and hears nothing; it catches up as it shows again.
    protected override void OnEnable()
    {
        listeners.RegisterAll();
        OnPlotsChanged();
    }

    protected override void OnDisable() => listeners.UnregisterAll();

    void OnPlotsChanged()
    {
        plots.Clear();
        if (FarmsCreator.Instance is { } creator)
            foreach (var plot in creator.FarmComponents)
                if (plot.GameObject.ActiveSelf) plots.Add(plot);
        linesDirty = true;
    }

    void OnLinesChanged() => linesDirty = true;

    void OnMoneyChanged() => moneyDirty = true;

    protected override void LateUpdate()
    {
        float wheel = Input.WheelDelta;
        if (wheel != 0 && UIEventSystem.Current.Raycast(Input.PointerPosition) is { } hit && IsMine(hit.Transform))
        {
            // A notch a line; a touchpad's fractions add up to one.
            wheelLines -= wheel;
            int lines = (int)wheelLines;
            wheelLines -= lines;
            ScrollBy(lines);
        }
        if (linesDirty) ShowLines();
        else if (moneyDirty) ShowMoney();
        for (int i = 0; i < Rows.Length; i++)
            if (Rows[i].Buying) Rows[i].Tick();
    }

    /// <summary>The line of plot <paramref name="number"/> (as numbered on the map), scrolled into view; none when the plot is not on the map.</summary>
    public UILedgerRow? LineFor(int number)
    {
        int index = plots.FindIndex(p => p.Transform.SiblingIndex + 1 == number);
        if (index < 0) return null;
        if (index < first || index >= first + Rows.Length)
        {
            first = index - Rows.Length / 2;
            ShowLines();
        }
        else if (linesDirty) ShowLines();
        return Rows[index - first];
    }

    bool IsMine(Transform? t)
    {
        for (; t is not null; t = t.Parent)
            if (t == Transform) return true;
        return false;
    }

    /// <summary>Moves the lines shown by <paramref name="lines"/> (positive: further down the farm).</summary>
    public void ScrollBy(int lines)
    {
        int top = Math.Clamp(first + lines, 0, Math.Max(0, plots.Count - Rows.Length));
        if (top == first) return;
        first = top;
        linesDirty = true;
    }

    void ShowLines()
    {
        linesDirty = moneyDirty = false;
        first = Math.Clamp(first, 0, Math.Max(0, plots.Count - Rows.Length));
        for (int i = 0; i < Rows.Length; i++)
        {
            int index = first + i;
            var plot = index < plots.Count ? plots[index] : null;
            Rows[i].Show(plot, plot is null ? 0 : plot.Transform.SiblingIndex + 1);
        }
        if (WarehouseController.Instance is { } warehouse)
        {
            WarehouseLevelText.Text = Localization.Get("UpgradeWarehouseView_Title") + " · " + Localization.Get("Global_Level") + " " + warehouse.Level;
            LiveRates.TrucksAreTheLimit(out double trucks, out double sent);
            WarehouseFlowText.Text = Localization.Format("UpgradeWarehouseView_Flow", trucks.ToRateString(), sent.ToRateString());
        }
        bool all = plots.Count <= Rows.Length;
        ScrollText.GameObject.SetActive(!all);
        if (!all) ScrollText.Text = Localization.Format("Ledger_Lines", first + 1, Math.Min(plots.Count, first + Rows.Length), plots.Count);
    }

    void ShowMoney()
    {
        moneyDirty = false;
        for (int i = 0; i < Rows.Length; i++) Rows[i].ShowMoney();
    }

    static void ScrollFarmTo(UILedgerRow line)
    {
        if (line.Plot is { } plot) CameraController.Instance?.GlideTo(plot.Transform.Position.Z);
    }

    static void ScrollFarmToWarehouse()
    {
        if (WarehouseComponent.Instance is { } warehouse) CameraController.Instance?.GlideTo(warehouse.Transform.Position.Z);
    }

    // The plot panel's own buy button, so its checks and its sound are those of a press there.
    static void Buy(UILedgerRow line)
    {
        if (line.Plot is not { } plot) return;
        plot.GetComponentInChildren<FarmPanel.UIFarmComponentController>(true)?.BuyButton.Press();
    }

    static void Upgrade(UILedgerRow line, int steps)
    {
        if (line.Plot?.Farm is { } farm) FarmsController.Instance?.UpgradeFarmBy(farm, steps);
    }

    public void OnBeginDrag(int pointerId, Vector2 screenPosition) => dragged = 0;

    public void OnDrag(int pointerId, Vector2 screenPosition, Vector2 delta)
    {
        // Screen pixels to lines: a drag up brings the lines below into view, as on the map.
        float scale = GetComponent<RectTransform>()?.Transform.LossyScale.Y ?? 1f;
        dragged += delta.Y / MathF.Max(0.01f, scale * RowPitch);
        int lines = (int)dragged;
        if (lines == 0) return;
        dragged -= lines;
        ScrollBy(lines);
    }

    public void OnEndDrag(int pointerId, Vector2 screenPosition) => dragged = 0;
}
