namespace ManureManor.Game.Foundation;

/// <summary>How large numbers are written: the game's short suffixes, or with an exponent for players who prefer one.</summary>
public enum NumberNotation
{
    Short = 0,
    Scientific = 1,
    Engineering = 2,
}
