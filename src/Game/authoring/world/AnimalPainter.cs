/*
 * Registers the parts of an animal as separate sprites and draws its legs, tail and wings.
 * AddParts takes the rig for a look, works out a canvas and pivot for each part and hands the
 * sheet a callback that paints it. The pivot is the part's joint, which is the origin in the
 * matching draw method. Parts a look lacks are not registered, so whoever places sprites must
 * apply the same conditions. ManeColor and Flame are shared with the head.
 */
using ManureManor.Engine.Graphics.Raster;
using static ManureManor.Game.Authoring.World.Ink;

namespace ManureManor.Game.Authoring.World;

/// <summary>
/// Draws the parts of one animal kind from its look: body, head, leg, tail and wing, each around its joint
/// so the template can move them. Registered under "animal/{key}/{part}".
/// </summary>
public static partial class AnimalPainter
{
    public static string SpriteName(string key, string part) => "animal/" + key + "/" + part;

    /// <summary>Adds every part of a kind to the sheet.</summary>
    public static void AddParts(ArtSheet sheet, string key, AnimalLook look)
    {
        var rig = AnimalRig.For(look);
        float w = look.BodyWidth, h = look.BodyHeight, s = look.HeadSize;
        // Leaves 0.35 at the sides and 0.375 above and below for what sticks out of the ellipse,
        // such as spikes and tentacles.
        float bw = w + 0.7f, bh = h + 0.75f;
        sheet.AddCentered(SpriteName(key, "body"), bw, bh, p => DrawBody(p, look));
        if (look.Plan != BodyPlan.Fish || s > 0f)
        {
            var c = rig.HeadOffset;
            // Bounds are measured from the neck joint, with extra room on the left for beaks and
            // trunks. For c.X = -0.5 and s = 0.46, left is -1.61 and right 0.44, so the canvas is
            // 2.05 wide with its pivot 1.61 from the left. The limits of 0.3 keep the joint inside
            // the canvas.
            float left = c.X - s * 1.75f - 0.3f, right = MathF.Max(c.X + s * 1.5f + 0.25f, 0.3f);
            float bottom = MathF.Min(c.Y - s * 1.5f - 0.25f, -0.3f), top = c.Y + s * 1.9f + 0.35f;
            sheet.Add(SpriteName(key, "head"), new Vector2(right - left, top - bottom), new Vector2(-left, -bottom), p => DrawHead(p, look, rig));
        }
        if (look.LegLength > 0.01f)
        {
            // The hip's height is the distance to the ground, so the leg reaches y = 0. DrawWhole
            // picks the length in the same way, and the two should stay alike.
            float len = rig.Hips.Length > 0 ? rig.Hips[0].Y : look.LegLength;
            float lw = look.LegWidth + 0.2f;
            // The pivot is 0.1 below the top, and 0.1 is left under the foot: len = 0.36 gives a
            // canvas 0.56 high with the pivot at 0.46.
            sheet.Add(SpriteName(key, "leg"), new Vector2(lw + 0.2f, len + 0.2f), new Vector2((lw + 0.2f) / 2, len + 0.1f), p => DrawLeg(p, look, len, false));
            sheet.Add(SpriteName(key, "legback"), new Vector2(lw + 0.2f, len + 0.2f), new Vector2((lw + 0.2f) / 2, len + 0.1f), p => DrawLeg(p, look, len, true));
        }
        if (look.Tail != TailShape.None)
        {
            float t = look.Tail == TailShape.Fan ? 1.9f : 1.2f;
            // Tails grow towards positive x, away from the head, so the joint sits near the left
            // edge.
            sheet.Add(SpriteName(key, "tail"), new Vector2(t, t), new Vector2(0.25f, t * 0.45f), p => DrawTail(p, look));
        }
        if (look.Wings)
        {
            float ws = look.Plan == BodyPlan.Bug ? 1.3f : 1.0f;
            sheet.Add(SpriteName(key, "wing"), new Vector2(ws, ws), new Vector2(ws * 0.35f, ws * 0.45f), p => DrawWing(p, look));
        }
    }

    static Color Darker(Color c) => Shade(c, 0.82f);

