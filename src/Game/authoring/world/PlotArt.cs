/*
 * Registers the sprites of a plot on an art sheet, each as a name, a size and a painter that draws
 * around its own origin. Add is the entry; it hands the sheet small lambdas that call the private
 * painters. An index into GroundNames is also the kind that Ground switches on, and an index into
 * StableNames is the level that Stable takes, and PlotTemplate picks its sprites by the same
 * indices. The scattered details come from seeded random numbers, so a repaint gives the same
 * picture.
 */
using ManureManor.Engine.Graphics.Raster;
using static ManureManor.Game.Authoring.World.Ink;
using P = ManureManor.Game.Authoring.World.WorldPalette;

namespace ManureManor.Game.Authoring.World;

/// <summary>The pieces of a plot: its five grounds, fence, stables, trough, sign, padlock and grass.</summary>
public static partial class PlotArt
{
    /// <summary>
    /// The order is a contract with the switch in Ground and with PlotTemplate: 0 grass, 1 water, 2
    /// sand, 3 ice, 4 cloud.
    /// </summary>
    public static readonly string[] GroundNames = { "plot/ground/default", "plot/ground/water", "plot/ground/sand", "plot/ground/ice", "plot/ground/cloud" };
    public static readonly string[] StableNames = { "plot/stable/0", "plot/stable/1", "plot/stable/2", "plot/stable/3" };
    public const string Fence = "plot/fence";
    public const string Trough = "plot/trough";
    public const string Sign = "plot/sign";
    public const string Padlock = "plot/padlock";
    public const string LockShade = "plot/lockshade";
    /// <summary>
    /// PlotTemplate turns every name here into a grass template, so a new entry also needs its own
    /// registration in Add, which addresses these by index.
    /// </summary>
    public static readonly string[] Tufts = { "plot/tuft/0", "plot/tuft/1", "plot/tuft/2", "plot/flower/0", "plot/flower/1", "plot/stone" };

    const float GroundDensity = 64f;
    /// <summary>
    /// 5.4 - (-4.35) = 9.75 units, the field without the conveyor's strip at the left.
    /// </summary>
    static float FieldW => PlotLayout.FieldRight - PlotLayout.FieldLeft;
    static float FieldCx => (PlotLayout.FieldRight + PlotLayout.FieldLeft) / 2;

    public static void Add(ArtSheet sheet)
    {
        float w = FieldW, h = PlotLayout.Height;
        for (int i = 0; i < 5; i++)
        {
            // A copy for the lambda: the loop variable is shared, so a painter run after the loop
            // would see 5 and paint grass for every ground.
            int kind = i;
            sheet.AddCentered(GroundNames[i], w, h, p => Ground(p, kind, w, h), GroundDensity);
        }
        sheet.AddCentered(Fence, w, 0.5f, p => FenceRail(p, w));
        for (int i = 0; i < 4; i++)
        {
            int level = i;
            // The pivot sits at mid-width and 0.3 above the cell's bottom, which leaves room for
            // the shadow below y = 0.
            sheet.Add(StableNames[i], new Vector2(2.3f, 2.6f), new Vector2(1.15f, 0.3f), p => Stable(p, level));
        }
        sheet.AddCentered(Trough, 1.0f, 2.6f, TroughArt);
        sheet.Add(Sign, new Vector2(0.8f, 1.1f), new Vector2(0.4f, 0.05f), SignArt);
        sheet.AddCentered(Padlock, 1.2f, 1.4f, PadlockArt);
        // One flat colour on a unit square: PlotTemplate stretches it over the field, and neither
        // the stretching nor the low density can show.
        sheet.AddCentered(LockShade, 1f, 1f, p => p.FillRect(new Rect(-0.5f, -0.5f, 1f, 1f), new Color(0.18f, 0.12f, 0.08f, 0.42f)), 16f);
        sheet.Add(Tufts[0], new Vector2(0.6f, 0.4f), new Vector2(0.3f, 0.05f), p => Tuft(p, 3, P.GrassDark));
        sheet.Add(Tufts[1], new Vector2(0.7f, 0.45f), new Vector2(0.35f, 0.05f), p => Tuft(p, 4, P.GrassDark));
        sheet.Add(Tufts[2], new Vector2(0.5f, 0.35f), new Vector2(0.25f, 0.05f), p => Tuft(p, 2, Shade(P.GrassDark, 0.9f)));
        sheet.Add(Tufts[3], new Vector2(0.45f, 0.5f), new Vector2(0.22f, 0.05f), p => Flower(p, Color.Hex("#ffe066")));
        sheet.Add(Tufts[4], new Vector2(0.45f, 0.5f), new Vector2(0.22f, 0.05f), p => Flower(p, Color.Hex("#ff8fb1")));
        sheet.AddCentered(Tufts[5], 0.5f, 0.35f, p => Ellipse(p, 0, 0, 0.2f, 0.12f, P.Stone));
    }

