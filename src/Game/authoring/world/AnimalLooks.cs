/*
 * Builds the AnimalLook that the painter reads. The plan helpers start a look from a few hex
 * colours and set the proportions of one body plan, leaving other fields at AnimalLook's defaults.
 * For takes a kind's base look, copies it and adds the special flag.
 */
using static ManureManor.Game.Authoring.World.BodyPlan;

namespace ManureManor.Game.Authoring.World;

/// <summary>Every animal kind's look: a family of the shared body plan plus the features that make it recognisable.</summary>
public static partial class AnimalLooks
{
    static Color C(string hex) => Color.Hex(hex);

    /// <summary>
    /// With no belly colour given, belly equals body, so DrawBody skips the belly oval and
    /// MuzzleColor falls back to a tint of the body.
    /// </summary>
    static AnimalLook Q(string body, string feature = "#3a2f2f", string? belly = null) => new()
    {
        Plan = Quad, Body = C(body), Feature = C(feature), Belly = C(belly ?? body),
    };

    static AnimalLook B(string body, string beak = "#f49a2a") => new()
    {
        Plan = Bird, Body = C(body), Feature = C(beak), Belly = Ink.Tint(C(body), 0.35f), Snout = SnoutShape.Beak,
        Ears = EarShape.None, Tail = TailShape.Fan, Wings = true, BodyWidth = 0.95f, BodyHeight = 0.8f, HeadSize = 0.4f,
        LegLength = 0.32f, LegWidth = 0.07f,
    };

    /// <summary>
    /// A HeadSize and LegLength of zero make AddParts skip the head and leg sprites; FishFace puts
    /// the face on the body instead.
    /// </summary>
    static AnimalLook F(string body, string fin) => new()
    {
        Plan = Fish, Body = C(body), Feature = C(fin), Belly = Ink.Tint(C(body), 0.55f), Ears = EarShape.None,
        Tail = TailShape.Fin, BodyWidth = 1.35f, BodyHeight = 0.72f, HeadSize = 0.0f, LegLength = 0f,
    };

    static AnimalLook Bug(string body, string feature = "#3a2f2f") => new()
    {
        Plan = BodyPlan.Bug, Body = C(body), Feature = C(feature), Belly = C(body), Ears = EarShape.None, Antennae = true,
        Tail = TailShape.None, BodyWidth = 0.95f, BodyHeight = 0.72f, HeadSize = 0.34f, LegLength = 0.22f, LegWidth = 0.06f,
    };

    static AnimalLook U(string body, string feature = "#3a2f2f", string? belly = null) => new()
    {
        Plan = Upright, Body = C(body), Feature = C(feature), Belly = C(belly ?? body), BodyWidth = 0.78f, BodyHeight = 0.95f,
        HeadSize = 0.46f, LegLength = 0.26f, LegWidth = 0.17f, Tail = TailShape.None,
    };

    static AnimalLook R(string body, string feature = "#3a2f2f") => new()
    {
        Plan = Reptile, Body = C(body), Feature = C(feature), Belly = Ink.Tint(C(body), 0.4f), Ears = EarShape.None,
        Tail = TailShape.Long, BodyWidth = 1.2f, BodyHeight = 0.55f, HeadSize = 0.4f, LegLength = 0.24f, LegWidth = 0.14f,
    };

    /// <summary>The look of a kind; unknown kinds get a friendly generic critter in the given colours.</summary>
    public static AnimalLook For(AnimalTranslationType kind, bool special)
    {
        // Writing to a copy leaves the object from Base unchanged, and |= keeps a look that is
        // already special so when the argument is false.
        var look = Base(kind).Clone();
        look.Special |= special;
        return look;
    }
}
