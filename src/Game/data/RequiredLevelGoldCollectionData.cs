using System.Runtime.CompilerServices;

namespace ManureManor.Game.Data;

/// <summary>Earnings needed per player level.</summary>
public sealed record RequiredLevelGoldCollectionData
{
    // Requirements per level, worked out once per asset up to the last finite one; a `with` copy is a new asset.
    static readonly ConditionalWeakTable<RequiredLevelGoldCollectionData, double[]> tables = new();
    // Far past any level the rule can reach before the numbers overflow; it bounds the work of a bad table.
    const int TableLimit = 100_000;

    public double InitialValue { get; init; } = 400;
    /// <summary>Authored growth factor of each level step; steps past the list follow the built-in rule.</summary>
    public IReadOnlyList<float> Multipliers { get; init; } = Array.Empty<float>();

    /// <summary>
    /// The highest level with a finite requirement; a saved level above it cannot be played. Each step
    /// rounds down, so the figures come from a table rather than a formula.
    /// </summary>
    public int MaxLevel => Table().Length;

    public double GetRequiredGold(int level)
    {
        if (level <= 1) return InitialValue;
        var table = Table();
        return level <= table.Length ? table[level - 1] : double.PositiveInfinity;
    }

    double[] Table() => tables.GetValue(this, static d => d.Build());

    double[] Build()
    {
        var list = new List<double> { InitialValue };
        double r = InitialValue;
        for (int i = 0; list.Count < TableLimit; i++)
        {
            if (i < Multipliers.Count) r = Math.Floor(r * (double)Multipliers[i]);
            else if ((i + 1) % 5 == 0) r = Math.Floor(r * 9);
            else r = Math.Floor(r * 1.02);
            if (!double.IsFinite(r)) break;
            list.Add(r);
        }
        return list.ToArray();
    }
}
