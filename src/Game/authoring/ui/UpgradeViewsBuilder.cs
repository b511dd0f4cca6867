/*
 * Builds the two upgrade popups in code and wires them to their view controllers. Each build
 * method opens a PopupFrame, places elements on its panel and stores in the view's fields those
 * that it needs later. Row and BulkButtons make the parts both popups share. Labels whose text
 * depends on the current level are created empty, while fixed words are looked up once, during the
 * build.
 */
using ManureManor.Game.UI.FarmPanel;
using ManureManor.Game.UI.Views;
using static ManureManor.Game.Authoring.UI.UiKit;

namespace ManureManor.Game.Authoring.UI;

/// <summary>The farm and warehouse upgrade popups: bonus rows with the next level's gain, and the price on the button.</summary>
public static class UpgradeViewsBuilder
{
    /// <summary>
    /// Heights are measured from the panel's top edge to each element's centre, since UiKit gives
    /// these elements a middle pivot. A row at -370 that is 170 high therefore covers -285 to -455.
    /// </summary>
    public static void BuildFarmUpgrade()
    {
        // The title is empty here, and its label goes to the view as titleText instead.
        var f = new PopupFrame<UIUpgradeFarmViewController>("UIUpgradeFarmView", "", new Vector2(960, 1180));
        var v = f.View;
        v.titleText = f.Title;
        v.CloseButton = f.Close!;
        v.levelText = Label(f.P, "Level", "", Top, new Vector2(0, -150), new Vector2(600, 80), 52, onArt: false);
        var stars = new Image[3];
        for (int i = 0; i < 3; i++)
        {
            // The three stars sit at x -100, 0 and 100. Only the empty star goes into the array;
            // its full picture is a child named "Filled", reached through it.
            stars[i] = Image(f.P, "Star" + i, UiSprites.StarEmpty, Top, new Vector2(-100 + i * 100, -236), new Vector2(92, 92));
            Image(stars[i].Transform, "Filled", UiSprites.StarFull, Middle, Vector2.Zero, new Vector2(92, 92));
        }
        v.stars = stars;
        var special = Image(f.P, "Special", UiSprites.RibbonSmall, TopRight, new Vector2(-150, -150), new Vector2(200, 80), sliced: true);
        special.PreserveAspect = false;
        Label(Fill(special.Transform, "Text", 12), "<b>★</b>", 40, onArt: true);
        v.specialRibbon = special.GameObject;
        // Rows are 190 apart and 170 high, which leaves a gap of 20; another row would need a
        // taller panel or a new layout below.
        v.slotsItem = Row(f.P, "Slots", -370, Localization.Get("UpgradeFarmView_Animals"), UiSprites.Paw);
        v.speedItem = Row(f.P, "Speed", -560, Localization.Get("UpgradeFarmView_Speed"), UiSprites.Speed);
        v.productionItem = Row(f.P, "Production", -750, Localization.Get("UpgradeFarmView_Production"), UiSprites.Production);
        // Shown while the trucks carry less than the plots send: then this upgrade cannot raise income.
        v.TrucksLimitText = Label(f.P, "TrucksLimit", "", Top, new Vector2(0, -895), new Vector2(860, 100), 36, onArt: false, color: UiPalette.RedLip);

        // Must come before the next two assignments, which reuse the first button and its price
        // label rather than making new ones.
        v.BulkButtons = BulkButtons(f.P);
        v.upgradeBtn = v.BulkButtons[0].Button;
        v.upgradePriceText = v.BulkButtons[0].PriceText;
        // Covers 55 to 225 above the panel's bottom, within the 15 to 225 strip of the upgrade
        // buttons, so showing both at once would make them overlap. The sprite=4 tag is the Ad
        // entry of UiSprites.TextIcons.
        var (reset, resetWord) = TextButton(f.P, "ResetButton", Skin.Orange, "<sprite=4> " + Localization.Get("Global_Reset"), Bottom, new Vector2(0, 140), new Vector2(640, 170), 56);
        _ = resetWord;
        v.resetBtn = reset;
        // Shown with the reset button only: it says what the reset is for.
        Label(reset.Transform, "ResetHint", Localization.Get("UpgradeFarmView_ResetHint"), Top, new Vector2(0, 40), new Vector2(800, 60), 36, onArt: false);
    }

