using ManureManor.Engine.Graphics.Raster;
using static ManureManor.Game.Authoring.World.Ink;
using P = ManureManor.Game.Authoring.World.WorldPalette;

namespace ManureManor.Game.Authoring.World;

/// <summary>The farmer (facing left, towards the conveyor) and his arm with the pitchfork, which swings about the shoulder.</summary>
public static class FarmerArt
{
    public const string Body = "farmer/body";
    public const string Arm = "farmer/arm";
    public static readonly Vector2 Shoulder = new(0.02f, 0.78f);
    /// <summary>The fork's prongs, relative to the shoulder, with the arm at rest.</summary>
    public static readonly Vector2 ForkTip = new(-0.95f, 0.35f);

    public static void Add(ArtSheet sheet)
    {
        sheet.Add(Body, new Vector2(1.2f, 1.85f), new Vector2(0.6f, 0.15f), BodyArt);
        sheet.Add(Arm, new Vector2(1.6f, 1.2f), new Vector2(1.15f, 0.55f), ArmArt);
    }

    static void BodyArt(Painter p)
    {
        Ink.Shadow(p, 0, 0, 0.42f, 0.12f);
        Box(p, -0.12f, 0.17f, 0.16f, 0.34f, 0.06f, P.Denim);
        Box(p, 0.12f, 0.17f, 0.16f, 0.34f, 0.06f, P.Denim);
        Box(p, -0.14f, 0.04f, 0.22f, 0.1f, 0.04f, P.WoodDark);
        Box(p, 0.14f, 0.04f, 0.22f, 0.1f, 0.04f, P.WoodDark);
        Box(p, 0, 0.62f, 0.56f, 0.62f, 0.2f, P.Shirt, true);
        Box(p, 0, 0.52f, 0.44f, 0.42f, 0.1f, P.Denim);
        Dot(p, -0.15f, 0.7f, 0.035f, 0.035f, P.Gold);
        Dot(p, 0.15f, 0.7f, 0.035f, 0.035f, P.Gold);
        Circle(p, -0.02f, 1.2f, 0.27f, P.Skin);
        Eye(p, -0.14f, 1.24f, 0.07f);
        Dot(p, -0.28f, 1.14f, 0.06f, 0.05f, Color.Hex("#e89a7a"));
        Stroke(p, -0.2f, 1.05f, -0.06f, 1.03f, 0.025f, P.Outline);
        Ellipse(p, 0, 1.42f, 0.46f, 0.09f, P.Straw, false);
        Box(p, 0.02f, 1.55f, 0.38f, 0.26f, 0.1f, P.Straw, true);
        p.FillRect(new Rect(-0.17f, 1.45f, 0.38f, 0.06f), Color.Hex("#e2463c"));
    }

    static void ArmArt(Painter p)
    {
        // Drawn around the shoulder at the origin: the handle runs forward and down to the prongs.
        var tip = ForkTip;
        OutlinedStroke(p, 0.25f, 0.1f, tip.X + 0.12f, tip.Y - 0.02f, 0.06f, P.Wood);
        for (int i = -1; i <= 1; i++)
            OutlinedStroke(p, tip.X + 0.12f, tip.Y - 0.02f + i * 0.07f, tip.X - 0.12f, tip.Y + i * 0.1f, 0.035f, P.Metal);
        OutlinedStroke(p, 0, 0, -0.3f, -0.2f, 0.13f, P.Shirt);
        Circle(p, -0.33f, -0.22f, 0.08f, P.Skin, false);
    }
}
