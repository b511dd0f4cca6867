/*
 * Builds the day panel's object tree and stores the parts that change later in fields of
 * UIDayPanelController, leaving their texts empty. Build passes a running y down the column: Card
 * and Band place a stretch at y, then lower it by the height and the gap, so the order of the
 * calls is the order on screen. FeedCard comes last and takes the height that is left. Texts
 * inside the cards go through Strip, which holds them to the top or bottom edge and stretches them
 * with the card's width.
 */
using ManureManor.Game.UI.DayPanel;
using static ManureManor.Game.Authoring.UI.UiKit;

namespace ManureManor.Game.Authoring.UI;

/// <summary>
/// The side panel of the day, filling the rect it is given under the panel's title (the game area's
/// reference scale, 900 to 1300 units wide): cards for the boosts, the golden poop, today's and tomorrow's
/// daily reward, the next achievement, and the feed of recent events down to the bottom.
/// </summary>
public static class DayPanelBuilder
{
    /// <summary>
    /// Inset is the margin at the sides and under the feed, Gap the space between bands and between
    /// the two day cards, RowHeight the step from one feed line to the next.
    /// </summary>
    const float Inset = 30, Gap = 20, RowHeight = 64;
    static readonly Color todayTint = Color.Hex("#ffe48a"), laterTint = Color.Hex("#f7efe0");
    static readonly Color quiet = UiPalette.Ink.WithAlpha(0.7f);

    public static UIDayPanelController Build(RectTransform parent)
    {
        var root = Fill(parent.Transform, "DayPanel");
        // Wired while asleep: built into a live scene, the controller must not wake before its fields are set.
        root.GameObject.SetActive(false);
        var v = root.GameObject.AddComponent<UIDayPanelController>();
        var t = root.Transform;

        // Top edge of the next band, falling from the panel's top: 0, -320, -480, -750, then -970
        // for the feed.
        float y = 0;
        var boosts = Card(t, "Boosts", ref y, 300);
        Heading(boosts, Localization.Get("DayPanel_Boosts"));
        (v.ProfitButton, v.ProfitText) = BoostRow(boosts, "Profit", UiSprites.Rainbow, "DayPanel_Profit", -76, "Tooltip_Rainbow");
        (v.SpeedButton, v.SpeedText) = BoostRow(boosts, "Speed", UiSprites.Bolt, "DayPanel_Speed", -186, "Tooltip_Speed");

        var poop = Card(t, "GoldPoop", ref y, 140);
        Image(poop, "Icon", UiSprites.GoldenPoop, Left, new Vector2(90, 0), new Vector2(110, 110));
        Text(poop, "Name", Localization.Get("GoldPoopPopupView_Title"), 170, 24, 42, Top, 60);
        v.GoldPoopText = Text(poop, "State", "", 170, 24, 36, Bottom, 50, quiet);

        var daily = Band(t, "Daily", ref y, 250);
        var today = DayCard(daily, "Today", 0, 0.5f, todayTint, out v.TodayTitle, out v.TodayText);
        // Taps reach this button through the card's background, which DayCard makes a raycast
        // target.
        v.TodayButton = today.GameObject.AddComponent<Button>();
        v.TodayButton.Transition = ButtonTransition.ColorTint;
        Tip(v.TodayButton, "Tooltip_DailyList");
        v.TodayAnimalIcon = Image(today.Transform, "Animal", UiSprites.Paw, Middle, new Vector2(-65, -2), new Vector2(110, 110));
        v.TodayPoopIcon = Image(today.Transform, "Poop", UiSprites.Fertilizer, Middle, new Vector2(65, -2), new Vector2(96, 96));
        var tomorrow = DayCard(daily, "Tomorrow", 0.5f, 1, laterTint, out v.TomorrowTitle, out v.TomorrowText);
        Image(tomorrow.Transform, "Gift", UiSprites.Gift, Middle, new Vector2(0, -2), new Vector2(110, 110)).Color = new Color(0.55f, 0.5f, 0.45f, 0.7f);

        var achievement = Card(t, "Achievement", ref y, 200);
        v.AchievementIcon = Image(achievement, "Icon", UiSprites.Paw, Left, new Vector2(90, 0), new Vector2(130, 130));
        v.AchievementIcon.Material = UIMaterial.Greyscale;
        Text(achievement, "Heading", Localization.Get("DayPanel_AchievementNext"), 180, 24, 32, Top, 50, quiet);
        v.AchievementName = Text(achievement, "Name", "", 180, 24, 40, Top, 50, offsetY: -58);
        // The offset of -14 eats into Strip's padding of 24, so the bar spans 10 to 66 above the
        // card's bottom.
        var track = Image(Strip(achievement, "Bar", 180, 40, Bottom, 56, -14), UiSprites.BarTrack, sliced: true);
        track.PreserveAspect = false;
        v.AchievementFill = Image(Fill(track.Transform, "Fill", 8), UiSprites.BarFill);
        v.AchievementFill.PreserveAspect = false;
        // A filled image shows progress by its fill amount, with no change to its rect. The
        // progress label is made after it and so draws on top.
        v.AchievementFill.Type = ImageType.Filled;
        v.AchievementFill.FillMethod = FillMethod.Horizontal;
        v.AchievementProgress = Label(Fill(track.Transform, "Progress", 4), "", 28, onArt: true);

        FeedCard(t, y, v);
        // Must stay after FeedCard, which sets the last of the controller's fields.
        root.GameObject.SetActive(true);
        return v;
    }

