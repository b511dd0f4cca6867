namespace ManureManor.Game.Content.Map;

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