    /// <summary>
    /// Fills the field, scatters the details of its kind, then outlines it; a kind without a case
    /// gets the grass colours and no details.
    /// </summary>
    static void Ground(Painter p, int kind, float w, float h)
    {
        // For 9.75 by 6 this runs from -4.815 to 4.815 and from -2.9 to 2.9.
        var r = new Rect(-w / 2 + 0.06f, -h / 2 + 0.1f, w - 0.12f, h - 0.2f);
        Color top, bottom;
        switch (kind)
        {
            case 1: top = P.Water; bottom = P.WaterDeep; break;
            case 2: top = P.Sand; bottom = P.SandDark; break;
            case 3: top = P.Ice; bottom = P.IceBlue; break;
            case 4: top = P.Cloud; bottom = P.CloudShade; break;
            default: top = P.GrassLight; bottom = P.Grass; break;
        }
        p.FillRoundedRect(r, 0.35f, Paint.Linear(V(0, r.YMax), V(0, r.YMin), top, bottom));
        // The seed depends on the kind alone. The details draw from this one sequence in turn, so
        // adding or removing a draw moves everything scattered after it.
        var rnd = new System.Random(17 + kind);
        switch (kind)
        {
            case 0:
                // The dots come before the lane, which is translucent and lets them show through.
                for (int i = 0; i < 60; i++) Dot(p, Rx(rnd, r), Ry(rnd, r), 0.09f, 0.05f, P.Grass.WithAlpha(0.7f));
                // A worn earth lane where the animals walk.
                p.FillRoundedRect(new Rect(r.X + 0.55f, -1.45f, r.Width - 1.6f, 2.9f), 1.2f, P.Earth.WithAlpha(0.35f));
                break;
            case 1:
                for (int i = 0; i < 14; i++)
                {
                    float x = Rx(rnd, r), y = Ry(rnd, r);
                    p.StrokeEllipse(V(x, y), V(0.32f, 0.1f), 0.04f, P.White.WithAlpha(0.45f));
                }
                // Laid over the ripples; their places follow the 28 numbers the ripples have used.
                for (int i = 0; i < 5; i++) Ellipse(p, Rx(rnd, r), Ry(rnd, r), 0.32f, 0.2f, Color.Hex("#6dbb4e"));
                break;
            case 2:
                for (int i = 0; i < 22; i++) { float x = Rx(rnd, r), y = Ry(rnd, r); Stroke(p, x - 0.25f, y, x + 0.25f, y + 0.05f, 0.04f, P.SandDark.WithAlpha(0.8f)); }
                for (int i = 0; i < 4; i++) Cactus(p, Rx(rnd, r), Ry(rnd, r));
                break;
            case 3:
                for (int i = 0; i < 10; i++)
                {
                    float x = Rx(rnd, r), y = Ry(rnd, r);
                    Stroke(p, x, y, x + 0.4f, y + 0.3f, 0.03f, P.White);
                    Stroke(p, x + 0.1f, y + 0.3f, x + 0.35f, y - 0.05f, 0.025f, P.IceBlue);
                }
                for (int i = 0; i < 6; i++) Ellipse(p, Rx(rnd, r), Ry(rnd, r), 0.3f, 0.18f, P.White);
                break;
            case 4:
                for (int i = 0; i < 9; i++)
                {
                    float x = Rx(rnd, r), y = Ry(rnd, r);
                    Ellipse(p, x, y, 0.55f, 0.28f, P.White, false);
                    Ellipse(p, x + 0.35f, y + 0.12f, 0.35f, 0.22f, P.White, false);
                }
                p.FillRoundedRect(new Rect(r.X + 0.3f, r.YMax - 0.7f, r.Width - 0.6f, 0.4f), 0.2f, Color.Hex("#ffd1f0").WithAlpha(0.35f));
                break;
        }
        // Last, so that the border stays whole where a detail reaches it.
        p.StrokeRoundedRect(r, 0.35f, Line * 1.2f, P.Outline.WithAlpha(0.7f));
    }

    /// <summary>
    /// Keeps a detail's anchor point 0.3 inside both sides, not its whole extent: on the 9.63-wide
    /// field x falls between -4.515 and 4.515.
    /// </summary>
    static float Rx(System.Random r, Rect b) => b.X + 0.3f + (float)r.NextDouble() * (b.Width - 0.6f);
    static float Ry(System.Random r, Rect b) => b.Y + 0.3f + (float)r.NextDouble() * (b.Height - 0.6f);

