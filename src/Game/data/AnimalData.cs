namespace ManureManor.Game.Data;

/// <summary>
/// One animal kind. The world builds the kind's template and icon from <see cref="AnimalName"/>
/// and the look hints in <see cref="LookFeatures"/>.
/// </summary>
public sealed record AnimalData : GuidAsset
{
    public AnimalTranslationType AnimalName { get; init; }
    /// <summary>Plot-local x of the stable end of the walk, world units.</summary>
    public float AnimalDestLeftX { get; init; } = -3.1f;
    /// <summary>Plot-local x of the food end of the walk, world units.</summary>
    public float AnimalDestRightX { get; init; } = 3f;
    public bool IsSpecialAnimal { get; init; }
    public int SortingPriority { get; init; }
    public AnimalEnvironmentType EnvironmentType { get; init; } = AnimalEnvironmentType.Default;
    /// <summary>How the kind looks: body colour as a hex text ("#RRGGBB").</summary>
    public string BodyColor { get; init; } = "#FFFFFF";
    /// <summary>Colour of the kind's features (ears, horns, beak, mane...), hex text.</summary>
    public string FeatureColor { get; init; } = "#000000";
    /// <summary>Look hints for the art, e.g. "horns", "long-ears", "beak", "wings", "mane", "stripes", "spots".</summary>
    public IReadOnlyList<string> LookFeatures { get; init; } = Array.Empty<string>();
}
