/*
 * Registers the top strip's sprites in an ArtSheet, each as a key, a canvas size, a pivot and a
 * painting callback. The callbacks draw in world units around the pivot, and later shapes cover
 * earlier ones, so statement order is layering order. TopStrip places the sprites by the same
 * keys, and both sides take their measurements from PlotLayout, which keeps art and scene objects
 * aligned.
 */
using ManureManor.Engine.Graphics.Raster;
using static ManureManor.Game.Authoring.World.Ink;
using P = ManureManor.Game.Authoring.World.WorldPalette;

namespace ManureManor.Game.Authoring.World;

/// <summary>The strip at the top of the map: the yard behind, the warehouse with its poop door and badge, the road.</summary>
public static class TopArt
{
    public const string Background = "top/background";
    public const string Warehouse = "top/warehouse";
    public const string Badge = "top/badge";
    public const string Road = "top/road";
    /// <summary>
    /// Hides the raster namespace's LineCap inside this class, which is why LineCapArt has to spell
    /// that type out in full.
    /// </summary>
    public const string LineCap = "top/linecap";

    public static void Add(ArtSheet sheet)
    {
        // The pivot lies 0.3 below the canvas, so painted y runs from 0.3 to StripTop. TopStrip's
        // collider and BottomEdge use the same 0.3 and must change with it.
        sheet.Add(Background, new Vector2(10.9f, PlotLayout.StripTop - 0.3f), new Vector2(5.45f, -0.3f), BackgroundArt, 40f);
        sheet.Add(Warehouse, new Vector2(4.4f, 3.4f), new Vector2(2.2f, 1.5f), WarehouseArt);
        sheet.AddCentered(Badge, 0.8f, 0.8f, p => { Circle(p, 0, 0, 0.3f, P.Gold); Star(p, 0, 0, 0.18f, P.White); });
        sheet.AddCentered(Road, 10.9f, PlotLayout.RoadHeight + 0.2f, RoadArt, 64f);
        sheet.Add(LineCap, new Vector2(PlotLayout.LineWidth + 0.3f, 3.2f), new Vector2((PlotLayout.LineWidth + 0.3f) / 2, 0.5f), LineCapArt, 64f);
    }

    static void BackgroundArt(Painter p)
    {
        float top = PlotLayout.StripTop;
        p.FillRect(new Rect(-5.45f, 0.55f, 10.9f, top - 0.85f), Paint.Linear(V(0, top), V(0, 0.3f), P.GrassLight, P.Grass));
        // Sky and hills behind the road, under the top bar.
        p.FillRect(new Rect(-5.45f, PlotLayout.RoadY + 0.6f, 10.9f, top - PlotLayout.RoadY - 0.9f), Paint.Linear(V(0, top), V(0, PlotLayout.RoadY), P.Sky, Ink.Tint(P.Sky, 0.5f)));
        for (int i = 0; i < 5; i++) Ellipse(p, -5f + i * 2.6f, PlotLayout.RoadY + 1.1f, 1.7f, 0.75f, i % 2 == 0 ? P.GrassDark : P.Grass, false);
        p.FillRect(new Rect(-5.45f, PlotLayout.RoadY + 0.55f, 10.9f, 0.6f), P.Grass);
        // The fixed seed gives the same tufts on each run. Each tuft draws x, then y, so an extra
        // draw in the loop would move those after it.
        var rnd = new System.Random(5);
        for (int i = 0; i < 40; i++)
            Dot(p, -5.2f + (float)rnd.NextDouble() * 10.4f, 0.6f + (float)rnd.NextDouble() * (PlotLayout.RoadY - 1.4f), 0.09f, 0.05f, P.GrassDark.WithAlpha(0.6f));
        // A gravel yard in front of the warehouse.
        p.FillRoundedRect(new Rect(-5.3f, 0.7f, 4.8f, 2.0f), 0.5f, P.Earth.WithAlpha(0.8f));
    }

