/*
 * Paints the 128-pixel icons for goods, production, adverts, speed and time, and gives them to the
 * atlas builder under their sprite names. PaintAtlas calls AddIcons before it builds the atlas,
 * and each Add runs its drawing at once on a fresh image. Coordinates are pixels with y growing
 * upwards, so a shape shifted to a lower y sits further down the picture. Later shapes cover
 * earlier ones, which makes the order of calls inside a drawing part of the result. PoopSwirl is
 * the shared motif: an icon by itself, and scaled down on the sack and the truck.
 */
using ManureManor.Engine.Graphics.Raster;

namespace ManureManor.Game.Authoring.UI;

public static partial class UiArt
{
    /// <summary>
    /// The drawings below use fixed coordinates for a 128-pixel canvas, with 64 as the middle.
    /// Changing this constant resizes the canvas but does not scale the shapes.
    /// </summary>
    const int IconSize = 128;

    static void AddIcons(SpriteAtlasBuilder b)
    {
        Add(b, UiSprites.Coin, IconSize, IconSize, Coin);
        Add(b, UiSprites.Production, IconSize, IconSize, p => PoopSwirl(p, 64, 58, 1f, UiPalette.Fertilizer, UiPalette.FertilizerLight));
        Add(b, UiSprites.Fertilizer, IconSize, IconSize, Sack);
        Add(b, UiSprites.Stock, IconSize, IconSize, Crate);
        Add(b, UiSprites.Ad, IconSize, IconSize, AdBadge);
        Add(b, UiSprites.Speed, IconSize, IconSize, p => Gauge(p));
        Add(b, UiSprites.Truck, IconSize, IconSize, Truck);
        Add(b, UiSprites.Clock, IconSize, IconSize, Clock);
        Add(b, UiSprites.Warehouse, IconSize, IconSize, Barn);
    }

    static void Coin(Painter p)
    {
        // The same disc is drawn twice, 8 pixels apart, so the darker lower one shows as the
        // coin's thick bottom edge.
        p.FillCircle(V(64, 58), 52, UiPalette.GoldDeep);
        p.FillCircle(V(64, 66), 52, Paint.Linear(V(0, 118), V(0, 14), Color.Hex("#ffe27a"), UiPalette.Gold));
        p.StrokeCircle(V(64, 66), 38, 5, UiPalette.GoldDeep);
        // A stamped "$"-like poop curl keeps the coin ours.
        p.FillRoundedRect(new Rect(57, 40, 14, 52), 7, UiPalette.GoldDeep);
        p.FillEllipse(V(64, 78), V(18, 10), UiPalette.GoldDeep);
        p.FillEllipse(V(64, 54), V(18, 10), UiPalette.GoldDeep);
        p.FillEllipse(V(48, 94), V(16, 7), UiPalette.Highlight);
        // Centred at 62, halfway between the discs at 58 and 66. With a radius 2 larger and a
        // width of 6, the line covers both the top edge at 118 and the bottom edge at 6.
        p.StrokeCircle(V(64, 62), 54, 6, UiPalette.Outline);
    }

