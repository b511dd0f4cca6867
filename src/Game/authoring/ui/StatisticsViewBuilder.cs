/*
 * Builds the statistics popup from top to bottom and gives UIStatisticsView the empty labels and
 * the bars to fill. Build moves a running y down the panel, so each block's place depends on the
 * blocks above it, while the totals are anchored to the bottom. Chart draws one titled bar chart
 * at a given y and returns its bars and peak label; it does not move y, so Build steps past it.
 * Bar sizes set here are starting values, and the full lengths go to the view as PlotBarLength and
 * ChartHeight.
 */
using ManureManor.Game.UI.Views;
using static ManureManor.Game.Authoring.UI.UiKit;

namespace ManureManor.Game.Authoring.UI;

/// <summary>The statistics popup: total and sources, plots' bars, the hour's and the week's charts, the totals.</summary>
public static class StatisticsViewBuilder
{
    const int Plots = 10;
    const float Width = 860, ChartHeight = 130;

    public static void Build()
    {
        var f = new PopupFrame<UIStatisticsView>("UIStatisticsView", Localization.Get("StatisticsView_Title"), new Vector2(980, 1740), LevelUi.PopupOrder + 2);
        var v = f.View;
        v.CloseButton = f.Close!;
        var p = f.P;
        v.SinceText = Label(p, "Since", "", Top, new Vector2(0, -140), new Vector2(Width, 50), 34, onArt: false, color: UiPalette.Ink.WithAlpha(0.7f));
        v.TotalText = Label(p, "Total", "", Top, new Vector2(0, -200), new Vector2(Width, 70), 50, onArt: false);

        // The number of sources shifts everything below. With 4 sources the week chart's captions
        // end at -1441, just above the totals, whose top is at -1465 on the 1740 high panel. A
        // fifth would push them down to -1487, into the totals.
        float y = -260;
        v.SourceTexts = new Label[UIStatisticsView.Sources.Length];
        for (int i = 0; i < v.SourceTexts.Length; i++, y -= 46)
            v.SourceTexts[i] = Label(p, "Source" + i, "", Top, new Vector2(0, y), new Vector2(Width, 44), 34, onArt: false, TextAlignment.Left);
        v.BoostShareText = Label(p, "BoostShare", "", Top, new Vector2(30, y), new Vector2(Width - 60, 44), 30, onArt: false, TextAlignment.Left, UiPalette.Ink.WithAlpha(0.7f));

        y -= 70;
        Label(p, "PlotsTitle", Localization.Get("StatisticsView_Plots"), Top, new Vector2(0, y), new Vector2(Width, 50), 38, onArt: false, TextAlignment.Left);
        v.PlotBars = new Image[Plots];
        v.PlotTexts = new Label[Plots];
        // Leaves 260 of the 860 for the row's text and margins: the bar starts at 210 and at its
        // full 600 ends at 810.
        v.PlotBarLength = Width - 260;
        for (int i = 0; i < Plots; i++)
        {
            y -= 37;
            var row = Rect(p, "Plot" + i, Top, new Vector2(0, y), new Vector2(Width, 36));
            v.PlotTexts[i] = Label(row.Transform, "Text", "", Left, new Vector2(100, 0), new Vector2(200, 36), 30, onArt: false, TextAlignment.Left);
            // The pivot is on the left edge, so changing the width moves the right end and keeps
            // the start in line with the other rows.
            v.PlotBars[i] = Image(Rect(row.Transform, "Bar", Left, new Vector2(210, 0), new Vector2(v.PlotBarLength, 26), Left), UiSprites.White, color: UiPalette.Green);
            v.PlotBars[i].PreserveAspect = false;
        }

        y -= 80;
        (v.HourBars, v.HourPeakText) = Chart(p, "Hour", "StatisticsView_LastHour", ("StatisticsView_HourStart", "StatisticsView_HourEnd"), y, StatisticsController.HourMinutes);
        // Steps past a whole chart: its captions end 217 below its y, and the next title's top
        // edge is 235 below it.
        y -= ChartHeight + 130;
        (v.WeekBars, v.WeekPeakText) = Chart(p, "Week", "StatisticsView_LastWeek", ("StatisticsView_WeekStart", "StatisticsView_WeekEnd"), y, StatisticsController.WeekDays);
        v.ChartHeight = ChartHeight;

        v.TotalsText = Label(p, "Totals", "", Bottom, new Vector2(0, 150), new Vector2(Width, 250), 30, onArt: false, TextAlignment.Left);
    }

    /// <summary>
    /// A titled box of <paramref name="count"/> bars standing on its floor; under it, when its two ends are and,
    /// between them, its peak.
    /// </summary>
    static (Image[] bars, Label peak) Chart(Transform p, string name, string titleTerm, (string start, string end) ends, float y, int count)
    {
        Label(p, name + "Title", Localization.Get(titleTerm), Top, new Vector2(0, y), new Vector2(Width, 50), 36, onArt: false, TextAlignment.Left);
        var box = Image(p, name + "Chart", UiSprites.PanelInset, Top, new Vector2(0, y - 40 - ChartHeight / 2), new Vector2(Width, ChartHeight + 20), sliced: true);
        box.PreserveAspect = false;
        var bars = new Image[count];
        // Keeps 20 free at each side and shares the rest equally. With 10 bars the step is 82,
        // each bar is 57.4 wide, and the centres run from 61 to 799.
        float step = (Width - 40) / count;
        for (int i = 0; i < count; i++)
        {
            // Stands on its bottom edge, 10 above the box's floor, and starts 1 high. A bar of the
            // full 130 ends 10 below the top of the 150 high box.
            bars[i] = Image(Rect(box.Transform, "Bar" + i, BottomLeft, new Vector2(20 + step * (i + 0.5f), 10), new Vector2(step * 0.7f, 1), Bottom), UiSprites.White, color: UiPalette.GoldDeep);
            bars[i].PreserveAspect = false;
        }
        // The box's bottom edge is at y - 180, and the caption's centre lies 20 below that. Start
        // and end share one rectangle and are kept apart by their alignment alone.
        float under = y - 40 - ChartHeight - 10 - 20;
        var faint = UiPalette.Ink.WithAlpha(0.7f);
        Label(p, name + "Start", Localization.Get(ends.start), Top, new Vector2(0, under), new Vector2(Width - 20, 34), 26, onArt: false, TextAlignment.Left, faint);
        Label(p, name + "End", Localization.Get(ends.end), Top, new Vector2(0, under), new Vector2(Width - 20, 34), 26, onArt: false, TextAlignment.Right, faint);
        var peak = Label(p, name + "Peak", "", Top, new Vector2(0, under), new Vector2(Width * 0.5f, 34), 26, onArt: false);
        return (bars, peak);
    }
}
