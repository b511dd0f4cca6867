/*
 * Paints the stretchable backgrounds of the interface: panels, cards, number plates, ribbons and
 * the level bar. AddPanels runs first in PaintAtlas and passes each picture to Add with a border,
 * so nine-slice keeps the corners at their drawn size and stretches only what lies between. Depth
 * comes from stacking shifted shapes: shadow, rim, face, then outline. Ribbon draws both title
 * ribbons from a size and two colours.
 */
using ManureManor.Engine.Graphics.Raster;

namespace ManureManor.Game.Authoring.UI;

public static partial class UiArt
{
    /// <summary>
    /// The first and third border values take from the width, the second and fourth from the
    /// height. Each pair must stay below the picture's size, and a border should contain the whole
    /// corner curve or the curve gets stretched. The main panel's curve ends at 8 + 40 = 48, within
    /// its border of 56, leaving 160 - 112 = 48 pixels to stretch.
    /// </summary>
    static void AddPanels(SpriteAtlasBuilder b)
    {
        // Cream panel with a darker rim and a soft drop shadow; stretched by nine-slice.
        Add(b, UiSprites.Panel, 160, 160, p =>
        {
            p.FillRoundedRect(new Rect(10, 2, 140, 140), 40, UiPalette.Shadow);
            p.FillRoundedRect(new Rect(8, 14, 144, 138), 40, UiPalette.CreamDeep);
            // The face leaves 10 pixels of rim at the sides, 12 below and 8 above, so the panel
            // looks thicker at its lower edge.
            p.FillRoundedRect(new Rect(18, 26, 124, 118), 30, Paint.Linear(V(0, 144), V(0, 26), UiPalette.Cream, UiPalette.CreamShade));
            p.StrokeRoundedRect(new Rect(8, 14, 144, 138), 40, UiPalette.Line, UiPalette.Outline);
        }, new Vector4(56, 56, 56, 56));

        Add(b, UiSprites.PanelInset, 96, 96, p =>
        {
            p.FillRoundedRect(new Rect(4, 4, 88, 88), 24, UiPalette.CreamShade);
            // Stops 8 pixels short of the top, where the darker shape shows as a shadow and makes
            // the area look sunken.
            p.FillRoundedRect(new Rect(4, 4, 88, 80), 24, Lighter(UiPalette.CreamShade, 0.3f));
        }, new Vector4(32, 32, 32, 32));

        // A white card with a rim, tinted per use: the daily list's entries and the reward's days.
        Add(b, UiSprites.Card, 96, 96, p =>
        {
            p.FillRoundedRect(new Rect(4, 2, 88, 88), 24, UiPalette.Shadow);
            p.FillRoundedRect(new Rect(4, 8, 88, 84), 24, Color.Hex("#dcdcdc"));
            p.FillRoundedRect(new Rect(9, 17, 78, 70), 19, Color.White);
            p.StrokeRoundedRect(new Rect(4, 8, 88, 84), 24, 4, UiPalette.Outline);
        }, new Vector4(34, 34, 34, 34));

        // Dark translucent plate behind numbers that sit on the map.
        Add(b, UiSprites.Badge, 96, 96, p =>
        {
            p.FillRoundedRect(new Rect(4, 4, 88, 88), 30, new Color(0.24f, 0.14f, 0.06f, 0.72f));
            // Inset by 2 with a radius 2 smaller, so the 4-pixel line runs parallel to the plate's
            // edge and stays inside it.
            p.StrokeRoundedRect(new Rect(6, 6, 84, 84), 28, 4, new Color(1, 1, 1, 0.18f));
        }, new Vector4(36, 36, 36, 36));

        // The plot's header: the same plate, near opaque, so animals walking behind it do not show through.
        Add(b, UiSprites.Header, 96, 96, p =>
        {
            p.FillRoundedRect(new Rect(4, 4, 88, 88), 30, new Color(0.27f, 0.16f, 0.07f, 0.95f));
            p.StrokeRoundedRect(new Rect(6, 6, 84, 84), 28, 4, new Color(1, 1, 1, 0.18f));
        }, new Vector4(36, 36, 36, 36));

        Add(b, UiSprites.Pill, 96, 72, p =>
        {
            // The radius is half the height of 64, which makes the ends full half circles.
            p.FillRoundedRect(new Rect(4, 4, 88, 64), 32, UiPalette.Cream);
            p.StrokeRoundedRect(new Rect(4, 4, 88, 64), 32, 5, UiPalette.Outline);
        }, new Vector4(40, 34, 40, 34));

        Add(b, UiSprites.Toast, 112, 112, p =>
        {
            p.FillRoundedRect(new Rect(8, 4, 96, 96), 36, UiPalette.Shadow);
            // Sits 8 above the shadow and is 2 wider on each side, so the shadow shows only
            // underneath.
            p.FillRoundedRect(new Rect(6, 12, 100, 96), 36, new Color(0.22f, 0.13f, 0.06f, 0.92f));
        }, new Vector4(44, 44, 44, 44));

        // Title ribbon with folded tails; the middle stretches.
        Add(b, UiSprites.Ribbon, 320, 150, p => Ribbon(p, 320, 150, UiPalette.Ribbon, UiPalette.RibbonDeep), new Vector4(110, 40, 110, 40));
        Add(b, UiSprites.RibbonSmall, 220, 90, p => Ribbon(p, 220, 90, UiPalette.Purple, Darker(UiPalette.Purple, 0.3f)), new Vector4(70, 30, 70, 30));

        // Level bar: a rounded dark track and a bright fill.
        Add(b, UiSprites.BarTrack, 120, 64, p =>
        {
            p.FillRoundedRect(new Rect(3, 3, 114, 58), 29, UiPalette.BarTrack);
            // The groove leaves 12 pixels of track above it but only 6 below.
            p.FillRoundedRect(new Rect(9, 9, 102, 40), 20, Darker(UiPalette.BarTrack, 0.25f));
            p.StrokeRoundedRect(new Rect(3, 3, 114, 58), 29, 5, UiPalette.Outline);
        }, new Vector4(34, 30, 34, 30));
        Add(b, UiSprites.BarFill, 96, 48, p =>
        {
            p.FillRoundedRect(new Rect(2, 2, 92, 44), 22, Paint.Linear(V(0, 46), V(0, 2), Color.Hex("#b6ef3c"), UiPalette.Green));
            // Lies in the upper half, from y = 28 to 40, as a gloss along the bar.
            p.FillRoundedRect(new Rect(12, 28, 72, 12), 6, UiPalette.Highlight);
        }, new Vector4(26, 22, 26, 22));

        Add(b, UiSprites.White, 8, 8, p => p.Clear(Color.White), new Vector4(3, 3, 3, 3));
    }