    /// <summary>
    /// Draws the swirl around (cx, cy), with offsets and line widths multiplied by s, so it shrinks
    /// towards that point. At s = 1 the tip is 50 above cy and the base about 48 below it; at 0.36
    /// the tip is only 18 above and the outline 1.8 pixels wide.
    /// </summary>
    internal static void PoopSwirl(Painter p, float cx, float cy, float s, Color body, Color light)
    {
        // The darkened base reaches 6 * s lower than the first body layer, which leaves a shaded
        // strip under the swirl.
        p.FillEllipse(V(cx, cy - 30 * s), V(50 * s, 18 * s), Darker(body, 0.1f));
        p.FillEllipse(V(cx, cy - 22 * s), V(46 * s, 20 * s), body);
        p.FillEllipse(V(cx, cy + 2 * s), V(36 * s, 17 * s), body);
        p.FillEllipse(V(cx, cy + 22 * s), V(25 * s, 14 * s), body);
        p.FillPolygon([V(cx - 10 * s, cy + 30 * s), V(cx + 10 * s, cy + 30 * s), V(cx + 6 * s, cy + 50 * s)], body);
        p.FillEllipse(V(cx - 14 * s, cy + 8 * s), V(14 * s, 6 * s), light);
        p.FillEllipse(V(cx - 18 * s, cy - 16 * s), V(16 * s, 6 * s), light);
        // One closed contour: up the left side, over the tip, down the right side and back under
        // the base. Its points follow the ellipses and the tip polygon above by hand, so moving a
        // layer means moving the matching curve too.
        var outline = new ShapePath()
            .MoveTo(V(cx - 50 * s, cy - 30 * s))
            .CubicTo(V(cx - 56 * s, cy - 10 * s), V(cx - 40 * s, cy - 6 * s), V(cx - 34 * s, cy - 4 * s))
            .CubicTo(V(cx - 40 * s, cy + 14 * s), V(cx - 28 * s, cy + 22 * s), V(cx - 22 * s, cy + 24 * s))
            .CubicTo(V(cx - 24 * s, cy + 38 * s), V(cx - 2 * s, cy + 40 * s), V(cx + 6 * s, cy + 50 * s))
            .CubicTo(V(cx + 8 * s, cy + 42 * s), V(cx + 30 * s, cy + 36 * s), V(cx + 22 * s, cy + 24 * s))
            .CubicTo(V(cx + 36 * s, cy + 20 * s), V(cx + 40 * s, cy + 6 * s), V(cx + 34 * s, cy - 4 * s))
            .CubicTo(V(cx + 48 * s, cy - 6 * s), V(cx + 56 * s, cy - 24 * s), V(cx + 50 * s, cy - 30 * s))
            .CubicTo(V(cx + 40 * s, cy - 52 * s), V(cx - 40 * s, cy - 52 * s), V(cx - 50 * s, cy - 30 * s))
            .Close();
        p.StrokePath(outline, 5 * s, UiPalette.Outline);
        // The eyes come after the outline and the light patches so that nothing covers them. The
        // pupils sit 1 * s right of and below the centres of the whites, which turns the gaze
        // slightly.
        p.FillCircle(V(cx - 12 * s, cy + 2 * s), 5 * s, Color.White);
        p.FillCircle(V(cx + 12 * s, cy + 2 * s), 5 * s, Color.White);
        p.FillCircle(V(cx - 11 * s, cy + 1 * s), 2.5f * s, UiPalette.Ink);
        p.FillCircle(V(cx + 13 * s, cy + 1 * s), 2.5f * s, UiPalette.Ink);
    }

    static void Sack(Painter p)
    {
        var body = new ShapePath().MoveTo(V(34, 18)).CubicTo(V(10, 30), V(14, 80), V(44, 92))
            .LineTo(V(84, 92)).CubicTo(V(114, 80), V(118, 30), V(94, 18)).Close();
        p.FillPath(body, Paint.Linear(V(0, 92), V(0, 14), Color.Hex("#e8c48a"), Color.Hex("#c99a5a")));
        p.StrokePath(body, 5, UiPalette.Outline);
        p.FillPolygon([V(46, 92), V(82, 92), V(92, 114), V(36, 114)], Color.Hex("#e0b878"));
        p.StrokePolygon([V(46, 92), V(82, 92), V(92, 114), V(36, 114)], 5, UiPalette.Outline);
        // The tie is 8 wide around y = 94, so it hides the seam at y = 92 where the neck meets the
        // body.
        p.Line(V(44, 94), V(84, 94), 8, UiPalette.Ribbon);
        PoopSwirl(p, 64, 48, 0.42f, UiPalette.Fertilizer, UiPalette.FertilizerLight);
    }

    static void Crate(Painter p)
    {
        var r = new Rect(16, 14, 96, 92);
        p.FillRoundedRect(r, 10, Paint.Linear(V(0, 106), V(0, 14), Color.Hex("#d9a05b"), Color.Hex("#b37a3a")));
        p.Line(V(22, 22), V(106, 98), 10, Color.Hex("#a56d32"));
        p.Line(V(22, 60), V(106, 60), 8, Color.Hex("#a56d32"));
        p.StrokeRoundedRect(r, 10, 5, UiPalette.Outline);
        p.StrokeRoundedRect(new Rect(26, 24, 76, 72), 6, 4, UiPalette.Outline);
        // Centred on the crate's top edge at y = 106 and painted after the frame, so the heap
        // covers the rim and rises to 126 with its outline, just inside the canvas.
        p.FillCircle(V(64, 106), 18, UiPalette.Fertilizer);
        p.StrokeCircle(V(64, 106), 18, 4, UiPalette.Outline);
    }

