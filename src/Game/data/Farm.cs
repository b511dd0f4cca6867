namespace ManureManor.Game.Data;

/// <summary>
/// The state of one plot. The public fields are what the save stores, in this order;
/// the properties are linked at start and never saved.
/// </summary>
public sealed class Farm
{
    public string? Guid;
    public string? AnimalGuid;
    public bool IsBought;
    public int Level = 1;
    public int ResetLevel;
    public int AnimalsCount;
    public List<Poop> Poops = new();
    /// <summary>−1 while unpaid; afterwards the seconds the buying timer has run.</summary>
    public double BuyTimeProcess = -1;

    [field: NonSerialized] public FarmData? Data { get; set; }
    [field: NonSerialized] public AnimalData? AnimalData { get; set; }
    [field: NonSerialized] public double BuyPriceRemoteMultiplier { get; set; } = 1;
    [field: NonSerialized] public double ProductionRemoteMultiplier { get; set; } = 1;
    [field: NonSerialized] public bool ShowPlateLocked { get; set; }
}