    /// <summary>
    /// Follows the farm popup's pattern on a panel 960 high, with two rows and a fixed title.
    /// </summary>
    public static void BuildWarehouseUpgrade()
    {
        var f = new PopupFrame<UIUpgradeWarehouseViewController>("UIUpgradeWarehouseView", Localization.Get("UpgradeWarehouseView_Title"), new Vector2(960, 960));
        var v = f.View;
        v.CloseButton = f.Close!;
        Image(f.P, "Barn", UiSprites.Warehouse, Top, new Vector2(-230, -170), new Vector2(120, 120));
        // Left aligned and starting at x -170, exactly where the barn picture ends (-230 plus half
        // of 120).
        v.levelText = Label(f.P, "Level", "", Top, new Vector2(40, -170), new Vector2(420, 90), 56, onArt: false, TextAlignment.Left);
        v.speedItem = Row(f.P, "Speed", -330, Localization.Get("UpgradeWarehouseView_Speed"), UiSprites.Speed);
        v.capacityItem = Row(f.P, "Capacity", -520, Localization.Get("UpgradeWarehouseView_Capacity"), UiSprites.Truck);
        v.FlowText = Label(f.P, "Flow", "", Top, new Vector2(0, -668), new Vector2(860, 90), 38, onArt: false);
        v.BulkButtons = BulkButtons(f.P);
        v.upgradeBtn = v.BulkButtons[0].Button;
        // Despite the field's name, this is the price label of the ×1 button.
        v.upgradeLevelText = v.BulkButtons[0].PriceText;
    }

    /// <summary>×1, ×10 and Max side by side, each with the level it reaches and its price; the first is the view's upgrade button.</summary>
    static UIBulkUpgradeButton[] BulkButtons(Transform panel)
    {
        // Names, words and steps are read with the same index, so an entry added to one needs its
        // match in the others, along with the array size and loop limit.
        string[] names = ["UpgradeButton", "UpgradeTenButton", "UpgradeMaxButton"];
        string[] words = ["×1", "×10", Localization.Get("Global_Max")];
        int[] steps = [1, 10, UpgradePlan.Max];
        var result = new UIBulkUpgradeButton[3];
        for (int i = 0; i < 3; i++)
        {
            // Centres at -300, 0 and 300 with a width of 284 leave gaps of 16 and span -442 to 442
            // on a panel 960 wide.
            var b = Button(panel, names[i], Skin.Green, Bottom, new Vector2(-300 + 300 * i, 120), new Vector2(284, 210));
            // The labels go under the content rect so that they sink with the button when it is
            // pressed.
            var content = ContentOf(b);
            var bulk = b.GameObject.AddComponent<UIBulkUpgradeButton>();
            bulk.Button = b;
            bulk.Steps = steps[i];
            Label(content, "Steps", words[i], Top, new Vector2(0, -44), new Vector2(230, 60), 50, onArt: true);
            bulk.LevelText = Label(content, "Level", "", Middle, new Vector2(0, 6), new Vector2(240, 48), 34, onArt: true);
            bulk.PriceText = Label(content, "Price", "", Bottom, new Vector2(0, 58), new Vector2(244, 60), 42, onArt: true);
            bulk.Face = b.TargetGraphic;
            // The button is built with the green skin, so it starts out in the glow look.
            bulk.GlowSprite = S(UiSprites.ButtonGreen);
            bulk.PlainSprite = S(UiSprites.ButtonOrange);
            result[i] = bulk;
        }
        return result;
    }

    /// <summary>One bonus row: icon, title, and the value with its gain in green beneath.</summary>
    static UIUpgradeItem Row(Transform panel, string name, float y, string title, string icon)
    {
        // The row's background image is also the object that carries the UIUpgradeItem.
        var row = Image(panel, name, UiSprites.PanelInset, Top, new Vector2(0, y), new Vector2(820, 170), sliced: true);
        row.PreserveAspect = false;
        var item = row.GameObject.AddComponent<UIUpgradeItem>();
        item.icon = Image(row.Transform, "Icon", icon, Left, new Vector2(90, 0), new Vector2(120, 120));
        item.titleText = Label(row.Transform, "Title", title, Left, new Vector2(330, 0), new Vector2(300, 100), 48, onArt: false, TextAlignment.Left);
        // Dark ink on the cream row; the gain carries its own green.
        item.countText = Label(row.Transform, "Count", "", Right, new Vector2(-150, 0), new Vector2(260, 150), 54, onArt: false);
        // Tightens the spacing so the value and the gain beneath it fit the 150 high label.
        item.countText.LineSpacing = 0.9f;
        return item;
    }
}
