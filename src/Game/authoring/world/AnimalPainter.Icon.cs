/*
 * Draws a whole animal at rest as one square icon. AddIcon estimates the animal's size from its
 * look and rig, scales it to fit and calls DrawWhole. That method paints the parts from back to
 * front, using At to move the origin to each joint, where the part methods expect it.
 */
using ManureManor.Engine.Graphics.Raster;
using static ManureManor.Game.Authoring.World.Ink;

namespace ManureManor.Game.Authoring.World;

// The whole animal in one picture, standing at rest: the interface's icon of the kind.
public static partial class AnimalPainter
{
    public static string IconName(string key) => "animal-icon/" + key;

    /// <summary>Adds the kind's icon: the parts put together as the template places them, fitted into a square.</summary>
    public static void AddIcon(ArtSheet sheet, string key, AnimalLook look)
    {
        const float side = 2.2f;
        sheet.AddCentered(IconName(key), side, side, p =>
        {
            var rig = AnimalRig.For(look);
            float height = rig.NeckJoint.Y + rig.HeadOffset.Y + look.HeadSize * 1.6f;
            float width = look.BodyWidth + look.HeadSize * 2.5f + 0.6f;
            // The cap of 1 keeps small animals from being enlarged, and the floor of 0.5 guards
            // the division. AnimalLook's default sizes give a width of 1.25 + 1.15 + 0.6 = 3.0, so
            // 2.1 / 3.0 limits the scale to 0.7.
            float scale = MathF.Min(1f, MathF.Min((side - 0.1f) / width, (side - 0.1f) / MathF.Max(height, 0.5f)));
            p.Save();
            p.Scale(scale);
            p.Translate(0.15f, -height / 2);
            DrawWhole(p, look, rig);
            p.Restore();
        }, 96f);
    }

    static void DrawWhole(Painter p, AnimalLook l, AnimalRig rig)
    {
        if (l.Special) p.FillCircle(V(0, rig.BodyCenter.Y), 1.0f, Paint.Radial(V(0, rig.BodyCenter.Y), 1.0f, WorldPalette.Gold.WithAlpha(0.5f), WorldPalette.Gold.WithAlpha(0f)));
        Ink.Shadow(p, 0, 0, l.BodyWidth * 0.6f, 0.15f);
        bool legs = l.LegLength > 0.01f && rig.Hips.Length > 0;
        // The first half of Hips counts as the far legs, drawn darker and behind the body; an odd
        // one out goes to the near side.
        int near = rig.Hips.Length / 2;
        float len = rig.Hips.Length > 0 ? rig.Hips[0].Y : l.LegLength;
        if (legs) for (int i = 0; i < near; i++) At(p, rig.Hips[i], q => DrawLeg(q, l, len, true));
        if (l.Tail != TailShape.None) At(p, rig.TailJoint, q => DrawTail(q, l));
        At(p, rig.BodyCenter, q => DrawBody(q, l));
        if (legs) for (int i = near; i < rig.Hips.Length; i++) At(p, rig.Hips[i], q => DrawLeg(q, l, len, false));
        if (l.Wings) At(p, rig.WingJoint, q => DrawWing(q, l));
        if (l.Plan != BodyPlan.Fish || l.HeadSize > 0f) At(p, rig.NeckJoint, q => DrawHead(q, l, rig));
    }

    static void At(Painter p, Vector2 at, Action<Painter> draw)
    {
        p.Save();
        p.Translate(at);
        draw(p);
        p.Restore();
    }
}
