/*
 * Paints an animal's body around the origin, with a and b as the half-width and half-height handed
 * to its helpers. DrawBody works from back to front: hump, spikes or wool first, then the main
 * ellipse, the belly, the markings and finally the extras of the fish and upright plans. A shelled
 * body has its own drawing and ends early. Stripes and dots ask Inside how tall the ellipse is at
 * their x, so changes to the outline must keep that formula in step.
 */
using ManureManor.Engine.Graphics.Raster;
using static ManureManor.Game.Authoring.World.Ink;

namespace ManureManor.Game.Authoring.World;

// The body: one rounded shape per family with the kind's markings kept inside its outline.
public static partial class AnimalPainter
{
    static void DrawBody(Painter p, AnimalLook l)
    {
        float a = l.BodyWidth / 2, b = l.BodyHeight / 2;
        if (l.Plan == BodyPlan.Upright) { a = l.BodyWidth / 2; b = l.BodyHeight / 2; }
        if (l.Hump) Ellipse(p, 0.05f, b * 0.75f, a * 0.45f, b * 0.55f, l.Body, false);
        if (l.Pattern == CoatPattern.Spikes) Spikes(p, a, b, l);
        // The shell stands in for ellipse, belly and markings, so the steps below must not run for
        // it.
        if (l.Pattern == CoatPattern.Shell) { Shell(p, a, b, l); return; }
        // Wool and the fish's top fin go down before the main ellipse, which then covers their
        // inner parts and leaves them showing only at the edge.
        if (l.Pattern == CoatPattern.Wool) Wool(p, a, b, l.Body);
        else if (l.Plan == BodyPlan.Fish && l.Crest) Poly(p, l.Feature, V(-a * 0.1f, b * 0.8f), V(a * 0.15f, b * 1.55f), V(a * 0.45f, b * 0.7f));

        Ellipse(p, 0, 0, a, b, l.Body);
        if (l.Pattern == CoatPattern.Wool) { Dot(p, 0, 0, a * 0.94f, b * 0.92f, l.Body); Dot(p, -a * 0.15f, b * 0.45f, a * 0.5f, b * 0.25f, WorldPalette.Highlight); }

        // Belly: a lighter oval low on the body.
        if (!SameColor(l.Belly, l.Body))
        {
            if (l.Plan == BodyPlan.Upright) Dot(p, -a * 0.08f, -b * 0.1f, a * 0.62f, b * 0.7f, l.Belly);
            else Dot(p, -a * 0.05f, -b * 0.45f, a * 0.7f, b * 0.42f, l.Belly);
        }
        Markings(p, a, b, l);
        if (l.Plan == BodyPlan.Fish) FishFace(p, a, b, l);
        if (l.Plan == BodyPlan.Upright && l.LegLength > 0.01f) Arms(p, a, b, l);
        if (l.Plan == BodyPlan.Upright && l.Frost && l.LegLength <= 0.02f) Snowman(p, a, b, l);
        if (l.Plan == BodyPlan.Fish && l.Antennae) Jelly(p, a, b, l);
    }

    /// <summary>
    /// Compares the summed channel differences and ignores alpha. On a 0 to 1 scale one hex step is
    /// about 0.0039, so five steps in total (0.0196) still count as equal and six (0.0235) do not.
    /// </summary>
    static bool SameColor(Color x, Color y) => MathF.Abs(x.R - y.R) + MathF.Abs(x.G - y.G) + MathF.Abs(x.B - y.B) < 0.02f;

    /// <summary>Half-height of the body ellipse at x, shrunk so markings stay inside the outline.</summary>
    static float Inside(float a, float b, float x) => b * MathF.Sqrt(MathF.Max(0, 1 - x * x / (a * a))) * 0.86f;

    static void Markings(Painter p, float a, float b, AnimalLook l)
    {
        var f = l.Feature;
        switch (l.Pattern)
        {
            case CoatPattern.Stripes:
                for (int i = -3; i <= 3; i++)
                {
                    // Stripe centres run from -0.78a to 0.78a. At the outermost, Inside gives
                    // about 0.54b, so b = 0.39 leaves a half-height of 0.21, well over the 0.08
                    // limit below.
                    float x = i * a * 0.26f;
                    float hh = Inside(a, b, x);
                    if (hh < 0.08f) continue;
                    float sw = a * (l.Body.R > 0.9f ? 0.1f : 0.07f);
                    if (l.Plan == BodyPlan.Quad && l.Accent == WorldPalette.White && SameColor(l.Feature, WorldPalette.White))
                        continue;
                    // The stripe is widest at the top and tapers to a foot near mid-body: hh = 0.3
                    // puts the foot between -0.02 and 0.06.
                    p.FillPolygon(new[] { V(x - sw, hh), V(x + sw, hh), V(x + sw * 0.4f, hh * 0.1f - 0.05f), V(x - sw * 0.2f, hh * 0.2f) }, f);
                }
                break;
            case CoatPattern.Spots:
                Dot(p, -a * 0.35f, b * 0.25f, a * 0.2f, b * 0.22f, f);
                Dot(p, a * 0.2f, b * 0.35f, a * 0.18f, b * 0.2f, f);
                Dot(p, a * 0.05f, -b * 0.2f, a * 0.2f, b * 0.2f, f);
                Dot(p, a * 0.55f, -b * 0.05f, a * 0.14f, b * 0.18f, f);
                Dot(p, -a * 0.55f, -b * 0.15f, a * 0.12f, b * 0.14f, f);
                break;
            case CoatPattern.Dots:
                for (int i = 0; i < 7; i++)
                {
                    float x = (-0.6f + i * 0.2f) * a, y = (i % 2 == 0 ? 0.3f : -0.15f) * b;
                    // Drops dots that would touch the outline. At i = 0 with b = 0.36, Inside
                    // gives 0.25, less 0.06 is 0.19, and y is 0.11, so the dot stays.
                    if (MathF.Abs(y) < Inside(a, b, x) - 0.06f) Dot(p, x, y, a * 0.09f, a * 0.09f, f);
                }
                break;
            case CoatPattern.Patch:
                Dot(p, a * 0.3f, b * 0.25f, a * 0.32f, b * 0.42f, f);
                Dot(p, -a * 0.35f, -b * 0.05f, a * 0.2f, b * 0.3f, f);
                break;
        }
        // The height limit mirrors DrawWing: a dotted bug under 0.5 tall gets butterfly wings
        // there, a taller one this line down its back.
        if (l.Plan == BodyPlan.Bug && l.Pattern == CoatPattern.Dots && l.BodyHeight >= 0.5f)
            Stroke(p, -a * 0.05f, b * 0.85f, -a * 0.05f, -b * 0.85f, 0.03f, f);
    }

