/*
 * Builds two screen canvases, the developer panel and the frame overlay, and hands their parts to
 * UIDeveloperPanelView and UIFrameOverlayView through fields. The panel's two pages fill the same
 * sheet below a shared row of tabs and a result line. The cheats page is a grid of three columns
 * placed by At: a button for each entry of CheatCaptions, then four rows with an input or chooser
 * beside a button, which move down as the captions grow.
 */
using ManureManor.Game.DevTools;
using static ManureManor.Game.Authoring.UI.UiKit;

namespace ManureManor.Game.Authoring.UI;

/// <summary>
/// The developer panel and the frame overlay, above every other canvas; built only in developer mode. The panel
/// covers the lower part of the screen so the farm and the top bar stay in sight above it.
/// </summary>
public static class DeveloperPanelBuilder
{
    /// <summary>
    /// The overlay's order is one above the panel's, so the frame figures draw over an open panel.
    /// </summary>
    public const int PanelOrder = LevelUi.AdBreakOrder + 10, OverlayOrder = PanelOrder + 1;
    /// <summary>
    /// Column and RowStep run from middle to middle: 345 leaves 15 between buttons 330 wide, 110
    /// leaves 10 between buttons 100 high.
    /// </summary>
    const float Width = 1060, Height = 1300, Column = 345, ButtonWidth = 330, ButtonHeight = 100, RowStep = 110, FirstRow = -250;
    const float ButtonFont = 40, TextFont = 36;
    static readonly Color sheetColor = new(0.08f, 0.09f, 0.11f, 0.93f);

    public static void Build()
    {
        BuildPanel();
        BuildOverlay();
    }

    static void BuildPanel()
    {
        var canvas = ScreenCanvas("UIDeveloperPanel", PanelOrder);
        var rayCaster = canvas.GameObject.AddComponent<GraphicRaycaster>();
        var sheet = Image(Rect(canvas.Transform, "Sheet", Bottom, new Vector2(0, 10), new Vector2(Width, Height), Bottom), UiSprites.White, color: sheetColor, raycast: true);
        sheet.PreserveAspect = false;
        var p = sheet.Transform;
        var v = canvas.GameObject.AddComponent<UIDeveloperPanelView>();
        v.Canvas = canvas;
        v.RayCaster = rayCaster;

        Text(p, "Title", "Developer", new Vector2(-395, -60), new Vector2(250, 90), 44);
        v.CheatsTab = Small(p, "CheatsTab", Skin.Blue, "Cheats", new Vector2(-150, -60), 220);
        v.StatusTab = Small(p, "StatusTab", Skin.Blue, "Status", new Vector2(80, -60), 220);
        v.OverlayTab = Small(p, "FramesTab", Skin.Blue, "Frames", new Vector2(310, -60), 220);
        v.CloseButton = Small(p, "CloseButton", Skin.Grey, "×", new Vector2(475, -60), 90);
        v.ResultText = Text(p, "Result", "", new Vector2(0, -150), new Vector2(Width - 60, 70), 32);
        v.ResultText.Color = new Color(1f, 0.85f, 0.45f);

        var cheats = Fill(p, "CheatsPage");
        v.CheatsPage = cheats.GameObject;
        var buttons = UIDeveloperPanelView.CheatCaptions;
        // Keeps the order of CheatCaptions, so index i is the same cheat in both arrays.
        v.CheatButtons = new Button[buttons.Length];
        for (int i = 0; i < buttons.Length; i++)
            v.CheatButtons[i] = CheatButton(cheats.Transform, buttons[i].Name, buttons[i].Caption, i % 3, i / 3, Skin.Orange);
        // Rounds up to the first free row: 9 captions give 3, 10 give 4. Below, the left part of a
        // row must be made before its button, whose row++ moves on to the next. The sheet has
        // height for ten rows, so with these four the captions can fill six, 18 in all.
        int row = (buttons.Length + 2) / 3;
        // Half a column right of column 0 is the middle of the first two columns; the width of 670
        // stops short of the button in the third.
        v.TypedText = Text(cheats.Transform, "Typed", "", At(0, row) + new Vector2(Column / 2, 0), new Vector2(2 * Column - 20, ButtonHeight), TextFont);
        v.AddTypedButton = CheatButton(cheats.Transform, "addTyped", "Add money", 2, row++, Skin.Green);
        (v.PreviousAnimal, v.AnimalText, v.NextAnimal) = Chooser(cheats.Transform, "Animal", row);
        v.GiveAnimalButton = CheatButton(cheats.Transform, "giveAnimal", "Give animal", 2, row++, Skin.Green);
        (v.PreviousSkin, v.SkinText, v.NextSkin) = Chooser(cheats.Transform, "Skin", row);
        v.GiveSkinButton = CheatButton(cheats.Transform, "giveSkin", "Give skin", 2, row++, Skin.Green);
        (v.ShorterAway, v.AwayText, v.LongerAway) = Chooser(cheats.Transform, "Away", row);
        v.AwayButton = CheatButton(cheats.Transform, "away", "Pretend away", 2, row, Skin.Green);

        var status = Fill(p, "StatusPage");
        v.StatusPage = status.GameObject;
        // Hangs by its top edge 200 below the sheet's top and is 1070 high, which leaves 30 free
        // at the bottom.
        var statusRect = Rect(status.Transform, "StatusText", Top, new Vector2(0, -200), new Vector2(Width - 60, Height - 230), Top);
        v.StatusText = Label(statusRect, "", TextFont, onArt: false, TextAlignment.TopLeft, Color.White);
        v.StatusText.Bold = false;
        v.StatusText.AutoSize = false;
        v.StatusText.RichText = true;
        // The pages overlap, so only the cheats page starts active.
        v.StatusPage.SetActive(false);
    }

