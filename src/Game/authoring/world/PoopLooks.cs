/*
 * Draws what sets one kind of poop apart, in four passes that PoopArt.Swirl calls in a fixed order
 * on one painter: Behind before the pile, Pattern on the finished body, Face for the eyes, Topper
 * last. Later passes cover earlier ones, so a part belongs in the pass whose depth it needs, and
 * one skin may be spread over several: the Bee has wings in Behind, stripes in Pattern and
 * antennae in Topper. A kind without a case in a pass adds nothing there. Nothing is kept between
 * calls; the origin is the pile's middle.
 */
using ManureManor.Engine.Graphics.Raster;
using static ManureManor.Game.Authoring.World.Ink;
using P = ManureManor.Game.Authoring.World.WorldPalette;

namespace ManureManor.Game.Authoring.World;

/// <summary>
/// What makes each daily skin its own: things behind the pile, marks on it, its own eyes, and what sits on top.
/// Every length is a multiple of <c>s</c>, half the pile's height, so piles and icons share the drawing.
/// </summary>
public static class PoopLooks
{
    /// <summary>
    /// Several of these are shared, so a change can reach more than one skin: red colours the
    /// Vampire's collar, the King's middle gem and the Ninja's band alike.
    /// </summary>
    static readonly Color red = Color.Hex("#e2463c"), leaf = Color.Hex("#5fae3e"), leafDark = Color.Hex("#3f8a2e");
    static readonly Color blue = Color.Hex("#3d6fd0"), sky = Color.Hex("#8fd3f5"), pink = Color.Hex("#ff9ad5");
    static readonly Color grey = Color.Hex("#9aa4b0"), olive = Color.Hex("#6b7f4a"), bun = Color.Hex("#e8a94a");
    static readonly Color lava = Color.Hex("#ff7a1a"), smoke = Color.Hex("#c9c4c0"), ink2 = Color.Hex("#2a2e38");

    /// <summary>
    /// Runs after the shadow and before the tiers, so only what reaches past the pile stays
    /// visible. The lowest tier is 1.0 s to each side, the middle one 0.76 s.
    /// </summary>
    public static void Behind(Painter p, PoopTranslationType kind, float s)
    {
        switch (kind)
        {
            case PoopTranslationType.Bee:
                // The wing's inner edge, at 0.82 - 0.36 = 0.46 s, just tucks behind the top tier,
                // which is about 0.48 s to each side at this height.
                Ellipse(p, -s * 0.82f, s * 0.3f, s * 0.36f, s * 0.24f, Color.Hex("#eaf7ff").WithAlpha(0.9f));
                Ellipse(p, s * 0.82f, s * 0.3f, s * 0.36f, s * 0.24f, Color.Hex("#eaf7ff").WithAlpha(0.9f));
                break;
            case PoopTranslationType.Fairy:
                Ellipse(p, -s * 0.88f, s * 0.45f, s * 0.42f, s * 0.34f, pink.WithAlpha(0.9f));
                Ellipse(p, s * 0.88f, s * 0.45f, s * 0.42f, s * 0.34f, pink.WithAlpha(0.9f));
                // The lower wings come second and overlap the upper ones; their inner ends at 0.5
                // s vanish behind the middle tier.
                Ellipse(p, -s * 0.8f, -s * 0.1f, s * 0.3f, s * 0.22f, sky.WithAlpha(0.9f));
                Ellipse(p, s * 0.8f, -s * 0.1f, s * 0.3f, s * 0.22f, sky.WithAlpha(0.9f));
                break;
            case PoopTranslationType.Vampire:
                // The cape spans the whole back, but the pile hides its middle and leaves the
                // flaring sides. The collar is painted over the cape and still lies behind the
                // pile.
                Poly(p, Color.Hex("#241018"), V(-s * 1.2f, -s * 0.95f), V(-s * 0.55f, s * 0.55f), V(s * 0.55f, s * 0.55f), V(s * 1.2f, -s * 0.95f));
                Poly(p, red, V(-s * 0.5f, s * 0.4f), V(-s * 0.95f, s * 0.85f), V(-s * 0.2f, s * 0.55f));
                Poly(p, red, V(s * 0.5f, s * 0.4f), V(s * 0.95f, s * 0.85f), V(s * 0.2f, s * 0.55f));
                break;
            case PoopTranslationType.Fish:
                // The root at 0.85 s is hidden by the lowest tier, so the tail seems to grow out
                // of it. The other fins are in Topper, in front.
                Poly(p, blue, V(s * 0.85f, -s * 0.5f), V(s * 1.3f, -s * 0.05f), V(s * 1.3f, -s * 0.9f));
                break;
            case PoopTranslationType.Magican:
                OutlinedStroke(p, s * 0.7f, -s * 0.6f, s * 1.2f, s * 0.25f, s * 0.1f, ink2);
                // Sits on the end point of the wand's stroke, so the two have to move together.
                Dot(p, s * 1.2f, s * 0.25f, s * 0.08f, s * 0.08f, P.White);
                break;
            case PoopTranslationType.Guitar:
                // The neck's lower end, at 0.625 s, is hidden by the top tier. The strings that
                // run along it are drawn in Pattern, because they must also cross the body.
                Box(p, 0, s * 1.0f, s * 0.18f, s * 0.75f, s * 0.03f, Color.Hex("#8a4f24"));
                Box(p, 0, s * 1.24f, s * 0.32f, s * 0.2f, s * 0.05f, Color.Hex("#5a3416"));
                // The step of 2 visits only -1 and 1, the two sides of the head.
                for (int i = -1; i <= 1; i += 2)
                {
                    Dot(p, i * s * 0.2f, s * 1.2f, s * 0.05f, s * 0.05f, P.Metal);
                    Dot(p, i * s * 0.2f, s * 1.3f, s * 0.05f, s * 0.05f, P.Metal);
                }
                break;
        }
    }