    /// <summary>
    /// Stretches from y down to Inset above the panel's bottom. With y at -970 the card is 1000
    /// shorter than the panel, so a panel 1600 high leaves 600 for the feed.
    /// </summary>
    static void FeedCard(Transform t, float y, UIDayPanelController v)
    {
        var feed = Rect(t, "Feed", TopLeft, Vector2.Zero, Vector2.Zero);
        feed.AnchorMin = new Vector2(0, 0);
        feed.AnchorMax = new Vector2(1, 1);
        feed.OffsetMin = new Vector2(Inset, Inset);
        feed.OffsetMax = new Vector2(-Inset, y);
        Panel(feed);
        Heading(feed, Localization.Get("DayPanel_Recent"));
        // The two arrays run in step: index i is one line, its icon and its text, counted from the
        // top.
        v.FeedTexts = new Label[DayFeedController.Capacity];
        v.FeedIcons = new Image[DayFeedController.Capacity];
        for (int i = 0; i < DayFeedController.Capacity; i++)
        {
            // Strip sets the text 24 below rowY, so the icon goes down by the same 24 and half a
            // row more to meet the line's middle: row 0 has its text from -84 to -148 and its icon
            // at -116.
            float rowY = -60 - i * RowHeight;
            v.FeedIcons[i] = Image(feed.Transform, "Icon" + i, UiSprites.Truck, TopLeft, new Vector2(76, rowY - 24 - RowHeight / 2), new Vector2(54, 54));
            v.FeedTexts[i] = Text(feed, "Line" + i, "", 120, 24, 34, Top, RowHeight, offsetY: rowY, align: TextAlignment.Left);
            v.FeedTexts[i].WordWrap = false;
        }
        v.FeedEmptyText = Text(feed, "Empty", Localization.Get("DayPanel_FeedEmpty"), 40, 40, 34, Top, 120, quiet, -100);
        v.FeedSprites = [S(UiSprites.Truck), S(UiSprites.GoldenPoop), S(UiSprites.LevelStar), S(UiSprites.Clock), S(UiSprites.Bolt), S(UiSprites.Rainbow)];
    }

    // A full-width stretch of the column, placed under the one before it.
    static RectTransform Band(Transform parent, string name, ref float y, float height)
    {
        var r = Rect(parent, name, Top, Vector2.Zero, Vector2.Zero);
        r.AnchorMin = new Vector2(0, 1);
        r.AnchorMax = new Vector2(1, 1);
        r.Pivot = new Vector2(0.5f, 1);
        // Both offsets hang from the parent's top edge: a height of 140 at y -320 spans -320 to
        // -460, and y moves on to -480.
        r.OffsetMin = new Vector2(Inset, y - height);
        r.OffsetMax = new Vector2(-Inset, y);
        y -= height + Gap;
        return r;
    }

    static Transform Card(Transform parent, string name, ref float y, float height)
    {
        var r = Band(parent, name, ref y, height);
        Panel(r);
        return r.Transform;
    }

    /// <summary>
    /// The background sits on the rect itself, so children added to the card draw over it.
    /// </summary>
    static void Panel(RectTransform r)
    {
        var bg = Image(r, UiSprites.Panel, sliced: true, raycast: true);
        bg.PreserveAspect = false;
    }

