/*
 * Builds two grids of entries once, from the special animals and the daily poop skins, and
 * afterwards only refreshes them. Building needs both controllers, so it is tried on
 * AnimalsCreated and again on each show until it succeeds, with the built flag stopping a second
 * pass. Entries are tied to their data by guid: a refresh looks up the picture, name, lock state
 * and skin in wear again. Create, Size and ScrollIntoView share one row arithmetic, so a layout
 * change must touch them together.
 */
using ManureManor.Game.DailyRewards;

namespace ManureManor.Game.UI.Views;

/// <summary>
/// Every special animal and poop skin in two tabs, owned ones in colour; a tap on an owned skin wears it.
/// Listening to (while enabled): AnimalsCreatorEvent.AnimalsCreated, DailyListItemEvent.ListItemPoopClicked.
/// </summary>
public sealed class UIDailyListView : BaseView
{
    public Prefab AnimalItemTemplate = null!, PoopItemTemplate = null!;
    public Button buttonAnimalsTab = null!, buttonPoopsTab = null!;
    public RectTransform animalsContainer = null!, poopsContainer = null!;
    public RectTransform animalsDailyContent = null!, poopsDailyContent = null!;
    public Label? TitleLabel;
    public Button? CloseButton;
    /// <summary>Entries per row and the size of one cell, in reference pixels.</summary>
    public int Columns = 4;
    public Vector2 CellSize = new(210, 250);

    /// <summary>
    /// An entry's position in its list is also its cell in the grid, and ScrollIntoView works back
    /// from it, so reordering or removing entries here would break the scrolling.
    /// </summary>
    public readonly List<DailyListItem> animalItems = new();
    public readonly List<DailyListItem> poopItems = new();
    readonly ListenerSet listeners = new();
    bool built;

    protected override void Awake()
    {
        base.Awake();
        listeners.Add(AnimalsCreatorEvent.AnimalsCreated, OnAnimalsCreated)
            // The list answers after the controller has taken the choice, so the ring follows the skin in wear.
            .Add(DailyListItemEvent.ListItemPoopClicked, RefreshPoops);
        buttonAnimalsTab.OnClick.AddListener(OnClickButtonAnimalsTab);
        buttonPoopsTab.OnClick.AddListener(OnClickButtonPoopsTab);
        CloseButton?.OnClick.AddListener(Hide);
    }

    protected override void OnEnable() => listeners.RegisterAll();
    protected override void OnDisable() => listeners.UnregisterAll();

    protected override void Start()
    {
        base.Start();
        SetTabActive(true);
    }

    public override void OnShow()
    {
        if (!built) OnAnimalsCreated();
        else RefreshAll();
    }

    void OnAnimalsCreated()
    {
        if (built) return;
        var farms = FarmsController.Instance;
        var daily = DailyRewardsController.Instance;
        // Returning before built is set leaves the next event or show free to try again.
        if (farms is null || daily is null) return;
        built = true;
        // Count is read before Add runs, so the first entry gets index 0 and each later one the
        // next cell.
        foreach (var animal in farms.GetSpecialAnimalsData()) animalItems.Add(Create(AnimalItemTemplate, animalsDailyContent, animalItems.Count, animal.Guid));
        Size(animalsDailyContent, animalItems.Count);
        foreach (var poop in daily.DailyPoopDataRepository.Data) poopItems.Add(Create(PoopItemTemplate, poopsDailyContent, poopItems.Count, poop.Guid));
        Size(poopsDailyContent, poopItems.Count);
        RefreshAll();
    }

    DailyListItem Create(Prefab template, RectTransform parent, int index, string guid)
    {
        var go = template.Instantiate(parent.Transform);
        var rect = go.GetComponent<RectTransform>()!;
        int col = index % Columns, row = index / Columns;
        // Columns are centred on the parent's top middle. With 4 columns of 210, left is -315 and
        // the centres fall at -315, -105, 105 and 315; index 5 is column 1, row 1, so it sits at
        // (-105, -375).
        float left = -(Columns - 1) * CellSize.X / 2f;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = new Vector2(left + col * CellSize.X, -CellSize.Y * (row + 0.5f));
        var item = go.GetComponent<DailyListItem>()!;
        item.SetId(guid);
        return item;
    }

