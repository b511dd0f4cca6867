/*
 * Builds four screens in code: the flying golden poop, its popup, the welcome-back popup and the
 * rate prompt. Each Build method creates a canvas or a PopupFrame, adds the art and texts through
 * UiKit, and stores the controls the view needs in that view's fields. Labels built with empty
 * text are handed over the same way, for their wording to be set later. MoneyButtons lays out the
 * free and ad buttons for both money popups, so a change there shows in both.
 */
using ManureManor.Game.UI.Views;
using ManureManor.Game.UI.Widgets;
using static ManureManor.Game.Authoring.UI.UiKit;

namespace ManureManor.Game.Authoring.UI;

/// <summary>The golden poop's flight and popup, the welcome-back popup with its receipt, and the rate prompt.</summary>
public static class BonusViewsBuilder
{
    /// <summary>Over the bars, under every popup.</summary>
    public const int FlyerOrder = LevelUi.HudOrder + 5;

    public static void BuildGoldPoopFlyer()
    {
        var canvas = ScreenCanvas("UIGoldPoopView", FlyerOrder);
        // A container of zero size is a bare point at the top of the screen, so the poop's own
        // position inside it is an offset from that point. The view gets both rects and can move
        // them separately.
        var container = Rect(canvas.Transform, "PoopContainer", Top, Vector2.Zero, Vector2.Zero);
        // Starts on the left: the sway carries it across to the right and back.
        var poop = Rect(container.Transform, "Poop", Middle, new Vector2(-UIGoldPoopViewController.SwayX, -150), new Vector2(240, 240));
        // The image has to accept raycasts, since it is the surface that catches presses for the
        // button added to the same object.
        Image(poop, UiSprites.GoldenPoop, raycast: true);
        var button = poop.GameObject.AddComponent<Button>();
        button.Transition = ButtonTransition.None;
        var flyer = canvas.GameObject.AddComponent<UIGoldPoopViewController>();
        flyer.poopContainer = container;
        flyer.poopRect = poop;
        flyer.button = Tip(button, "Tooltip_GoldenPoop");
    }

    public static void BuildGoldPoopPopup()
    {
        // Built without a close button, so the free and ad buttons are the choices this popup
        // offers.
        var f = new PopupFrame<UIGoldPoopPopupViewController>("UIGoldPoopPopupView", Localization.Get("GoldPoopPopupView_Title"), new Vector2(940, 980), closeButton: false);
        var v = f.View;
        Label(f.P, "Subtitle", Localization.Get("GoldPoopPopupView_Subtitle"), Top, new Vector2(0, -190), new Vector2(800, 80), 50, onArt: false);
        // Made before the poop so that the rays lie behind it.
        var rays = Image(f.P, "Rays", UiSprites.Rays, Middle, new Vector2(0, 40), new Vector2(460, 460));
        rays.GameObject.AddComponent<ScaleTween>().punch = new Vector3(0.06f);
        // The tween sits on this parent rect and the picture is its child, so the art follows the
        // hop while keeping its own layout.
        var hop = Rect(f.P, "Hop", Middle, new Vector2(0, 10), new Vector2(300, 300));
        Image(hop, UiSprites.GoldenPoop);
        hop.GameObject.AddComponent<GoldenPoopPopupTween>();
        (v.FreeButton, v.MoneyBonusText, v.AdButton, v.MoneyBonusTextExtra, v.RibbonText) = MoneyButtons(f.P);
    }

    public static void BuildOffline()
    {
        var f = new PopupFrame<UIOfflineViewController>("UIOfflineView", Localization.Get("OfflineView_Title"), new Vector2(940, 1000), closeButton: false);
        var v = f.View;
        Label(f.P, "Subtitle", Localization.Get("OfflineView_Subtitle"), Top, new Vector2(0, -200), new Vector2(820, 110), 46, onArt: false);
        // The receipt: how long, at what rate, and how much of it counted.
        var box = Image(f.P, "Receipt", UiSprites.PanelInset, Middle, new Vector2(0, 30), new Vector2(800, 380), sliced: true);
        // Lets the sliced panel stretch to the full 800 by 380 instead of keeping the sprite's
        // proportions.
        box.PreserveAspect = false;
        var r = box.Transform;
        Image(r, "Clock", UiSprites.Clock, Top, new Vector2(-250, -100), new Vector2(120, 120));
        Label(r, "AwayCaption", Localization.Get("OfflineView_Away"), Top, new Vector2(60, -70), new Vector2(460, 60), 38, onArt: false, TextAlignment.Left);
        // Time, rate and limit start empty and are filled through the view; the caption above the
        // time is fixed text, so no field keeps it.
        v.timeText = Label(r, "Time", "", Top, new Vector2(60, -130), new Vector2(460, 70), 60, onArt: false, TextAlignment.Left);
        v.RateText = Label(r, "Rate", "", Top, new Vector2(0, -235), new Vector2(740, 60), 40, onArt: false);
        v.LimitText = Label(r, "Limit", "", Top, new Vector2(0, -305), new Vector2(740, 56), 36, onArt: false, color: UiPalette.RibbonDeep);
        (v.freeButton, v.moneyText, v.adButton, v.moneyBonusTextExtra, v.ribbonText) = MoneyButtons(f.P);
    }

