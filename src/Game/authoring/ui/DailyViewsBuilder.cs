/*
 * Builds the daily reward popup, the new-skin reveal and the two-tab list of animals and skins.
 * Each public method creates a PopupFrame, fills it through UiKit and stores the parts that change
 * in the view's fields. Day and Later make the reward's rows, while Tab and Page make the list's
 * matching halves. The list's entries are not created here: BuildList gives the view two Prefabs
 * whose recipes run Item, once for each kind.
 */
using ManureManor.Game.DailyRewards;
using ManureManor.Game.UI.Views;
using ManureManor.Game.UI.Widgets;
using static ManureManor.Game.Authoring.UI.UiKit;

namespace ManureManor.Game.Authoring.UI;

/// <summary>The daily reward with its run of days, the new-skin reveal, and the list of special animals and skins.</summary>
public static class DailyViewsBuilder
{
    // Card tints: animals on sky blue, skins on warm sand, so the two kinds never look alike.
    static readonly Color animalCard = Color.Hex("#cfe9fb"), poopCard = Color.Hex("#f6deb0");
    static readonly Color pastDay = Color.Hex("#e8ddca"), today = Color.Hex("#ffe48a"), laterDay = Color.Hex("#f7efe0");
    /// <summary>
    /// Dark and just over half opaque, so a coming gift can be made out but looks out of reach.
    /// </summary>
    static readonly Color lockedTint = new(0.55f, 0.5f, 0.45f, 0.55f);

    /// <summary>
    /// The rows are stacked by a layout group, so the order of the Day calls is the order on
    /// screen: yesterday, today, tomorrow, the day after. Moving a call moves its row.
    /// </summary>
    public static void BuildReward()
    {
        var f = new PopupFrame<UIDailyRewardView>("UIDailyRewardView", Localization.Get("DailyRewardView_Title"), new Vector2(960, 1500), closeButton: false);
        var v = f.View;
        Label(f.P, "Subtitle", Localization.Get("DailyRewardView_Subtitle"), Top, new Vector2(0, -190), new Vector2(820, 110), 44, onArt: false);
        // The top pivot hangs the column from its upper edge. Four rows of 230 take 920 of the
        // 1000 units, which leaves 80 for spacing; a fifth row would not fit.
        var days = Rect(f.P, "Days", Top, new Vector2(0, -250), new Vector2(900, 1000), Top);
        var group = days.GameObject.AddComponent<VerticalLayoutGroup>();
        group.ChildAlignment = TextAlignment.Top;
        v.verticalLayoutGroup = group;

        (v.yesterdayRect, v.yesterdayTitle) = Day(days.Transform, "Yesterday", pastDay);
        // Yesterday's animal and skin images go to the view so that their sprites can be set to
        // what was given; the pictures in the other rows are fixed and no field keeps them.
        v.yesterdayAnimalImage = Image(v.yesterdayRect.Transform, "Animal", UiSprites.Paw, Right, new Vector2(-330, -10), new Vector2(170, 170));
        v.yesterdayPoopImage = Image(v.yesterdayRect.Transform, "Poop", UiSprites.Fertilizer, Right, new Vector2(-130, -10), new Vector2(150, 150));
        Label(v.yesterdayRect.Transform, "Text", Localization.Get("DailyRewardView_Yesterday"), Left, new Vector2(190, -30), new Vector2(300, 90), 38, onArt: false);

        (v.todayRect, v.todayTitle) = Day(days.Transform, "Today", today);
        // The rays share the gift's centre and come before it, so they glow from behind.
        Image(v.todayRect.Transform, "Rays", UiSprites.Rays, Right, new Vector2(-140, -5), new Vector2(280, 280)).Color = new Color(1, 1, 1, 0.8f);
        Image(v.todayRect.Transform, "Gift", UiSprites.Gift, Right, new Vector2(-140, -5), new Vector2(190, 190));
        Label(v.todayRect.Transform, "Text", Localization.Get("DailyRewardView_Today"), Left, new Vector2(290, -30), new Vector2(500, 120), 40, onArt: false);

        (v.tomorrowRect, v.tomorrowTitle) = Day(days.Transform, "Tomorrow", laterDay);
        Later(v.tomorrowRect.Transform, "DailyRewardView_Later");
        (v.nextDayRect, v.nextDayTitle) = Day(days.Transform, "NextDay", laterDay);
        Later(v.nextDayRect.Transform, "DailyRewardView_InTwoDays");

        var (claim, _) = TextButton(f.P, "ClaimButton", Skin.Green, Localization.Get("Global_Claim"), Bottom, new Vector2(0, 130), new Vector2(500, 170), 66);
        v.ClaimButton = claim;
    }

