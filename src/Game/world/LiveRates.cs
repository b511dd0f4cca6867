
namespace ManureManor.Game.World;

/// <summary>
/// What the farm makes and carries a second right now, in the money deliveries pay for it: each plot with
/// its boosts, all the plots together, and the trucks. When the plots make more than the trucks carry, the
/// trucks set the income and no plot upgrade can raise it.
/// </summary>
public static class LiveRates
{
    /// <summary>Money a delivery pays per unit of fertilizer: resets, the profit boost and the earnings bonus.</summary>
    static double PaymentFactor => GameController.Instance?.GetDeliveryPayment(1) ?? 1;

    /// <summary>Animals work faster, and so poop more often, while the speed boost runs.</summary>
    static double AnimalsSpeedFactor => GameController.Instance?.DiarrheaSpeedMultiplier ?? 1;

    // The plot's animals all work alike, so its first one stands for them: asked every half second, the
    // rate must not draw from the random source the simulation runs on.
    public static double FarmPerSecond(Farm farm) =>
        (FarmsController.Instance?.GetFarmMoneyPerSecond(farm, AnimalsCreator.Instance?.GetFirstAnimalComponentFromFarm(farm)) ?? 0)
        * AnimalsSpeedFactor * PaymentFactor;

    public static double FarmsPerSecond()
    {
        var farms = FarmsController.Instance;
        if (farms is null) return 0;
        double sum = 0;
        // By index: a foreach over the read-only list would box an enumerator at every look.
        var list = farms.Farms;
        for (int i = 0; i < list.Count; i++) sum += FarmPerSecond(list[i]);
        return sum;
    }

    public static double TrucksPerSecond() => (WarehouseCarsCreator.Instance?.GetCarriedPerSecond() ?? 0) * PaymentFactor;

    /// <summary>The plots make more than the trucks take away: the warehouse is what holds income back.</summary>
    public static bool TrucksAreTheLimit(out double trucks, out double farms)
    {
        trucks = TrucksPerSecond();
        farms = FarmsPerSecond();
        return farms > trucks;
    }
}
