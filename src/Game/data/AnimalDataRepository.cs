namespace ManureManor.Game.Data;

/// <summary>An animal roster; normal kinds are handed to newly bought plots in this order.</summary>
public sealed record AnimalDataRepository
{
    public IReadOnlyList<AnimalData> Data { get; init; } = Array.Empty<AnimalData>();
}
