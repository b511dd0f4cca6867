using System.Globalization;
using System.Text.Json;

namespace ManureManor.Game.Foundation.Save;

/// <summary>
/// The values no play can reach, named one by one: what an import refuses. The running game clamps such
/// values in a save of its own; a farm brought in from outside is refused instead, so nothing is guessed.
/// </summary>
public static class SaveValueCheck
{
    readonly record struct Rule(string Key, double Min, double Max, bool Whole, bool Required);

    /// <summary>The problems found, one line each ("level is -1, outside 1 to 400"); empty when the save is sane.</summary>
    public static IReadOnlyList<string> Problems(JsonDocument save, int maxLevel)
    {
        Rule[] rules =
        [
            new("level", 1, maxLevel, Whole: true, Required: true),
            new("money", 0, double.MaxValue, Whole: false, Required: true),
            new("requiredCollectedMoneyToLevelUp", 0, double.MaxValue, Whole: false, Required: false),
            new("warehouseLevel", 1, int.MaxValue, Whole: true, Required: false),
            new("fertilizerCollectedCount", 0, double.MaxValue, Whole: false, Required: false),
            new("unlockedFarmsCount", 0, int.MaxValue, Whole: true, Required: false),
        ];
        var problems = new List<string>();
        foreach (var rule in rules)
        {
            var value = SaveJsonReader.FindValue(save, rule.Key);
            if (value is null)
            {
                if (rule.Required) problems.Add(Localization.Format("SaveRefusal_Missing", rule.Key));
                continue;
            }
            Check(rule, rule.Key, value.Value, problems);
        }
        if (SaveJsonReader.FindValue(save, "farms") is { } farms)
        {
            if (farms.ValueKind != JsonValueKind.Array) problems.Add(Localization.Format("SaveRefusal_NotAList", "farms"));
            else CheckFarms(farms, problems);
        }
        return problems;
    }

    static void CheckFarms(JsonElement farms, List<string> problems)
    {
        Rule[] rules =
        [
            new("Level", 1, int.MaxValue, Whole: true, Required: false),
            new("ResetLevel", 0, int.MaxValue, Whole: true, Required: false),
            new("AnimalsCount", 0, int.MaxValue, Whole: true, Required: false),
        ];
        int i = 0;
        foreach (var farm in farms.EnumerateArray())
        {
            if (farm.ValueKind != JsonValueKind.Object) problems.Add(Localization.Format("SaveRefusal_NotAPlot", $"farms[{i}]"));
            else
            {
                foreach (var rule in rules)
                    if (farm.TryGetProperty(rule.Key, out var v)) Check(rule, $"farms[{i}].{rule.Key}", v, problems);
            }
            i++;
        }
    }

    static void Check(Rule rule, string name, JsonElement value, List<string> problems)
    {
        // The game writes a number that was not a number as null.
        if (value.ValueKind != JsonValueKind.Number)
        {
            problems.Add(Localization.Format("SaveRefusal_NotANumber", name));
            return;
        }
        double d = value.GetDouble();
        string text = value.GetRawText();
        if (!double.IsFinite(d)) problems.Add(Localization.Format("SaveRefusal_NotFinite", name, text));
        else if (rule.Whole && Math.Floor(d) != d) problems.Add(Localization.Format("SaveRefusal_NotWhole", name, text));
        else if (d < rule.Min || d > rule.Max)
            problems.Add(rule.Max >= int.MaxValue
                ? Localization.Format("SaveRefusal_Below", name, text, rule.Min.ToString(CultureInfo.InvariantCulture))
                : Localization.Format("SaveRefusal_Outside", name, text, rule.Min.ToString(CultureInfo.InvariantCulture), rule.Max.ToString(CultureInfo.InvariantCulture)));
    }
}