    /// <summary>The free amount on a green button, the ad amount on an orange one carrying the multiplier's ribbon.</summary>
    static (Button free, Label freeText, Button ad, Label adText, Label ribbon) MoneyButtons(Transform panel)
    {
        // The buttons are 400 wide and centred at -220 and +220, so they cover -420 to -20 and 20
        // to 420. That leaves 40 between them and 50 to each edge of a 940-wide panel; a narrower
        // panel would need new numbers.
        var (free, freeText) = TextButton(panel, "FreeButton", Skin.Green, "", Bottom, new Vector2(-220, 130), new Vector2(400, 160));
        var (ad, adText) = TextButton(panel, "AdButton", Skin.Orange, "", Bottom, new Vector2(220, 130), new Vector2(400, 160));
        ad.GameObject.AddComponent<ADButtonScaleTween>();
        // A child of the ad button, so it scales along with the tween on that button.
        var ribbon = Image(ad.Transform, "Ribbon", UiSprites.RibbonSmall, Top, new Vector2(0, 26), new Vector2(200, 84), sliced: true);
        ribbon.PreserveAspect = false;
        var ribbonText = Label(Fill(ribbon.Transform, "Text", 0), "", 44, onArt: true);
        // The insets keep the text on the ribbon's flat middle: 50 off each side, 26 off the
        // bottom and 4 off the top leave 100 by 54 of the 200 by 84 ribbon, a little above its
        // centre.
        ribbonText.RectTransform.OffsetMin = new Vector2(50, 26);
        ribbonText.RectTransform.OffsetMax = new Vector2(-50, -4);
        return (free, freeText, ad, adText, ribbonText);
    }

    /// <summary>
    /// Builds two pages in one panel, the question and the thanks, and gives both groups to the
    /// view, which can swap them without opening a second popup.
    /// </summary>
    public static void BuildRate()
    {
        // Two orders above PopupOrder, so the prompt can lie over a popup at that order.
        var f = new PopupFrame<RateGameView>("RateGameView", Localization.Get("RateGameView_Title"), new Vector2(900, 820), LevelUi.PopupOrder + 2);
        var v = f.View;
        // The frame's Close can be null, as popups may be built without one; this frame keeps the
        // default, which is why the null check is suppressed.
        v.CloseButton = f.Close!;

        var main = Fill(f.P, "Main").GameObject;
        // Subtracting 2 centres the row: i from 0 to 4 gives x of -260, -130, 0, 130 and 260.
        // Stars 120 wide at steps of 130 leave gaps of 10.
        for (int i = 0; i < 5; i++)
            Image(main.Transform, "Star" + i, UiSprites.StarFull, Middle, new Vector2((i - 2) * 130, 150), new Vector2(120, 120));
        Label(main.Transform, "Question", Localization.Get("RateGameView_MainSubtitle"), Middle, new Vector2(0, 0), new Vector2(760, 110), 54, onArt: false);
        v.RewardText = Label(main.Transform, "Reward", "", Middle, new Vector2(0, -100), new Vector2(600, 80), 50, onArt: false, color: UiPalette.GreenLip);
        (v.YesButton, _) = TextButton(main.Transform, "YesButton", Skin.Green, Localization.Get("Global_Yes"), Bottom, new Vector2(0, 120), new Vector2(440, 150));

        var thanks = Fill(f.P, "Thanks").GameObject;
        Image(thanks.Transform, "Heart", UiSprites.LevelStar, Middle, new Vector2(0, 140), new Vector2(180, 180));
        Label(thanks.Transform, "Thanks", Localization.Get("RateGameView_ThanksSubtitle"), Middle, new Vector2(0, -40), new Vector2(760, 140), 50, onArt: false);
        (v.ThanksYesButton, _) = TextButton(thanks.Transform, "RateButton", Skin.Orange, Localization.Get("OptionsView_Rate"), Bottom, new Vector2(-200, 120), new Vector2(360, 140), 48);
        (v.ThanksCloseButton, _) = TextButton(thanks.Transform, "LaterButton", Skin.Grey, Localization.Get("Global_Close"), Bottom, new Vector2(200, 120), new Vector2(360, 140), 48);
        v.mainGroup = main;
        v.thanksGroup = thanks;
        // Hidden once its contents are built, so the prompt opens on the question and the two
        // pages never start out overlapping.
        thanks.SetActive(false);
    }
}