    /// <summary>
    /// Runs when the tiers, tip and shine are done but before the eyes, which therefore cover any
    /// mark beneath them. Nothing clips the marks to the pile: Chess tests its own squares, and the
    /// other kinds rely on coordinates chosen to fit.
    /// </summary>
    public static void Pattern(Painter p, PoopTranslationType kind, float s)
    {
        switch (kind)
        {
            case PoopTranslationType.Bee:
                // The widths follow the pile's outline: 0.62 s near the top, 0.9 s across the
                // middle, 0.8 s near the foot.
                Dot(p, 0, -s * 0.34f, s * 0.9f, s * 0.08f, ink2);
                Dot(p, 0, s * 0.22f, s * 0.62f, s * 0.07f, ink2);
                Dot(p, 0, -s * 0.78f, s * 0.8f, s * 0.07f, ink2);
                break;
            case PoopTranslationType.Chess:
                // Squares of 0.2 s starting at (-0.9 s, -0.9 s): ten columns reach x = 1.1 s and
                // eight rows y = 0.7 s, enough to take in the three tiers.
                for (int row = 0; row < 8; row++)
                    for (int col = 0; col < 10; col++)
                    {
                        if ((row + col) % 2 == 1) continue;
                        float x = -s * 0.9f + col * s * 0.2f, y = -s * 0.9f + row * s * 0.2f;
                        // The centre decides for the whole square. In row 0, column 0 has its
                        // centre at (-0.8 s, -0.8 s), scores about 0.99 in the lowest tier and is
                        // left out; column 4, at (0, -0.8 s), scores about 0.35 and is drawn.
                        if (InsidePile(x + s * 0.1f, y + s * 0.1f, s)) p.FillRect(new Rect(x, y, s * 0.2f, s * 0.2f), ink2.WithAlpha(0.85f));
                    }
                break;
            case PoopTranslationType.Zombie:
                Stroke(p, -s * 0.55f, s * 0.18f, s * 0.55f, s * 0.06f, s * 0.04f, P.Outline);
                for (int i = 0; i < 5; i++)
                {
                    // The stitches follow the scar's slope: x goes from -0.45 s to 0.43 s while y
                    // sinks from 0.17 s to 0.07 s. A change to the scar's ends needs the same
                    // change here.
                    float x = -s * 0.45f + i * s * 0.22f, y = s * 0.17f - i * s * 0.025f;
                    Stroke(p, x, y - s * 0.08f, x, y + s * 0.08f, s * 0.035f, P.Outline);
                }
                Box(p, s * 0.55f, -s * 0.62f, s * 0.34f, s * 0.14f, s * 0.04f, Color.Hex("#f2ead6"));
                break;
            case PoopTranslationType.Fish:
                // The second row is 0.2 s lower and shifted by 0.16 s, half the spacing, so its
                // scales fall between those of the first.
                for (int row = 0; row < 2; row++)
                    for (int i = 0; i < 4; i++)
                        p.StrokeEllipse(V(-s * 0.55f + i * s * 0.32f + row * s * 0.16f, -s * 0.5f - row * s * 0.2f), V(s * 0.1f, s * 0.07f), s * 0.03f, sky);
                break;
            case PoopTranslationType.Christmastree:
                Circle(p, -s * 0.6f, -s * 0.62f, s * 0.1f, red, false);
                Circle(p, s * 0.55f, -s * 0.7f, s * 0.1f, P.Gold, false);
                Circle(p, s * 0.45f, s * 0.1f, s * 0.09f, blue, false);
                Circle(p, -s * 0.28f, s * 0.42f, s * 0.08f, red, false);
                Circle(p, s * 0.05f, -s * 0.55f, s * 0.08f, blue, false);
                break;
            case PoopTranslationType.Robot:
                Circle(p, -s * 0.82f, -s * 0.55f, s * 0.08f, P.Metal, false);
                Circle(p, s * 0.82f, -s * 0.55f, s * 0.08f, P.Metal, false);
                Box(p, 0, -s * 0.62f, s * 0.5f, s * 0.18f, s * 0.04f, Color.Hex("#7ee0ff"));
                break;
            case PoopTranslationType.Ice:
                Stroke(p, -s * 0.75f, -s * 0.4f, -s * 0.45f, -s * 0.8f, s * 0.05f, P.White.WithAlpha(0.85f));
                Stroke(p, s * 0.45f, s * 0.3f, s * 0.6f, s * 0.05f, s * 0.05f, P.White.WithAlpha(0.85f));
                Sparkle(p, s * 0.55f, -s * 0.55f, s * 0.1f, P.White);
                break;
            case PoopTranslationType.Burger:
                var lettuce = new List<System.Numerics.Vector2>();
                // Nine points zigzag from -0.88 s to 0.88 s, even ones at -0.3 s and odd ones at
                // -0.4 s. The upper corners must then follow right before left, or the polygon
                // would cross itself.
                for (int i = 0; i <= 8; i++) lettuce.Add(V(-s * 0.88f + i * s * 0.22f, i % 2 == 0 ? -s * 0.3f : -s * 0.4f));
                lettuce.Add(V(s * 0.8f, -s * 0.16f));
                lettuce.Add(V(-s * 0.8f, -s * 0.16f));
                Poly(p, leaf, lettuce.ToArray());
                Box(p, 0, -s * 0.08f, s * 1.2f, s * 0.1f, s * 0.04f, Color.Hex("#ffd23a"));
                break;
            case PoopTranslationType.Faraon:
                Dot(p, 0, s * 0.24f, s * 0.5f, s * 0.05f, blue);
                Dot(p, 0, -s * 0.3f, s * 0.72f, s * 0.05f, blue);
                Dot(p, 0, -s * 0.72f, s * 0.9f, s * 0.05f, blue);
                break;
            case PoopTranslationType.Snowman:
                Dot(p, 0, -s * 0.5f, s * 0.06f, s * 0.06f, ink2);
                Dot(p, 0, -s * 0.75f, s * 0.06f, s * 0.06f, ink2);
                Box(p, 0, s * 0.12f, s * 1.1f, s * 0.16f, s * 0.07f, red);
                // The scarf's hanging end comes after the band and overlaps it, so the two join
                // without a gap.
                Box(p, s * 0.38f, -s * 0.08f, s * 0.16f, s * 0.36f, s * 0.05f, red);
                break;
            case PoopTranslationType.Vulcano:
                // The points run left to right along the lower edge, where the low ones are the
                // drips, and the last one closes the shape over the tip. The smoke follows in
                // Topper.
                Poly(p, lava, V(-s * 0.42f, s * 0.55f), V(-s * 0.38f, s * 0.2f), V(-s * 0.25f, s * 0.38f), V(-s * 0.1f, s * 0.1f),
                    V(s * 0.05f, s * 0.4f), V(s * 0.22f, s * 0.18f), V(s * 0.42f, s * 0.5f), V(0, s * 0.7f));
                break;
            case PoopTranslationType.Winter:
                Sparkle(p, -s * 0.7f, -s * 0.6f, s * 0.1f, P.White);
                Sparkle(p, s * 0.6f, -s * 0.35f, s * 0.09f, P.White);
                Sparkle(p, -s * 0.1f, -s * 0.72f, s * 0.08f, P.White);
                break;
            case PoopTranslationType.Guitar:
                Circle(p, 0, -s * 0.58f, s * 0.18f, Color.Hex("#3a2414"), false);
                // Three strings at -0.05 s, 0 and 0.05 s, from the middle of the sound hole up to
                // the head that Behind has drawn.
                for (int i = -1; i <= 1; i++) Stroke(p, i * s * 0.05f, -s * 0.58f, i * s * 0.05f, s * 1.3f, s * 0.015f, P.Metal);
                break;
        }
    }