    /// <summary>
    /// x and y mark the foot; the trunk rises 0.5 from there.
    /// </summary>
    static void Cactus(Painter p, float x, float y)
    {
        Box(p, x, y + 0.25f, 0.18f, 0.5f, 0.09f, Color.Hex("#5fae4f"));
        Box(p, x + 0.16f, y + 0.3f, 0.1f, 0.22f, 0.05f, Color.Hex("#5fae4f"));
    }

    static void FenceRail(Painter p, float w)
    {
        Box(p, 0, 0.02f, w - 0.1f, 0.1f, 0.05f, P.Wood);
        // For w = 9.75 the posts start at -4.675 and step by 0.8, which gives twelve, the last at
        // 4.125.
        for (float x = -w / 2 + 0.2f; x < w / 2 - 0.1f; x += 0.8f) Box(p, x, 0.02f, 0.14f, 0.36f, 0.05f, P.WoodDark, true);
    }

    static void Tuft(Painter p, int blades, Color c)
    {
        for (int i = 0; i < blades; i++)
        {
            // Centres the row on 0: three blades stand at -0.12, 0 and 0.12, four at -0.18, -0.06,
            // 0.06 and 0.18. Odd blades are taller and lighter.
            float x = (i - (blades - 1) / 2f) * 0.12f;
            Poly(p, i % 2 == 0 ? c : Shade(c, 1.15f), V(x - 0.06f, 0), V(x + i * 0.01f - 0.02f, 0.28f + (i % 2) * 0.06f), V(x + 0.06f, 0));
        }
    }

    static void Flower(Painter p, Color petal)
    {
        Stroke(p, 0, 0, 0, 0.25f, 0.035f, P.GrassDark);
        for (int i = 0; i < 5; i++)
        {
            // Five petals 72 degrees apart around (0, 0.3); the orange centre comes after them and
            // hides where they meet.
            float a = i * MathF.PI * 2 / 5;
            Dot(p, MathF.Cos(a) * 0.08f, 0.3f + MathF.Sin(a) * 0.08f, 0.065f, 0.065f, petal);
        }
        Dot(p, 0, 0.3f, 0.05f, 0.05f, P.Orange);
    }

    static void TroughArt(Painter p)
    {
        Ink.Shadow(p, 0.05f, -1.05f, 0.45f, 0.16f);
        Box(p, 0, 0, 0.62f, 2.1f, 0.14f, P.Wood, true);
        Box(p, 0, 0.05f, 0.42f, 1.85f, 0.1f, Color.Hex("#e8c25a"));
        var rnd = new System.Random(3);
        for (int i = 0; i < 16; i++)
        {
            float y = -0.85f + i * 0.11f;
            // The straws climb from -0.85 to 0.8, inside the inner box, and the random part tilts
            // each by at most 0.06.
            Stroke(p, -0.16f, y, 0.16f, y + (float)(rnd.NextDouble() - 0.5) * 0.12f, 0.025f, Color.Hex("#c99a2e"));
        }
        for (int i = 0; i < 4; i++) Dot(p, -0.08f + (i % 2) * 0.16f, -0.6f + i * 0.4f, 0.06f, 0.05f, Color.Hex("#e2463c"));
    }

    static void SignArt(Painter p)
    {
        Box(p, 0, 0.35f, 0.09f, 0.7f, 0.03f, P.WoodDark);
        var flag = new ShapePath().MoveTo(0.04f, 0.98f).QuadTo(V(0.22f, 1.05f), V(0.36f, 0.92f)).LineTo(0.36f, 0.66f).QuadTo(V(0.22f, 0.78f), V(0.04f, 0.7f)).Close();
        Path(p, flag, Color.Hex("#e2463c"));
        Dot(p, 0.2f, 0.84f, 0.06f, 0.06f, P.White);
    }

    static void PadlockArt(Painter p)
    {
        // The same shape twice: the 0.09 metal stroke over the 0.16 dark one leaves a rim of 0.035
        // on both sides. The body then covers the shackle's lower end.
        p.StrokeRoundedRect(new Rect(-0.28f, 0.0f, 0.56f, 0.75f), 0.28f, 0.16f, P.Outline);
        p.StrokeRoundedRect(new Rect(-0.28f, 0.0f, 0.56f, 0.75f), 0.28f, 0.09f, P.Metal);
        Box(p, 0, -0.15f, 0.86f, 0.72f, 0.14f, P.Gold, true);
        Dot(p, 0, -0.1f, 0.09f, 0.09f, P.Outline);
        p.FillRect(new Rect(-0.035f, -0.35f, 0.07f, 0.25f), P.Outline);
    }
}
