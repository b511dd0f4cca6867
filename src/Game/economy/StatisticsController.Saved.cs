/*
 * Carries the statistics counters between sessions: Load fills the fields from the save and OnSave
 * writes them back under the same keys. The minute and day charts are ring buffers whose slots
 * only make sense together with lastMinute and lastPlayDay, so these are stored alongside them.
 * LoadList checks a saved list before it replaces the one built with the object.
 */
using ManureManor.Game.Foundation.Save;

namespace ManureManor.Game.Economy;

/// <summary>The statistics' saved keys: each one missing (an older save) leaves its counter at zero.</summary>
public sealed partial class StatisticsController
{
    /// <summary>
    /// The order follows the MoneySource values, since the index here is also the index into
    /// earnedBySource: Offline is 2, so its key stands third. A new source needs its key at the
    /// matching place, or its sum is not saved.
    /// </summary>
    static readonly string[] sourceKeys = ["statsEarnedOther", "statsEarnedDeliveries", "statsEarnedOffline", "statsEarnedGoldenPoop", "statsEarnedLevelUp", "statsEarnedRatePrompt"];

    void Load()
    {
        var save = SaveController.Instance;
        if (save is not null)
        {
            for (int i = 0; i < sourceKeys.Length; i++) save.TryGetData(sourceKeys[i], ref earnedBySource[i]);
            save.TryGetData("statsSince", ref since);
            save.TryGetData("statsBoostShare", ref boostShare);
            save.TryGetData("statsSecondsPlayed", ref secondsPlayed);
            save.TryGetData("statsLongestAbsence", ref longestAbsence);
            save.TryGetData("statsPoops", ref poops);
            save.TryGetData("statsTrucks", ref trucks);
            save.TryGetData("statsGoldenFlown", ref goldenFlown);
            save.TryGetData("statsGoldenCaught", ref goldenCaught);
            save.TryGetData("statsPlotResets", ref plotResets);
            save.TryGetData("statsDailyRewards", ref dailyRewards);
            // MoveWindows clears slots from lastMinute + 1 onward; left at 0 beside a restored
            // secondsPlayed, it would wipe up to 60 minutes of income.
            save.TryGetData("statsLastMinute", ref lastMinute);
            save.TryGetData("statsLastPlayDay", ref lastPlayDay);
            // Length 0 accepts any count, because this list grows as plots produce.
            LoadList(save, "statsPlotMade", ref plotMade, 0);
            // Slots are found by minute modulo 60, so minute 125 sits in slot 5; a list of another
            // length would misplace entries or be indexed past its end.
            LoadList(save, "statsMinuteIncome", ref minuteIncome, HourMinutes);
            LoadList(save, "statsDayIncome", ref dayIncome, WeekDays);
        }
        // A farm counted from today: new, or saved before there were statistics.
        if (string.IsNullOrEmpty(since)) since = Today();
    }

    // A list of the wrong length (hand-edited, damaged) is not trusted: its chart starts empty.
    static void LoadList(SaveController save, string key, ref List<double> list, int length)
    {
        List<double>? saved = null;
        if (!save.TryGetData(key, ref saved) || saved is null) return;
        if (length > 0 && saved.Count != length) return;
        // One negative, NaN or infinite entry rejects the whole list, as it would otherwise spoil
        // the figures added to it.
        if (saved.Exists(v => !double.IsFinite(v) || v < 0)) return;
        // Assigned only after the checks pass, so a rejected list leaves the starting one in
        // place.
        list = saved;
    }

    void OnSave()
    {
        var save = SaveController.Instance;
        if (save is null) return;
        for (int i = 0; i < sourceKeys.Length; i++) save.SetData(sourceKeys[i], earnedBySource[i]);
        save.SetData("statsSince", since);
        save.SetData("statsBoostShare", boostShare);
        save.SetData("statsSecondsPlayed", secondsPlayed);
        save.SetData("statsLongestAbsence", longestAbsence);
        save.SetData("statsPoops", poops);
        save.SetData("statsTrucks", trucks);
        save.SetData("statsGoldenFlown", goldenFlown);
        save.SetData("statsGoldenCaught", goldenCaught);
        save.SetData("statsPlotResets", plotResets);
        save.SetData("statsDailyRewards", dailyRewards);
        save.SetData("statsLastMinute", lastMinute);
        save.SetData("statsLastPlayDay", lastPlayDay);
        save.SetData("statsPlotMade", plotMade);
        // Written in slot order, not oldest first; Window sorts it out from lastMinute when read.
        save.SetData("statsMinuteIncome", minuteIncome);
        save.SetData("statsDayIncome", dayIncome);
    }
}
