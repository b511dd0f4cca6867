/*
 * Paints the neck and head with the neck joint at the origin and the animal facing negative x.
 * DrawHead lays the neck and its mane first and then calls HeadAt, once for a usual look or three
 * times for a three-headed one. HeadAt receives the head's centre c and size s, and nearly every
 * feature is placed as a multiple of s from c, so a head keeps its shape when scaled. Its calls
 * run from back to front, which is why ears and horns are split into a back and a front method.
 * AddParts sizes the head's canvas separately, so features that reach further out must still fit
 * there.
 */
using ManureManor.Engine.Graphics.Raster;
using static ManureManor.Game.Authoring.World.Ink;

namespace ManureManor.Game.Authoring.World;

// The head: neck, ears, horns, face and snout, drawn around the neck joint (the head's pivot).
public static partial class AnimalPainter
{
    static void DrawHead(Painter p, AnimalLook l, AnimalRig rig)
    {
        // HeadOffset leads from the neck joint to the head's centre, so c is already in the
        // coordinates used here.
        var c = rig.HeadOffset;
        float s = l.HeadSize;
        if (l.ThreeHeads)
        {
            // The two shaded heads are drawn first so that the larger, undimmed one overlaps them.
            // The return below also leaves out the neck and the mane along it.
            HeadAt(p, l, c + V(s * 0.55f, s * 0.45f), s * 0.78f, true);
            HeadAt(p, l, c + V(s * 0.25f, -s * 0.35f), s * 0.78f, true);
            HeadAt(p, l, c + V(-s * 0.15f, s * 0.05f), s * 0.85f, false);
            return;
        }
        // Neck: a short body-coloured bridge from the joint to the head.
        if (l.Plan is BodyPlan.Quad or BodyPlan.Reptile or BodyPlan.Bird && c.Length() > s * 0.5f)
        {
            var neck = l.Plan == BodyPlan.Bird && !l.LongNeck ? l.Body : l.Body;
            // Runs only when the head sits more than half its size from the joint. The stroke
            // stops at 85% of the way, where the head drawn afterwards hides its end. With s =
            // 0.46 it is 0.41 thick, or 0.28 for a long neck.
            OutlinedStroke(p, 0.05f, -0.05f, c.X * 0.85f, c.Y * 0.85f, s * (l.LongNeck ? 0.6f : 0.9f), neck);
            if (l.Pattern == CoatPattern.Spots && l.LongNeck)
                for (int i = 1; i < 4; i++) Dot(p, c.X * i / 4.5f + 0.03f, c.Y * i / 4.5f, s * 0.12f, s * 0.15f, l.Feature);
            if (l.Mane) ManeAlongNeck(p, l, c, s);
        }
        HeadAt(p, l, c, s, false);
    }

    static void ManeAlongNeck(Painter p, AnimalLook l, Vector2 c, float s)
    {
        // Five tufts sit at t = 0.1, 0.3, 0.5, 0.7 and 0.9 on a line from just behind the joint to
        // the back of the head's crown. Sampling at mid-steps keeps them off both ends.
        int n = 5;
        for (int i = 0; i < n; i++)
        {
            float t = (i + 0.5f) / n;
            var pt = V(0.1f, 0.05f) * (1 - t) + (c + V(s * 0.35f, s * 0.55f)) * t;
            Ellipse(p, pt.X + s * 0.18f, pt.Y + s * 0.12f, s * 0.26f, s * 0.2f, ManeColor(l, i), false);
        }
    }

