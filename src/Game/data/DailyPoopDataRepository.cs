namespace ManureManor.Game.Data;

/// <summary>All poop skins; the first is the default skin.</summary>
public sealed record DailyPoopDataRepository
{
    public IReadOnlyList<DailyPoopData> Data { get; init; } = Array.Empty<DailyPoopData>();
}
