/*
 * Shows exactly one of three containers for a plot, chosen in RefreshView from whether the farm is
 * bought and whether the game's level has reached the plot's unlock level. Game events lead to
 * RefreshView, which switches the containers first and then fills them; each filling method
 * returns at once when its container is off. Two things are polled instead: Update rereads the
 * sale container for its countdown, and LateUpdate rereads whether the upgrade can be paid for.
 * The plate button and the animal cars form a small state machine in RefreshUnlockedContainer,
 * driven by showNextCarWithoutPlate and the button's Interactable flag.
 */
using ManureManor.Game.Services;
using ManureManor.Game.UI.Bars;
using ManureManor.Game.UI.Views;
using ManureManor.Game.UI.Widgets;

namespace ManureManor.Game.UI.FarmPanel;

/// <summary>
/// The panel over one plot: locked, for sale (price, buying timer) or bought (animals, production, level,
/// stars, upgrade or reset, and the plate button that calls the next animal car). Whether the upgrade is affordable
/// is shown each frame while the plot may be seen, and caught up when it comes into view.
/// Listening to: FarmsCreatorControllerEvent.FarmsVisibilityUpdated, GameControllerEvent.LevelValueChanged,
/// FarmsControllerEvent.FarmBought, FarmUpgraded, AnimalAdded, FarmReseted, CarWithAnimalTweenEvent.CarWithAnimalHided,
/// GameControllerEvent.DiarrheaTimeMultiplierValueChanged, RainbowTimeMultiplierValueChanged, AdsControllerEvent.RewardedAdSkipped, RewardedAdNotAvailable.
/// </summary>
public sealed class UIFarmComponentController : Component, ICullGroupMember
{
    readonly ListenerSet listeners = new();
    public FarmComponent farmComponent = null!;
    public GameObject lockedContainer = null!;
    public Label levelToUnlockText = null!;
    public GameObject buyContainer = null!;
    public Label buyTimeText = null!, buyPriceText = null!, buyLevelText = null!;
    public Button buyButton = null!, adFinishBuyButton = null!;
    public GameObject unlockedContainer = null!;
    public Label levelText = null!;
    public Image[] stars = [];
    public Image animalIcon = null!;
    public Label slotsText = null!, productionsCountText = null!;
    public Button upgradeButton = null!, resetButton = null!;
    public Label upgradeLevelText = null!;
    public GameObject upgradeLevelSpecialRibbon = null!;
    public GameObject upgradeArrow = null!;
    public GameObject maxContainer = null!;
    public Button spawnButton = null!;
    public SpriteSwapExtra spriteSwapExtra = null!;
    /// <summary>
    /// True once the plate has been offered in the current run of free slots. After the player
    /// presses it, later cars come without another press, until no animal can be added and the flag
    /// is cleared.
    /// </summary>
    bool showNextCarWithoutPlate;
    IShowHideAnimation? plateAnimation;
    readonly ClockText buyClock = new();
    /// <summary>
    /// NaN differs from every number, so the first comparison with a real price fails and the texts
    /// are written.
    /// </summary>
    double shownPrice = double.NaN;
    bool arrowShown;
    CullGroupWatch seen;
    Action? catchUp;
    /// <summary>
    /// Set while this panel waits for the result of its own ad. The skip and not-available events
    /// name no panel, so the flag tells this one whether they concern it.
    /// </summary>
    bool finishAdPending;

    public FarmComponent FarmComponent => farmComponent;
    public Button BuyButton => buyButton;
    public Button UpgradeBtn => upgradeButton;
    public Button SpawnButton => spawnButton;

    Farm? Farm => farmComponent?.Farm;

    protected override void Awake()
    {
        listeners
            .Add(FarmsCreatorControllerEvent.FarmsVisibilityUpdated, OnRefresh)
            .Add(GameControllerEvent.LevelValueChanged, OnRefresh)
            .Add(FarmsControllerEvent.FarmBought, OnRefresh)
            .Add(FarmsControllerEvent.FarmUpgraded, OnRefresh)
            .Add(FarmsControllerEvent.AnimalAdded, OnRefresh)
            .Add(FarmsControllerEvent.FarmReseted, OnRefresh)
            .Add(CarWithAnimalTweenEvent.CarWithAnimalHided, OnRefresh)
            // The money a second shown includes the boosts.
            .Add(GameControllerEvent.DiarrheaTimeMultiplierValueChanged, OnRefresh)
            .Add(GameControllerEvent.RainbowTimeMultiplierValueChanged, OnRefresh)
            .Add(AdsControllerEvent.RewardedAdSkipped, OnFinishAdUnwatched)
            .Add(AdsControllerEvent.RewardedAdNotAvailable, OnFinishAdUnwatched);
        buyButton.OnClick.AddListener(OnButtonBuy);
        adFinishBuyButton.OnClick.AddListener(OnButtonAdFinishBuy);
        upgradeButton.OnClick.AddListener(OnButtonUpgradeLevel);
        resetButton.OnClick.AddListener(OnButtonResetFarm);
        spawnButton.OnClick.AddListener(OnButtonPlate);
        // The plate's animation sits on a child of the button, and moves the button itself.
        plateAnimation = spawnButton.GameObject.GetComponentInChildren<IShowHideAnimation>(includeInactive: true);
    }

