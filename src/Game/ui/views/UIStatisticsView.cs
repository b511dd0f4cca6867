using System.Globalization;

namespace ManureManor.Game.UI.Views;

/// <summary>
/// Where the farm's money came from: the total and its sources, each plot's share of what was made, the
/// income of the last hour and of the last seven play days, and the farm's totals; since the day counting began.
/// </summary>
public sealed class UIStatisticsView : BaseView
{
    public Button CloseButton = null!;
    public Label SinceText = null!, TotalText = null!;
    /// <summary>One line per source, in the order of <see cref="Sources"/>, then the profit boost's share.</summary>
    public Label[] SourceTexts = [];
    public Label BoostShareText = null!;
    public Image[] PlotBars = [];
    public Label[] PlotTexts = [];
    /// <summary>Full length of a plot's bar, in reference pixels.</summary>
    public float PlotBarLength = 500;
    public Image[] HourBars = [], WeekBars = [];
    public float ChartHeight = 130;
    public Label HourPeakText = null!, WeekPeakText = null!;
    public Label TotalsText = null!;

    /// <summary>The money sources shown, in order.</summary>
    public static readonly MoneySource[] Sources = [MoneySource.Deliveries, MoneySource.Offline, MoneySource.GoldenPoop, MoneySource.LevelUp, MoneySource.RatePrompt];

    protected override void Awake()
    {
        base.Awake();
        CloseButton.OnClick.AddListener(Hide);
    }

    public override void OnShow() => RefreshView();

    public void RefreshView()
    {
        var stats = StatisticsController.Instance;
        if (stats is null) return;
        var culture = CultureInfo.CurrentCulture;
        SinceText.Text = Localization.Format("StatisticsView_Since", Localization.LongDate(stats.Since));
        double total = stats.TotalEarned;
        TotalText.Text = Localization.Get("StatisticsView_Total") + " " + total.ToMoneyString();
        for (int i = 0; i < Sources.Length && i < SourceTexts.Length; i++)
            SourceTexts[i].Text = SourceLine("StatisticsView_Source_" + Sources[i], stats.Earned(Sources[i]), total);
        BoostShareText.Text = SourceLine("StatisticsView_BoostShare", stats.BoostShare, total);
        RefreshPlots(stats);
        RefreshChart(HourBars, stats.LastHour(), HourPeakText, "StatisticsView_PeakMinute");
        RefreshChart(WeekBars, stats.LastWeek(), WeekPeakText, "StatisticsView_PeakDay");
        TotalsText.Text = Localization.Format("StatisticsView_Totals",
            stats.PoopsMade.ToString("n0", culture), stats.TrucksSent.ToString("n0", culture),
            stats.GoldenPoopsCaught.ToString("n0", culture), stats.GoldenPoopsFlown.ToString("n0", culture),
            UIOfflineViewController.DurationText((float)stats.SecondsPlayed), stats.PlayDays.ToString(culture),
            UIOfflineViewController.DurationText((float)stats.LongestAbsence), stats.PlotResets.ToString(culture),
            stats.DailyRewards.ToString(culture));
    }

    static string SourceLine(string term, double amount, double total) =>
        Localization.Get(term) + ": " + amount.ToMoneyString() + "  (" + Share(amount, total) + ")";

    /// <summary>"12%", and "&lt;1%" for a part too small to round to a whole percent but not nothing.</summary>
    static string Share(double part, double total)
    {
        double share = total > 0 ? part / total : 0;
        return share > 0 && share < 0.005 ? "<1%" : share.ToPercentString();
    }

    void RefreshPlots(StatisticsController stats)
    {
        var made = stats.PlotMade;
        double sum = 0, most = 0;
        foreach (double m in made) { sum += m; most = Math.Max(most, m); }
        for (int i = 0; i < PlotBars.Length; i++)
        {
            double m = i < made.Count ? made[i] : 0;
            bool shown = m > 0;
            PlotBars[i].Transform.Parent!.GameObject.SetActive(shown);
            if (!shown) continue;
            var rect = PlotBars[i].RectTransform;
            rect.SizeDelta = rect.SizeDelta with { X = Math.Max(6f, (float)(m / most) * PlotBarLength) };
            PlotTexts[i].Text = (i + 1).ToString(CultureInfo.CurrentCulture) + "   " + Share(m, sum);
        }
    }

    void RefreshChart(Image[] bars, double[] values, Label peak, string peakTerm)
    {
        double most = values.Length > 0 ? values.Max() : 0;
        for (int i = 0; i < bars.Length && i < values.Length; i++)
        {
            var rect = bars[i].RectTransform;
            float h = most > 0 ? (float)(values[i] / most) * ChartHeight : 0;
            rect.SizeDelta = rect.SizeDelta with { Y = Math.Max(values[i] > 0 ? 4f : 1f, h) };
        }
        peak.Text = most > 0 ? Localization.Format(peakTerm, most.ToMoneyString()) : "";
    }
}
