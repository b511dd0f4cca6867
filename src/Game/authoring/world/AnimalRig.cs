/*
 * Turns an animal's look (body plan, width, height, head size, leg length) into the joint
 * positions its parts hang from. For makes a fresh rig, picks one set of proportions by body plan,
 * then derives HeadTop from the HeadOffset that was chosen. Heights count up from the feet at y 0,
 * so leg is the underside of the body and h fractions climb from there. AnimalTemplates.Assemble
 * reads the result to place sprites, and the drawings must use the same joints or the pieces come
 * apart.
 */
namespace ManureManor.Game.Authoring.World;

/// <summary>
/// Where the parts of an animal sit, relative to its feet: shared by the drawings (pivots) and the template
/// (part positions) so that the pieces meet. The animal faces left (head at negative x).
/// </summary>
public sealed class AnimalRig
{
    public Vector2 BodyCenter;
    public Vector2 NeckJoint;
    /// <summary>Centre of the head relative to the neck joint.</summary>
    public Vector2 HeadOffset;
    public Vector2 TailJoint;
    public Vector2 WingJoint;
    /// <summary>Tops of the legs: back pair first (drawn behind the body), then the near pair.</summary>
    public Vector2[] Hips = Array.Empty<Vector2>();
    /// <summary>
    /// Copied from the look for the Fish plan too, although none of that plan's joints use it.
    /// </summary>
    public float LegLength;
    public float HeadSize;
    /// <summary>Top of the head, for hats and crowns, relative to the neck joint.</summary>
    public Vector2 HeadTop;

    /// <summary>
    /// Pure calculation with no shared state: each call returns a new rig that the caller may keep
    /// or change.
    /// </summary>
    public static AnimalRig For(AnimalLook l)
    {
        float w = l.BodyWidth, h = l.BodyHeight, s = l.HeadSize, leg = l.LegLength;
        var r = new AnimalRig { LegLength = leg, HeadSize = s };
        switch (l.Plan)
        {
            case BodyPlan.Bird:
                // With leg 0.4 and h 0.8 the body spans 0.4 to 1.2, and its centre lands at 0.8.
                r.BodyCenter = new(0.05f, leg + h * 0.5f);
                r.NeckJoint = new(-w * 0.28f, leg + h * 0.78f);
                // NeckStretch lengthens a long neck upwards here and leaves x alone; the
                // short-necked case ignores it.
                r.HeadOffset = l.LongNeck ? new(-s * 0.25f, s * 1.35f * l.NeckStretch) : new(-s * 0.2f, s * 0.55f);
                r.TailJoint = new(w * 0.45f, leg + h * 0.55f);
                r.WingJoint = new(-0.02f, leg + h * 0.62f);
                r.Hips = new[] { new Vector2(0.12f, leg + 0.06f), new Vector2(-0.08f, leg + 0.06f) };
                break;
            case BodyPlan.Upright:
                r.BodyCenter = new(0f, leg + h * 0.5f);
                r.NeckJoint = new(-0.02f, leg + h * 0.88f);
                r.HeadOffset = new(-s * 0.08f, s * 0.72f);
                r.TailJoint = new(w * 0.42f, leg + h * 0.25f);
                r.WingJoint = new(0.05f, leg + h * 0.62f);
                r.Hips = new[] { new Vector2(0.17f, leg + 0.08f), new Vector2(-0.17f, leg + 0.08f) };
                break;
            case BodyPlan.Fish:
                // A fish has no feet to stand on, so its heights are fixed numbers. Hips stays
                // empty, which makes the template skip legs.
                r.BodyCenter = new(0f, 0.55f);
                r.NeckJoint = new(-w * 0.32f, 0.62f);
                r.HeadOffset = new(-s * 0.3f, 0.05f);
                r.TailJoint = new(w * 0.44f, 0.58f);
                r.WingJoint = new(0f, 0.5f);
                break;
            case BodyPlan.Bug:
                r.BodyCenter = new(0.08f, leg + h * 0.5f);
                r.NeckJoint = new(-w * 0.4f, leg + h * 0.48f);
                r.HeadOffset = new(-s * 0.6f, s * 0.1f);
                r.TailJoint = new(w * 0.5f, leg + h * 0.45f);
                r.WingJoint = new(0.05f, leg + h * 0.75f);
                // The order matters: the template splits the array in half, so the first two go
                // behind the body and the last two in front. Tops sit slightly above the
                // underside, so legs overlap the body without a gap.
                r.Hips = new[] { new Vector2(0.3f, leg + 0.1f), new Vector2(-0.05f, leg + 0.1f), new Vector2(0.15f, leg + 0.08f), new Vector2(-0.22f, leg + 0.08f) };
                break;
            case BodyPlan.Reptile:
                r.BodyCenter = new(0.05f, leg + h * 0.45f);
                r.NeckJoint = new(-w * 0.4f, leg + h * 0.55f);
                r.HeadOffset = l.LongNeck ? new(-s * 0.5f, s * 1.2f) : new(-s * 0.7f, s * 0.15f);
                r.TailJoint = new(w * 0.45f, leg + h * 0.35f);
                r.WingJoint = new(0.05f, leg + h * 0.8f);
                r.Hips = new[] { new Vector2(w * 0.28f, leg + 0.08f), new Vector2(-w * 0.22f, leg + 0.08f), new Vector2(w * 0.2f, leg + 0.06f), new Vector2(-w * 0.3f, leg + 0.06f) };
                break;
            default:
                r.BodyCenter = new(0f, leg + h * 0.5f);
                r.NeckJoint = new(-w * 0.36f, leg + h * 0.72f);
                // Here NeckStretch scales both axes, so a longer neck also reaches further
                // forward.
                r.HeadOffset = l.LongNeck ? new(-s * 0.5f * l.NeckStretch, s * 1.25f * l.NeckStretch) : new(-s * 0.62f, s * 0.38f);
                r.TailJoint = new(w * 0.47f, leg + h * 0.72f);
                r.WingJoint = new(0.02f, leg + h * 0.85f);
                r.Hips = new[] { new Vector2(w * 0.3f, leg + 0.1f), new Vector2(-w * 0.22f, leg + 0.1f), new Vector2(w * 0.22f, leg + 0.08f), new Vector2(-w * 0.3f, leg + 0.08f) };
                break;
        }
        // Must follow the switch, as it builds on HeadOffset. With s 0.5 and a short-necked Quad,
        // HeadOffset is (-0.31, 0.19) and HeadTop is (-0.29, 0.65).
        r.HeadTop = r.HeadOffset + new Vector2(0.02f, s * 0.92f);
        return r;
    }
}