    /// <summary>Draws the skin's own eyes; false when it wears the plain ones.</summary>
    public static bool Face(Painter p, PoopTranslationType kind, float s)
    {
        // A case that returns true has to draw both eyes, since Swirl then leaves out the plain
        // pair; leaving the switch without a match yields false and keeps them.
        switch (kind)
        {
            case PoopTranslationType.Alien:
                foreach (float x in new[] { -s * 0.3f, s * 0.24f })
                {
                    Ellipse(p, x, -s * 0.08f, s * 0.2f, s * 0.27f, ink2, false);
                    // The glint is up and to the left in both eyes, not mirrored, as if from one
                    // light.
                    Dot(p, x - s * 0.06f, s * 0.04f, s * 0.06f, s * 0.08f, P.White);
                }
                return true;
            case PoopTranslationType.Zombie:
                foreach (float x in new[] { -s * 0.3f, s * 0.22f })
                {
                    Eye(p, x, -s * 0.12f, s * 0.17f);
                    // The lid goes over the finished eye and hides it from about -0.08 s upwards,
                    // which gives the half-closed look; painted first, it would be covered.
                    Poly(p, Color.Hex("#6f9457"), V(x - s * 0.19f, -s * 0.08f), V(x - s * 0.17f, s * 0.06f), V(x, s * 0.09f), V(x + s * 0.17f, s * 0.06f), V(x + s * 0.19f, -s * 0.08f));
                }
                return true;
            case PoopTranslationType.Ninja:
                // The strip of skin has to come first, as the eyes lie on it. They are 0.11 s
                // instead of 0.17 s so that they fit its height of 0.26 s.
                Box(p, -s * 0.04f, -s * 0.1f, s * 0.95f, s * 0.26f, s * 0.12f, Color.Hex("#f6c9a0"));
                Eye(p, -s * 0.28f, -s * 0.1f, s * 0.11f);
                Eye(p, s * 0.2f, -s * 0.1f, s * 0.11f);
                return true;
            case PoopTranslationType.Rich:
                // The plain eyes again, with the numbers used in Swirl, because the monocle must
                // lie over an eye and returning true turns Swirl's own pair off. Moving the plain
                // eyes means moving these too.
                Eye(p, -s * 0.3f, -s * 0.1f, s * 0.17f);
                Eye(p, s * 0.22f, -s * 0.1f, s * 0.17f);
                p.StrokeCircle(V(s * 0.22f, -s * 0.1f), s * 0.22f, s * 0.06f, P.GoldDark);
                // The chain starts about 0.22 s from the monocle's centre, which is right on its
                // ring.
                Stroke(p, s * 0.4f, -s * 0.22f, s * 0.62f, -s * 0.6f, s * 0.025f, P.GoldDark);
                return true;
        }
        return false;
    }