    /// <summary>
    /// Tail and band proportions follow h, but line widths, the corner radius and the gloss are
    /// fixed pixels. For 320 by 150 the tail measure is 63: the left tail spans x = 4 to 69 and the
    /// band starts at 44.1, so the band covers the tail's inner end. Both lie inside the border of
    /// 110 and keep their shape when the title stretches.
    /// </summary>
    static void Ribbon(Painter p, int w, int h, Color face, Color deep)
    {
        float tail = h * 0.42f;
        // Tails behind, folded down.
        p.FillPolygon([V(4, h * 0.18f), V(tail + 6, h * 0.18f), V(tail + 6, h * 0.72f), V(4, h * 0.72f), V(tail * 0.45f, h * 0.45f)], deep);
        // The left tail mirrored through w - x; a change to one side has to be repeated here and
        // in both outlines.
        p.FillPolygon([V(w - 4, h * 0.18f), V(w - tail - 6, h * 0.18f), V(w - tail - 6, h * 0.72f), V(w - 4, h * 0.72f), V(w - tail * 0.45f, h * 0.45f)], deep);
        p.StrokePolygon([V(4, h * 0.18f), V(tail + 6, h * 0.18f), V(tail + 6, h * 0.72f), V(4, h * 0.72f), V(tail * 0.45f, h * 0.45f)], 5, UiPalette.Outline);
        p.StrokePolygon([V(w - 4, h * 0.18f), V(w - tail - 6, h * 0.18f), V(w - tail - 6, h * 0.72f), V(w - 4, h * 0.72f), V(w - tail * 0.45f, h * 0.45f)], 5, UiPalette.Outline);
        var band = new Rect(tail * 0.7f, h * 0.3f, w - tail * 1.4f, h * 0.62f);
        p.FillRoundedRect(band, 14, Paint.Linear(V(0, band.YMax), V(0, band.Y), Lighter(face, 0.12f), face));
        // A gloss 8 pixels high, 8 below the band's top. The inset of 14 at each end equals the
        // corner radius and keeps it off the curves.
        p.FillRoundedRect(new Rect(band.X + 14, band.YMax - 16, band.Width - 28, 8), 4, UiPalette.Highlight);
        p.StrokeRoundedRect(band, 14, 5, UiPalette.Outline);
    }
}
