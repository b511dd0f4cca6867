/*
 * Paints the stars, arrows, switch symbols, reward pictures and pointing hand, and adds each to
 * the atlas under its sprite name. AddMarks sets the canvas sizes and variants; one drawing method
 * often serves an on and an off picture through a flag. Small helpers work out repeated geometry:
 * StarPoints for star corners, Arc for sound waves, CrossOut for the off state. The drawings share
 * no changing state and touch only the painter they get, which matters because Prepare can run
 * them on a worker thread. Here too y grows upwards and later shapes cover earlier ones.
 */
using ManureManor.Engine.Graphics.Raster;

namespace ManureManor.Game.Authoring.UI;

public static partial class UiArt
{
    static void AddMarks(SpriteAtlasBuilder b)
    {
        // The full and the empty star get the same centre and radius, so swapping one sprite for
        // the other does not move the star. The centre sits 2 below the middle of the canvas.
        Add(b, UiSprites.StarFull, 128, 128, p => Star(p, 64, 62, 56, UiPalette.Gold, true));
        Add(b, UiSprites.StarEmpty, 128, 128, p => HollowStar(p, 64, 62, 56));
        Add(b, UiSprites.LevelStar, 160, 160, p => Star(p, 80, 78, 74, UiPalette.Gold, true));
        Add(b, UiSprites.ArrowUp, 112, 128, Arrow);
        Add(b, UiSprites.Lock, 128, 128, Lock);
        Add(b, UiSprites.Plate, 200, 200, Plate);
        Add(b, UiSprites.Rays, 256, 256, Rays);
        Add(b, UiSprites.Gift, 256, 256, Gift);
        Add(b, UiSprites.Gear, 128, 128, Gear);
        Add(b, UiSprites.Rainbow, 128, 128, RainbowIcon);
        Add(b, UiSprites.Bolt, 128, 128, Bolt);
        Add(b, UiSprites.Calendar, 128, 128, Calendar);
        Add(b, UiSprites.Sparkle, 64, 64, p => SparkleAt(p, 32, 32, 28));
        Add(b, UiSprites.SoundOn, 128, 128, p => Speaker(p, true));
        Add(b, UiSprites.SoundOff, 128, 128, p => Speaker(p, false));
        Add(b, UiSprites.BellOn, 128, 128, p => Bell(p, true));
        Add(b, UiSprites.BellOff, 128, 128, p => Bell(p, false));
        Add(b, UiSprites.VibrateOn, 128, 128, p => Phone(p, true));
        Add(b, UiSprites.VibrateOff, 128, 128, p => Phone(p, false));
        Add(b, UiSprites.Hand, HandWidth, HandHeight, Hand);
        Add(b, UiSprites.Paw, 128, 128, Paw);
        Add(b, UiSprites.Check, 96, 96, Check);
        // The ring round the button Tab moved to: a gold band in the warm outline, stretched by nine-slice.
        Add(b, UiSprites.FocusRing, 160, 160, p => FocusBand(p, (band, width, paint) => p.StrokeRoundedRect(band, 52, width, paint)), new Vector4(64, 64, 64, 64));
        // The circle's radius is half the band's width, 66. No border is passed, so this ring
        // scales as a whole and keeps its shape only at equal width and height.
        Add(b, UiSprites.FocusRingRound, 160, 160, p => FocusBand(p, (band, width, paint) => p.StrokeCircle(band.Center, band.Width * 0.5f, width, paint)));
    }

    /// <summary>
    /// Runs the given stroke twice over the same band, so the square and the round ring share
    /// margins, widths and colours. The wide pass must come first: 20 under 10 leaves 5 pixels of
    /// outline on each side of the gold, and the outer edge ends 4 pixels from the image's edge.
    /// </summary>
    static void FocusBand(Painter p, Action<Rect, float, Paint> stroke)
    {
        var band = new Rect(14, 14, 132, 132);
        stroke(band, 20, UiPalette.Outline);
        stroke(band, 10, Paint.Linear(V(0, 146), V(0, 14), Lighter(UiPalette.Gold, 0.35f), UiPalette.GoldDeep));
    }