    /// <summary>
    /// dim marks a head further back. It darkens the colour used for the skull and ears, while
    /// snout, horns and eye keep their usual colours.
    /// </summary>
    static void HeadAt(Painter p, AnimalLook l, Vector2 c, float s, bool dim)
    {
        var body = dim ? Shade(l.Body, 0.88f) : l.Body;
        // Round ears decide which mane a quad gets: with them a full ring around the face, without
        // them the tufts in Tops. The two tests must stay opposites, or a look gets both or
        // neither.
        bool lionMane = l.Mane && (l.Ears == EarShape.Round) && l.Plan == BodyPlan.Quad;
        if (lionMane)
            for (int i = 0; i < 10; i++)
            {
                // Ten circles stand 36 degrees apart. The even count lets the two colours
                // alternate all the way round, with no equal neighbours where the ring closes.
                float t = i / 10f * MathF.PI * 2;
                Circle(p, c.X + MathF.Cos(t) * s * 1.05f, c.Y + MathF.Sin(t) * s * 1.05f, s * 0.38f, i % 2 == 0 ? l.Accent : l.Feature, false);
            }
        // Drawn before the skull so that it covers the roots of these ears and horns.
        BackEars(p, l, c, s, body);
        BackHorns(p, l, c, s);

        // A bug's head takes the feature colour, so body, and with it dim, has no effect on its
        // skull.
        if (l.Plan == BodyPlan.Bug) Circle(p, c.X, c.Y, s, Shade(l.Feature, 1.1f));
        else Ellipse(p, c.X, c.Y, s * 1.04f, s * 0.96f, body);
        // The mask has to come before the eye, which sits almost at its centre and would otherwise
        // be covered.
        if (l.Mask) Mask(p, l, c, s);

        FrontEars(p, l, c, s, body);
        Snout(p, l, c, s);
        Eye(p, c.X - s * 0.38f, c.Y + s * 0.22f, s * (l.Plan == BodyPlan.Bug ? 0.3f : 0.24f));
        // The or belongs to the pattern, so both beak shapes need the Upright plan. Such a look
        // has two eyes, as if turned towards the viewer.
        if (l.Plan == BodyPlan.Upright && l.Snout is SnoutShape.Beak or SnoutShape.HookBeak) Eye(p, c.X + s * 0.1f, c.Y + s * 0.22f, s * 0.22f);
        // A rosy cheek keeps the faces friendly.
        p.FillEllipse(V(c.X - s * 0.05f, c.Y - s * 0.25f), V(s * 0.16f, s * 0.1f), WorldPalette.Pink.WithAlpha(0.55f));
        FrontHorns(p, l, c, s);
        Tops(p, l, c, s);
        if (l.Whiskers)
            for (int i = -1; i <= 1; i++) Stroke(p, c.X - s * 0.75f, c.Y - s * 0.2f, c.X - s * 1.35f, c.Y - s * 0.2f + i * s * 0.16f, 0.018f, WorldPalette.Outline);
        // Two feelers start at -0.2s and 0.15s from the centre and lean forward by 0.35s, ending
        // in a knob.
        if (l.Antennae && l.Plan != BodyPlan.Fish)
            for (int i = 0; i < 2; i++)
            {
                float x0 = c.X - s * 0.2f + i * s * 0.35f;
                Stroke(p, x0, c.Y + s * 0.8f, x0 - s * 0.35f, c.Y + s * 1.55f, 0.03f, WorldPalette.Outline);
                Dot(p, x0 - s * 0.35f, c.Y + s * 1.55f, 0.05f, 0.05f, l.Plan == BodyPlan.Fish ? WorldPalette.Gold : WorldPalette.Outline);
            }
        // A fish gets a single stalk with a gold ball. Both callers draw a fish's head only when
        // HeadSize is above zero, so this needs such a look.
        if (l.Antennae && l.Plan == BodyPlan.Fish)
        {
            Stroke(p, c.X, c.Y + s * 0.6f, c.X - s * 0.8f, c.Y + s * 1.5f, 0.03f, WorldPalette.Outline);
            Circle(p, c.X - s * 0.8f, c.Y + s * 1.5f, 0.08f, WorldPalette.Gold);
        }
    }

    static void Mask(Painter p, AnimalLook l, Vector2 c, float s)
    {
        // Winged uprights use the belly colour, which gives a pale patch around the eye where
        // other looks get a dark or contrasting one from Feature.
        var m = l.Plan == BodyPlan.Upright && l.Wings ? l.Belly : l.Feature;
        Dot(p, c.X - s * 0.38f, c.Y + s * 0.2f, s * 0.36f, s * 0.3f, m);
    }

