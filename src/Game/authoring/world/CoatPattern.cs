namespace ManureManor.Game.Authoring.World;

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