    void Size(RectTransform content, int count)
    {
        // Rounds up so a part-filled last row counts: 9 entries in 4 columns give 3 rows, and a
        // height of 3 * 250 + 20 = 770.
        int rows = (count + Columns - 1) / Columns;
        content.SetSizeWithCurrentAnchors(1, rows * CellSize.Y + 20);
    }

    void RefreshAll()
    {
        var farms = FarmsController.Instance;
        foreach (var item in animalItems)
        {
            var data = farms?.GetAnimalDataByGuid(item.Guid);
            // With no data the entry is only locked; its icon and name stay as they were.
            if (data is null) { item.SetIsLocked(true); continue; }
            item.SetIcon(AnimalIcons.Get(data));
            item.SetName(LocalizationController.LocalizedAnimalName(data.AnimalName));
            item.SetIsLocked(!farms!.IsAnimalAvailable(item.Guid));
        }
        RefreshPoops();
    }

    void RefreshPoops()
    {
        var daily = DailyRewardsController.Instance;
        if (daily is null) return;
        string? selected = daily.SelectedDailyPoopGuid;
        var skins = daily.DailyPoopDataRepository.Data;
        // An empty choice wears the default, the first skin.
        if (string.IsNullOrEmpty(selected) && skins.Count > 0) selected = skins[0].Guid;
        foreach (var item in poopItems)
        {
            var data = daily.GetDailyPoopDataByGuid(item.Guid);
            if (data is null) { item.SetIsLocked(true); item.SetSelected(false); continue; }
            item.SetIcon(DailyPoopSkins.PoopIcon(data));
            item.SetName(LocalizationController.LocalizedPoopName(data.PoopName));
            bool locked = !daily.IsDailyPoopUnlocked(item.Guid);
            item.SetIsLocked(locked);
            // A locked skin gets no ring, even when its guid is the selected one.
            item.SetSelected(!locked && item.Guid == selected);
        }
    }

    /// <summary>Scrolls the entry's page so the entry sits in the middle of its window, or as near as the page allows.</summary>
    public void ScrollIntoView(DailyListItem item)
    {
        var content = item.isPoopDaily ? poopsDailyContent : animalsDailyContent;
        var items = item.isPoopDaily ? poopItems : animalItems;
        var viewport = content.Transform.Parent?.GameObject.GetComponent<RectTransform>();
        int index = items.IndexOf(item);
        if (viewport is null || index < 0) return;
        float windowHeight = viewport.Rect.Height;
        // The centre of the entry's row less half the window. Index 9 is in row 2, centred at 625,
        // so a window of 600 wants an offset of 325.
        float wanted = (index / Columns + 0.5f) * CellSize.Y - windowHeight / 2f;
        // Kept at 0 or more because Math.Clamp throws when its upper bound is below the lower, as
        // it would be for a page shorter than its window.
        float most = Math.Max(0, content.Rect.Height - windowHeight);
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, Math.Clamp(wanted, 0, most));
    }

    public void OnClickButtonAnimalsTab() => SetTabActive(true);
    public void OnClickButtonPoopsTab() => SetTabActive(false);

    public bool IsAnimalsTabActive => animalsContainer.GameObject.ActiveSelf;

    /// <summary>
    /// One flag drives both tabs with opposite values, so one page is shown while the other is
    /// hidden.
    /// </summary>
    public void SetTabActive(bool animalsTab)
    {
        Tint(buttonAnimalsTab, animalsTab);
        Tint(buttonPoopsTab, !animalsTab);
        animalsContainer.GameObject.SetActive(animalsTab);
        poopsContainer.GameObject.SetActive(!animalsTab);
        if (TitleLabel is not null) TitleLabel.Text = Localization.Get(animalsTab ? "DailyListView_AnimalsTitle" : "DailyListView_PoopTitle");
    }

    static void Tint(Button tab, bool active)
    {
        var image = tab.GetComponent<Image>();
        // The inactive tab's image turns fully transparent but its object stays active.
        if (image is not null) image.Color = active ? Color.White : new Color(1, 1, 1, 0);
    }
}