    /// <summary>
    /// Handles the ears that belong behind the skull; FrontEars handles the rest. A new ear shape
    /// needs a case in the method that matches its depth, and EarShape.None matches in neither.
    /// </summary>
    static void BackEars(Painter p, AnimalLook l, Vector2 c, float s, Color body)
    {
        switch (l.Ears)
        {
            // Big ears are split by guard: with a trunk they hang wide behind the head, otherwise
            // FrontEars stands them on top. The guards are opposites, so exactly one applies.
            case EarShape.Big when l.Snout == SnoutShape.Trunk:
                Ellipse(p, c.X + s * 0.55f, c.Y - s * 0.05f, s * 0.7f, s * 0.85f, Shade(body, 0.92f), false);
                Dot(p, c.X + s * 0.6f, c.Y - s * 0.05f, s * 0.45f, s * 0.6f, l.Accent.WithAlpha(0.5f));
                break;
            case EarShape.Floppy:
                Ellipse(p, c.X + s * 0.55f, c.Y - s * 0.1f, s * 0.28f, s * 0.6f, l.Feature, false);
                break;
            case EarShape.Side:
                Ellipse(p, c.X + s * 0.85f, c.Y + s * 0.45f, s * 0.42f, s * 0.2f, body, false);
                Dot(p, c.X + s * 0.9f, c.Y + s * 0.45f, s * 0.25f, s * 0.09f, l.Accent);
                break;
        }
    }

    static void FrontEars(Painter p, AnimalLook l, Vector2 c, float s, Color body)
    {
        switch (l.Ears)
        {
            case EarShape.Round:
                Circle(p, c.X + s * 0.45f, c.Y + s * 0.8f, s * 0.32f, body, false);
                // On masked looks the inner ear repeats the mask's feature colour instead of the
                // accent.
                Dot(p, c.X + s * 0.45f, c.Y + s * 0.8f, s * 0.17f, s * 0.17f, l.Mask ? l.Feature : l.Accent);
                break;
            case EarShape.Pointy:
                Poly(p, body, V(c.X + s * 0.1f, c.Y + s * 0.7f), V(c.X + s * 0.45f, c.Y + s * 1.4f), V(c.X + s * 0.75f, c.Y + s * 0.55f));
                p.FillPolygon(new[] { V(c.X + s * 0.25f, c.Y + s * 0.75f), V(c.X + s * 0.45f, c.Y + s * 1.2f), V(c.X + s * 0.6f, c.Y + s * 0.68f) }, l.Accent);
                break;
            case EarShape.Long:
                // The tallest ear: its top is at 1.35s + 0.72s = 2.07s above the centre. AddParts
                // allows 1.9s + 0.35, so it fits while 0.17s stays below 0.35.
                Ellipse(p, c.X + s * 0.35f, c.Y + s * 1.35f, s * 0.22f, s * 0.72f, body, false);
                Dot(p, c.X + s * 0.35f, c.Y + s * 1.35f, s * 0.1f, s * 0.52f, l.Accent);
                break;
            case EarShape.Big when l.Snout != SnoutShape.Trunk:
                Ellipse(p, c.X + s * 0.5f, c.Y + s * 1.0f, s * 0.42f, s * 0.55f, body, false);
                Dot(p, c.X + s * 0.5f, c.Y + s * 1.0f, s * 0.25f, s * 0.36f, l.Accent);
                break;
            case EarShape.Tiny:
                Circle(p, c.X + s * 0.45f, c.Y + s * 0.85f, s * 0.15f, body, false);
                break;
        }
    }