    static void DrawLeg(Painter p, AnimalLook l, float len, bool back)
    {
        // The darker shade for back legs affects only the box-shaped ones; birds and bugs return
        // below with legs in the feature colour.
        var col = back ? Darker(l.Body) : l.Body;
        if (l.Plan == BodyPlan.Bird)
        {
            OutlinedStroke(p, 0, 0, 0, -len + 0.04f, l.LegWidth, l.Feature);
            OutlinedStroke(p, 0, -len + 0.03f, -0.14f, -len + 0.01f, l.LegWidth * 0.9f, l.Feature);
            return;
        }
        if (l.Plan == BodyPlan.Bug)
        {
            OutlinedStroke(p, 0, 0, -0.06f, -len + 0.03f, l.LegWidth, l.Feature);
            return;
        }
        float lw = l.LegWidth;
        // The box reaches from 0.04 above the joint, where the body overlaps it, down to exactly
        // -len.
        Box(p, 0, -len / 2 + 0.02f, lw, len + 0.04f, lw * 0.45f, col);
        // Hooves and paws read as a darker foot.
        var foot = l.Plan == BodyPlan.Quad && (l.Horns != HornShape.None || l.Mane || l.Snout == SnoutShape.Disc) ? Shade(l.Feature, 0.9f) : Shade(col, 0.85f);
        // Quads with horns, a mane or a disc snout get a foot in the feature colour, others a
        // darker shade of the leg. Its lower edge also ends at -len, so foot and leg stand on the
        // same ground line.
        Box(p, -0.01f, -len + 0.06f, lw + 0.03f, 0.12f, 0.05f, foot);
    }

    /// <summary>
    /// Draws from the joint at the origin. Callers skip TailShape.None, which matters because the
    /// flame after the switch does not check the shape.
    /// </summary>
    static void DrawTail(Painter p, AnimalLook l)
    {
        var col = l.Body;
        switch (l.Tail)
        {
            case TailShape.Thin:
                OutlinedStroke(p, 0, 0, 0.3f, -0.2f, 0.06f, col);
                OutlinedStroke(p, 0.3f, -0.2f, 0.38f, -0.42f, 0.06f, col);
                break;
            case TailShape.Tuft:
                OutlinedStroke(p, 0, 0, 0.28f, -0.3f, 0.06f, col);
                Ellipse(p, 0.32f, -0.42f, 0.1f, 0.14f, l.Feature, false);
                break;
            case TailShape.Curly:
                p.StrokeCircle(V(0.2f, 0.02f), 0.13f, 0.1f, WorldPalette.Outline);
                p.StrokeCircle(V(0.2f, 0.02f), 0.13f, 0.05f, l.Plan == BodyPlan.Upright && l.Snout == SnoutShape.Long ? l.Body : Shade(l.Body, 0.95f));
                break;
            case TailShape.Fluffy:
                Ellipse(p, 0.3f, 0.12f, 0.3f, 0.18f, col);
                Dot(p, 0.5f, 0.16f, 0.1f, 0.08f, l.Belly);
                break;
            case TailShape.Fan:
                DrawFanTail(p, l);
                break;
            case TailShape.Fin:
                Poly(p, l.Plan == BodyPlan.Fish ? l.Feature : Darker(col), V(-0.05f, 0.05f), V(0.42f, 0.32f), V(0.34f, 0f), V(0.42f, -0.3f), V(-0.05f, -0.05f));
                break;
            case TailShape.Short:
                Ellipse(p, 0.08f, 0.02f, 0.12f, 0.1f, col, false);
                break;
            case TailShape.Long:
                {
                    var path = new ShapePath().MoveTo(0, 0.06f).QuadTo(V(0.45f, 0.1f), V(0.62f, -0.35f)).LineTo(0.54f, -0.38f).QuadTo(V(0.38f, -0.02f), V(0, -0.06f)).Close();
                    // Index 0 gives the feature colour, or the first rainbow colour on a rainbow
                    // look.
                    Path(p, path, l.Mane ? ManeColor(l, 0) : col);
                    break;
                }
            case TailShape.Ringed:
                // Each ring overlaps the one before, as the step of 0.11 is less than the ring's
                // width of 0.18. The order from root to tip is body, feature, body, feature, body.
                for (int i = 0; i < 5; i++)
                    Ellipse(p, 0.08f + i * 0.11f, -0.02f - i * 0.07f, 0.09f, 0.09f, i % 2 == 0 ? col : l.Feature, false);
                break;
            case TailShape.Stinger:
                OutlinedStroke(p, 0, 0, 0.22f, 0.08f, 0.08f, l.Plan == BodyPlan.Bug && l.Antennae ? l.Feature : col);
                Poly(p, l.Feature, V(0.2f, 0.02f), V(0.42f, 0.12f), V(0.22f, 0.16f));
                break;
        }
        if (l.Fire) Flame(p, 0.45f, 0.05f, 0.18f);
    }

