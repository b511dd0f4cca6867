namespace ManureManor.Game.Authoring.World;

/// <summary>
/// How one animal kind is drawn from the shared body plan: proportions, colours and its own features.
/// Sizes are in world units; the animal faces left.
/// </summary>
public sealed class AnimalLook
{
    public BodyPlan Plan = BodyPlan.Quad;
    public Color Body = Color.Hex("#f3f0ea");
    public Color Belly = Color.Hex("#fff8ee");
    public Color Feature = Color.Hex("#3a2f2f");
    public Color Accent = Color.Hex("#f5a3b5");
    public float BodyWidth = 1.25f, BodyHeight = 0.78f;
    public float HeadSize = 0.46f;
    /// <summary>How much longer than usual a long neck is (giraffes, flamingos).</summary>
    public float NeckStretch = 1f;
    public float LegLength = 0.36f, LegWidth = 0.15f;
    public EarShape Ears = EarShape.Round;
    public HornShape Horns = HornShape.None;
    public SnoutShape Snout = SnoutShape.Plain;
    public CoatPattern Pattern = CoatPattern.None;
    public TailShape Tail = TailShape.Thin;
    public bool Mane, Wings, LongNeck, Hump, Crest, Comb, Whiskers, Mask, Antennae, ThreeHeads, Rainbow, Fire, Frost;
    /// <summary>Special kinds carry a crown and a glow.</summary>
    public bool Special;

    public AnimalLook Clone() => (AnimalLook)MemberwiseClone();
}