    static void WarehouseArt(Painter p)
    {
        Ink.Shadow(p, 0, -1.35f, 2.1f, 0.3f);
        Box(p, 0, -0.3f, 3.8f, 2.2f, 0.1f, P.WarehouseRed, true);
        for (int i = 1; i < 8; i++) Stroke(p, -1.9f + i * 0.475f, -1.35f, -1.9f + i * 0.475f, 0.75f, 0.02f, Ink.Shade(P.WarehouseRed, 0.8f));
        Poly(p, P.WarehouseRoof, V(-2.05f, 0.7f), V(-1.6f, 1.55f), V(1.6f, 1.55f), V(2.05f, 0.7f));
        p.FillPolygon(new[] { V(-1.8f, 0.82f), V(-1.5f, 1.4f), V(0.5f, 1.4f), V(0.3f, 0.82f) }, P.Highlight);
        // The big truck door on the right and the poop hatch low on the left, facing the conveyor.
        Box(p, 0.85f, -0.55f, 1.3f, 1.4f, 0.08f, P.Cream);
        for (int i = 1; i < 5; i++) Stroke(p, 0.25f, -1.25f + i * 0.28f, 1.45f, -1.25f + i * 0.28f, 0.025f, P.Stone);
        // TopStrip scales the warehouse object, so the door's world offset is divided by that
        // scale to land under PoopDoor: at scale 2, a door 1 unit to the left is painted at -0.5.
        // Only x follows the layout; the hatch's height is fixed.
        float dx = (PlotLayout.PoopDoor.X - PlotLayout.Warehouse.X) / PlotLayout.WarehouseScale;
        Box(p, dx, -1.0f, 0.85f, 0.7f, 0.12f, P.Fertilizer);
        Box(p, dx, -0.62f, 1.0f, 0.16f, 0.06f, P.Gold);
        Dot(p, dx, -1.05f, 0.22f, 0.16f, P.FertilizerLight);
        Box(p, -0.55f, 0.15f, 0.6f, 0.45f, 0.06f, Color.Hex("#9fd8f5"));
        Stroke(p, -0.55f, -0.07f, -0.55f, 0.37f, 0.03f, P.White);
    }

    static void RoadArt(Painter p)
    {
        float h = PlotLayout.RoadHeight;
        // The stone is 0.08 taller than the asphalt at both edges, so painting it first leaves a
        // kerb showing.
        p.FillRect(new Rect(-5.45f, -h / 2 - 0.08f, 10.9f, h + 0.16f), P.Stone);
        p.FillRect(new Rect(-5.45f, -h / 2, 10.9f, h), P.Asphalt);
        p.FillRect(new Rect(-5.45f, -h / 2, 10.9f, 0.08f), P.AsphaltDark);
        for (float x = -5.3f; x < 5.4f; x += 0.9f) p.FillRoundedRect(new Rect(x, -0.04f, 0.5f, 0.08f), 0.04f, P.RoadLine);
    }

    static void LineCapArt(Painter p)
    {
        float w = PlotLayout.LineWidth;
        p.FillRect(new Rect(-w / 2 - 0.12f, -0.5f, w + 0.24f, 2.9f), P.BeltDark);
        p.FillRect(new Rect(-w / 2 - 0.12f, -0.5f, 0.1f, 2.9f), P.Metal);
        p.FillRect(new Rect(w / 2 + 0.02f, -0.5f, 0.1f, 2.9f), P.Metal);
        // Chevrons start at the canvas bottom and stop before the belt's upper end at 2.4, spaced
        // by LineArt's period.
        for (float y = -0.5f; y < 2.4f; y += LineArt.BeltPeriod)
            p.StrokePolygon(new[] { V(-w * 0.3f, y), V(0, y + 0.16f), V(w * 0.3f, y) }, 0.07f, P.Belt, false, ManureManor.Engine.Graphics.Raster.LineCap.Butt);
    }
}