    /// <summary>
    /// The last pass, so it also holds parts that are not on top but must lie over the face or
    /// body, such as noses, fangs, ears and the Warrior's shield.
    /// </summary>
    public static void Topper(Painter p, PoopTranslationType kind, float s)
    {
        // Between the top tier's upper edge at 0.68 s and the tip's point at 0.98 s, so headwear
        // set here meets the pile. The cell ends at 0.35 / 0.26, about 1.35 s, which leaves
        // roughly 0.5 s above this height.
        float top = s * 0.85f;
        switch (kind)
        {
            case PoopTranslationType.King:
                Poly(p, P.Gold, V(-s * 0.4f, top - s * 0.05f), V(-s * 0.45f, top + s * 0.45f), V(-s * 0.2f, top + s * 0.2f), V(0, top + s * 0.5f),
                    V(s * 0.2f, top + s * 0.2f), V(s * 0.45f, top + s * 0.45f), V(s * 0.4f, top - s * 0.05f));
                Dot(p, 0, top + s * 0.1f, s * 0.07f, s * 0.07f, red);
                Dot(p, -s * 0.25f, top + s * 0.08f, s * 0.05f, s * 0.05f, blue);
                Dot(p, s * 0.25f, top + s * 0.08f, s * 0.05f, s * 0.05f, blue);
                break;
            case PoopTranslationType.Wizard:
                Poly(p, Color.Hex("#3b2f9e"), V(-s * 0.55f, top - s * 0.1f), V(s * 0.15f, top + s * 0.5f), V(s * 0.55f, top - s * 0.1f));
                // The brim follows the cone and covers its lower edge.
                Box(p, 0, top - s * 0.1f, s * 1.2f, s * 0.12f, s * 0.05f, Color.Hex("#3b2f9e"));
                Sparkle(p, s * 0.05f, top + s * 0.1f, s * 0.14f, P.Gold);
                Sparkle(p, -s * 0.9f, s * 0.3f, s * 0.16f, P.Gold);
                Sparkle(p, s * 0.95f, -s * 0.2f, s * 0.13f, P.Gold);
                break;
            case PoopTranslationType.Magican:
                Box(p, 0, top - s * 0.12f, s * 1.0f, s * 0.1f, s * 0.04f, ink2);
                Box(p, 0, top + s * 0.18f, s * 0.56f, s * 0.52f, s * 0.04f, ink2);
                // The red band comes last, over the foot of the hat's tube and just above the
                // brim.
                Box(p, 0, top - s * 0.0f, s * 0.56f, s * 0.1f, 0, red);
                break;
            case PoopTranslationType.Fire:
                Poly(p, red, V(-s * 0.45f, top - s * 0.1f), V(-s * 0.3f, top + s * 0.35f), V(-s * 0.12f, top + s * 0.15f), V(0, top + s * 0.5f),
                    V(s * 0.14f, top + s * 0.18f), V(s * 0.32f, top + s * 0.38f), V(s * 0.45f, top - s * 0.1f));
                // A smaller yellow flame over the red one, which stays visible as a border.
                Poly(p, Color.Hex("#ffd23a"), V(-s * 0.22f, top - s * 0.05f), V(-s * 0.1f, top + s * 0.2f), V(0, top + s * 0.08f), V(s * 0.1f, top + s * 0.25f), V(s * 0.22f, top - s * 0.05f));
                break;
            case PoopTranslationType.Vulcano:
                // The puffs shrink as they rise, with radii of 0.16 s, 0.13 s and 0.1 s, and each
                // overlaps the one before.
                Circle(p, -s * 0.12f, top + s * 0.2f, s * 0.16f, smoke, false);
                Circle(p, s * 0.12f, top + s * 0.32f, s * 0.13f, smoke, false);
                Circle(p, -s * 0.02f, top + s * 0.46f, s * 0.1f, smoke, false);
                break;
            case PoopTranslationType.Kitty:
                // The ears are placed from s and not from top, because they grow from the sides of
                // the top tier.
                Poly(p, Color.Hex("#f3a451"), V(-s * 0.6f, s * 0.35f), V(-s * 0.55f, s * 0.95f), V(-s * 0.25f, s * 0.55f));
                Poly(p, Color.Hex("#f3a451"), V(s * 0.6f, s * 0.35f), V(s * 0.55f, s * 0.95f), V(s * 0.25f, s * 0.55f));
                Dot(p, -s * 0.02f, -s * 0.28f, s * 0.06f, s * 0.045f, pink);
                // Multiplying x by side mirrors the whiskers; y stays the same on both sides.
                foreach (float side in new[] { -1f, 1f })
                {
                    Stroke(p, side * s * 0.35f, -s * 0.3f, side * s * 0.85f, -s * 0.22f, s * 0.025f, P.Outline);
                    Stroke(p, side * s * 0.35f, -s * 0.36f, side * s * 0.85f, -s * 0.42f, s * 0.025f, P.Outline);
                }
                break;
            case PoopTranslationType.Goblin:
                // The ear's root at 0.7 s lies on the middle tier and its point at 1.3 s is just
                // inside the cell's edge.
                Poly(p, Color.Hex("#6fbf5a"), V(-s * 0.7f, -s * 0.05f), V(-s * 1.3f, s * 0.35f), V(-s * 0.62f, s * 0.22f));
                Poly(p, Color.Hex("#6fbf5a"), V(s * 0.7f, -s * 0.05f), V(s * 1.3f, s * 0.35f), V(s * 0.62f, s * 0.22f));
                // These teeth point up, with the base at -0.36 s and the tip at -0.24 s; the
                // Vampire's point down.
                Poly(p, P.White, V(-s * 0.16f, -s * 0.36f), V(-s * 0.1f, -s * 0.24f), V(-s * 0.04f, -s * 0.36f));
                Poly(p, P.White, V(s * 0.04f, -s * 0.36f), V(s * 0.1f, -s * 0.24f), V(s * 0.16f, -s * 0.36f));
                break;
            case PoopTranslationType.Alien:
                Antenna(p, -s * 0.2f, top, -s * 0.4f, top + s * 0.45f, s, Color.Hex("#c7ff5a"));
                Antenna(p, s * 0.2f, top, s * 0.4f, top + s * 0.45f, s, Color.Hex("#c7ff5a"));
                break;
            case PoopTranslationType.Robot:
                Antenna(p, 0, top, 0, top + s * 0.45f, s, red);
                break;
            case PoopTranslationType.Bee:
                Antenna(p, -s * 0.15f, top, -s * 0.35f, top + s * 0.35f, s, ink2);
                Antenna(p, s * 0.15f, top, s * 0.35f, top + s * 0.35f, s, ink2);
                break;
            case PoopTranslationType.Tree:
                Circle(p, -s * 0.28f, top + s * 0.05f, s * 0.24f, leafDark, false);
                Circle(p, s * 0.28f, top + s * 0.05f, s * 0.24f, leafDark, false);
                // The lighter crown comes last and stands in front of the two dark ones.
                Circle(p, 0, top + s * 0.25f, s * 0.3f, leaf);
                break;
            case PoopTranslationType.Christmastree:
                // Set 0.1 s to the right because the pile's tip leans that way and ends at 0.12 s.
                Star(p, s * 0.1f, top + s * 0.25f, s * 0.22f, P.Gold);
                break;
            case PoopTranslationType.Tomato:
                var sepal = new System.Numerics.Vector2[10];
                for (int i = 0; i < 10; i++)
                {
                    // Ten steps of 36 degrees from straight up, alternating between radius 0.38 s
                    // and 0.12 s, make a five-pointed star. The factor 0.55 on y flattens it as if
                    // seen from the side: the first point lies 0.209 s above the centre instead of
                    // 0.38 s.
                    float a = MathF.PI / 2 + i * MathF.PI / 5;
                    float r = i % 2 == 0 ? s * 0.38f : s * 0.12f;
                    sepal[i] = V(s * 0.05f + MathF.Cos(a) * r, top - s * 0.05f + MathF.Sin(a) * r * 0.55f);
                }
                Poly(p, leaf, sepal);
                OutlinedStroke(p, s * 0.05f, top, s * 0.12f, top + s * 0.28f, s * 0.07f, leafDark);
                break;
            case PoopTranslationType.Winter:
                Ellipse(p, 0, top + s * 0.02f, s * 0.52f, s * 0.3f, red, false);
                // The white rim covers the lower part of the red cap, so it must follow it.
                Box(p, 0, top - s * 0.15f, s * 1.05f, s * 0.16f, s * 0.07f, P.White);
                Circle(p, 0, top + s * 0.38f, s * 0.13f, P.White, false);
                break;
            case PoopTranslationType.Snowman:
                // Here and not in Pattern, because the nose touches the lower edge of the right
                // eye and has to lie over it.
                Poly(p, P.Orange, V(s * 0.0f, -s * 0.22f), V(s * 0.55f, -s * 0.3f), V(s * 0.0f, -s * 0.36f));
                break;
            case PoopTranslationType.Ice:
                Poly(p, sky, V(-s * 0.35f, top - s * 0.1f), V(-s * 0.25f, top + s * 0.3f), V(-s * 0.12f, top - s * 0.05f));
                Poly(p, sky, V(-s * 0.1f, top), V(s * 0.05f, top + s * 0.5f), V(s * 0.2f, top));
                Poly(p, sky, V(s * 0.18f, top - s * 0.1f), V(s * 0.32f, top + s * 0.25f), V(s * 0.4f, top - s * 0.12f));
                break;
            case PoopTranslationType.Soldier:
                Ellipse(p, 0, top - s * 0.12f, s * 0.62f, s * 0.38f, olive);
                // The brim crosses the lower part of the dome, and the strap starts beneath it on
                // the left and runs down past the eyes.
                Box(p, 0, top - s * 0.3f, s * 1.35f, s * 0.1f, s * 0.05f, Shade(olive, 0.8f));
                Stroke(p, -s * 0.55f, top - s * 0.35f, -s * 0.5f, -s * 0.3f, s * 0.03f, P.Outline);
                break;
            case PoopTranslationType.Warrior:
                Poly(p, P.White, V(-s * 0.45f, top), V(-s * 0.8f, top + s * 0.45f), V(-s * 0.3f, top + s * 0.15f));
                Poly(p, P.White, V(s * 0.45f, top), V(s * 0.8f, top + s * 0.45f), V(s * 0.3f, top + s * 0.15f));
                // The horns are already there, so the helmet hides their roots.
                Ellipse(p, 0, top - s * 0.05f, s * 0.55f, s * 0.32f, grey);
                Circle(p, -s * 0.95f, -s * 0.55f, s * 0.34f, Color.Hex("#b5562f"), false);
                Circle(p, -s * 0.95f, -s * 0.55f, s * 0.12f, P.Gold, false);
                break;
            case PoopTranslationType.Ninja:
                Box(p, 0, s * 0.42f, s * 1.0f, s * 0.16f, s * 0.06f, red);
                Poly(p, red, V(s * 0.45f, s * 0.45f), V(s * 0.95f, s * 0.65f), V(s * 0.85f, s * 0.42f));
                Poly(p, red, V(s * 0.45f, s * 0.4f), V(s * 0.95f, s * 0.3f), V(s * 0.8f, s * 0.2f));
                break;
            case PoopTranslationType.Faraon:
                Poly(p, P.Gold, V(-s * 0.5f, top - s * 0.05f), V(-s * 0.85f, -s * 0.3f), V(-s * 0.6f, -s * 0.3f), V(-s * 0.35f, s * 0.4f));
                Poly(p, P.Gold, V(s * 0.5f, top - s * 0.05f), V(s * 0.85f, -s * 0.3f), V(s * 0.6f, -s * 0.3f), V(s * 0.35f, s * 0.4f));
                // Covers the upper ends of the two side cloths; the blue band and the ornament
                // then go on top of it.
                Box(p, 0, top, s * 1.0f, s * 0.3f, s * 0.1f, P.Gold);
                p.FillRect(new Rect(-s * 0.48f, top - s * 0.04f, s * 0.96f, s * 0.08f), blue);
                Poly(p, blue, V(-s * 0.08f, top + s * 0.15f), V(0, top + s * 0.4f), V(s * 0.08f, top + s * 0.15f));
                break;
            case PoopTranslationType.Fish:
                Poly(p, blue, V(-s * 0.3f, top - s * 0.1f), V(-s * 0.1f, top + s * 0.4f), V(s * 0.35f, top - s * 0.05f));
                Poly(p, blue, V(-s * 0.7f, -s * 0.4f), V(-s * 1.15f, -s * 0.2f), V(-s * 0.75f, -s * 0.65f));
                break;
            case PoopTranslationType.Potion:
                // Centred on x = 0.12 s, where the pile's tip ends, so the cork hides the point.
                Box(p, s * 0.12f, top + s * 0.12f, s * 0.3f, s * 0.32f, s * 0.06f, Color.Hex("#c9955a"));
                Circle(p, -s * 0.75f, s * 0.55f, s * 0.1f, Color.Hex("#e6b8ff"), false);
                Circle(p, -s * 0.55f, s * 0.95f, s * 0.07f, Color.Hex("#e6b8ff"), false);
                Circle(p, s * 0.72f, s * 0.75f, s * 0.09f, Color.Hex("#e6b8ff"), false);
                break;
            case PoopTranslationType.Rich:
                // Three coins from the bottom up, each 0.13 s higher and partly over the last, so
                // they read as a stack.
                for (int i = 0; i < 3; i++) Ellipse(p, s * 0.95f, -s * 0.85f + i * s * 0.13f, s * 0.26f, s * 0.09f, P.Gold, false);
                Box(p, 0, top - s * 0.12f, s * 0.9f, s * 0.09f, s * 0.04f, P.GoldDark);
                Box(p, 0, top + s * 0.12f, s * 0.5f, s * 0.42f, s * 0.04f, P.Gold);
                break;
            case PoopTranslationType.Clown:
                Circle(p, s * 0.0f, -s * 0.3f, s * 0.13f, red, false);
                // Three tufts of hair for each side, mirrored through side.
                foreach (float side in new[] { -1f, 1f })
                {
                    Circle(p, side * s * 0.6f, s * 0.5f, s * 0.17f, Color.Hex("#ff8a2a"), false);
                    Circle(p, side * s * 0.8f, s * 0.25f, s * 0.15f, Color.Hex("#ff8a2a"), false);
                    Circle(p, side * s * 0.42f, s * 0.75f, s * 0.14f, Color.Hex("#ff8a2a"), false);
                }
                break;
            case PoopTranslationType.Vampire:
                Poly(p, P.White, V(-s * 0.14f, -s * 0.32f), V(-s * 0.08f, -s * 0.5f), V(-s * 0.02f, -s * 0.32f));
                Poly(p, P.White, V(s * 0.04f, -s * 0.32f), V(s * 0.1f, -s * 0.5f), V(s * 0.16f, -s * 0.32f));
                break;
            case PoopTranslationType.Fairy:
                Sparkle(p, -s * 0.55f, top + s * 0.2f, s * 0.12f, P.Gold);
                Sparkle(p, s * 0.6f, top + s * 0.05f, s * 0.1f, P.White);
                Sparkle(p, 0, top + s * 0.4f, s * 0.09f, P.Gold);
                break;
            case PoopTranslationType.Burger:
                Ellipse(p, 0, s * 0.55f, s * 0.6f, s * 0.32f, bun);
                // Five seeds from -0.3 s to 0.3 s, the odd ones 0.1 s higher so that they do not
                // form a line.
                for (int i = 0; i < 5; i++) Dot(p, -s * 0.3f + i * s * 0.15f, s * 0.62f + (i % 2) * s * 0.1f, s * 0.04f, s * 0.025f, Color.Hex("#fff4dc"));
                break;
            case PoopTranslationType.Chess:
                Box(p, 0, top + s * 0.02f, s * 0.36f, s * 0.14f, s * 0.03f, ink2);
                Circle(p, 0, top + s * 0.24f, s * 0.14f, ink2, false);
                break;
        }
    }