    // The mark on the poop skin in wear.
    static void Check(Painter p)
    {
        p.FillCircle(V(48, 44), 40, UiPalette.Shadow);
        p.FillCircle(V(48, 50), 40, Paint.Linear(V(0, 90), V(0, 10), Color.Hex("#a6e03a"), UiPalette.GreenLip));
        p.StrokeCircle(V(48, 50), 40, 5, UiPalette.Outline);
        Vector2[] tick = [V(28, 52), V(42, 36), V(68, 66)];
        // The tick is an open line; closing it would join its ends into a triangle. White at width
        // 7 over outline at 13 leaves a 3-pixel border.
        p.StrokePolygon(tick, 13, UiPalette.Outline, closed: false);
        p.StrokePolygon(tick, 7, Color.White, closed: false);
    }

    /// <summary>
    /// Returns ten corners, anticlockwise from the top point in steps of 36 degrees. Even indices
    /// lie at r and odd ones at r * inner, so inner is a fraction, not a length. For (64, 62), r =
    /// 56 and inner = 0.5, point 0 is (64, 118) and point 1, at 126 degrees and radius 28, is about
    /// (47.5, 84.7).
    /// </summary>
    static Vector2[] StarPoints(float cx, float cy, float r, float inner)
    {
        var pts = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = MathF.PI / 2 + i * MathF.PI / 5;
            float rr = i % 2 == 0 ? r : r * inner;
            pts[i] = V(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr);
        }
        return pts;
    }

    static void Star(Painter p, float cx, float cy, float r, Color fill, bool shine)
    {
        var pts = StarPoints(cx, cy, r, 0.5f);
        // The shadow's drop is a fixed 6 pixels, while the outline and shine scale with r. On the
        // calendar's star of radius 24 it is therefore deeper in proportion than on one of 56.
        p.FillPolygon(StarPoints(cx, cy - 6, r, 0.5f), UiPalette.Shadow);
        p.FillPolygon(pts, Paint.Linear(V(0, cy + r), V(0, cy - r), Lighter(fill, 0.25f), Darker(fill, 0.1f)));
        if (shine) p.FillEllipse(V(cx - r * 0.15f, cy + r * 0.25f), V(r * 0.28f, r * 0.14f), UiPalette.Highlight);
        p.StrokePolygon(pts, r * 0.1f, UiPalette.Outline);
    }

    // A star still to earn is drawn hollow, so it differs from an earned one by shape, not only by colour.
    static void HollowStar(Painter p, float cx, float cy, float r)
    {
        var pts = StarPoints(cx, cy, r, 0.5f);
        p.FillPolygon(pts, Color.Hex("#d8c8a8") with { A = 0.35f });
        p.StrokePolygon(pts, r * 0.16f, Color.Hex("#b09a78"));
        // Runs along the middle of the broader tan line. At r = 56 the widths are about 9 and 3.4,
        // so roughly 2.8 pixels of tan remain on either side.
        p.StrokePolygon(pts, r * 0.06f, UiPalette.Outline);
    }

    static void Arrow(Painter p)
    {
        // Corners run clockwise from the tip and mirror around x = 56, the middle of the 112-pixel
        // canvas.
        Vector2[] pts = [V(56, 122), V(106, 66), V(76, 66), V(76, 10), V(36, 10), V(36, 66), V(6, 66)];
        p.FillPolygon(pts, Paint.Linear(V(0, 122), V(0, 10), Color.Hex("#b6ef3c"), UiPalette.GreenLip));
        p.StrokePolygon(pts, 6, UiPalette.Outline);
        p.FillPolygon([V(56, 108), V(82, 76), V(64, 76)], UiPalette.Highlight);
    }

    static void Lock(Painter p)
    {
        // The shackle is a full ring centred on the body's top edge at y = 76; the body, painted
        // later, hides its lower half. The two thin lines sit at the ring's edges, 7 inside and 7
        // outside its radii of 26 and 30.
        p.StrokeEllipse(V(64, 76), V(26, 30), 14, UiPalette.Grey);
        p.StrokeEllipse(V(64, 76), V(33, 37), 4, UiPalette.Outline);
        p.StrokeEllipse(V(64, 76), V(19, 23), 4, UiPalette.Outline);
        var body = new Rect(22, 10, 84, 66);
        p.FillRoundedRect(body, 14, Paint.Linear(V(0, 76), V(0, 10), Color.Hex("#ffd866"), UiPalette.GoldDeep));
        p.StrokeRoundedRect(body, 14, 6, UiPalette.Outline);
        p.FillCircle(V(64, 48), 10, UiPalette.Outline);
        p.FillRoundedRect(new Rect(59, 24, 10, 24), 4, UiPalette.Outline);
    }

    static void Plate(Painter p)
    {
        p.ContactShadow(V(100, 54), V(86, 26), UiPalette.Shadow);
        p.FillEllipse(V(100, 92), V(88, 64), Color.White);
        p.FillEllipse(V(100, 96), V(62, 42), Color.Hex("#e9f3f8"));
        p.StrokeEllipse(V(100, 92), V(88, 64), 6, UiPalette.Outline);
        p.StrokeEllipse(V(100, 96), V(62, 42), 3, Color.Hex("#b9cdd6"));
        // Hay on the plate: what a new animal comes for.
        Color hay = Color.Hex("#f2c84b"), hayDeep = Color.Hex("#c9961f");
        for (int i = 0; i < 9; i++)
        {
            // Remainders of i vary foot, lean, height and colour, so the stalks look uneven yet
            // come out the same on each run. For i = 3 the stalk goes from (90.5, 84) to (83.5,
            // 116) in the deeper colour. The ellipse after the loop covers the feet.
            float x = 62 + i * 9.5f;
            p.Line(V(x, 84 + (i % 3) * 4), V(x + 14 - (i % 4) * 7, 126 - (i % 2) * 10), 7, i % 2 == 0 ? hay : hayDeep);
        }
        p.FillEllipse(V(100, 88), V(46, 14), hay);
        p.StrokeEllipse(V(100, 88), V(46, 14), 3, hayDeep);
        // A red apple on top.
        p.FillCircle(V(122, 108), 16, UiPalette.Red);
        p.FillEllipse(V(117, 114), V(5, 3), UiPalette.Highlight);
        p.StrokeCircle(V(122, 108), 16, 4, UiPalette.Outline);
        p.FillEllipse(V(128, 128), V(8, 4), UiPalette.Green);
    }

    static void Rays(Painter p)
    {
        var c = V(128, 128);
        for (int i = 0; i < 12; i++)
        {
            // Rays start 30 degrees apart and are about 12.9 degrees wide, so the gaps are wider
            // than the rays. Their length of 126 keeps them inside the 256-pixel canvas.
            float a0 = i * MathF.PI / 6, a1 = a0 + MathF.PI / 14;
            p.FillPolygon([c, c + V(MathF.Cos(a0), MathF.Sin(a0)) * 126, c + V(MathF.Cos(a1), MathF.Sin(a1)) * 126], new Color(1f, 0.93f, 0.55f, 0.55f));
        }
        // The glow covers the point where the rays meet. It fades to the same colour at zero
        // alpha, so its edge at radius 70 does not show.
        p.FillCircle(c, 70, Paint.Radial(c, 70, new Color(1f, 0.96f, 0.7f, 0.8f), new Color(1f, 0.96f, 0.7f, 0f)));
    }

    static void Gift(Painter p)
    {
        p.ContactShadow(V(128, 30), V(96, 20), UiPalette.Shadow);
        var box = new Rect(42, 26, 172, 136);
        p.FillRoundedRect(box, 14, Paint.Linear(V(0, 162), V(0, 26), Color.Hex("#6fc3f0"), UiPalette.BlueLip));
        // The lid starts at y = 152, 10 below the box's top at 162, so no gap opens between them.
        var lid = new Rect(30, 152, 196, 48);
        p.FillRoundedRect(lid, 14, Paint.Linear(V(0, 200), V(0, 152), Color.Hex("#8fd3f7"), UiPalette.Blue));
        // One strip runs over box and lid, and is filled before their outlines so that those lines
        // cross it.
        p.FillRect(new Rect(112, 26, 32, 174), UiPalette.Ribbon);
        p.StrokeRoundedRect(box, 14, 6, UiPalette.Outline);
        p.StrokeRoundedRect(lid, 14, 6, UiPalette.Outline);
        p.Line(V(112, 28), V(112, 198), 4, UiPalette.RibbonDeep);
        p.Line(V(144, 28), V(144, 198), 4, UiPalette.RibbonDeep);
        // Bow.
        p.FillEllipse(V(100, 214), V(34, 20), UiPalette.Ribbon);
        p.FillEllipse(V(156, 214), V(34, 20), UiPalette.Ribbon);
        p.StrokeEllipse(V(100, 214), V(34, 20), 5, UiPalette.Outline);
        p.StrokeEllipse(V(156, 214), V(34, 20), 5, UiPalette.Outline);
        // The loops overlap around x = 128; the knot goes on last to cover the joint.
        p.FillCircle(V(128, 208), 16, UiPalette.RibbonDeep);
        p.StrokeCircle(V(128, 208), 16, 5, UiPalette.Outline);
        p.FillEllipse(V(80, 186), V(26, 7), UiPalette.Highlight);
    }

    static void Gear(Painter p)
    {
        var c = V(64, 64);
        var teeth = new Vector2[32];
        for (int i = 0; i < 32; i++)
        {
            float a = i * MathF.PI * 2 / 32;
            // Integer division groups the corners in pairs: 0 and 1 at radius 56, 2 and 3 at 44,
            // then again. Four corners make one tooth and gap, so 32 corners give 8 teeth.
            float r = (i / 2) % 2 == 0 ? 56 : 44;
            teeth[i] = c + V(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        p.FillPolygon(teeth, Paint.Linear(V(0, 120), V(0, 8), Color.Hex("#c9c2b8"), Color.Hex("#8d857b")));
        p.StrokePolygon(teeth, 6, UiPalette.Outline);
        // The hub is painted in the cream colour, not cut out, so it stays cream on any
        // background.
        p.FillCircle(c, 18, UiPalette.Cream);
        p.StrokeCircle(c, 18, 6, UiPalette.Outline);
    }

    static void RainbowIcon(Painter p)
    {
        Color[] bands = [Color.Hex("#ff5e57"), Color.Hex("#ffa53b"), Color.Hex("#ffe14d"), Color.Hex("#7cd63a"), Color.Hex("#4fb4f0"), Color.Hex("#9b6bd6")];
        var c = V(64, 34);
        for (int i = 0; i < bands.Length; i++)
        {
            // Radii fall from 58 to 23 in steps of 7 under a line width of 8, so neighbouring
            // bands overlap by 1 pixel and leave no gaps.
            float r = 58 - i * 7;
            var arc = new ShapePath();
            for (int k = 0; k <= 24; k++)
            {
                float a = MathF.PI * k / 24;
                var pt = c + V(MathF.Cos(a), MathF.Sin(a)) * r;
                if (k == 0) arc.MoveTo(pt); else arc.LineTo(pt);
            }
            // Butt caps end the bands flat at y = 34; rounded ones would bulge below that line.
            p.StrokePath(arc, 8, bands[i], LineCap.Butt);
        }
        PoopSwirl(p, 64, 44, 0.42f, Color.Hex("#ffd23f"), Color.Hex("#fff1a6"));
    }

    static void Bolt(Painter p)
    {
        Vector2[] pts = [V(74, 124), V(24, 58), V(58, 58), V(46, 6), V(104, 76), V(68, 76)];
        p.FillPolygon(pts, Paint.Linear(V(0, 124), V(0, 6), Color.Hex("#fff07a"), UiPalette.GoldDeep));
        p.StrokePolygon(pts, 6, UiPalette.Outline);
    }

    static void Calendar(Painter p)
    {
        var r = new Rect(14, 12, 100, 96);
        p.FillRoundedRect(r, 14, Color.White);
        p.FillRoundedRect(new Rect(14, 76, 100, 32), 14, UiPalette.Red);
        // Squares off the red header's lower corners, which the rounded rectangle above leaves
        // curved; 14 matches that corner radius.
        p.FillRect(new Rect(14, 76, 100, 14), UiPalette.Red);
        p.StrokeRoundedRect(r, 14, 6, UiPalette.Outline);
        p.FillRoundedRect(new Rect(36, 98, 12, 22), 5, UiPalette.Outline);
        p.FillRoundedRect(new Rect(80, 98, 12, 22), 5, UiPalette.Outline);
        Star(p, 64, 44, 24, UiPalette.Gold, true);
    }

    /// <summary>
    /// Lists eight corners clockwise from the top: long points at r, with notches between them at
    /// 0.22 * r on both axes. A larger factor makes a fatter sparkle.
    /// </summary>
    static void SparkleAt(Painter p, float cx, float cy, float r)
    {
        Vector2[] pts = [V(cx, cy + r), V(cx + r * 0.22f, cy + r * 0.22f), V(cx + r, cy), V(cx + r * 0.22f, cy - r * 0.22f),
                         V(cx, cy - r), V(cx - r * 0.22f, cy - r * 0.22f), V(cx - r, cy), V(cx - r * 0.22f, cy + r * 0.22f)];
        p.FillPolygon(pts, new Color(1f, 0.98f, 0.8f, 1f));
    }

    static void Speaker(Painter p, bool on)
    {
        Vector2[] body = [V(16, 48), V(40, 48), V(70, 22), V(70, 106), V(40, 80), V(16, 80)];
        p.FillPolygon(body, UiPalette.Ink);
        if (on)
        {
            // Both waves are centred on the middle of the cone's mouth at x = 70, so they spread
            // evenly from it.
            p.StrokePath(Arc(V(70, 64), 22, -50, 50), 7, UiPalette.Ink);
            p.StrokePath(Arc(V(70, 64), 40, -50, 50), 7, UiPalette.Ink);
        }
        else CrossOut(p);
    }

    static void Bell(Painter p, bool on)
    {
        var bell = new ShapePath().MoveTo(V(24, 34)).CubicTo(V(36, 44), V(32, 100), V(64, 104))
            .CubicTo(V(96, 100), V(92, 44), V(104, 34)).Close();
        p.FillPath(bell, UiPalette.Ink);
        p.FillCircle(V(64, 24), 10, UiPalette.Ink);
        p.FillCircle(V(64, 108), 7, UiPalette.Ink);
        if (!on) CrossOut(p);
    }

    static void Phone(Painter p, bool on)
    {
        p.FillRoundedRect(new Rect(40, 16, 48, 96), 10, UiPalette.Ink);
        p.FillRoundedRect(new Rect(46, 28, 36, 70), 4, UiPalette.Cream);
        if (on)
        {
            // The bars mirror around x = 64, and the outer pair is shorter, 24 against 40, so the
            // shaking seems to fade outwards.
            p.Line(V(26, 44), V(26, 84), 7, UiPalette.Ink);
            p.Line(V(102, 44), V(102, 84), 7, UiPalette.Ink);
            p.Line(V(12, 52), V(12, 76), 7, UiPalette.Ink);
            p.Line(V(116, 52), V(116, 76), 7, UiPalette.Ink);
        }
        else CrossOut(p);
    }

    /// <summary>
    /// Builds an open path of 16 straight pieces from 17 points. Angles are in degrees,
    /// anticlockwise from the right. From -50 to 50 each step is 6.25 degrees, so k = 8 lies level
    /// with the centre. Both ends are included.
    /// </summary>
    static ShapePath Arc(Vector2 c, float r, float fromDeg, float toDeg)
    {
        var path = new ShapePath();
        for (int k = 0; k <= 16; k++)
        {
            float a = (fromDeg + (toDeg - fromDeg) * k / 16f) * MathF.PI / 180f;
            var pt = c + V(MathF.Cos(a), MathF.Sin(a)) * r;
            if (k == 0) path.MoveTo(pt); else path.LineTo(pt);
        }
        return path;
    }

    /// <summary>
    /// Call this last, since it has to lie over the finished symbol. The cream line is 14 wide and
    /// the red 8, which leaves 3 pixels of cream on each side to part the red from the dark ink.
    /// </summary>
    static void CrossOut(Painter p)
    {
        p.Line(V(18, 18), V(110, 110), 14, UiPalette.Cream);
        p.Line(V(18, 18), V(110, 110), 8, UiPalette.Red);
    }

    /// <summary>The pointing hand's picture size in pixels; its fingertip is at <see cref="HandTip"/>.</summary>
    public const int HandWidth = 192, HandHeight = 256;
    /// <summary>
    /// Given as fractions of the picture, not pixels. 83 is the finger's middle, 62 + 42 / 2, so
    /// moving the finger in Hand means changing it here. The float literal matters: whole-number
    /// division would give 0.
    /// </summary>
    public static readonly Vector2 HandTip = new(83f / HandWidth, 1f);

    // A cartoon hand pointing up: index finger out of a round fist, thumb across, an orange cuff.
    static void Hand(Painter p)
    {
        var skin = Color.Hex("#ffd9b3");
        var skinShade = Color.Hex("#f0b486");
        var line = UiPalette.Line;
        var outline = UiPalette.Outline;
        var finger = new Rect(62, 118, 42, 134);
        var fist = new Rect(44, 50, 114, 102);
        // Drop shadow of the whole hand.
        p.FillRoundedRect(finger with { X = finger.X + 6, Y = finger.Y - 8 }, 21, UiPalette.Shadow);
        p.FillRoundedRect(fist with { X = fist.X + 6, Y = fist.Y - 8 }, 36, UiPalette.Shadow);

        p.FillRoundedRect(finger, 21, Paint.Linear(V(62, 0), V(104, 0), skin, skinShade));
        p.FillRoundedRect(new Rect(70, 130, 10, 100), 5, UiPalette.Highlight);
        p.FillRoundedRect(new Rect(71, 218, 24, 26), 10, Color.Hex("#fff0e4"));
        p.StrokeRoundedRect(finger, 21, line, outline);

        // Reaches up to y = 152 while the finger starts at 118, so the fist covers the finger's
        // lower 34 pixels and its outline there.
        p.FillRoundedRect(fist, 36, Paint.Linear(V(0, 152), V(0, 50), skin, skinShade));
        p.StrokeRoundedRect(fist, 36, line, outline);
        // The three folded fingers along the fist's right side.
        for (int i = 0; i < 3; i++)
        {
            // Each knuckle is 34 high but only 30 above the last, so it overlaps the one below by
            // 4. They stick out 8 pixels past the fist's right edge at 158.
            var knuckle = new Rect(108, 60 + i * 30, 58, 34);
            p.FillRoundedRect(knuckle, 17, Paint.Linear(V(0, knuckle.Y + 34), V(0, knuckle.Y), skin, skinShade));
            p.StrokeRoundedRect(knuckle, 17, line, outline);
        }
        // The thumb lies across the front of the fist.
        var thumb = new ShapePath().MoveTo(40, 118).CubicTo(V(62, 128), V(100, 116), V(118, 98))
            .CubicTo(V(128, 88), V(116, 72), V(102, 80)).CubicTo(V(84, 92), V(60, 96), V(42, 92)).Close();
        p.FillPath(thumb, skin);
        p.StrokePath(thumb, line, outline);

        // The cuff's top at y = 60 is 10 above the fist's lower edge. Painting it last hides that
        // edge, so the hand seems to come out of the sleeve.
        var cuff = new Rect(36, 8, 130, 52);
        p.FillRoundedRect(cuff, 16, Paint.Linear(V(0, 60), V(0, 8), Lighter(UiPalette.Orange, 0.15f), UiPalette.OrangeLip));
        p.FillRoundedRect(new Rect(48, 42, 106, 10), 5, UiPalette.Highlight);
        p.StrokeRoundedRect(cuff, 16, line, outline);
    }

    static void Paw(Painter p)
    {
        p.FillEllipse(V(64, 46), V(34, 28), UiPalette.FertilizerLight);
        p.StrokeEllipse(V(64, 46), V(34, 28), 5, UiPalette.Outline);
        // Toes mirror around x = 64, at 34 and 12 pixels to each side. The inner two overlap
        // slightly, so the right one's outline lies on top.
        foreach (var c in new[] { V(30, 84), V(52, 100), V(76, 100), V(98, 84) })
        {
            p.FillCircle(c, 13, UiPalette.FertilizerLight);
            p.StrokeCircle(c, 13, 5, UiPalette.Outline);
        }
    }
}
