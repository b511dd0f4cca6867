namespace ManureManor.Game.Authoring.World;

/// <summary>Horns, antlers and tusks on the head.</summary>
public enum HornShape
{
    None,
    Small,
    Curl,
    Back,
    Nose,
    Spiral,
    Antlers,
    Wide,
    Tusks,
}
