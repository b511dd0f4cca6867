namespace ManureManor.Game.Content.Map;

/// <summary>Markings on the body.</summary>
public enum CoatPattern
{
    None,
    Spots,
    Stripes,
    Patch,
    Shell,
    Spikes,
    Wool,
    Dots,
}