    static void BackHorns(Painter p, AnimalLook l, Vector2 c, float s)
    {
        var horn = Color.Hex("#f3e6c8");
        switch (l.Horns)
        {
            case HornShape.Back:
                {
                    // One curve runs out to the tip and a second, flatter one comes back to a
                    // nearby point, which makes a horn that tapers. The wide horn below is built
                    // the same way.
                    var path = new ShapePath().MoveTo(c.X + s * 0.1f, c.Y + s * 0.75f).QuadTo(V(c.X + s * 0.6f, c.Y + s * 1.6f), V(c.X + s * 1.25f, c.Y + s * 1.2f))
                        .QuadTo(V(c.X + s * 0.65f, c.Y + s * 1.25f), V(c.X + s * 0.45f, c.Y + s * 0.65f)).Close();
                    Path(p, path, l.Fire ? WorldPalette.Gold : Shade(horn, 0.92f));
                    break;
                }
            case HornShape.Wide:
                {
                    var path = new ShapePath().MoveTo(c.X - s * 0.1f, c.Y + s * 0.7f).QuadTo(V(c.X + s * 0.9f, c.Y + s * 1.15f), V(c.X + s * 1.35f, c.Y + s * 0.55f))
                        .QuadTo(V(c.X + s * 0.8f, c.Y + s * 0.8f), V(c.X + s * 0.35f, c.Y + s * 0.5f)).Close();
                    Path(p, path, l.Plan == BodyPlan.Bug ? l.Body : horn);
                    break;
                }
            case HornShape.Antlers:
                for (int side = 0; side < 2; side++)
                {
                    float x0 = c.X + s * (0.1f + side * 0.4f), y0 = c.Y + s * 0.75f;
                    var col = Color.Hex("#c9a46e");
                    // The main beam rises by s, and both side branches start on it, at 0.5 and 0.8
                    // of its height. The highest point is 0.75s + 1.15s = 1.9s above the centre,
                    // the very height AddParts allows before its margin.
                    OutlinedStroke(p, x0, y0, x0 + s * 0.25f, y0 + s * 1.0f, 0.05f, col);
                    OutlinedStroke(p, x0 + s * 0.12f, y0 + s * 0.5f, x0 - s * 0.25f, y0 + s * 0.85f, 0.045f, col);
                    OutlinedStroke(p, x0 + s * 0.2f, y0 + s * 0.8f, x0 + s * 0.6f, y0 + s * 1.15f, 0.045f, col);
                }
                break;
        }
    }

    static void FrontHorns(Painter p, AnimalLook l, Vector2 c, float s)
    {
        var horn = Color.Hex("#f3e6c8");
        switch (l.Horns)
        {
            case HornShape.Small:
                // On a spotted quad the nearer horn takes the feature colour while the second
                // stays pale.
                Poly(p, l.Plan == BodyPlan.Quad && l.Pattern == CoatPattern.Spots ? l.Feature : horn,
                    V(c.X + s * 0.05f, c.Y + s * 0.8f), V(c.X + s * 0.12f, c.Y + s * 1.25f), V(c.X + s * 0.3f, c.Y + s * 0.78f));
                Poly(p, horn, V(c.X + s * 0.45f, c.Y + s * 0.72f), V(c.X + s * 0.6f, c.Y + s * 1.15f), V(c.X + s * 0.72f, c.Y + s * 0.65f));
                break;
            case HornShape.Curl:
                p.StrokeCircle(V(c.X + s * 0.35f, c.Y + s * 0.25f), s * 0.42f, s * 0.3f, WorldPalette.Outline);
                // The tan ring is two Line widths thinner than the dark one beneath, so one Line
                // of outline shows on either side. For that, 0.3s must be more than twice Line.
                p.StrokeCircle(V(c.X + s * 0.35f, c.Y + s * 0.25f), s * 0.42f, s * 0.3f - Line * 2, Color.Hex("#d9b98a"));
                p.StrokeCircle(V(c.X + s * 0.35f, c.Y + s * 0.25f), s * 0.15f, 0.02f, Shade(Color.Hex("#d9b98a"), 0.75f));
                break;
            case HornShape.Nose:
                Poly(p, horn, V(c.X - s * 0.85f, c.Y + s * 0.05f), V(c.X - s * 1.25f, c.Y + s * 0.75f), V(c.X - s * 0.55f, c.Y + s * 0.2f));
                break;
            case HornShape.Spiral:
                Poly(p, WorldPalette.Gold, V(c.X - s * 0.2f, c.Y + s * 0.75f), V(c.X - s * 0.55f, c.Y + s * 1.75f), V(c.X + s * 0.12f, c.Y + s * 0.8f));
                for (int i = 1; i <= 3; i++)
                {
                    // Dividing by 4.5 puts the bands at 22%, 44% and 67% of the way to the tip,
                    // leaving the point bare. The factor 1 - t narrows each band with the horn.
                    float t = i / 4.5f;
                    var a = V(c.X - s * 0.2f, c.Y + s * 0.75f) * (1 - t) + V(c.X - s * 0.55f, c.Y + s * 1.75f) * t;
                    Stroke(p, a.X - s * 0.12f * (1 - t), a.Y - 0.02f, a.X + s * 0.14f * (1 - t), a.Y + 0.03f, 0.02f, WorldPalette.GoldDark);
                }
                break;
            case HornShape.Tusks:
                {
                    float y = l.Snout == SnoutShape.Trunk ? c.Y - s * 0.45f : c.Y - s * 0.5f;
                    var path = new ShapePath().MoveTo(c.X - s * 0.55f, y + s * 0.12f).QuadTo(V(c.X - s * 0.95f, y - s * 0.2f), V(c.X - s * 1.15f, y + s * 0.15f))
                        .QuadTo(V(c.X - s * 0.9f, y - s * 0.02f), V(c.X - s * 0.6f, y + s * 0.3f)).Close();
                    Path(p, path, WorldPalette.White);
                    break;
                }
        }
    }

