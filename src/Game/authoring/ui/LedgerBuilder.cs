/*
 * Builds the ledger's widgets under one stretched container and returns the UILedgerController
 * that holds the references to them. Build lays out the warehouse card, then a fixed set of lines
 * at an even pitch, then the footer, which hangs from the bottom edge. Widths are shares of the
 * parent, set through Column and Stretched, so the ledger follows the panel's width, while heights
 * are fixed units. The texts that depend on the farm start empty, and the position of a line in
 * Rows is its place on the screen.
 */
using ManureManor.Game.UI.SidePanels;
using static ManureManor.Game.Authoring.UI.UiKit;

namespace ManureManor.Game.Authoring.UI;

/// <summary>
/// The farm ledger inside the left panel, top to bottom: the warehouse line with its trucks' throughput and
/// upgrade button, the plots' lines (number, animal, animals of slots, money a second, level and stars, then
/// ×1, ×10 and Max or the buy button and its timer), and a footer with the statistics.
/// </summary>
public static class LedgerBuilder
{
    /// <summary>
    /// Eleven lines reach 170 + 24 + 10 × 120 + 110 = 1504 units below the top, and the footer
    /// takes 110 more from the bottom. Content lower than 1614 units would put the last line over
    /// the footer, so check the panel's height before raising this.
    /// </summary>
    public const int Lines = 11;
    /// <summary>
    /// The pitch is 10 more than the line height, which is the gap between two lines.
    /// </summary>
    const float WarehouseHeight = 170, LinePitch = 120, LineHeight = 110, FooterHeight = 110;

    public static UILedgerController Build(RectTransform content)
    {
        var list = Fill(content.Transform, "Ledger");
        var ledger = list.GameObject.AddComponent<UILedgerController>();
        // The controller gets the same pitch the lines are laid out with; the two must stay equal,
        // so change the constant and not this assignment.
        ledger.RowPitch = LinePitch;
        BuildWarehouse(list, ledger);
        ledger.Rows = new UILedgerRow[Lines];
        for (int i = 0; i < Lines; i++) ledger.Rows[i] = Line(list.Transform, i, -(WarehouseHeight + 24 + i * LinePitch));
        ledger.ScrollText = Label(Stretched(list.Transform, "Lines", 0, 0.6f, 0, FooterHeight, Bottom), "", 34, onArt: false, TextAlignment.Left);
        (ledger.StatisticsButton, _) = TextButton(list.Transform, "StatisticsButton", Skin.Green, Localization.Get("OptionsView_Statistics"), BottomRight, new Vector2(-190, 55), new Vector2(380, 110), 40);
        return ledger;
    }

    static void BuildWarehouse(RectTransform list, UILedgerController ledger)
    {
        var card = Stretched(list.Transform, "Warehouse", 0, 1, -WarehouseHeight, 0, Top);
        // The image takes the pointer because the Button on the same object needs something to be
        // hit; that makes the whole card pressable, apart from the upgrade button on it.
        var bg = Image(card, UiSprites.PanelInset, sliced: true, raycast: true);
        bg.PreserveAspect = false;
        ledger.WarehouseButton = card.GameObject.AddComponent<Button>();
        Image(card.Transform, "Icon", UiSprites.Warehouse, Left, new Vector2(80, 0), new Vector2(110, 110));
        // In the 170-high card this band covers 90 to 160 units above the bottom and the flow text
        // 10 to 85, so the two lines of text keep 5 units between them.
        ledger.WarehouseLevelText = Label(Stretched(card.Transform, "Level", 0.14f, 0.72f, -80, -10, Top), "", 44, onArt: false, TextAlignment.Left);
        ledger.WarehouseFlowText = Label(Stretched(card.Transform, "Flow", 0.14f, 0.72f, 10, 85, Bottom), "", 32, onArt: false, TextAlignment.Left);
        (ledger.WarehouseUpgradeButton, _) = TextButton(card.Transform, "WarehouseUpgradeButton", Skin.Orange, Localization.Get("Global_Upgrade"), Right, new Vector2(-140, 0), new Vector2(250, 120), 38);
    }

