/*
 * Draws the button pictures and adds them to the sprite atlas. AddButtons is the entry: coloured
 * buttons go through AddButtonPair, which draws Button once raised and once pressed, and round
 * ones go through RoundButtonAt. Y grows upwards here, so a pressed face has a smaller y. Both
 * pictures of a pair share one size and one border, which lets them be swapped without moving the
 * layout.
 */
using ManureManor.Engine.Graphics.Raster;

namespace ManureManor.Game.Authoring.UI;

public static partial class UiArt
{
    /// <summary>
    /// The borders below depend on this size: 176 - 52 - 52 leaves 72 to stretch across, and 150 -
    /// 52 - 56 leaves 42 to stretch upwards.
    /// </summary>
    const int ButtonW = 176, ButtonH = 150;
    // Nine-slice borders of the button pictures: left, bottom, right, top.
    static readonly Vector4 buttonBorder = new(52, 52, 52, 56);

    static void AddButtons(SpriteAtlasBuilder b)
    {
        AddButtonPair(b, UiSprites.ButtonOrange, UiSprites.ButtonOrangePressed, UiPalette.Orange, UiPalette.OrangeLip);
        AddButtonPair(b, UiSprites.ButtonGreen, UiSprites.ButtonGreenPressed, UiPalette.Green, UiPalette.GreenLip);
        AddButtonPair(b, UiSprites.ButtonGrey, UiSprites.ButtonGreyPressed, UiPalette.Grey, UiPalette.GreyLip);
        AddButtonPair(b, UiSprites.ButtonBlue, UiSprites.ButtonBluePressed, UiPalette.Blue, UiPalette.BlueLip);
        AddButtonPair(b, UiSprites.ButtonRed, UiSprites.ButtonRedPressed, UiPalette.Red, UiPalette.RedLip);
        Add(b, UiSprites.ButtonRound, 150, 150, p => RoundButton(p, false, UiPalette.Cream, UiPalette.CreamDeep));
        Add(b, UiSprites.ButtonRoundPressed, 150, 150, p => RoundButton(p, true, UiPalette.Cream, UiPalette.CreamDeep));
        Add(b, UiSprites.ButtonClose, 120, 120, p =>
        {
            // The cross is drawn around the same centre, (60, 64), so move both together. The
            // shadow reaches down to 64 - 14 - 50 = 0, the picture's very edge, which leaves no
            // room for a larger radius or a lower centre.
            RoundButtonAt(p, 60, 64, 50, false, UiPalette.Red, UiPalette.RedLip);
            p.Line(V(42, 82), V(78, 46), 12, Color.White);
            p.Line(V(42, 46), V(78, 82), 12, Color.White);
        });
        AddButtonMarks(b);
    }

    static void AddButtonPair(SpriteAtlasBuilder b, string up, string down, Color face, Color lip)
    {
        Add(b, up, ButtonW, ButtonH, p => Button(p, false, face, lip), buttonBorder);
        Add(b, down, ButtonW, ButtonH, p => Button(p, true, face, lip), buttonBorder);
    }

    /// <summary>A chunky button: a darker lip under the face; pressed, the face sinks onto the lip.</summary>
    static void Button(Painter p, bool pressed, Color face, Color lip)
    {
        float lipH = pressed ? 6 : 16;
        var outer = new Rect(6, 8, ButtonW - 12, ButtonH - 16);
        p.FillRoundedRect(new Rect(10, 2, ButtonW - 20, ButtonH - 16), 40, UiPalette.Shadow);
        p.FillRoundedRect(outer, 40, lip);
        // The face stays 118 high in both states and drops by 10: raised it spans 24 to 142,
        // pressed 14 to 132. Changing one lip height without the 10 taken off the top would make
        // the face change size on a press.
        var top = new Rect(outer.X, outer.Y + lipH, outer.Width, outer.Height - lipH - (pressed ? 10 : 0));
        p.FillRoundedRect(top, 40, Paint.Linear(V(0, top.YMax), V(0, top.Y), Lighter(face, 0.18f), face));
        // Ends 30 below the face's top, at 112 or, pressed, 102. Both lie above 94, where the top
        // border begins, so the shine keeps its height when the button is stretched.
        p.FillRoundedRect(new Rect(top.X + 22, top.YMax - 30, top.Width - 44, 14), 7, UiPalette.Highlight);
        p.StrokeRoundedRect(new Rect(outer.X, outer.Y, outer.Width, outer.Height - (pressed ? 10 : 0)), 40, UiPalette.Line, UiPalette.Outline);
    }

    static void RoundButton(Painter p, bool pressed, Color face, Color lip) => RoundButtonAt(p, 75, 80, 62, pressed, face, lip);

    static void RoundButtonAt(Painter p, float cx, float cy, float r, bool pressed, Color face, Color lip)
    {
        const float lipH = 10;
        p.FillCircle(V(cx, cy - lipH - 4), r, UiPalette.Shadow);
        p.FillCircle(V(cx, cy - lipH), r, lip);
        // Sinks 7 of the lip's 10, so a sliver of 3 still shows under a pressed face.
        float fy = pressed ? cy - 7 : cy;
        p.FillCircle(V(cx, fy), r, Paint.Linear(V(0, fy + r), V(0, fy - r), Lighter(face, 0.2f), face));
        p.FillEllipse(V(cx - r * 0.2f, fy + r * 0.5f), V(r * 0.5f, r * 0.22f), UiPalette.Highlight);
        p.StrokeCircle(V(cx, fy), r, UiPalette.Line * 0.85f, UiPalette.Outline);
    }
}
