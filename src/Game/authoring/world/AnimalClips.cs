/*
 * Defines four clips whose pose methods turn a time in seconds into positions, rotations and
 * scales of an animal's parts. Each pose first calls Rest and then writes offsets from the rest
 * values, so the result depends on the time and the parts alone and nothing builds up between
 * frames. AddTo registers the same clips with a player; AnimalClip finds the parts of the animal
 * being posed, which is what lets animals share them.
 */
using ManureManor.Engine.Animation;

namespace ManureManor.Game.Authoring.World;

/// <summary>
/// The animals' motions, posing the parts of the drawing: a walk with swinging legs and a bob, eating with the
/// head down at the trough, and a squat with a squash and stretch to poop. Shared by every animal template.
/// </summary>
public static class AnimalClips
{
    /// <summary>
    /// Lengths in seconds. Walk and PoopPose divide by theirs, so a new length stretches the whole
    /// motion; EatPose keeps its quarter-second ramps and only the middle changes.
    /// </summary>
    public const float WalkLength = 0.6f, EatLength = 1.4f, PoopLength = 1.2f;

    /// <summary>
    /// Both directions use the same pose, so the clip itself does not turn the animal.
    /// </summary>
    public static readonly AnimalClip MoveLeft = new("MoveLeft", WalkLength, true, Walk);
    public static readonly AnimalClip MoveRight = new("MoveRight", WalkLength, true, Walk);
    public static readonly AnimalClip Eat = new("Eat", EatLength, false, EatPose);
    public static readonly AnimalClip Poop = new("Poop", PoopLength, false, PoopPose);

    public static void AddTo(ClipPlayer player)
    {
        player.AddClip(MoveLeft.Clip);
        player.AddClip(MoveRight.Clip);
        player.AddClip(Eat.Clip);
        player.AddClip(Poop.Clip);
    }

    static Quaternion Z(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);

    /// <summary>
    /// Undoes what any of the poses can change, so a squash left by the poop clip does not carry
    /// into a walk. A pose that moves something new needs its reset here. LegRest must have an
    /// entry for each leg; head, tail and wing may be null.
    /// </summary>
    static void Rest(AnimalParts a)
    {
        a.Body.LocalPosition = a.BodyRest;
        a.Body.LocalRotation = Quaternion.Identity;
        a.Body.LocalScale = Vector3.One;
        if (a.Head is { } h) { h.LocalPosition = a.HeadRest; h.LocalRotation = Quaternion.Identity; }
        if (a.Tail is { } t) t.LocalRotation = Quaternion.Identity;
        if (a.Wing is { } w) w.LocalRotation = Quaternion.Identity;
        for (int i = 0; i < a.Legs.Length; i++) { a.Legs[i].LocalPosition = a.LegRest[i]; a.Legs[i].LocalRotation = Quaternion.Identity; }
    }

    static void Walk(AnimalParts a, float t)
    {
        // One clip length is one full turn, so the loop closes: at 0.15 s the phase is a quarter
        // turn and s is 1.
        float phase = t / WalkLength * MathF.PI * 2f;
        float s = MathF.Sin(phase);
        // The absolute value gives two rises per cycle, one for each step, up to 0.05.
        float bob = MathF.Abs(MathF.Sin(phase)) * 0.05f;
        Rest(a);
        if (a.Swims)
        {
            a.Body.LocalRotation = Z(s * 5f);
            // Half the phase gives a single rise of up to 0.06 per loop, back at zero when the
            // clip restarts.
            a.Body.LocalPosition = a.BodyRest + new Vector3(0, MathF.Sin(phase * 0.5f) * 0.06f, 0);
            if (a.Tail is { } ft) ft.LocalRotation = Z(MathF.Sin(phase * 2f) * 22f);
            return;
        }
        var lift = new Vector3(0, bob, 0);
        a.Body.LocalPosition = a.BodyRest + lift;
        if (a.Head is { } h) { h.LocalPosition = a.HeadRest + lift; h.LocalRotation = Z(MathF.Sin(phase * 2f) * 4f); }
        if (a.Tail is { } tail) tail.LocalRotation = Z(s * 14f);
        if (a.Wing is { } w) w.LocalRotation = Z(MathF.Sin(phase * 2f) * 12f);
        for (int i = 0; i < a.Legs.Length; i++)
        {
            // Diagonal pairs step together: far-back with near-front, far-front with near-back.
            float sign = (i == 0 || i == 3) ? 1f : -1f;
            if (a.Legs.Length == 2) sign = i == 0 ? 1f : -1f;
            // At s = 1 on four legs, legs 0 and 3 stand at 26 degrees and legs 1 and 2 at -26.
            a.Legs[i].LocalRotation = Z(sign * s * 26f);
        }
    }

