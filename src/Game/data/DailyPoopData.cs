namespace ManureManor.Game.Data;

/// <summary>A poop skin; the art draws it from <see cref="PoopName"/> and its colours.</summary>
public sealed record DailyPoopData : GuidAsset
{
    public PoopTranslationType PoopName { get; init; }
    /// <summary>Main colour of the skin, hex text ("#RRGGBB").</summary>
    public string BodyColor { get; init; } = "#7A4A22";
    /// <summary>Look hints for the art, e.g. "crown", "hat", "eyes", "sparkles".</summary>
    public IReadOnlyList<string> LookFeatures { get; init; } = Array.Empty<string>();
}
