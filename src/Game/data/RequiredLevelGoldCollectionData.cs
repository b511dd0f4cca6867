namespace ManureManor.Game.Data;

/// <summary>Earnings needed per player level.</summary>
public sealed record RequiredLevelGoldCollectionData
{
    public double InitialValue { get; init; } = 400;
    /// <summary>Authored growth factor of each level step; steps past the list follow the built-in rule.</summary>
    public IReadOnlyList<float> Multipliers { get; init; } = Array.Empty<float>();

    public double GetRequiredGold(int level)
    {
        double r = InitialValue;
        if (level <= 1) return r;
        for (int i = 0; i <= level - 2; i++)
        {
            if (i < Multipliers.Count) r = Math.Floor(r * (double)Multipliers[i]);
            else if ((i + 1) % 5 == 0) r = Math.Floor(r * 9);
            else r = Math.Floor(r * 1.02);
        }
        return r;
    }
}
