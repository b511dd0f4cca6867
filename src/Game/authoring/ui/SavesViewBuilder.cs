/*
 * Builds the saves popup as one frame with two interchangeable groups, the list and the question,
 * and passes both to UISavesView as ListGroup and ConfirmGroup. Build lays out the frame and calls
 * Row for each list entry; Row returns a UISaveRow that already holds its own labels, button and
 * mark. The texts that depend on the saves start empty, since this code builds the layout and
 * reads no save. The saved, message and data lines hang on the panel itself, so hiding either
 * group leaves them in place.
 */
using ManureManor.Game.UI.Views;
using static ManureManor.Game.Authoring.UI.UiKit;

namespace ManureManor.Game.Authoring.UI;

/// <summary>
/// The saves popup, top to bottom: when the game last saved, the list of backups and kept copies, a line
/// for what was just done, export, import and the folder, and the data directory. Its question (restore,
/// import) takes the list's place, so it never opens a second popup.
/// </summary>
public static class SavesViewBuilder
{
    /// <summary>
    /// Rows are made up front, not per save: an entry past the fourteenth has no row built for it
    /// here.
    /// </summary>
    const int Rows = 14;
    const float RowHeight = 160;
    static readonly Color backupCard = Color.Hex("#fbe7bf");
    static readonly Color damagedCard = Color.Hex("#f6c7b4");

    public static void Build()
    {
        var f = new PopupFrame<UISavesView>("UISavesView", Localization.Get("SavesView_Title"), new Vector2(940, 1600), LevelUi.PopupOrder + 2);
        var v = f.View;
        v.CloseButton = f.Close!;
        v.RowHeight = RowHeight;
        v.SavedText = Label(f.P, "Saved", "", Top, new Vector2(0, -175), new Vector2(820, 70), 46, onArt: false);

        // An empty group with the panel's own width, height and top edge, so its children are
        // placed in the same coordinates as those put straight on the panel. The buttons and the
        // hint belong to it too and disappear with the list.
        var list = Rect(f.P, "List", Top, Vector2.Zero, new Vector2(940, 1600), Top);
        v.ListGroup = list.GameObject;
        var page = Rect(list.Transform, "Page", Top, new Vector2(0, -225), new Vector2(880, 880), Top);
        var inset = Image(page, UiSprites.PanelInset, sliced: true);
        inset.PreserveAspect = false;
        var viewport = Fill(page.Transform, "Viewport", 16);
        // The viewport is the 880 wide page less 16 on each side, which gives this width of 848.
        // The content starts one row high, while fourteen rows need 14 * 160 = 2240; the view gets
        // RowHeight so that it can work out the height from the rows in use.
        v.ListContent = Rect(viewport.Transform, "Content", Top, Vector2.Zero, new Vector2(848, RowHeight), Top);
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Content = v.ListContent;
        scroll.Viewport = viewport;
        for (int i = 0; i < Rows; i++) v.Rows.Add(Row(v.ListContent.Transform, i));
        v.EmptyText = Label(page.Transform, "Empty", "", Middle, Vector2.Zero, new Vector2(760, 300), 40, onArt: false);

        (v.ExportButton, _) = TextButton(list.Transform, "ExportButton", Skin.Orange, Localization.Get("SavesView_Export"), Top, new Vector2(-285, -1290), new Vector2(270, 120), 38);
        (v.ImportButton, _) = TextButton(list.Transform, "ImportButton", Skin.Blue, Localization.Get("SavesView_Import"), Top, new Vector2(0, -1290), new Vector2(270, 120), 38);
        (v.FolderButton, _) = TextButton(list.Transform, "FolderButton", Skin.Green, Localization.Get("SavesView_Folder"), Top, new Vector2(285, -1290), new Vector2(270, 120), 34);
        var hint = Label(list.Transform, "DropHint", Localization.Get("SavesView_Drop"), Top, new Vector2(0, -1395), new Vector2(840, 80), 28, onArt: false, color: UiPalette.Ink.WithAlpha(0.75f));
        hint.Bold = false;

        // Starts at the same -225 as the list's page, so the question appears where the list was.
        // It is 1000 high against the page's 880 and reaches down to -1225, over the strip of the
        // message line.
        var confirm = Rect(f.P, "Confirm", Top, new Vector2(0, -225), new Vector2(880, 1000), Top);
        v.ConfirmGroup = confirm.GameObject;
        var card = Image(confirm, UiSprites.PanelInset, sliced: true);
        card.PreserveAspect = false;
        v.QuestionText = Label(confirm.Transform, "Question", "", Top, new Vector2(0, -330), new Vector2(780, 560), 44, onArt: false);
        v.QuestionText.Bold = false;
        (v.YesButton, _) = TextButton(confirm.Transform, "YesButton", Skin.Orange, Localization.Get("Global_Yes"), Bottom, new Vector2(-200, 130), new Vector2(340, 150));
        (v.NoButton, _) = TextButton(confirm.Transform, "NoButton", Skin.Green, Localization.Get("Global_No"), Bottom, new Vector2(200, 130), new Vector2(340, 150));

        v.MessageText = Label(f.P, "Message", "", Top, new Vector2(0, -1165), new Vector2(840, 120), 32, onArt: false);
        v.MessageText.Bold = false;
        v.DataText = Label(f.P, "Data", "", Bottom, new Vector2(0, 75), new Vector2(840, 110), 28, onArt: false, color: UiPalette.Ink.WithAlpha(0.75f));
        v.DataText.Bold = false;
    }

    static UISaveRow Row(Transform content, int index)
    {
        // Rows hang from the content's top edge, so row 3 sits at -480. The card is 12 shorter
        // than the row step, and that is the gap between cards.
        var rect = Rect(content, "Row" + index, Top, new Vector2(0, -index * RowHeight), new Vector2(848, RowHeight - 12), Top);
        var row = rect.GameObject.AddComponent<UISaveRow>();
        row.BackupTint = backupCard;
        row.DamagedTint = damagedCard;
        row.Card = Image(rect, UiSprites.Card, sliced: true, color: backupCard);
        row.Card.PreserveAspect = false;
        // Centred at 330 and 620 wide, the text runs from 20 to 640. The restore button begins at
        // 658 on the 848 wide card, so widening either by more than 18 makes them touch.
        row.TitleText = Label(rect.Transform, "Title", "", TopLeft, new Vector2(330, -42), new Vector2(620, 56), 36, onArt: false, TextAlignment.Left);
        row.DetailText = Label(rect.Transform, "Detail", "", BottomLeft, new Vector2(330, 44), new Vector2(620, 56), 32, onArt: false, TextAlignment.Left);
        row.DetailText.Bold = false;
        (row.RestoreButton, _) = TextButton(rect.Transform, "RestoreButton", Skin.Green, Localization.Get("SavesView_Restore"), Right, new Vector2(-100, 0), new Vector2(180, 104), 34);
        // Sits on the same centre as the restore button, so a row has room for one or the other.
        row.Mark = Image(rect.Transform, "Mark", UiSprites.Pill, Right, new Vector2(-100, 0), new Vector2(96, 96), sliced: true, color: UiPalette.Red);
        row.Mark.PreserveAspect = false;
        Label(Fill(row.Mark.Transform, "Text"), "!", 56, onArt: true);
        return row;
    }
}
