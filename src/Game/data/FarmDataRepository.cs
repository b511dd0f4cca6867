namespace ManureManor.Game.Data;

/// <summary>All farm plots in world order, first plot at the top of the column.</summary>
public sealed record FarmDataRepository
{
    public int StartVisibleFarmsCount { get; init; } = 10;
    public IReadOnlyList<FarmData> Data { get; init; } = Array.Empty<FarmData>();
}