    /// <summary>
    /// The offset of 8 lifts the heading into Strip's padding, 16 below the card's edge instead of
    /// 24.
    /// </summary>
    static void Heading(Transform card, string text) => Text(card, "Heading", text, 40, 40, 40, Top, 56, offsetY: 8, align: TextAlignment.Left);

    static void Heading(RectTransform card, string text) => Heading(card.Transform, text);

    // A rect spanning the card between two side insets, at its top or bottom edge.
    static RectTransform Strip(Transform card, string name, float left, float right, Vector2 edge, float height, float offsetY = 0)
    {
        var r = Rect(card, name, edge, Vector2.Zero, Vector2.Zero);
        r.AnchorMin = new Vector2(0, edge.Y);
        r.AnchorMax = new Vector2(1, edge.Y);
        r.Pivot = new Vector2(0.5f, edge.Y);
        // Offsets count upwards at both edges, so the padding of 24 changes sign to point into the
        // card. At the top, offset -58 and height 50 span -82 to -132; at the bottom, offset 0 and
        // height 50 span 24 to 74.
        float sign = edge.Y > 0.5f ? -1 : 1;
        float from = offsetY + sign * 24;
        r.OffsetMin = new Vector2(left, edge.Y > 0.5f ? from - height : from);
        r.OffsetMax = new Vector2(-right, edge.Y > 0.5f ? from : from + height);
        return r;
    }

    static Label Text(Transform card, string name, string text, float left, float right, float size, Vector2 edge, float height,
        Color? color = null, float offsetY = 0, TextAlignment align = TextAlignment.Left) =>
        Label(Strip(card, name, left, right, edge, height, offsetY), text, size, onArt: false, align, color);

    static Label Text(RectTransform card, string name, string text, float left, float right, float size, Vector2 edge, float height,
        Color? color = null, float offsetY = 0, TextAlignment align = TextAlignment.Left) =>
        Text(card.Transform, name, text, left, right, size, edge, height, color, offsetY, align);

    /// <summary>
    /// rowY is the top of a row 110 high, which is why the second row's -186 is the first's -76
    /// less 110. The texts stop 280 from the right edge to clear the button, which reaches 255 in.
    /// </summary>
    static (Button button, Label state) BoostRow(Transform card, string name, string icon, string term, float rowY, string tip)
    {
        Image(card, name + "Icon", icon, TopLeft, new Vector2(90, rowY - 55), new Vector2(100, 100));
        // Adding 24 cancels Strip's padding, so the name starts at rowY; the state's -30 starts it
        // at rowY - 54, right under the name.
        Text(card, name + "Name", Localization.Get(term), 170, 280, 40, Top, 54, offsetY: rowY + 24);
        var state = Text(card, name + "State", "", 170, 280, 34, Top, 50, quiet, rowY - 30);
        var (button, _) = TextButton(card, name + "Button", Skin.Orange, Localization.Get("DayPanel_Start"), TopRight, new Vector2(-140, rowY - 55), new Vector2(230, 110), 44);
        Tip(button, tip);
        return (button, state);
    }

    /// <summary>
    /// from and to are fractions of the band's width. An edge inside the band gives up half a gap:
    /// 0 to 0.5 ends 10 before the middle, 0.5 to 1 starts 10 after it, and the outer edges stay
    /// flush with the band.
    /// </summary>
    static RectTransform DayCard(RectTransform band, string name, float from, float to, Color tint, out Label title, out Label state)
    {
        var r = Rect(band.Transform, name, Top, Vector2.Zero, Vector2.Zero);
        r.AnchorMin = new Vector2(from, 0);
        r.AnchorMax = new Vector2(to, 1);
        r.OffsetMin = new Vector2(from > 0 ? Gap / 2 : 0, 0);
        r.OffsetMax = new Vector2(to < 1 ? -Gap / 2 : 0, 0);
        var card = Image(r, UiSprites.Card, sliced: true, color: tint, raycast: true);
        card.PreserveAspect = false;
        title = Text(r.Transform, "Title", "", 20, 20, 36, Top, 50, align: TextAlignment.Center, offsetY: -4);
        state = Text(r.Transform, "State", "", 20, 20, 32, Bottom, 50, quiet, align: TextAlignment.Center);
        return r;
    }
}