    static void DrawFanTail(Painter p, AnimalLook l)
    {
        // The long eyed fan is chosen by colour alone, so recolouring a bird can switch it.
        // AnimalLook's default accent has green at 163 / 255 = 0.64 and passes the first test,
        // leaving the body's blue to decide.
        bool peacock = l.Accent.G > 0.6f && l.Body.B > 0.7f;
        int n = 7;
        for (int i = 0; i < n; i++)
        {
            // Feathers fan out from 20 to 152 degrees in steps of 22.
            float a = (20f + i * 22f) * MathF.PI / 180f;
            float len = peacock ? 0.85f : 0.55f;
            var tip = V(MathF.Cos(a) * len * 0.55f + 0.1f, MathF.Sin(a) * len);
            var col = i % 2 == 0 ? (peacock ? l.Accent : Darker(l.Body)) : (peacock ? Shade(l.Accent, 0.85f) : l.Body);
            // Replaces the colours picked above, but a look that passes the peacock test keeps its
            // length and eye spots.
            if (l.Fire) col = i % 2 == 0 ? WorldPalette.Orange : WorldPalette.Gold;
            Ellipse(p, tip.X * 0.6f, tip.Y * 0.6f, 0.13f, len * 0.42f, col, false);
            if (peacock) { Dot(p, tip.X * 0.75f, tip.Y * 0.78f, 0.07f, 0.07f, WorldPalette.Gold); Dot(p, tip.X * 0.75f, tip.Y * 0.78f, 0.035f, 0.035f, Color.Hex("#2d4fa8")); }
        }
    }

    static void DrawWing(Painter p, AnimalLook l)
    {
        if (l.Plan == BodyPlan.Bug)
        {
            bool butterfly = l.Pattern == CoatPattern.Dots && l.BodyHeight < 0.5f;
            // && binds tighter than ||: a butterfly always takes the accent, another dotted bug
            // only if the accent is not fully transparent, and the rest get see-through white.
            // Stripes then replace that white with a pale blue.
            var col = butterfly || l.Accent.A > 0 && l.Pattern == CoatPattern.Dots ? l.Accent : WorldPalette.White.WithAlpha(0.75f);
            if (l.Pattern == CoatPattern.Stripes) col = new Color(0.92f, 0.97f, 1f, 0.8f);
            Ellipse(p, 0.12f, 0.28f, 0.3f, 0.36f, col);
            Ellipse(p, 0.32f, 0.05f, 0.22f, 0.24f, Shade(col, 0.92f));
            if (butterfly) { Dot(p, 0.12f, 0.32f, 0.09f, 0.09f, WorldPalette.Gold); Dot(p, 0.3f, 0.04f, 0.06f, 0.06f, WorldPalette.White); }
            return;
        }
        var c = l.Mane && l.Plan == BodyPlan.Quad ? WorldPalette.White : Darker(l.Body);
        // Comes after the choice above so that fire overrides the white wings of a maned quad.
        if (l.Fire) c = WorldPalette.Orange;
        // The curves run along the top edge to the wing tip, then step back through two notches
        // that read as feathers, and end at the starting point.
        var path = new ShapePath().MoveTo(-0.12f, 0.08f).QuadTo(V(0.2f, 0.42f), V(0.55f, 0.22f)).QuadTo(V(0.42f, 0.05f), V(0.5f, -0.05f))
            .QuadTo(V(0.3f, -0.05f), V(0.35f, -0.2f)).QuadTo(V(0.05f, -0.18f), V(-0.12f, 0.08f)).Close();
        Path(p, path, c);
        Stroke(p, 0.05f, 0.05f, 0.32f, 0.12f, 0.02f, Shade(c, 0.75f));
    }

    static Color ManeColor(AnimalLook l, int i)
    {
        if (!l.Rainbow) return l.Feature;
        Color[] rainbow = { Color.Hex("#ff6b6b"), Color.Hex("#ffb347"), Color.Hex("#ffe066"), Color.Hex("#7ed957"), Color.Hex("#5cbde9"), Color.Hex("#b46cff") };
        // Wraps after six colours, so callers can pass a running count. It must not be negative,
        // since % keeps the sign.
        return rainbow[i % rainbow.Length];
    }

    /// <summary>
    /// x and y mark the widest point, not the base: the flame rises 2.2r above it and drops 0.6r
    /// below. With r = 0.18 that is about 0.40 up and 0.11 down.
    /// </summary>
    static void Flame(Painter p, float x, float y, float r)
    {
        Poly(p, WorldPalette.Orange, V(x - r, y), V(x, y + r * 2.2f), V(x + r, y), V(x, y - r * 0.6f));
        p.FillPolygon(new[] { V(x - r * 0.5f, y), V(x, y + r * 1.3f), V(x + r * 0.5f, y), V(x, y - r * 0.3f) }, WorldPalette.Gold);
    }
}