    /// <summary>
    /// Makes one row: a tinted card with a ribbon at its upper left. The title starts empty and is
    /// returned with the card's rect, so the caller can store both in the view and add the row's
    /// own contents.
    /// </summary>
    static (RectTransform rect, Label title) Day(Transform parent, string name, Color tint)
    {
        var card = Image(parent, name, UiSprites.Card, Top, Vector2.Zero, new Vector2(860, 230), sliced: true, color: tint);
        card.PreserveAspect = false;
        var ribbon = Image(card.Transform, "Ribbon", UiSprites.RibbonSmall, TopLeft, new Vector2(170, -12), new Vector2(300, 100), sliced: true);
        ribbon.PreserveAspect = false;
        var title = Label(Fill(ribbon.Transform, "Title"), "", 44, onArt: true);
        // Insets of 50 at each side, 24 below and 6 above leave a text area of 200 by 70 inside
        // the 300 by 100 ribbon.
        title.RectTransform.OffsetMin = new Vector2(50, 24);
        title.RectTransform.OffsetMax = new Vector2(-50, -6);
        return (card.RectTransform, title);
    }

    // A day still to come: its gift behind a padlock, and when it comes.
    static void Later(Transform row, string when)
    {
        Image(row, "Gift", UiSprites.Gift, Right, new Vector2(-150, -5), new Vector2(170, 170)).Color = lockedTint;
        // Added after the gift so that it lies on top, and left untinted so that it stands out
        // against the dimmed picture. It sits 30 to the right of the gift's position and 35 lower.
        Image(row, "Lock", UiSprites.Lock, Right, new Vector2(-120, -40), new Vector2(100, 100));
        // The argument named when is a localisation key, not finished text; it is looked up here.
        Label(row, "Text", Localization.Get(when), Left, new Vector2(290, -30), new Vector2(500, 110), 38, onArt: false, color: UiPalette.Ink.WithAlpha(0.7f));
    }

    /// <summary>
    /// The skin's picture and name are handed to the view, so one popup serves whichever skin is
    /// revealed. Its order is two above PopupOrder, which lets it lie over a popup at that order.
    /// </summary>
    public static void BuildNewPoop()
    {
        var f = new PopupFrame<UINewDailyPoopView>("UINewDailyPoopView", Localization.Get("NewDailyPoopView_Title"), new Vector2(900, 1100), LevelUi.PopupOrder + 2, closeButton: false);
        var v = f.View;
        // Larger than the skin (700 against 440) and created first, so the rays show all round it
        // from behind.
        Image(f.P, "Rays", UiSprites.Rays, Middle, new Vector2(0, 90), new Vector2(700, 700));
        v.poopImage = Image(f.P, "Poop", UiSprites.Fertilizer, Middle, new Vector2(0, 90), new Vector2(440, 440));
        var plate = Image(f.P, "Name", UiSprites.Toast, Bottom, new Vector2(0, 330), new Vector2(600, 130), sliced: true);
        plate.PreserveAspect = false;
        v.poopName = Label(Fill(plate.Transform, "Text", 12), "", 72, onArt: true, color: UiPalette.Gold);
        var (ok, _) = TextButton(f.P, "OkButton", Skin.Green, Localization.Get("UIOKButton"), Bottom, new Vector2(0, 140), new Vector2(420, 160), 64);
        v.OkButton = ok;
    }

    /// <summary>
    /// Each tab has the same tint as the page it belongs to, and the cards inside repeat it; keep
    /// the three together when changing a colour.
    /// </summary>
    public static void BuildList()
    {
        var f = new PopupFrame<UIDailyListView>("UIDailyListView", Localization.Get("DailyListView_AnimalsTitle"), new Vector2(980, 1560));
        var v = f.View;
        // The title is handed over because it names one list, animals at first, and has to change
        // when the other is shown.
        v.TitleLabel = f.Title;
        v.CloseButton = f.Close;
        v.buttonAnimalsTab = Tab(f.P, "AnimalsTab", -225, UiSprites.Paw, Localization.Get("DailyListView_AnimalsTab"), animalCard);
        v.buttonPoopsTab = Tab(f.P, "PoopsTab", 225, UiSprites.Fertilizer, Localization.Get("DailyListView_PoopsTab"), poopCard);
        (v.animalsContainer, v.animalsDailyContent) = Page(f.P, "Animals", animalCard);
        (v.poopsContainer, v.poopsDailyContent) = Page(f.P, "Poops", poopCard);
        // The two templates differ in the flag passed to Item, so a layout change made there
        // reaches both lists.
        v.AnimalItemTemplate = new Prefab("DailyAnimalItem", go => Item(go, false));
        v.PoopItemTemplate = new Prefab("DailyPoopItem", go => Item(go, true));
    }

