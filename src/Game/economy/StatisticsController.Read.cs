using System.Globalization;

namespace ManureManor.Game.Economy;

/// <summary>What the statistics view reads.</summary>
public sealed partial class StatisticsController
{
    public double Earned(MoneySource source) => earnedBySource[(int)source];

    public double TotalEarned
    {
        get
        {
            double sum = 0;
            foreach (double e in earnedBySource) sum += e;
            return sum;
        }
    }

    /// <summary>What the profit boost added to deliveries (part of <see cref="MoneySource.Deliveries"/>).</summary>
    public double BoostShare => boostShare;

    /// <summary>The local day the counters started.</summary>
    public DateTime Since => DateTime.TryParseExact(since, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var d) ? d : DateTime.Today;

    /// <summary>Production each plot made, by plot position.</summary>
    public IReadOnlyList<double> PlotMade => plotMade;

    /// <summary>Money earned in each of the last 60 played minutes, oldest first.</summary>
    public double[] LastHour() => Window(minuteIncome, lastMinute, HourMinutes);

    /// <summary>Money earned on each of the last seven play days, oldest first.</summary>
    public double[] LastWeek() => Window(dayIncome, lastPlayDay, WeekDays);

    static double[] Window(List<double> ring, long newest, int length)
    {
        var result = new double[length];
        for (int i = 0; i < length; i++)
        {
            long slot = newest - (length - 1) + i;
            result[i] = slot < 0 ? 0 : ring[(int)(slot % length)];
        }
        return result;
    }

    public long PoopsMade => poops;
    public long TrucksSent => trucks;
    public long GoldenPoopsFlown => goldenFlown;
    public long GoldenPoopsCaught => goldenCaught;
    public double SecondsPlayed => secondsPlayed;
    public int PlayDays => (TimeController.Instance?.PlaytimeDay ?? 0) + 1;
    public double LongestAbsence => longestAbsence;
    public long PlotResets => plotResets;
    public long DailyRewards => dailyRewards;
}