    protected override void OnEnable() => listeners.RegisterAll();

    protected override void OnDisable() => listeners.UnregisterAll();

    protected override void Start() => RefreshView();

    protected override void Update()
    {
        // Time left and money both change without an event this panel listens to, so the sale
        // container is reread each frame while it is active.
        if (buyContainer.ActiveSelf) RefreshBuyContainer();
    }

    protected override void LateUpdate()
    {
        // The delegate is kept in catchUp because converting the method on each call would
        // allocate a new one every frame.
        if (seen.MayBeSeen(Transform, catchUp ??= RefreshUpgradeAvailability)) RefreshUpgradeAvailability();
    }

    protected override void OnDestroy() => seen.Forget();

    void ICullGroupMember.CullGroupChanged() => seen.Forget();

    /// <summary>
    /// No farm comes with the event, so the panel cannot tell which plot changed and simply rereads
    /// its own.
    /// </summary>
    void OnRefresh() => RefreshView();

    public void RefreshView()
    {
        var farm = Farm;
        var game = GameController.Instance;
        var farms = FarmsController.Instance;
        if (farm is null || game is null || farms is null) return;
        int unlockLevel = farms.GetLevelToUnlock(farm);
        // The three conditions exclude each other and cover every case. With an unlock level of 5,
        // an unbought plot is locked at level 4 and for sale at level 5; a bought one is unlocked
        // at any level. All three must be set before the calls below, which test ActiveSelf.
        lockedContainer.SetActive(!farm.IsBought && game.Level < unlockLevel);
        buyContainer.SetActive(!farm.IsBought && game.Level >= unlockLevel);
        unlockedContainer.SetActive(farm.IsBought);
        RefreshLockedContainer(unlockLevel);
        RefreshBuyContainer();
        RefreshUnlockedContainer();
    }

    void RefreshLockedContainer(int unlockLevel)
    {
        if (!lockedContainer.ActiveSelf) return;
        levelToUnlockText.Text = Localization.Format("UIFarmComponent_LevelToUnlock", unlockLevel);
        spawnButton.GameObject.SetActive(false);
    }

    void RefreshBuyContainer()
    {
        if (!buyContainer.ActiveSelf) return;
        var farm = Farm!;
        var farms = FarmsController.Instance!;
        var game = GameController.Instance!;
        double buyTime = farm.Data!.BuyTime;
        // A BuyTimeProcess of -1 means the purchase has not started, so the full time is shown: a
        // BuyTime of 60 reads as 60 seconds left.
        double left = farm.BuyTimeProcess == -1 ? buyTime : TimeUtil.GetTimeLeft(farm.BuyTimeProcess, buyTime);
        buyClock.Write(buyTimeText, left);
        double price = farms.GetBuyPrice(farm);
        if (price != shownPrice)
        {
            shownPrice = price;
            buyPriceText.Text = price.ToMoneyString();
            buyLevelText.Text = PositionNumber().ToString();
        }
        buyButton.Interactable = game.HasMoney(price);
        bool notStarted = farm.BuyTimeProcess == -1;
        buyButton.GameObject.SetActive(notStarted);
        adFinishBuyButton.GameObject.SetActive(!notStarted);
        spawnButton.GameObject.SetActive(false);
    }

    void RefreshUnlockedContainer()
    {
        if (!unlockedContainer.ActiveSelf) return;
        var farm = Farm!;
        var farms = FarmsController.Instance!;
        slotsText.Text = string.Format("{0}/{1}", farm.AnimalsCount, farms.GetCurrentLevelBonus(farm, FarmBonusType.Slots));
        productionsCountText.Text = LiveRates.FarmPerSecond(farm).ToRateString() + "/s";
        upgradeLevelText.Text = Localization.Get("Global_Level") + " " + farm.Level;
        upgradeLevelSpecialRibbon.SetActive(farm.AnimalData is { IsSpecialAnimal: true });
        levelText.Text = PositionNumber().ToString();
        if (farm.AnimalData is { } animal) animalIcon.Sprite = AnimalIcons.Get(animal);

        // When no animal can be added, the plate goes and the flag is cleared, so the next free
        // slot starts again with a plate to press.
        if (!farms.CanAddAnimal(farm, out _))
        {
            HideFarmPlateButton();
            showNextCarWithoutPlate = false;
        }
        else if (!showNextCarWithoutPlate || spawnButton.Interactable)
        {
            // If the plate is locked or a car is already out, nothing changes and the next refresh
            // tries again. An unpressed plate also comes through here, since its button is still
            // interactable.
            if (!farm.ShowPlateLocked && !farmComponent.HasActiveCarWithAnimal)
            {
                ShowFarmPlateButton();
                showNextCarWithoutPlate = true;
            }
        }
        else if (!farmComponent.HasActiveCarWithAnimal)
        {
            // The plate was already pressed in this run, so the next car is called directly once
            // the previous one is gone.
            farmComponent.ShowCarWithAnimal(0.5f);
        }

        // Exactly one of the three controls shows: upgrade below the top level, reset at the top
        // level while resets remain, and the max sign when both are used up.
        bool max = farms.HasMaxLevel(farm) && farms.HasMaxResetLevel(farm);
        maxContainer.SetActive(max);
        upgradeButton.GameObject.SetActive(!farms.HasMaxLevel(farm) && !max);
        resetButton.GameObject.SetActive(farms.HasMaxLevel(farm) && !max);
        UIStars.Refresh(stars, farm.ResetLevel);
    }