    static void EatPose(AnimalParts a, float t)
    {
        Rest(a);
        // Eases in over the first 0.25 s and out over the last, with 1 between 0.25 and 1.15 s. At
        // 0.125 s the first factor is Smooth(0.5) = 0.5, so the head is halfway down.
        float dip = Smooth(Math.Clamp(t / 0.25f, 0f, 1f)) * Smooth(Math.Clamp((EatLength - t) / 0.25f, 0f, 1f));
        // Five chews a second, up to 5 degrees each way, scaled by dip so that they fade with the
        // head's movement.
        float munch = MathF.Sin(t * MathF.PI * 2f * 5f) * 5f * dip;
        if (a.Head is { } h)
        {
            h.LocalRotation = Z(dip * 28f + munch);
            h.LocalPosition = a.HeadRest + new Vector3(-0.04f * dip, -0.08f * dip, 0);
        }
        else a.Body.LocalRotation = Z(dip * 8f + munch * 0.5f);
        if (a.Tail is { } tail) tail.LocalRotation = Z(MathF.Sin(t * 6f) * 10f);
    }

    static void PoopPose(AnimalParts a, float t)
    {
        Rest(a);
        float u = t / PoopLength;
        // Squat down, hold with a little strain, then a quick stretch back up.
        float squat = u < 0.3f ? Smooth(u / 0.3f) : u < 0.75f ? 1f : 1f - Smooth((u - 0.75f) / 0.12f);
        // Half a sine wave over the last quarter: zero at u = 0.75, full at 0.875 and zero again
        // at the end.
        float stretch = u > 0.75f ? MathF.Sin(Math.Clamp((u - 0.75f) / 0.25f, 0f, 1f) * MathF.PI) : 0f;
        // A small tremble in the body's width, limited to the hold.
        float strain = u is > 0.3f and < 0.75f ? MathF.Sin(u * 60f) * 0.015f : 0f;
        // Width and height change in opposite directions. In the hold the body is about 1.09 wide,
        // give or take 0.015, and 0.88 high.
        a.Body.LocalScale = new Vector3(1f + 0.09f * squat - 0.05f * stretch + strain, 1f - 0.12f * squat + 0.1f * stretch, 1f);
        a.Body.LocalPosition = a.BodyRest + new Vector3(0, -0.07f * squat + 0.05f * stretch, 0);
        if (a.Head is { } h) { h.LocalPosition = a.HeadRest + new Vector3(0, -0.05f * squat + 0.06f * stretch, 0); h.LocalRotation = Z(-8f * squat); }
        if (a.Tail is { } tail) tail.LocalRotation = Z(45f * squat);
        for (int i = 0; i < a.Legs.Length; i++)
            a.Legs[i].LocalPosition = a.LegRest[i] + new Vector3(0, -0.05f * squat, 0);
    }

    /// <summary>
    /// Smoothstep: maps 0 to 0, 0.5 to 0.5 and 1 to 1 with a flat slope at both ends. It does not
    /// clamp its input.
    /// </summary>
    static float Smooth(float x) => x * x * (3f - 2f * x);
}
