/*
 * Builds the HUD canvas as two bars, one hung from the top centre and one from the bottom-left
 * corner, and wires each to a controller. Build first makes the widgets of the top bar, with
 * BoostButton making the rainbow and diarrhea buttons, and only then adds UITopViewController and
 * hands it the references. Changing texts start empty or at zero, since nothing here knows the
 * farm's state. The returned Result carries the coin's transform, which LevelUi.Build needs for
 * the flying coins, so the HUD has to be built before CoinsBuilder runs.
 */
using ManureManor.Game.UI.Bars;
using ManureManor.Game.UI.Widgets;
using static ManureManor.Game.Authoring.UI.UiKit;

namespace ManureManor.Game.Authoring.UI;

/// <summary>The always-visible bars: level, level bar and money at the top, boosts and options beside them, the daily list at the bottom.</summary>
public static class HudBuilder
{
    /// <summary>
    /// CoinTarget is the transform of the coin beside the money counter; LevelUi.Build passes it
    /// straight to CoinsBuilder.Build.
    /// </summary>
    public sealed record Result(UITopViewController Top, Transform CoinTarget);

    public static Result Build()
    {
        var canvas = ScreenCanvas("HUD", LevelUi.HudOrder);
        var top = new GameObject("TopBar", canvas.Transform);
        var bar = top.AddComponent<RectTransform>();
        // With both anchors on one point, SizeDelta is the bar's real size, 1080 by 340, whatever
        // the size of the canvas. The offsets below are measured from the bar's top centre, so y
        // is negative going down.
        bar.AnchorMin = bar.AnchorMax = Top;
        bar.Pivot = Top;
        bar.SizeDelta = new Vector2(1080, 340);
        var t = bar.Transform;

        var panel = Image(t, "Panel", UiSprites.Panel, Top, new Vector2(0, -104), new Vector2(1056, 184), sliced: true);
        panel.PreserveAspect = false;
        Image(t, "LevelStar", UiSprites.LevelStar, Top, new Vector2(-448, -100), new Vector2(150, 150));
        var levelText = Label(t, "PlayerLevel", "", Top, new Vector2(-272, -104), new Vector2(190, 90), 46, onArt: false, TextAlignment.Left);

        // The first row is packed tightly around the bar's middle: this track runs from 102 - 265
        // = -163 to 367, just right of the level text, which ends at -177. Widening either one
        // needs the other moved.
        var track = Image(t, "LevelBar", UiSprites.BarTrack, Top, new Vector2(102, -104), new Vector2(530, 84), sliced: true);
        track.PreserveAspect = false;
        var fillRect = Fill(track.Transform, "Fill", 10);
        var fill = Image(fillRect, UiSprites.BarFill);
        fill.PreserveAspect = false;
        // Filled mode draws only a share of the picture from one side, so progress can be shown
        // without resizing the rect and squashing the bar's rounded end.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        var collected = Label(Fill(track.Transform, "Collected", 6), "", 38, onArt: true);

        var levelButton = Button(t, "LevelButton", Skin.Green, Top, new Vector2(436, -104), new Vector2(150, 136));
        Image(ContentOf(levelButton), "Star", UiSprites.StarFull, Middle, new Vector2(0, 8), new Vector2(82, 82));
        var arrow = Image(ContentOf(levelButton), "Arrow", UiSprites.ArrowUp, Middle, new Vector2(34, 30), new Vector2(64, 74));
        Bounce(arrow.RectTransform);

        // Money on a dark plate, coin first: the counter the coins fly to.
        var moneyPlate = Image(t, "MoneyPlate", UiSprites.Badge, Top, new Vector2(-290, -262), new Vector2(420, 116), sliced: true);
        moneyPlate.PreserveAspect = false;
        // Hit by the pointer only to say what the figures on it are.
        moneyPlate.RaycastTarget = true;
        var coin = Image(t, "Coin", UiSprites.Coin, Top, new Vector2(-470, -262), new Vector2(112, 112));
        var gold = Label(t, "Gold", "0", Top, new Vector2(-262, -262), new Vector2(330, 108), 62, onArt: true, TextAlignment.Left);
        gold.LineSpacing = 0.85f;
        // What deliveries paid a second over the last minute, low on the plate's right under the money.
        var income = Label(t, "Income", "", Top, new Vector2(-178, -294), new Vector2(190, 44), 34, onArt: true, TextAlignment.Right);
        income.Color = UiPalette.Gold;

        var rainbow = BoostButton(t, "RainbowButton", UiSprites.Rainbow, new Vector2(196, -262), out var rainbowText, out var rainbowSparkle);
        var diarrhea = BoostButton(t, "DiarrheaButton", UiSprites.Bolt, new Vector2(340, -262), out var diarrheaText, out var diarrheaSparkle);
        var options = IconButton(t, "OptionsButton", UiSprites.Gear, Top, new Vector2(470, -262), 112);

        // The component exists before its fields are set, so the controller can't use them at the
        // moment it is added. A widget added to the bar that changes in play needs its reference
        // assigned in this block too.
        var controller = top.AddComponent<UITopViewController>();
        controller.playerLevelText = levelText;
        controller.levelCollectedCountText = collected;
        controller.goldCountText = gold;
        controller.IncomeText = income;
        controller.fill = fill;
        controller.lvlArrow = arrow;
        Tip(levelButton, "Tooltip_LevelUp");
        Tip(options, "Tooltip_Options");
        Tip(rainbow, "Tooltip_Rainbow");
        Tip(diarrhea, "Tooltip_Speed");
        // Tip hands back the object it was given, with the UITooltip already on it, so the extra
        // Detail can be set in the same step. The plate is an image and not a button, which is why
        // it needed RaycastTarget above.
        Tip(moneyPlate, "Tooltip_Money").GetComponent<UITooltip>()!.Detail = ExactMoney.Text;
        controller.levelButton = levelButton;
        controller.OptionsButton = options;
        controller.rainbowButton = rainbow;
        controller.rainbowButtonText = rainbowText;
        controller.rainbowParticles = rainbowSparkle;
        controller.diarrheaButton = diarrhea;
        controller.diarrheaButtonText = diarrheaText;
        controller.diarrheaParticles = diarrheaSparkle;

        var bottom = new GameObject("BottomBar", canvas.Transform);
        var bottomRect = bottom.AddComponent<RectTransform>();
        // Pinned by its own lower-left corner, so the bar stays in that corner at any canvas size.
        bottomRect.AnchorMin = bottomRect.AnchorMax = BottomLeft;
        bottomRect.Pivot = BottomLeft;
        bottomRect.SizeDelta = new Vector2(300, 260);
        // Tucked into the corner over the conveyor, no wider than it, so it never covers a plot's number flag.
        var daily = IconButton(bottom.Transform, "DailyRewardsListButton", UiSprites.Calendar, BottomLeft, new Vector2(56, 64), 96);
        bottom.AddComponent<UIBottomViewController>().dailyRewardsListButton = Tip(daily, "Tooltip_DailyList");

        return new Result(controller, coin.Transform);
    }