    void RefreshUpgradeAvailability()
    {
        var farm = Farm;
        var game = GameController.Instance;
        var farms = FarmsController.Instance;
        if (farm is null || game is null || farms is null || !unlockedContainer.ActiveSelf) return;
        bool show = game.HasMoney(farms.GetUpgradePrice(farm));
        upgradeArrow.SetActive(show);
        // Swapped on every frame on purpose: the sprite set follows the money at once.
        if (show) spriteSwapExtra.SwapSpritesToUnlocked(); else spriteSwapExtra.SwapSpritesToLocked();
        // arrowShown starts false, so a first answer of false would not count as a change; in the
        // first two frames the label's offset is written regardless.
        if (show != arrowShown || Time.FrameCount <= 2)
        {
            arrowShown = show;
            var rt = upgradeLevelText.GetComponent<RectTransform>();
            if (rt is not null) rt.AnchoredPosition = rt.AnchoredPosition with { X = show ? 15 : 0 };
        }
    }

    /// <summary>The plot's number on the map: its place among the plots, from 1.</summary>
    int PositionNumber() => farmComponent.Transform.SiblingIndex + 1;

    public void OnButtonBuy()
    {
        if (Farm is { } farm) FarmsController.Instance?.RequestBuyFarm(farm);
        RefreshView();
    }

    public void OnButtonAdFinishBuy()
    {
        var farm = Farm;
        if (farm is null) return;
        // Set before the ad is requested, so a skip reported during the call itself is still
        // recognised.
        finishAdPending = true;
        AdsController.Instance?.ShowLoadedRewardAd(adFinishBuyButton, () =>
        {
            finishAdPending = false;
            // Moves the timer's progress to the full buying time. The plot is not marked as bought
            // here; the panel leaves the sale state only when IsBought is true at a refresh.
            farm.BuyTimeProcess = farm.Data!.BuyTime;
            AnalyticsUtil.SendAllAnalyticsAdWatchedEvent(AnalyticsAdsEventType.BuyFarmNow);
        });
    }

    // The panel never opens again like a view does, so an unwatched break gives its button back here.
    void OnFinishAdUnwatched()
    {
        if (!finishAdPending) return;
        finishAdPending = false;
        adFinishBuyButton.Interactable = true;
    }

    public void OnButtonUpgradeLevel()
    {
        var farm = Farm;
        // With AnimalData set and AnimalsCount at 0 the press does nothing; with no AnimalData the
        // view opens.
        if (farm is null) return;
        // A plot whose first animal is still on its way has nothing to upgrade yet.
        if (farm.AnimalData is null || farm.AnimalsCount > 0) OpenUpgradeView(farm);
    }

    public void OnButtonResetFarm()
    {
        if (Farm is { } farm) OpenUpgradeView(farm);
    }

    static void OpenUpgradeView(Farm farm)
    {
        var canvas = CanvasController.Instance;
        var view = canvas?.GetView<UIUpgradeFarmViewController>();
        if (canvas is null || view is null) return;
        // The view gets its farm before it is switched to, so it never opens from here without
        // one.
        view.Set(farm);
        canvas.ChangeViewTo<UIUpgradeFarmViewController>();
    }

    public void OnButtonPlate()
    {
        // Hiding comes first because it clears Interactable, which RefreshUnlockedContainer reads
        // as "already pressed"; otherwise a refresh could offer the plate again.
        HideFarmPlateButton();
        farmComponent.ShowCarWithAnimal(1f);
    }

    public void ShowFarmPlateButton()
    {
        spawnButton.Interactable = true;
        plateAnimation?.StartShowTween();
    }

    public void HideFarmPlateButton()
    {
        spawnButton.Interactable = false;
        plateAnimation?.StartHideTween();
    }
}