    /// <summary>
    /// Draws the one snout shape of the look, towards negative x. It runs before the eye and the
    /// front horns, so those stay visible where they overlap it.
    /// </summary>
    static void Snout(Painter p, AnimalLook l, Vector2 c, float s)
    {
        var nose = WorldPalette.Outline;
        switch (l.Snout)
        {
            case SnoutShape.Plain:
                // Bugs and fish get no nose dot, but the mouth line below is drawn for them too.
                if (l.Plan is not BodyPlan.Bug and not BodyPlan.Fish)
                    Dot(p, c.X - s * 0.92f, c.Y - s * 0.08f, s * 0.1f, s * 0.08f, l.Plan == BodyPlan.Reptile ? Shade(l.Body, 0.7f) : WorldPalette.Pink);
                Stroke(p, c.X - s * 0.85f, c.Y - s * 0.35f, c.X - s * 0.55f, c.Y - s * 0.42f, 0.025f, nose);
                break;
            case SnoutShape.Muzzle:
                Ellipse(p, c.X - s * 0.68f, c.Y - s * 0.28f, s * 0.5f, s * 0.36f, MuzzleColor(l), false);
                Dot(p, c.X - s * 0.95f, c.Y - s * 0.2f, s * 0.07f, s * 0.09f, nose);
                Dot(p, c.X - s * 0.7f, c.Y - s * 0.2f, s * 0.07f, s * 0.09f, nose);
                break;
            case SnoutShape.Disc:
                Ellipse(p, c.X - s * 0.95f, c.Y - s * 0.12f, s * 0.24f, s * 0.32f, l.Accent, false);
                Dot(p, c.X - s * 1.0f, c.Y - s * 0.02f, s * 0.05f, s * 0.08f, nose);
                Dot(p, c.X - s * 1.0f, c.Y - s * 0.24f, s * 0.05f, s * 0.08f, nose);
                break;
            case SnoutShape.Long:
                // An upright look with Frost has an orange nose, and the next line leaves out its
                // dark tip.
                Ellipse(p, c.X - s * 0.85f, c.Y - s * 0.3f, s * 0.62f, s * 0.34f, l.Plan == BodyPlan.Upright && l.Frost ? WorldPalette.Orange : MuzzleColor(l), false);
                if (!(l.Plan == BodyPlan.Upright && l.Frost)) Dot(p, c.X - s * 1.4f, c.Y - s * 0.2f, s * 0.12f, s * 0.1f, nose);
                break;
            case SnoutShape.Beak:
                Poly(p, l.Feature, V(c.X - s * 0.8f, c.Y + s * 0.12f), V(c.X - s * 1.5f, c.Y - s * 0.12f), V(c.X - s * 0.78f, c.Y - s * 0.35f));
                break;
            case SnoutShape.FlatBeak:
                Box(p, c.X - s * 1.08f, c.Y - s * 0.18f, s * 0.75f, s * 0.32f, s * 0.15f, l.Feature);
                break;
            case SnoutShape.LongBeak:
                {
                    // The bill is chosen from the body: narrower than 1 and with red under 0.3
                    // gives the thick, black-tipped one. Recolouring or widening such a bird
                    // therefore changes its beak as well.
                    bool big = l.BodyWidth < 1f && l.Body.R < 0.3f;
                    float len = big ? 1.9f : 2.0f, thick = big ? 0.45f : 0.2f;
                    Poly(p, l.Feature, V(c.X - s * 0.75f, c.Y + s * thick), V(c.X - s * len, c.Y - s * 0.2f), V(c.X - s * 0.75f, c.Y - s * 0.35f));
                    if (big) p.FillPolygon(new[] { V(c.X - s * 1.4f, c.Y - s * 0.05f), V(c.X - s * len, c.Y - s * 0.2f), V(c.X - s * 1.4f, c.Y - s * 0.25f) }, WorldPalette.Black);
                    break;
                }
            case SnoutShape.HookBeak:
                {
                    var path = new ShapePath().MoveTo(c.X - s * 0.75f, c.Y + s * 0.2f).QuadTo(V(c.X - s * 1.45f, c.Y + s * 0.25f), V(c.X - s * 1.3f, c.Y - s * 0.45f))
                        .QuadTo(V(c.X - s * 1.05f, c.Y - s * 0.15f), V(c.X - s * 0.75f, c.Y - s * 0.25f)).Close();
                    Path(p, path, l.Feature);
                    break;
                }
            case SnoutShape.Pouch:
                Poly(p, l.Feature, V(c.X - s * 0.75f, c.Y + s * 0.1f), V(c.X - s * 1.9f, c.Y - s * 0.1f), V(c.X - s * 0.75f, c.Y - s * 0.2f));
                // Comes after the beak so that the pouch overlaps its lower edge.
                Ellipse(p, c.X - s * 1.2f, c.Y - s * 0.4f, s * 0.5f, s * 0.25f, Shade(l.Feature, 1.1f), false);
                break;
            case SnoutShape.Trunk:
                {
                    // Two curves are joined by a short flat end from -1.3s to -1.05s, which gives
                    // the trunk a blunt tip 0.25s wide.
                    var path = new ShapePath().MoveTo(c.X - s * 0.7f, c.Y + s * 0.05f).QuadTo(V(c.X - s * 1.4f, c.Y - s * 0.1f), V(c.X - s * 1.3f, c.Y - s * 1.15f))
                        .LineTo(c.X - s * 1.05f, c.Y - s * 1.15f).QuadTo(V(c.X - s * 1.05f, c.Y - s * 0.4f), V(c.X - s * 0.6f, c.Y - s * 0.35f)).Close();
                    Path(p, path, l.Body);
                    break;
                }
        }
    }