    /// <summary>
    /// Makes a round boost button with a pill for its text hanging over the bottom edge and a
    /// pulsing sparkle at the top right. The text and the sparkle come back as out values because
    /// the controller keeps both beside the button.
    /// </summary>
    static Button BoostButton(Transform parent, string name, string icon, Vector2 position, out Label badgeText, out GameObject sparkle)
    {
        var b = IconButton(parent, name, icon, Top, position, 128);
        var badge = Image(b.Transform, "Badge", UiSprites.Pill, Bottom, new Vector2(0, -14), new Vector2(150, 62), sliced: true);
        badge.PreserveAspect = false;
        badgeText = Label(Fill(badge.Transform, "Time", 4), "", 36, onArt: false);
        var sp = Image(b.Transform, "Sparkle", UiSprites.Sparkle, TopRight, new Vector2(-16, -14), new Vector2(48, 48));
        // The tween sits on the sparkle alone, so the button and the figures on its badge keep
        // their size.
        var pulse = sp.GameObject.AddComponent<ScaleTween>();
        pulse.punch = new Vector3(0.5f);
        pulse.duration = 1.2f;
        sparkle = sp.GameObject;
        return b;
    }

    /// <summary>A gentle up-and-down bounce for arrows that ask to be pressed.</summary>
    public static void Bounce(RectTransform rect)
    {
        // Adds a new tween on each call, so call it once for a rect. The punch is stronger in
        // height (0.2) than in width (0.12), and depth stays at zero because the arrow is flat.
        var pulse = rect.GameObject.AddComponent<ScaleTween>();
        pulse.punch = new Vector3(0.12f, 0.2f, 0);
        pulse.duration = 1f;
    }
}
