namespace ManureManor.Game.Data;

/// <summary>A tuning asset that saves refer to; its Guid is authored once and never changes.</summary>
public abstract record GuidAsset
{
    public string Guid { get; init; } = "";
}
