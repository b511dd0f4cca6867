using ManureManor.Game.UI.SidePanels;
using static ManureManor.Game.Authoring.UI.UiKit;

namespace ManureManor.Game.Authoring.UI;

/// <summary>
/// The panels beside the game in a wide window: one canvas laid out over the whole window, at the game's
/// scale, with a framed panel in each margin. The left holds the farm ledger; the right holds what
/// <see cref="BuildDay"/> puts in it. A panel with nothing in it stays folded, and the backdrop shows.
/// </summary>
public static partial class SidePanelsBuilder
{
    /// <summary>Over the game's own canvases; they never overlap, so the order only says who is hit first.</summary>
    public const int Order = 70;
    /// <summary>Room the title ribbon takes at the top of a panel.</summary>
    public const float TitleRoom = 170f;

    public static UISidePanelsController Build()
    {
        var canvas = ScreenCanvas("UISidePanels", Order);
        canvas.FillsWindow = true;
        var group = canvas.GameObject.AddComponent<CanvasGroup>();
        var host = canvas.GameObject.AddComponent<UISidePanelsController>();
        host.Canvas = canvas;
        host.Group = group;
        host.Left = Frame(canvas.Transform, "Left", "SidePanels_LedgerTitle", out var ledger);
        host.Right = Frame(canvas.Transform, "Right", "SidePanels_DayTitle", out var day);
        host.LeftContent = ledger;
        LedgerBuilder.Build(ledger);
        host.RightContent = day;
        BuildDay(day);
        return host;
    }

    /// <summary>
    /// Fills the right panel: <paramref name="content"/> is the panel's inside below its title, stretched with
    /// the panel, in reference units. Written beside this file by the day panel's own builder.
    /// </summary>
    static partial void BuildDay(RectTransform content);

    /// <summary>A cream panel with a title ribbon; <paramref name="content"/> is its inside below the title.</summary>
    static RectTransform Frame(Transform parent, string name, string titleTerm, out RectTransform content)
    {
        var panel = Rect(parent, name, BottomLeft, Vector2.Zero, new Vector2(SidePanelLayout.MinWidth, 1000), BottomLeft);
        var bg = Image(panel, UiSprites.Panel, sliced: true, raycast: true);
        bg.PreserveAspect = false;
        var ribbon = Rect(panel.Transform, "Ribbon", Top, new Vector2(0, -20), new Vector2(640, 140), Top);
        Image(ribbon, UiSprites.Ribbon, sliced: true).PreserveAspect = false;
        var title = Label(Fill(ribbon.Transform, "Title"), Localization.Get(titleTerm), 56, onArt: true);
        title.RectTransform.OffsetMin = new Vector2(100, 38);
        title.RectTransform.OffsetMax = new Vector2(-100, -8);
        content = Fill(panel.Transform, "Content", 30);
        content.OffsetMax = new Vector2(-30, -TitleRoom);
        return panel;
    }
}
