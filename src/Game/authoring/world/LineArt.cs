using ManureManor.Engine.Graphics.Raster;
using static ManureManor.Game.Authoring.World.Ink;
using P = ManureManor.Game.Authoring.World.WorldPalette;

namespace ManureManor.Game.Authoring.World;

/// <summary>The conveyor beside the plots (frame and a scrolling belt) and the glowing teleport pads.</summary>
public static class LineArt
{
    public const string Frame = "line/frame";
    public const string Belt = "line/belt";
    public const string Teleport = "line/teleport";
    public const string TeleportRing = "line/teleportring";
    /// <summary>Length of one repeat of the belt's pattern; the belt moves by this much per loop.</summary>
    public const float BeltPeriod = 0.5f;
    /// <summary>
    /// One 12-unit segment plus one 0.5 period, so the belt still spans the segment after shifting
    /// by a full period.
    /// </summary>
    public const float BeltLength = 12.5f;

    public static void Add(ArtSheet sheet)
    {
        float w = PlotLayout.LineWidth, h = PlotLayout.LineSegmentHeight;
        // The origin is 9 units above the bottom, matching the top of 3 that FrameArt draws from;
        // change both together. The extra 0.3 of width holds the rails, 0.15 on each side.
        sheet.Add(Frame, new Vector2(w + 0.3f, h), new Vector2((w + 0.3f) / 2, h - 3f), p => FrameArt(p, w, h), 64f);
        sheet.Add(Belt, new Vector2(w, BeltLength), new Vector2(w / 2, BeltLength - 3f), p => BeltArt(p, w), 64f);
        sheet.AddCentered(Teleport, 1.3f, 1.0f, TeleportArt);
        sheet.AddCentered(TeleportRing, 1.4f, 1.1f, p => p.StrokeEllipse(Vector2.Zero, V(0.6f, 0.42f), 0.06f, P.TeleportGlow.WithAlpha(0.8f)));
    }

    static void FrameArt(Painter p, float w, float h)
    {
        // Drawn from its top (3 units above the first plot's centre) down 12 units.
        float top = 3f, bottom = top - h;
        p.FillRect(new Rect(-w / 2 - 0.12f, bottom, w + 0.24f, h), P.BeltDark);
        p.FillRect(new Rect(-w / 2 - 0.12f, bottom, 0.1f, h), P.Metal);
        p.FillRect(new Rect(w / 2 + 0.02f, bottom, 0.1f, h), P.Metal);
        p.FillRect(new Rect(-w / 2 - 0.15f, bottom, 0.03f, h), P.Outline);
        p.FillRect(new Rect(w / 2 + 0.12f, bottom, 0.03f, h), P.Outline);
        // Eight bolts run from -8.5 to 2. Since 12 is a multiple of 1.5, the spacing carries on
        // unbroken into a segment placed 12 units above.
        for (float y = bottom + 0.5f; y < top; y += 1.5f)
        {
            Dot(p, -w / 2 - 0.07f, y, 0.03f, 0.03f, P.AsphaltDark);
            Dot(p, w / 2 + 0.07f, y, 0.03f, 0.03f, P.AsphaltDark);
        }
    }

    static void BeltArt(Painter p, float w)
    {
        float top = 3f, bottom = top - BeltLength;
        p.FillRect(new Rect(-w / 2 + 0.02f, bottom, w - 0.04f, BeltLength), P.Belt);
        // The length holds exactly 25 periods, from -9.5 up to 2.5, so a shift by one period lands
        // chevron on chevron.
        for (float y = bottom; y < top; y += BeltPeriod)
        {
            // Chevrons point up the column, the way the poop rides.
            p.StrokePolygon(new[] { V(-w * 0.3f, y), V(0, y + 0.16f), V(w * 0.3f, y) }, 0.07f, P.BeltDark, false, LineCap.Butt);
        }
    }

    static void TeleportArt(Painter p)
    {
        p.FillEllipse(Vector2.Zero, V(0.62f, 0.45f), Paint.Radial(Vector2.Zero, 0.62f, P.TeleportGlow, P.Teleport.WithAlpha(0.2f)));
        Ellipse(p, 0, 0, 0.48f, 0.32f, P.Teleport, false);
        Ellipse(p, 0, 0.02f, 0.32f, 0.2f, P.TeleportGlow, false);
        p.FillEllipse(V(0, 0.04f), V(0.16f, 0.09f), P.White);
    }
}
