using ManureManor.Game.Foundation.Save;

namespace ManureManor.Tests.Foundation;

public enum SampleKind { First = 0, Second = 1, Fifth = 5 }

/// <summary>A record shaped like the game's saved plots: fields, an auto-property, a list of records, an unsaved link.</summary>
public sealed class SampleRecord
{
    public string? Guid;
    public bool IsBought;
    public int Level { get; set; } = 1;
    [NotSaved] public object? Link = new();
    public List<SamplePile> Piles = new();
    public double Timer = -1;
    public SampleKind Kind;
}

public sealed class SamplePile
{
    public double Count;
}