    /// <summary>
    /// The end points arrive already scaled; s only sets the line's width and the ball's size. The
    /// ball comes second and covers the line's end.
    /// </summary>
    static void Antenna(Painter p, float x0, float y0, float x1, float y1, float s, Color ball)
    {
        Stroke(p, x0, y0, x1, y1, s * 0.05f, P.Outline);
        Circle(p, x1, y1, s * 0.1f, ball, false);
    }

    // A four-pointed twinkle; small, so its outline is half the usual weight or the outline would swallow it.
    static void Sparkle(Painter p, float cx, float cy, float r, Color fill)
    {
        // Clockwise from the top, the points alternate between tips at distance r and notches at
        // 0.28 r on both axes; a larger factor would make the star plumper.
        System.Numerics.Vector2[] pts = [V(cx, cy + r), V(cx + r * 0.28f, cy + r * 0.28f), V(cx + r, cy), V(cx + r * 0.28f, cy - r * 0.28f),
            V(cx, cy - r), V(cx - r * 0.28f, cy - r * 0.28f), V(cx - r, cy), V(cx - r * 0.28f, cy + r * 0.28f)];
        p.FillPolygon(pts, fill);
        // The width does not grow with s, so the outline is relatively finer on the icons, which
        // are drawn at twice the scale.
        p.StrokePolygon(pts, Line * 0.5f, P.Outline);
    }

    // Inside one of the pile's three tiers.
    static bool InsidePile(float x, float y, float s)
    {
        (float cy, float rx, float ry)[] tiers = { (-s * 0.55f, s * 1.0f, s * 0.42f), (-s * 0.05f, s * 0.76f, s * 0.36f), (s * 0.38f, s * 0.5f, s * 0.3f) };
        // These ellipses repeat the tiers in PoopArt.Swirl; if the pile changes shape there, they
        // have to change too, or the Chess squares no longer fit.
        foreach (var t in tiers)
        {
            // Scales the tier to a unit circle, so the sum of squares below is 0 at its centre and
            // 1 on its edge.
            float dx = x / t.rx, dy = (y - t.cy) / t.ry;
            // The limit of 0.8 stops at about 0.89 of the radius, which leaves a margin because a
            // square reaches past its centre. One matching tier is enough.
            if (dx * dx + dy * dy < 0.8f) return true;
        }
        return false;
    }
}
