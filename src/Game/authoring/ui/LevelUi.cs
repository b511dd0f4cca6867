using ManureManor.Game.UI.DayPanel;
using ManureManor.Game.UI.FarmPanel;
using ManureManor.Game.UI.Views;

namespace ManureManor.Game.Authoring.UI;

/// <summary>
/// Authors the level scene's interface: the registry and screen helpers, the bars, every view, the
/// farm panels and the floating texts. Canvas sort orders, back to front: the bars, the popups, the toast,
/// the ad wait, the flying coins, the side panels beside the game, the sponsored break, and in developer mode the developer panel and frame overlay over everything.
/// </summary>
public static class LevelUi
{
    public const int HudOrder = 10, PopupOrder = 20, ToastOrder = 40, LoadingAdOrder = 45, CoinsOrder = 60, AdBreakOrder = 100;

    public static void Build()
    {
        UiArt.Build();
        for (int i = 0; i < UiSprites.TextIcons.Length; i++) RichTextSprites.Set(i, SpriteLibrary.Get(UiSprites.TextIcons[i]));

        var root = new GameObject("UI");
        root.AddComponent<CanvasController>();
        root.AddComponent<PopupTurns>();
        root.AddComponent<GameViewScalerController>();
        root.AddComponent<AspectRatioController>();
        // The day's feed records from the start, whether or not a side panel shows it.
        root.AddComponent<DayFeedController>();

        var hud = HudBuilder.Build();
        CoinsBuilder.Build(hud.CoinTarget);
        WarehouseBadgeBuilder.Build();
        WorldTextsBuilder.Build(root);
        var panels = root.AddComponent<UIFarmPanelsCreator>();
        panels.PanelTemplate = FarmPanelBuilder.Template;

        UpgradeViewsBuilder.BuildFarmUpgrade();
        UpgradeViewsBuilder.BuildWarehouseUpgrade();
        RewardViewsBuilder.BuildLevelUp();
        RewardViewsBuilder.BuildBoost<UIRainbowPopupViewController>("UIRainbowPopupView", "RainbowPopupView_Title", "RainbowPopupView_Subtitle", UiSprites.Rainbow);
        RewardViewsBuilder.BuildBoost<UIDiarrheaPopupViewController>("UIDiarrheaPopupView", "DiarrheaPopupView_Title", "DiarrheaPopupView_Subtitle", UiSprites.Bolt);
        NewAnimalViewBuilder.Build();
        SmallViewsBuilder.BuildToast();
        SmallViewsBuilder.BuildLoadingAd();
        SmallViewsBuilder.BuildExit();
        OptionsViewBuilder.BuildOptions();
        OptionsViewBuilder.BuildNewFarm();
        OptionsViewBuilder.BuildAbout();
        OptionsViewBuilder.BuildKeys();
        StatisticsViewBuilder.Build();
        OptionsViewBuilder.BuildComfort();
        SavesViewBuilder.Build();
        ProfileViewsBuilder.BuildAchievements();
        ProfileViewsBuilder.BuildLeaderboard();
        BonusViewsBuilder.BuildGoldPoopFlyer();
        BonusViewsBuilder.BuildGoldPoopPopup();
        BonusViewsBuilder.BuildOffline();
        BonusViewsBuilder.BuildRate();
        DailyViewsBuilder.BuildReward();
        DailyViewsBuilder.BuildNewPoop();
        DailyViewsBuilder.BuildList();
        SmallViewsBuilder.BuildTutorialHand();
        SmallViewsBuilder.BuildTooltip();
        SmallViewsBuilder.BuildKeyFocus();
        SmallViewsBuilder.BuildSponsoredBreak();
        SaveNoticeBuilder.Build();
        SidePanelsBuilder.Build();
        if (DevTools.DeveloperMode.IsOn) DeveloperPanelBuilder.Build();

        // Gift animals announce themselves through the new-animal view, as the car expects.
        CarWithAnimalComponent.NewAnimalViewPresenter = PresentNewAnimal;
    }

    static void PresentNewAnimal(AnimalComponent animal)
    {
        var canvas = CanvasController.Instance;
        var view = canvas?.GetView<UINewAnimalView>();
        if (canvas is null || view is null)
        {
            // No interface in this world (a scene built without it): the animal comes out as if OK was pressed.
            EventsController.TriggerEvent(UINewAnimalViewEvent.ButtonOkClicked, animal);
            return;
        }
        view.Set(animal);
        canvas.ChangeViewTo<UINewAnimalView>();
    }
}
