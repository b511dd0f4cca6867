namespace ManureManor.Game.Authoring.World;

/// <summary>Ears of the shared head.</summary>
public enum EarShape
{
    None,
    Round,
    Pointy,
    Long,
    Floppy,
    Side,
    Big,
    Tiny,
}
