using ManureManor.Game.Authoring.World;
using ManureManor.Game.UI.FarmPanel;
using ManureManor.Game.UI.Widgets;
using static ManureManor.Game.Authoring.UI.UiKit;

namespace ManureManor.Game.Authoring.UI;

/// <summary>
/// The panel over one plot, laid out in panel units over the plot's 10.8 × 6 world units (1080 × 600):
/// a locked badge, a for-sale card, or the bought strip along the top edge with the plate at the right.
/// </summary>
public static class FarmPanelBuilder
{
    public const float Width = 1080, Height = 600;
    /// <summary>Height of the bought strip's middle below the plot's top edge, in panel units: over the top fence, clear of the animals.</summary>
    public const float StripY = -62;
    /// <summary>Middle of the upgrade, reset and max controls at the strip's right end, in panel units.</summary>
    const float ButtonX = 392;
    /// <summary>Order of the panels on their layer: over the plot's art and animals, under the floating amounts.</summary>
    public const int SortingOrder = 4;

    public static readonly Prefab Template = new("UIFarmPanel", Build);

    static void Build(GameObject go)
    {
        var rect = go.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(Width, Height);
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        // Among the sprites, under the top strip's layers, so the pinned strip covers panels scrolled beneath it.
        canvas.SortingLayer = WorldLayers.Overlay;
        canvas.SortingOrder = SortingOrder;
        var c = go.AddComponent<UIFarmComponentController>();
        var t = go.Transform;

        // Locked: a padlock and the level that opens the plot.
        var locked = Fill(t, "Locked");
        var lockPlate = Image(locked.Transform, "Plate", UiSprites.Badge, Middle, new Vector2(0, -20), new Vector2(640, 170), sliced: true);
        lockPlate.PreserveAspect = false;
        Image(locked.Transform, "Padlock", UiSprites.Lock, Middle, new Vector2(-250, -14), new Vector2(130, 130));
        c.lockedContainer = locked.GameObject;
        c.levelToUnlockText = Label(locked.Transform, "LevelToUnlock", "", Middle, new Vector2(60, -20), new Vector2(470, 130), 54, onArt: true);

        // For sale: a card with the plot number, the buying time and the buy (or finish-now) button.
        var buy = Fill(t, "Buy");
        var card = Image(buy.Transform, "Card", UiSprites.Panel, Middle, new Vector2(0, -10), new Vector2(620, 360), sliced: true);
        card.PreserveAspect = false;
        var ribbon = Image(buy.Transform, "Ribbon", UiSprites.RibbonSmall, Middle, new Vector2(0, 160), new Vector2(300, 110), sliced: true);
        ribbon.PreserveAspect = false;
        c.buyLevelText = Label(Fill(ribbon.Transform, "Number", 0), "", 56, onArt: true);
        c.buyLevelText.RectTransform.OffsetMin = new Vector2(60, 30);
        c.buyLevelText.RectTransform.OffsetMax = new Vector2(-60, -6);
        Image(buy.Transform, "Clock", UiSprites.Clock, Middle, new Vector2(-110, 50), new Vector2(84, 84));
        c.buyTimeText = Label(buy.Transform, "Time", "", Middle, new Vector2(40, 50), new Vector2(240, 90), 56, onArt: false, TextAlignment.Left);
        var (buyButton, buyWord) = TextButton(buy.Transform, "BuyButton", Skin.Green, Localization.Get("UIFarmComponent_Buy"), Middle, new Vector2(0, -90), new Vector2(500, 140), 50);
        // "Buy" on the left half, the price on the right half.
        buyWord.RectTransform.OffsetMin = new Vector2(24, 24);
        buyWord.RectTransform.OffsetMax = new Vector2(-292, -12);
        buyWord.Alignment = TextAlignment.Right;
        c.buyButton = Tip(buyButton, "Tooltip_BuyPlot");
        c.buyPriceText = Label(ContentOf(buyButton), "Price", "", Middle, new Vector2(112, 6), new Vector2(250, 100), 50, onArt: true, TextAlignment.Left);
        var (finish, _) = TextButton(buy.Transform, "AdFinishBuyButton", Skin.Orange, "<sprite=4> " + Localization.Get("UIFarmComponent_Finish"), Middle, new Vector2(0, -90), new Vector2(500, 140), 52);
        c.adFinishBuyButton = finish;
        c.buyContainer = buy.GameObject;

        // Bought: along the top edge of the plot, number, animals, production, stars and the upgrade button.
        var bought = Fill(t, "Unlocked");
        var strip = Image(bought.Transform, "Strip", UiSprites.Header, Top, new Vector2(-70, StripY), new Vector2(640, 96), sliced: true);
        strip.PreserveAspect = false;
        // The number flag starts right of the conveyor, whose top end belongs to the pinned strip.
        var flag = Image(bought.Transform, "Flag", UiSprites.RibbonSmall, Top, new Vector2(-345, StripY), new Vector2(170, 104), sliced: true);
        flag.PreserveAspect = false;
        c.levelText = Label(Fill(flag.Transform, "Number", 0), "", 50, onArt: true);
        c.levelText.RectTransform.OffsetMin = new Vector2(36, 26);
        c.levelText.RectTransform.OffsetMax = new Vector2(-36, -4);
        // Icons and numbers keep a clear gap at every window size; the numbers shrink to their boxes.
        c.animalIcon = Image(bought.Transform, "AnimalIcon", UiSprites.Paw, Top, new Vector2(-230, StripY), new Vector2(64, 64));
        c.slotsText = Label(bought.Transform, "Slots", "", Top, new Vector2(-140, StripY - 2), new Vector2(96, 80), 42, onArt: true, TextAlignment.Left);
        Image(bought.Transform, "ProductionIcon", UiSprites.Coin, Top, new Vector2(-54, StripY), new Vector2(48, 48));
        c.productionsCountText = Label(bought.Transform, "Production", "", Top, new Vector2(46, StripY - 2), new Vector2(128, 80), 42, onArt: true, TextAlignment.Left);
        var stars = new Image[3];
        for (int i = 0; i < 3; i++)
        {
            stars[i] = Image(bought.Transform, "Star" + i, UiSprites.StarEmpty, Top, new Vector2(140 + i * 40, StripY), new Vector2(40, 40));
            Image(stars[i].Transform, "Filled", UiSprites.StarFull, Middle, Vector2.Zero, new Vector2(40, 40));
        }
        c.stars = stars;

        var upgrade = Button(bought.Transform, "UpgradeButton", Skin.Orange, Top, new Vector2(ButtonX, StripY - 4), new Vector2(292, 116), greyWhenDisabled: false);
        c.upgradeLevelText = Label(Fill(ContentOf(upgrade), "Level", 14), "", 46, onArt: true);
        var arrow = Image(ContentOf(upgrade), "Arrow", UiSprites.ArrowUp, Left, new Vector2(50, 8), new Vector2(54, 62));
        HudBuilder.Bounce(arrow.RectTransform);
        c.upgradeArrow = arrow.GameObject;
        c.upgradeButton = Tip(upgrade, "Tooltip_UpgradePlot");
        var swap = upgrade.GameObject.AddComponent<SpriteSwapExtra>();
        swap.unlockedBtnSprite = S(UiSprites.ButtonGreen);
        swap.unlockedBtnSpritePressed = S(UiSprites.ButtonGreenPressed);
        swap.lockedBtnSprite = S(UiSprites.ButtonOrange);
        swap.lockedBtnSpritePressed = S(UiSprites.ButtonOrangePressed);
        c.spriteSwapExtra = swap;
        var special = Image(upgrade.Transform, "Special", UiSprites.StarFull, TopLeft, new Vector2(10, -6), new Vector2(56, 56));
        c.upgradeLevelSpecialRibbon = special.GameObject;

        var (reset, _) = TextButton(bought.Transform, "ResetButton", Skin.Blue, Localization.Get("Global_Reset"), Top, new Vector2(ButtonX, StripY - 4), new Vector2(292, 116), 46);
        c.resetButton = reset;
        var max = Image(bought.Transform, "Max", UiSprites.Ribbon, Top, new Vector2(ButtonX, StripY - 4), new Vector2(300, 126), sliced: true);
        max.PreserveAspect = false;
        var maxText = Label(Fill(max.Transform, "Text", 0), Localization.Get("Global_Max"), 50, onArt: true);
        maxText.RectTransform.OffsetMin = new Vector2(70, 38);
        maxText.RectTransform.OffsetMax = new Vector2(-70, -6);
        c.maxContainer = max.GameObject;
        c.unlockedContainer = bought.GameObject;

        // The plate that calls the next animal: parked off the right edge, slides in and wobbles.
        var spawnRect = Rect(t, "SpawnButton", Right, new Vector2(FarmPlateTween.HiddenX, -60), new Vector2(210, 210), Middle);
        var hit = Image(spawnRect, UiSprites.White, color: Color.Clear, raycast: true);
        hit.PreserveAspect = false;
        var spawn = spawnRect.GameObject.AddComponent<Button>();
        spawn.Transition = ButtonTransition.None;
        var rays = Image(spawnRect.Transform, "Rays", UiSprites.Rays, Middle, Vector2.Zero, new Vector2(330, 330));
        var plate = Rect(spawnRect.Transform, "Plate", Middle, Vector2.Zero, new Vector2(210, 210), Middle);
        Image(plate, UiSprites.Plate);
        var plateTween = plate.GameObject.AddComponent<FarmPlateTween>();
        plateTween.rays = rays.GameObject;
        spawnRect.GameObject.SetActive(false);
        c.spawnButton = Tip(spawn, "Tooltip_Plate");

        // "Tap the car!" over a car that waits for the player.
        var hintRect = Rect(t, "CarTapHint", Middle, Vector2.Zero, new Vector2(360, 100), Middle);
        var hintPill = Image(hintRect, UiSprites.Toast, sliced: true);
        hintPill.PreserveAspect = false;
        Label(Fill(hintRect.Transform, "Text", 14), Localization.Get("UIFarmComponent_TapCar"), 44, onArt: true);
        var hand = Image(hintRect.Transform, "Hand", UiSprites.Hand, BottomRight, new Vector2(-50, -56), new Vector2(90, 90));
        hand.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        HudBuilder.Bounce(hand.RectTransform);
        var tapHint = go.AddComponent<CarTapHint>();
        tapHint.Panel = c;
        tapHint.Hint = hintRect.GameObject;
        hintRect.GameObject.SetActive(false);

        var occlusion = go.AddComponent<TopMapOcclusion>();
        occlusion.Panel = rect;
        occlusion.Header = bought;
        // The for-sale card is watched by its button, which sits low on it: the card's top may slide under the
        // strip while the button still shows, and a button that shows must press.
        occlusion.Probes = [lockPlate.RectTransform, buyButton.GetComponent<RectTransform>()!, strip.RectTransform, spawnRect];
        occlusion.Groups = [Group(locked.GameObject), Group(buy.GameObject), Group(bought.GameObject), Group(spawnRect.GameObject)];
    }

    static CanvasGroup Group(GameObject go) => go.AddComponent<CanvasGroup>();
}
