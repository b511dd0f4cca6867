using ManureManor.Engine.Graphics.Raster;

namespace ManureManor.Game.Authoring.UI;

// The golden poop: the house swirl cast in polished gold, in a warm glow, with glints and sparkles.
public static partial class UiArt
{
    static readonly Color goldLight = Color.Hex("#fff3a8");
    static readonly Color goldBody = Color.Hex("#ffcf3a");
    static readonly Color goldShade = Color.Hex("#d8901a");
    static readonly Color goldRim = Color.Hex("#a8650e");

    static void AddGold(SpriteAtlasBuilder b) => Add(b, UiSprites.GoldenPoop, 320, 320, GoldenPoop);

    static void GoldenPoop(Painter p)
    {
        var c = V(160, 150);
        p.FillCircle(c + V(0, 10), 150, Paint.Radial(c + V(0, 10), 150, new Color(1f, 0.9f, 0.45f, 0.55f), new Color(1f, 0.85f, 0.3f, 0f)));
        for (int i = 0; i < 10; i++)
        {
            float a0 = i * MathF.PI / 5 + 0.2f, a1 = a0 + MathF.PI / 16;
            var o = c + V(0, 10);
            p.FillPolygon([o, o + V(MathF.Cos(a0), MathF.Sin(a0)) * 150, o + V(MathF.Cos(a1), MathF.Sin(a1)) * 150], new Color(1f, 0.93f, 0.55f, 0.35f));
        }
        p.ContactShadow(V(160, 52), V(96, 18), UiPalette.Shadow);

        // Three tiers and a curl, each lit from the top left, darker towards the bottom right.
        (Vector2 at, Vector2 r)[] tiers = [(V(160, 86), V(118, 48)), (V(160, 142), V(92, 42)), (V(160, 194), V(64, 34))];
        Vector2[] curl = [V(134, 216), V(186, 216), V(176, 284)];
        // One warm outline around the whole pile, as every picture of the game has.
        const float rim = UiPalette.Line * 1.5f;
        foreach (var (at, r) in tiers) p.FillEllipse(at, r + V(rim, rim), UiPalette.Outline);
        p.StrokePolygon(curl, rim * 2, UiPalette.Outline);
        for (int i = 0; i < tiers.Length; i++)
        {
            var (at, r) = tiers[i];
            p.FillEllipse(at, r, goldShade);
            p.FillEllipse(at + V(-r.X * 0.04f, r.Y * 0.1f), r * 0.94f, Paint.Linear(at + V(-r.X * 0.4f, r.Y), at + V(r.X * 0.4f, -r.Y), goldLight, goldBody));
            if (i > 0) p.StrokeEllipse(at - V(0, r.Y * 0.55f), V(r.X * 0.8f, r.Y * 0.3f), 3, goldRim.WithAlpha(0.6f));
        }
        p.FillPolygon(curl, Paint.Linear(V(150, 284), V(180, 216), goldLight, goldBody));

        // Polished glints along each tier, and the house's friendly face.
        p.FillEllipse(V(110, 106), V(34, 10), new Color(1f, 1f, 1f, 0.75f));
        p.FillEllipse(V(124, 158), V(24, 8), new Color(1f, 1f, 1f, 0.7f));
        p.FillEllipse(V(140, 206), V(14, 6), new Color(1f, 1f, 1f, 0.7f));
        p.FillCircle(V(134, 142), 14, Color.White);
        p.FillCircle(V(186, 142), 14, Color.White);
        p.StrokeCircle(V(134, 142), 14, 3, UiPalette.Outline);
        p.StrokeCircle(V(186, 142), 14, 3, UiPalette.Outline);
        p.FillCircle(V(137, 140), 7, UiPalette.Ink);
        p.FillCircle(V(189, 140), 7, UiPalette.Ink);
        p.FillCircle(V(139, 143), 3, Color.White);
        p.FillCircle(V(191, 143), 3, Color.White);
        // A pleased smile.
        p.StrokePath(new ShapePath().MoveTo(V(146, 118)).CubicTo(V(152, 108), V(168, 108), V(174, 118)), 5, UiPalette.Outline);

        // Sparkles around it say precious.
        SparkleAt(p, 52, 226, 28);
        SparkleAt(p, 270, 250, 22);
        SparkleAt(p, 282, 110, 16);
        SparkleAt(p, 36, 120, 13);
        SparkleAt(p, 214, 236, 12);
    }
}
