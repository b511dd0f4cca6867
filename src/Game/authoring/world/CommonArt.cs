/*
 * Registers the drawings that do not depend on the animal kind, along with the small particle
 * sprites. Add queues them on an ArtSheet, which paints them later when it is built, and the
 * constants are the names that AnimalTemplates and Effects use to fetch them. Coordinates are
 * world units around each sprite's pivot, which becomes the point where the sprite is placed on
 * its parent.
 */
using ManureManor.Engine.Graphics.Raster;
using static ManureManor.Game.Authoring.World.Ink;

namespace ManureManor.Game.Authoring.World;

/// <summary>Pieces every animal shares: its shadow, the special glow and crown, and the three reset gadgets.</summary>
public static class CommonArt
{
    public const string Shadow = "animal/shadow";
    public const string Glow = "animal/glow";
    public const string Crown = "animal/crown";
    public const string Hat = "gadget/hat";
    public const string Scarf = "gadget/scarf";
    public const string Medal = "gadget/medal";
    public const string Sparkle = "fx/sparkle";
    public const string Dust = "fx/dust";
    public const string Fly = "fx/fly";
    public const string Pixel = "fx/pixel";

    public static void Add(ArtSheet sheet)
    {
        // Ink has to be spelled out because the constant Shadow hides the imported method of that
        // name. The 1.6 by 0.5 ellipse leaves a margin of 0.05 on each side.
        sheet.AddCentered(Shadow, 1.7f, 0.6f, p => Ink.Shadow(p, 0, 0, 0.8f, 0.25f));
        // The gold fades to zero alpha at radius 1.15, inside the half size of 1.2, so the glow
        // has no square edge.
        sheet.AddCentered(Glow, 2.4f, 2.4f, p => p.FillCircle(Vector2.Zero, 1.15f, Paint.Radial(Vector2.Zero, 1.15f, WorldPalette.Gold.WithAlpha(0.55f), WorldPalette.Gold.WithAlpha(0f))));
        // The pivot is 0.06 above the bottom edge, so y runs from -0.06 to 0.44 and the crown's
        // base rests on the attachment point.
        sheet.Add(Crown, new Vector2(0.62f, 0.5f), new Vector2(0.31f, 0.06f), p =>
        {
            Poly(p, WorldPalette.Gold, V(-0.26f, 0.02f), V(-0.28f, 0.34f), V(-0.13f, 0.18f), V(0f, 0.4f), V(0.13f, 0.18f), V(0.28f, 0.34f), V(0.26f, 0.02f));
            Dot(p, 0, 0.12f, 0.05f, 0.05f, Color.Hex("#e2463c"));
            Dot(p, -0.15f, 0.1f, 0.035f, 0.035f, Color.Hex("#5cbde9"));
            Dot(p, 0.15f, 0.1f, 0.035f, 0.035f, Color.Hex("#7ed957"));
        });
        // Painted brim, crown, then band, so the band covers the front of the crown. At 0.4 wide
        // it fits within the 0.42 box.
        sheet.Add(Hat, new Vector2(0.9f, 0.55f), new Vector2(0.45f, 0.08f), p =>
        {
            Ellipse(p, 0, 0.06f, 0.4f, 0.08f, WorldPalette.Straw, false);
            Box(p, 0, 0.2f, 0.42f, 0.28f, 0.1f, WorldPalette.Straw, true);
            p.FillRect(new Rect(-0.2f, 0.1f, 0.4f, 0.07f), Color.Hex("#e2463c"));
        });
        // The pivot is the middle of the neck band, with room down to -0.35 for the hanging end at
        // -0.28.
        sheet.Add(Scarf, new Vector2(0.7f, 0.6f), new Vector2(0.35f, 0.35f), p =>
        {
            Box(p, 0, 0, 0.55f, 0.16f, 0.07f, Color.Hex("#e2463c"));
            Poly(p, Color.Hex("#c7352c"), V(0.1f, -0.02f), V(0.22f, -0.28f), V(0.32f, -0.22f), V(0.2f, 0.02f));
            p.FillRect(new Rect(-0.2f, -0.03f, 0.06f, 0.06f), WorldPalette.White);
            p.FillRect(new Rect(0.0f, -0.03f, 0.06f, 0.06f), WorldPalette.White);
        });
        sheet.Add(Medal, new Vector2(0.4f, 0.55f), new Vector2(0.2f, 0.45f), p =>
        {
            Poly(p, Color.Hex("#5cbde9"), V(-0.1f, 0.42f), V(0.1f, 0.42f), V(0.04f, 0.16f), V(-0.04f, 0.16f));
            Circle(p, 0, 0.09f, 0.11f, WorldPalette.Gold);
            Star(p, 0, 0.09f, 0.06f, WorldPalette.GoldDark);
        });
        sheet.AddCentered(Sparkle, 0.4f, 0.4f, p =>
        {
            p.FillPolygon(new[] { V(0, 0.18f), V(0.04f, 0.04f), V(0.18f, 0), V(0.04f, -0.04f), V(0, -0.18f), V(-0.04f, -0.04f), V(-0.18f, 0), V(-0.04f, 0.04f) }, WorldPalette.White);
        });
        sheet.AddCentered(Dust, 0.4f, 0.4f, p => p.FillCircle(Vector2.Zero, 0.17f, Paint.Radial(Vector2.Zero, 0.17f, WorldPalette.White.WithAlpha(0.9f), WorldPalette.White.WithAlpha(0f))));
        // Wings come first so the body covers where they meet. Dot is used because the 0.045
        // outline would swamp shapes this small.
        sheet.AddCentered(Fly, 0.24f, 0.2f, p =>
        {
            Dot(p, -0.04f, 0.03f, 0.06f, 0.045f, WorldPalette.White.WithAlpha(0.8f));
            Dot(p, 0.04f, 0.03f, 0.06f, 0.045f, WorldPalette.White.WithAlpha(0.8f));
            Dot(p, 0, -0.01f, 0.04f, 0.035f, WorldPalette.Black);
        });
        // At 40 pixels per unit this is a 4 by 4 pixel image. The rectangle overshoots each edge
        // by 0.01, so the border pixels are filled completely.
        sheet.AddCentered(Pixel, 0.1f, 0.1f, p => p.FillRect(new Rect(-0.06f, -0.06f, 0.12f, 0.12f), WorldPalette.White), 40f);
    }
}
