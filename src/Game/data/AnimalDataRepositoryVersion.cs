namespace ManureManor.Game.Data;

/// <summary>The two rosters: players whose save predates the current roster keep the old one.</summary>
public sealed record AnimalDataRepositoryVersion
{
    public AnimalDataRepository AnimalDataRepositoryOldVesion { get; init; } = new();
    public AnimalDataRepository AnimalDataRepositoryCurrentVesion { get; init; } = new();

    public AnimalDataRepository GetAnimalDataRepository(bool isNewPlayer) =>
        isNewPlayer ? AnimalDataRepositoryCurrentVesion : AnimalDataRepositoryOldVesion;
}