    static Button Tab(Transform panel, string name, float x, string icon, string caption, Color tint)
    {
        // At x of -225 and 225, tabs 430 wide cover -440 to -10 and 10 to 440, with 20 between
        // them. With a middle pivot the lower edge is at -275, which is 15 above the pages' top at
        // -290.
        var rect = Rect(panel, name, Top, new Vector2(x, -215), new Vector2(430, 120), Middle);
        // The white card is the button's hit area, so it takes raycasts; the tinted face is laid
        // over it with a margin of 15 at the sides and 12 above and below.
        var img = Image(rect, UiSprites.Card, sliced: true, color: Color.White, raycast: true);
        img.PreserveAspect = false;
        var button = rect.GameObject.AddComponent<Button>();
        // The built-in transition is off because ButtonClickTween gives the press its feedback.
        button.Transition = ButtonTransition.None;
        rect.GameObject.AddComponent<ButtonClickTween>();
        // The tab's own colour shows through, so a faded tab still says which list it opens.
        var face = Image(rect.Transform, "Face", UiSprites.Card, Middle, new Vector2(0, 0), new Vector2(400, 96), sliced: true, color: tint);
        face.PreserveAspect = false;
        Image(rect.Transform, "Icon", icon, Left, new Vector2(70, 2), new Vector2(80, 80));
        Label(rect.Transform, "Text", caption, Left, new Vector2(250, 2), new Vector2(270, 80), 40, onArt: false);
        return button;
    }

    static (RectTransform page, RectTransform content) Page(Transform panel, string name, Color tint)
    {
        // Both pages are given the same rectangle and are built active, so whoever holds the
        // returned page rects decides which one is seen.
        var page = Rect(panel, name, Top, new Vector2(0, -290), new Vector2(920, 1180), Top);
        var bg = Image(page, UiSprites.PanelInset, sliced: true, color: tint);
        bg.PreserveAspect = false;
        // The inset of 16 leaves a viewport 888 wide, just enough for the 880-wide content below.
        var viewport = Fill(page.Transform, "Viewport", 16);
        // Pinned by its top edge, so a longer list grows downwards and its first row stays where
        // it is.
        var content = Rect(viewport.Transform, "Content", Top, Vector2.Zero, new Vector2(880, 1000), Top);
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewport;
        return (page, content);
    }

    /// <summary>
    /// The recipe for one entry, run on the object the Prefab supplies. It builds the locked and
    /// unlocked parts together and gives them to DailyListItem, so an entry can change state
    /// without being rebuilt.
    /// </summary>
    static void Item(GameObject go, bool poop)
    {
        var rect = go.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(200, 240);
        var card = Image(rect, UiSprites.Card, sliced: true, color: poop ? poopCard : animalCard, raycast: true);
        card.PreserveAspect = false;
        var item = go.AddComponent<DailyListItem>();
        item.isPoopDaily = poop;
        var button = go.AddComponent<Button>();
        button.Transition = ButtonTransition.None;
        go.AddComponent<ButtonClickTween>();
        item.Button = button;
        // Animals get a warm glow, skins do not. It is created before the icon so that it stays
        // behind it.
        if (!poop) Image(go.Transform, "Glow", UiSprites.Rays, Middle, new Vector2(0, 30), new Vector2(200, 200)).Color = new Color(1, 0.9f, 0.5f, 0.45f);
        item.icon = Image(go.Transform, "Icon", UiSprites.Paw, Middle, new Vector2(0, 30), new Vector2(160, 160));
        item.iconLocked = Image(go.Transform, "Lock", UiSprites.Lock, Middle, new Vector2(0, 34), new Vector2(110, 110));
        item.nameText = Label(go.Transform, "Name", "", Bottom, new Vector2(0, 36), new Vector2(184, 56), 32, onArt: false);
        // Takes the same rectangle as the name above, so the two are meant to be shown one at a
        // time.
        item.lockedText = Label(go.Transform, "Locked", Localization.Get("UIFarmComponent_Locked"), Bottom, new Vector2(0, 36), new Vector2(184, 56), 32, onArt: false, color: UiPalette.Ink.WithAlpha(0.6f));
        if (poop)
        {
            var mark = Image(go.Transform, "Selected", UiSprites.Check, TopRight, new Vector2(-22, -22), new Vector2(64, 64));
            // Set for skins alone; an animal entry has no mark, so code that uses SelectedMark
            // must allow for it being unset.
            item.SelectedMark = mark.GameObject;
            mark.GameObject.SetActive(false);
        }
    }
}
