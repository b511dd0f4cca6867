/*
 * Lists snout and beak forms for a head; Plain comes first and so is the default value.
 */
namespace ManureManor.Game.Authoring.World;

/// <summary>Front of the head.</summary>
public enum SnoutShape
{
    Plain,
    Muzzle,
    Disc,
    Beak,
    LongBeak,
    FlatBeak,
    HookBeak,
    Trunk,
    Long,
    Pouch,
}
