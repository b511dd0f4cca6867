namespace ManureManor.Game.Authoring.World;

/// <summary>The shape family an animal kind is drawn from.</summary>
public enum BodyPlan
{
    Quad,
    Bird,
    Fish,
    Bug,
    Upright,
    Reptile,
}
