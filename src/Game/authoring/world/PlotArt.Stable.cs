/*
 * Paints the stable for one level, 0 to 3, on the cell that Add in the other half of PlotArt
 * registers for it. The ground line is y = 0, the cell reaches from -0.3 to 2.3, and parts go down
 * back to front: shadow, silo, walls, roof, door, ornaments.
 */
using ManureManor.Engine.Graphics.Raster;
using static ManureManor.Game.Authoring.World.Ink;
using P = ManureManor.Game.Authoring.World.WorldPalette;

namespace ManureManor.Game.Authoring.World;

// The stable grows grander with every reset: a shed, a red barn, a barn with a loft, a golden barn.
public static partial class PlotArt
{
    static void Stable(Painter p, int level)
    {
        Ink.Shadow(p, 0.05f, -0.05f, 1.0f, 0.22f);
        // The last arm takes whatever is not 0, 1 or 2, while the red door, star and flag below
        // test for exactly 3, so a fifth level would get only part of the golden look.
        Color wall = level switch { 0 => P.Wood, 1 => P.Roof, 2 => P.Roof, _ => Color.Hex("#fbe7b0") };
        Color roof = level switch { 0 => P.WoodDark, 1 => Color.Hex("#7c3a2a"), 2 => Color.Hex("#4a4f6e"), _ => P.Gold };
        float w = level == 0 ? 1.45f : level == 1 ? 1.7f : 1.95f;
        float hw = level == 0 ? 0.95f : 1.15f;
        // Painted before the walls, so the barn covers the silo's inner side.
        if (level >= 2) { Box(p, w / 2 + 0.02f, 0.75f, 0.42f, 1.5f, 0.2f, Color.Hex("#d8d4cc"), true); Ellipse(p, w / 2 + 0.02f, 1.5f, 0.21f, 0.16f, roof, false); }
        Box(p, 0, hw / 2, w, hw, 0.08f, wall, true);
        // Boards or the white trim of a proper barn.
        if (level == 0) for (int i = 1; i < 5; i++) Stroke(p, -w / 2 + i * w / 5, 0.05f, -w / 2 + i * w / 5, hw - 0.05f, 0.025f, P.WoodDark);
        else { Stroke(p, -w / 2 + 0.08f, hw - 0.05f, w / 2 - 0.08f, hw - 0.05f, 0.05f, P.White); Stroke(p, -w / 2 + 0.08f, 0.06f, w / 2 - 0.08f, 0.06f, 0.05f, P.White); }
        // Level 3 peaks at 1.15 + 0.85 = 2.0, and its star then ends at 2.28, just under the
        // cell's top.
        float peak = hw + (level == 0 ? 0.6f : 0.85f);
        Poly(p, roof, V(-w / 2 - 0.14f, hw - 0.04f), V(0, peak), V(w / 2 + 0.14f, hw - 0.04f));
        p.FillPolygon(new[] { V(-w / 2 + 0.05f, hw), V(0, peak - 0.12f), V(-w * 0.1f, peak - 0.18f), V(-w / 2 + 0.3f, hw) }, P.Highlight);
        // The door, with the barn cross on the grander ones.
        float dw = 0.62f, dh = 0.72f;
        Box(p, 0, dh / 2 + 0.02f, dw, dh, 0.06f, level == 3 ? Color.Hex("#c9463d") : P.WoodDark);
        if (level >= 1) { Stroke(p, -dw / 2 + 0.06f, 0.08f, dw / 2 - 0.06f, dh - 0.04f, 0.04f, P.White); Stroke(p, dw / 2 - 0.06f, 0.08f, -dw / 2 + 0.06f, dh - 0.04f, 0.04f, P.White); }
        if (level >= 2) Box(p, 0, hw + 0.3f, 0.34f, 0.3f, 0.05f, P.WoodDark);
        if (level == 3)
        {
            Star(p, 0, peak + 0.12f, 0.16f, P.Gold);
            Stroke(p, -w / 2 - 0.05f, hw + 0.02f, -w / 2 - 0.05f, hw + 0.65f, 0.03f, P.Outline);
            Poly(p, Color.Hex("#5cbde9"), V(-w / 2 - 0.04f, hw + 0.64f), V(-w / 2 + 0.3f, hw + 0.55f), V(-w / 2 - 0.04f, hw + 0.45f));
        }
    }
}
