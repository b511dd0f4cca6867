using ManureManor.Engine.Graphics.Raster;

namespace ManureManor.Game.Authoring.UI;

public static partial class UiArt
{
    const int MarkSize = 96;

    /// <summary>White marks with the warm outline, drawn to sit on a button's face beside its text.</summary>
    static void AddButtonMarks(SpriteAtlasBuilder b)
    {
        Add(b, UiSprites.MarkView, MarkSize, MarkSize, ViewMark);
        Add(b, UiSprites.MarkLink, MarkSize, MarkSize, LinkMark);
        Add(b, UiSprites.MarkWarning, MarkSize, MarkSize, WarningMark);
    }

    // A chevron: this opens a page of the game.
    static void ViewMark(Painter p)
    {
        Vector2[] chevron = [V(36, 80), V(62, 48), V(36, 16)];
        OutlinedStroke(p, chevron, 14);
    }

    // A box with an arrow leaving it: this opens something outside the game.
    static void LinkMark(Painter p)
    {
        Vector2[] box = [V(46, 76), V(20, 76), V(20, 20), V(76, 20), V(76, 50)];
        OutlinedStroke(p, box, 10);
        OutlinedStroke(p, [V(44, 52), V(80, 88)], 10);
        OutlinedStroke(p, [V(56, 88), V(80, 88), V(80, 64)], 10);
    }

    // A gold warning sign: what this starts cannot be undone.
    static void WarningMark(Painter p)
    {
        Vector2[] sign = [V(48, 90), V(90, 12), V(6, 12)];
        p.FillPolygon(sign, Paint.Linear(V(0, 90), V(0, 12), Color.Hex("#ffe27a"), UiPalette.Gold));
        p.StrokePolygon(sign, 7, UiPalette.Outline);
        p.FillRoundedRect(new Rect(42, 38, 12, 34), 6, UiPalette.Outline);
        p.FillCircle(V(48, 26), 7, UiPalette.Outline);
    }

    static void OutlinedStroke(Painter p, Vector2[] points, float width)
    {
        p.StrokePolygon(points, width + UiPalette.Line * 2, UiPalette.Outline, closed: false);
        p.StrokePolygon(points, width, Color.White, closed: false);
    }
}
