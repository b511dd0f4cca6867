namespace ManureManor.Game.Economy;

// Level bonuses, rates and scores.
public sealed partial class FarmsController
{
    IFarmAnimalsSource? animalsSource;

    /// <summary>Bonus at level step s; 0 means the current step (Level − 1).</summary>
    public double GetSpecyficFarmLevelBonus(Farm farm, FarmBonusType type, int step = 0)
    {
        var d = farm.Data!;
        // Level 1 stands for step 0, the bare base value; a plot at level 5 is at step 4.
        int s = step == 0 ? farm.Level - 1 : step;
        switch (type)
        {
            case FarmBonusType.Slots:
                return d.BaseSlots + d.LevelSlotsMultiplier * s;
            case FarmBonusType.Speed:
                return d.BaseSpeed + d.LevelSpeedMultiplier * s;
            case FarmBonusType.Production:
                double r = GetResetLevelBonusMultiplier(farm);
                // Resets and the remote multiplier scale only the part gained by levels, not
                // BaseProduction. Rounding comes before the doubling for special kinds.
                double p = RoundUtil.RoundLargeNumber(d.BaseProduction + farm.ProductionRemoteMultiplier * (d.LevelProductionMultiplier * s * r));
                return farm.AnimalData is { IsSpecialAnimal: true } ? 2 * p : p;
            default:
                return 0;
        }
    }

    /// <summary>The reset factor compounded once per reset, in single precision.</summary>
    public float GetResetLevelBonusMultiplier(Farm farm)
    {
        float m = 1;
        for (int i = 0; i < farm.ResetLevel; i++) m *= farm.Data!.ResetLevelBonusMultiplier;
        return m;
    }

    /// <summary>
    /// At level 1 this passes 0, which the callee reads as the current step and so resolves to 0
    /// again.
    /// </summary>
    public double GetCurrentLevelBonus(Farm farm, FarmBonusType type) => GetSpecyficFarmLevelBonus(farm, type, farm.Level - 1);

    public double GetNextLevelBonus(Farm farm, FarmBonusType type, bool returnAddOnly = false)
    {
        double next = GetSpecyficFarmLevelBonus(farm, type, farm.Level + 1);
        return returnAddOnly ? next - GetSpecyficFarmLevelBonus(farm, type, farm.Level) : next;
    }

    /// <summary>Fertilizer per second of one plot, estimated from one of its animals' work cycle.</summary>
    public double GetFarmMoneyPerSecond(Farm farm) =>
        farm.IsBought ? GetFarmMoneyPerSecond(farm, AnimalsSource?.GetRandomAnimalFromFarm(farm)) : 0;

    /// <summary>The same with a given animal of the plot, for callers that must not draw from the random source.</summary>
    public double GetFarmMoneyPerSecond(Farm farm, IFarmAnimal? animal)
    {
        if (!farm.IsBought || animal is null) return 0;
        return GetCurrentLevelBonus(farm, FarmBonusType.Production) / (double)animal.GetWorkCycleTime() * farm.AnimalsCount;
    }

    public double GetFarmsEarningsPerSecond()
    {
        double sum = 0;
        for (int i = 0; i < farms.Count; i++) sum += GetFarmMoneyPerSecond(farms[i]);
        return sum;
    }

    public int GetFarmsSumResetsCount()
    {
        int sum = 0;
        for (int i = 0; i < farms.Count; i++) sum += farms[i].ResetLevel;
        return sum;
    }

    public long GetLeaderboard3PoopScore()
    {
        long score = 0;
        // Only plots at the third reset count: 10 animals there and 5 on a plot reset twice score
        // 10.
        for (int i = 0; i < farms.Count; i++) if (farms[i].ResetLevel > 2) score += farms[i].AnimalsCount;
        return score;
    }

    /// <summary>The world's animals while a level is loaded.</summary>
    IFarmAnimalsSource? AnimalsSource
    {
        get
        {
            // A cached source is reused only while its component lives, so after a level is
            // unloaded the next call searches the running world again.
            if (animalsSource is Component c && c.IsAlive) return animalsSource;
            animalsSource = Runtime.HasCurrent ? Runtime.Current.FindFirst<IFarmAnimalsSource>() : null;
            return animalsSource;
        }
    }
}
