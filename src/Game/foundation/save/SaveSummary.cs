using System.Globalization;
using System.Text.Json;

namespace ManureManor.Game.Foundation.Save;

/// <summary>What a save holds, as a player tells farms apart: its level, money, bought plots, the date it was saved and the version that wrote it.</summary>
public sealed record SaveSummary(int Level, double Money, int Plots, DateTime? SavedAt, string? Version)
{
    /// <summary>Reads the summary of a parsed save; values it cannot read count as the game's defaults.</summary>
    public static SaveSummary Of(JsonDocument save)
    {
        int level = Number(save, "level") is { } l && l >= int.MinValue && l <= int.MaxValue ? (int)l : 1;
        double money = Number(save, "money") ?? 0;
        int plots = 0;
        if (SaveJsonReader.FindValue(save, "farms") is { ValueKind: JsonValueKind.Array } farms)
        {
            foreach (var farm in farms.EnumerateArray())
                if (farm.ValueKind == JsonValueKind.Object && farm.TryGetProperty("IsBought", out var b) && b.ValueKind == JsonValueKind.True) plots++;
        }
        DateTime? when = null;
        if (SaveJsonReader.FindValue(save, "savedGameDateTime") is { ValueKind: JsonValueKind.String } text
            && DateTime.TryParse(text.GetString(), CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)) when = date;
        string? version = SaveJsonReader.FindValue(save, SaveVersionController.VersionKey) is { ValueKind: JsonValueKind.String } v ? v.GetString() : null;
        return new SaveSummary(level, money, plots, when, version);
    }

    /// <summary>The number stored under a key, or null when it is absent or no number.</summary>
    internal static double? Number(JsonDocument save, string key) =>
        SaveJsonReader.FindValue(save, key) is { ValueKind: JsonValueKind.Number } n ? n.GetDouble() : null;
}