    static UILedgerRow Line(Transform parent, int index, float top)
    {
        var rect = Stretched(parent, "Line" + index, 0, 1, top - LineHeight, top, Top);
        var bg = Image(rect, UiSprites.Card, sliced: true, raycast: true);
        bg.PreserveAspect = false;
        var row = rect.GameObject.AddComponent<UILedgerRow>();
        row.RowButton = rect.GameObject.AddComponent<Button>();
        var t = rect.Transform;
        row.NumberText = Label(Column(t, "Number", 0, 0.07f), "", 44, onArt: false);
        // No picture yet: which animal the line shows isn't known while building.
        row.AnimalIcon = Image(Column(t, "Animal", 0.07f, 0.16f, 10), null);
        row.AnimalIcon.PreserveAspect = true;
        var stats = Column(t, "Stats", 0.16f, 0.57f);
        // The animals, rate, level and stars all hang under this one object, so a line can show or
        // hide them in one step.
        row.Stats = stats.GameObject;
        row.AnimalsText = Label(Stretched(stats.Transform, "Animals", 0, 0.48f, -54, -6, Top), "", 40, onArt: false, TextAlignment.Left);
        row.RateText = Label(Stretched(stats.Transform, "Rate", 0, 0.48f, 4, 56, Bottom), "", 34, onArt: false, TextAlignment.Left, UiPalette.GreenLip);
        row.LevelText = Label(Stretched(stats.Transform, "Level", 0.5f, 1, -54, -6, Top), "", 38, onArt: false, TextAlignment.Left);
        var stars = Stretched(stats.Transform, "Stars", 0.5f, 1, 6, 50, Bottom);
        row.Stars = new Image[3];
        for (int i = 0; i < 3; i++)
        {
            // Centres at 22, 70 and 118 with a width of 44 leave 4 units between the stars.
            row.Stars[i] = Image(stars.Transform, "Star" + i, UiSprites.StarEmpty, BottomLeft, new Vector2(22 + i * 48, 22), new Vector2(44, 44));
            // The full star lies on the empty one as an inactive child, so a new line starts with
            // none lit and lighting one only means activating the child.
            Image(row.Stars[i].Transform, "Full", UiSprites.StarFull, Middle, Vector2.Zero, new Vector2(44, 44)).GameObject.SetActive(false);
        }
        // The note's span comes from UILedgerRow, so the row's own code and this layout work with
        // the same limits.
        row.NoteText = Label(Column(t, "Note", UILedgerRow.NoteFrom, UILedgerRow.NoteTo), "", 36, onArt: false);
        // Index 0, 1 and 2 mean ×1, ×10 and Max in both UpgradeButtons and UpgradePrices. The
        // words also go into the object names and the last one is localised, so reach the buttons
        // by index, not by name.
        string[] words = ["×1", "×10", Localization.Get("Global_Max")];
        row.UpgradeButtons = new Button[3];
        row.UpgradePrices = new Label[3];
        for (int i = 0; i < 3; i++)
        {
            var b = Button(t, "Upgrade" + words[i], Skin.Green, Left, Vector2.Zero, new Vector2(100, 100));
            var r = b.GetComponent<RectTransform>()!;
            // The size given to Button is overridden here: anchors set the span and the zero
            // SizeDelta and position make the button fill it exactly. The right edges fall at
            // 0.71, 0.852 and 0.994 of the line's width.
            r.AnchorMin = new Vector2(UILedgerRow.ButtonsFrom + i * 0.142f, 0.06f);
            r.AnchorMax = new Vector2(0.71f + i * 0.142f, 0.94f);
            r.SizeDelta = Vector2.Zero;
            r.AnchoredPosition = Vector2.Zero;
            var inside = ContentOf(b);
            // Dark ink without the outline of the popups' buttons: thirty outlined texts a frame cost more than they add.
            Label(Stretched(inside, "Steps", 0.04f, 0.96f, -46, -4, Top), words[i], 32, onArt: false);
            row.UpgradePrices[i] = Label(Stretched(inside, "Price", 0.04f, 0.96f, 8, 50, Bottom), "", 28, onArt: false);
            row.UpgradeButtons[i] = b;
        }
        row.BuyButton = Button(t, "BuyButton", Skin.Green, Left, Vector2.Zero, new Vector2(100, 100));
        var br = row.BuyButton.GetComponent<RectTransform>()!;
        // This span, 0.79 to 0.995, lies across the second and third upgrade buttons, so the buy
        // button and those would overlap if shown together.
        br.AnchorMin = new Vector2(0.79f, 0.06f);
        br.AnchorMax = new Vector2(0.995f, 0.94f);
        br.SizeDelta = Vector2.Zero;
        br.AnchoredPosition = Vector2.Zero;
        row.BuyPriceText = Label(Fill(ContentOf(row.BuyButton), "Price", 8), "", 34, onArt: false);
        return row;
    }

    /// <summary>A column of a line: from <paramref name="from"/> to <paramref name="to"/> of its width, its full height less <paramref name="inset"/>.</summary>
    static RectTransform Column(Transform line, string name, float from, float to, float inset = 0)
    {
        // Fill applies the inset first; moving only the anchors afterwards keeps it. From 0.07 to
        // 0.16 gives a column of 9% of the line's width.
        var r = Fill(line, name, inset);
        r.AnchorMin = new Vector2(from, 0);
        r.AnchorMax = new Vector2(to, 1);
        return r;
    }

    /// <summary>A band across <paramref name="from"/>–<paramref name="to"/> of the parent's width, between two offsets from its top or bottom edge.</summary>
    static RectTransform Stretched(Transform parent, string name, float from, float to, float y0, float y1, Vector2 edge)
    {
        var go = new GameObject(name, parent);
        var r = go.AddComponent<RectTransform>();
        r.AnchorMin = new Vector2(from, edge.Y);
        r.AnchorMax = new Vector2(to, edge.Y);
        // With the pivot on the lower edge, y0 is where the band's bottom lies and y1 - y0 is its
        // height, so y0 must be the smaller. Offsets from the top are therefore negative: -80 and
        // -10 give a band 70 high that starts 10 below the edge.
        r.Pivot = new Vector2(0.5f, 0);
        r.SizeDelta = new Vector2(0, y1 - y0);
        r.AnchoredPosition = new Vector2(0, y0);
        return r;
    }
}
