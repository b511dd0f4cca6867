namespace ManureManor.Game.Authoring.World;

/// <summary>Tail at the back of the body.</summary>
public enum TailShape
{
    None,
    Thin,
    Tuft,
    Curly,
    Fluffy,
    Fan,
    Fin,
    Short,
    Long,
    Stinger,
    Ringed,
}
