namespace ManureManor.Game.Economy;

/// <summary>Several upgrades bought with one press: how many steps, the level they reach, and their summed price.</summary>
public readonly record struct UpgradePlan(int Steps, int LevelReached, double TotalPrice)
{
    /// <summary>The wish for as many steps as the money pays for.</summary>
    public const int Max = 0;

    /// <summary>
    /// Plans <paramref name="wanted"/> steps from <paramref name="level"/> (or, for <see cref="Max"/>, as many as
    /// <paramref name="money"/> pays for), never past <paramref name="maxLevel"/>. The total is the single steps'
    /// prices added in order, which is what buying them one by one pays. A Max that cannot pay for one step plans
    /// that one step, so its price can still be shown.
    /// </summary>
    public static UpgradePlan For(int level, int maxLevel, int wanted, double money, Func<int, double> priceAtLevel)
    {
        int room = Math.Max(0, maxLevel - level);
        int limit = wanted == Max ? room : Math.Min(wanted, room);
        double total = 0;
        int steps = 0;
        for (; steps < limit; steps++)
        {
            double price = priceAtLevel(level + steps);
            if (wanted == Max && money < total + price) break;
            total += price;
        }
        if (wanted == Max && steps == 0 && room > 0) return new UpgradePlan(1, level + 1, priceAtLevel(level));
        return new UpgradePlan(steps, level + steps, total);
    }
}
