namespace ManureManor.Game.Content.Map;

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