    /// <summary>
    /// A belly equal to the body would make the muzzle vanish into the face, so the body is tinted
    /// instead. This is the usual case for looks made by Q without a belly colour.
    /// </summary>
    static Color MuzzleColor(AnimalLook l) => SameColor(l.Belly, l.Body) ? Tint(l.Body, 0.35f) : l.Belly;

    static void Tops(Painter p, AnimalLook l, Vector2 c, float s)
    {
        if (l.Comb)
            for (int i = 0; i < 3; i++) Circle(p, c.X - s * 0.25f + i * s * 0.25f, c.Y + s * 0.95f + (i == 1 ? s * 0.08f : 0), s * 0.17f, l.Accent, false);
        // A comb takes the crest's place, and a fish's crest is the fin already drawn by DrawBody.
        if (l.Crest && !l.Comb && l.Plan != BodyPlan.Fish)
        {
            // Fire wins over the plan. A bird uses its accent unless that is fully transparent,
            // which is how a look asks for the feature colour instead.
            var col = l.Fire ? WorldPalette.Orange : l.Plan == BodyPlan.Bird ? (l.Accent.A > 0 ? l.Accent : l.Feature) : Shade(l.Body, 0.85f);
            Poly(p, col, V(c.X - s * 0.1f, c.Y + s * 0.85f), V(c.X + s * 0.15f, c.Y + s * 1.5f), V(c.X + s * 0.35f, c.Y + s * 0.95f), V(c.X + s * 0.65f, c.Y + s * 1.3f), V(c.X + s * 0.6f, c.Y + s * 0.7f));
        }
        // Tufts for quads without the round-eared ring. Starting at colour 2 shifts a rainbow mane
        // from the first colours used on the neck.
        if (l.Mane && l.Plan == BodyPlan.Quad && l.Ears != EarShape.Round)
            for (int i = 0; i < 3; i++) Ellipse(p, c.X + s * (0.1f + i * 0.28f), c.Y + s * (0.95f - i * 0.15f), s * 0.22f, s * 0.18f, ManeColor(l, i + 2), false);
        if (l.Fire && l.Plan == BodyPlan.Bird) Flame(p, c.X + s * 0.3f, c.Y + s * 1.1f, s * 0.25f);
    }
}
