namespace ManureManor.Game.Economy;

/// <summary>
/// The road as the game is laid out (a view 10.8 units wide centred on x 0, trucks 2 units long),
/// used for throughput estimates while no world is loaded.
/// </summary>
public sealed class NominalTruckRoad : ITruckRoadSource
{
    public const float ViewWidth = 10.8f;
    public const float CarBodyWidth = 2f;

    public static readonly NominalTruckRoad Instance = new();

    public float GetRoadWorldX(float viewportX) => (viewportX - 0.5f) * ViewWidth;

    public float GetCarBodyWidth() => CarBodyWidth;
}