    static void BuildOverlay()
    {
        var canvas = ScreenCanvas("UIFrameOverlay", OverlayOrder);
        var back = Image(Rect(canvas.Transform, "Back", TopLeft, new Vector2(10, -230), new Vector2(1060, 370), TopLeft), UiSprites.White, color: sheetColor);
        back.PreserveAspect = false;
        var o = canvas.GameObject.AddComponent<UIFrameOverlayView>();
        o.Canvas = canvas;
        var rect = Fill(back.Transform, "Figures", 16);
        o.FiguresText = Label(rect, "", 34, onArt: false, TextAlignment.TopLeft, Color.White);
        o.FiguresText.Bold = false;
        o.FiguresText.AutoSize = false;
        o.FiguresText.RichText = true;
    }

    /// <summary>
    /// Middle of a cell, measured from the middle of the sheet's top edge: column 0, row 0 is
    /// (-345, -250) and column 2, row 1 is (345, -360).
    /// </summary>
    static Vector2 At(int column, int row) => new((column - 1) * Column, FirstRow - row * RowStep);

    static Button CheatButton(Transform parent, string name, string caption, int column, int row, Skin skin) =>
        TextButton(parent, "Dev_" + name, skin, caption, Top, At(column, row), new Vector2(ButtonWidth, ButtonHeight), ButtonFont).button;

    static Button Small(Transform parent, string name, Skin skin, string caption, Vector2 at, float width) =>
        TextButton(parent, name, skin, caption, Top, at, new Vector2(width, 90), ButtonFont).button;

    // "◀ name ▶" over the first two columns of a row.
    static (Button previous, Label text, Button next) Chooser(Transform parent, string name, int row)
    {
        var y = At(0, row).Y;
        // The arrows, 100 wide, have their middles at -455 and 110, and the text, 440 wide, sits
        // between them with 12.5 clear on each side. The row ends at 160, before the caller's
        // button, which starts at 180.
        var previous = Small(parent, name + "Previous", Skin.Blue, "<", new Vector2(-Column - 110, y), 100);
        var text = Text(parent, name + "Choice", "", new Vector2(-Column / 2, y), new Vector2(2 * Column - 250, ButtonHeight), TextFont);
        var next = Small(parent, name + "Next", Skin.Blue, ">", new Vector2(110, y), 100);
        return (previous, text, next);
    }

    static Label Text(Transform parent, string name, string text, Vector2 at, Vector2 size, float font) =>
        Label(parent, name, text, Top, at, size, font, onArt: false, TextAlignment.Center, Color.White);
}