    static void Wool(Painter p, float a, float b, Color c)
    {
        for (int i = 0; i < 14; i++)
        {
            float t = i / 14f * MathF.PI * 2;
            Circle(p, MathF.Cos(t) * a * 0.92f, MathF.Sin(t) * b * 0.9f, MathF.Min(a, b) * 0.34f, c, false);
        }
    }

    static void Spikes(Painter p, float a, float b, AnimalLook l)
    {
        var c = l.Plan == BodyPlan.Fish ? Shade(l.Body, 0.85f) : l.Feature;
        int n = 7;
        for (int i = 0; i < n; i++)
        {
            // Spreads the spikes over the back from 27 to 153 degrees; dividing by n - 1 puts the
            // last one exactly at the end and the fourth at the top.
            float t = MathF.PI * (0.15f + 0.7f * i / (n - 1));
            var basePt = V(MathF.Cos(t) * a * 0.9f, MathF.Sin(t) * b * 0.9f);
            // This is the ellipse's outward normal, so spikes stand square to the outline. It
            // divides by a and b, which must be above zero.
            var dir = Vector2.Normalize(V(MathF.Cos(t) / a, MathF.Sin(t) / b));
            var side = V(-dir.Y, dir.X) * 0.08f;
            Poly(p, c, basePt + side, basePt + dir * 0.26f, basePt - side);
        }
    }

    static void Shell(Painter p, float a, float b, AnimalLook l)
    {
        Ellipse(p, 0, -b * 0.35f, a * 0.95f, b * 0.42f, l.Belly, false);
        // A cubic curve stays below its control points: handles at 1.25b bring the top of the dome
        // to 0.85b.
        var dome = new ShapePath().MoveTo(-a, -b * 0.35f).CubicTo(V(-a, b * 1.25f), V(a, b * 1.25f), V(a, -b * 0.35f)).Close();
        Path(p, dome, l.Feature);
        for (int i = -1; i <= 1; i++) { Dot(p, i * a * 0.45f, b * 0.25f, a * 0.18f, b * 0.24f, Shade(l.Feature, 1.18f)); }
        p.FillEllipse(V(-a * 0.2f, b * 0.7f), V(a * 0.35f, b * 0.12f), WorldPalette.Highlight);
    }

    static void FishFace(Painter p, float a, float b, AnimalLook l)
    {
        // && binds tighter than ||, so this stops for a tailless fish with antennae, whose pair of
        // eyes comes from Jelly.
        if (l.Plan != BodyPlan.Fish || l.Antennae && l.Tail == TailShape.None) return;
        Eye(p, -a * 0.55f, b * 0.22f, b * 0.22f);
        Stroke(p, -a * 0.95f, -b * 0.1f, -a * 0.75f, -b * 0.18f, 0.03f, WorldPalette.Outline);
        Poly(p, l.Feature, V(-a * 0.05f, -b * 0.55f), V(a * 0.2f, -b * 1.15f), V(a * 0.35f, -b * 0.45f));
        if (l.Whiskers) { Stroke(p, -a * 0.9f, -b * 0.2f, -a * 1.2f, -b * 0.3f, 0.02f, WorldPalette.Outline); }
    }

    static void Jelly(Painter p, float a, float b, AnimalLook l)
    {
        for (int i = 0; i < 5; i++)
        {
            float x = -a * 0.6f + i * a * 0.3f;
            OutlinedStroke(p, x, -b * 0.7f, x + (i % 2 == 0 ? 0.06f : -0.06f), -b * 1.35f, 0.05f, l.Feature);
        }
        Eye(p, -a * 0.3f, b * 0.1f, b * 0.2f);
        Eye(p, a * 0.15f, b * 0.1f, b * 0.2f);
    }

    static void Arms(Painter p, float a, float b, AnimalLook l)
    {
        // Winged uprights have DrawWing's wing where the arm would go.
        if (l.Wings) return;
        Ellipse(p, -a * 0.7f, -b * 0.05f, a * 0.22f, b * 0.3f, Shade(l.Body, 0.93f), false);
    }

    static void Snowman(Painter p, float a, float b, AnimalLook l)
    {
        for (int i = 0; i < 3; i++) Dot(p, -a * 0.05f, b * (0.45f - i * 0.35f), 0.045f, 0.045f, WorldPalette.Black);
        OutlinedStroke(p, -a * 0.85f, b * 0.2f, -a * 1.35f, b * 0.6f, 0.04f, WorldPalette.WoodDark);
        OutlinedStroke(p, a * 0.85f, b * 0.2f, a * 1.35f, b * 0.6f, 0.04f, WorldPalette.WoodDark);
    }
}