    static void AdBadge(Painter p)
    {
        p.FillRoundedRect(new Rect(10, 16, 108, 96), 28, UiPalette.RedLip);
        // Starts 6 pixels higher than the darker shape, leaving that much of it visible as a lip.
        // The outline below spans 16 to 114 and so encloses both.
        p.FillRoundedRect(new Rect(10, 22, 108, 92), 28, Paint.Linear(V(0, 114), V(0, 22), Color.Hex("#ff7a5c"), UiPalette.Red));
        p.FillPolygon([V(50, 40), V(50, 96), V(92, 68)], Color.White);
        p.StrokeRoundedRect(new Rect(10, 16, 108, 98), 28, 6, UiPalette.Outline);
    }

    static void Gauge(Painter p)
    {
        p.FillCircle(V(64, 60), 50, Color.White);
        p.StrokeCircle(V(64, 60), 50, 6, UiPalette.Outline);
        p.StrokeEllipse(V(64, 60), V(36, 36), 8, Paint.Linear(V(20, 0), V(108, 0), UiPalette.Green, UiPalette.Red));
        // The coloured ring is 8 wide around radius 36, so its inner edge is at 36 - 4 = 32. This
        // disc ends exactly there and leaves the ring whole. The needle must follow it, or its
        // inner part would be painted over.
        p.FillCircle(V(64, 60), 36 - 4, Color.White);
        p.Line(V(64, 60), V(92, 86), 9, UiPalette.Ink);
        p.FillCircle(V(64, 60), 9, UiPalette.Ink);
    }

    static void Truck(Painter p)
    {
        p.FillRoundedRect(new Rect(8, 34, 74, 58), 10, UiPalette.Red);
        p.StrokeRoundedRect(new Rect(8, 34, 74, 58), 10, 5, UiPalette.Outline);
        p.FillRoundedRect(new Rect(80, 34, 40, 42), 10, UiPalette.Blue);
        p.FillRoundedRect(new Rect(90, 56, 20, 14), 4, Color.Hex("#d8f1ff"));
        p.StrokeRoundedRect(new Rect(80, 34, 40, 42), 10, 5, UiPalette.Outline);
        // The wheels reach up to y = 44 while the bodywork starts at 34, so they are painted after
        // it to stand in front.
        p.FillCircle(V(32, 30), 14, UiPalette.Ink); p.FillCircle(V(32, 30), 6, UiPalette.Grey);
        p.FillCircle(V(98, 30), 14, UiPalette.Ink); p.FillCircle(V(98, 30), 6, UiPalette.Grey);
        PoopSwirl(p, 45, 96, 0.36f, UiPalette.Fertilizer, UiPalette.FertilizerLight);
    }

    static void Clock(Painter p)
    {
        p.FillCircle(V(64, 62), 50, Color.White);
        p.StrokeCircle(V(64, 62), 50, 7, UiPalette.Outline);
        // The long hand points straight up and the short one about 117 degrees clockwise from it,
        // a little before four o'clock.
        p.Line(V(64, 62), V(64, 96), 8, UiPalette.Ink);
        p.Line(V(64, 62), V(88, 50), 8, UiPalette.Ink);
        p.FillCircle(V(64, 62), 7, UiPalette.Red);
    }

    static void Barn(Painter p)
    {
        p.FillPolygon([V(14, 70), V(64, 116), V(114, 70)], UiPalette.RibbonDeep);
        p.StrokePolygon([V(14, 70), V(64, 116), V(114, 70)], 5, UiPalette.Outline);
        // The walls reach y = 74, 4 above the roof's base line at 70, and hide that line between
        // the eaves. The roof stays visible 8 pixels past each wall.
        p.FillRect(new Rect(22, 12, 84, 62), UiPalette.Red);
        p.StrokeRoundedRect(new Rect(22, 12, 84, 62), 4, 5, UiPalette.Outline);
        p.FillRect(new Rect(46, 12, 36, 40), Color.Hex("#f4e3c4"));
        p.Line(V(46, 12), V(82, 52), 5, UiPalette.Red);
        p.Line(V(82, 12), V(46, 52), 5, UiPalette.Red);
        // Stroked after the braces, so the frame covers their ends in the door's corners.
        p.StrokeRoundedRect(new Rect(46, 12, 36, 40), 2, 5, UiPalette.Outline);
    }
}
