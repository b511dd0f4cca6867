/*
 * Turns a paint and a transform into a per-pixel colour lookup. The constructor inverts the
 * transform and premultiplies the end colours once, so Sample only computes a parameter t, clamps
 * it to 0..1 and mixes the two colours.
 */
using System.Numerics;

namespace ManureManor.Engine.Graphics.Raster;

/// <summary>A paint resolved to device pixels: the gradient parameter as an affine function of the pixel.</summary>
internal readonly struct PaintSampler
{
    readonly PaintKind kind;
    readonly float ar, ag, ab, aa, br, bg, bb, ba;   // premultiplied end colours
    readonly float tx, ty, t0;                        // linear: t = tx*x + ty*y + t0
    readonly Matrix3x2 toUnit;                        // radial: device → gradient space where the rim is radius 1

    public PaintSampler(in Paint paint, in Matrix3x2 userToDevice)
    {
        kind = paint.Kind;
        var a = paint.ColorA; var b = paint.ColorB;
        ar = a.R * a.A; ag = a.G * a.A; ab = a.B * a.A; aa = a.A;
        br = b.R * b.A; bg = b.G * b.A; bb = b.B * b.A; ba = b.A;
        tx = ty = t0 = 0;
        toUnit = Matrix3x2.Identity;
        if (kind == PaintKind.Solid) return;
        // A transform that cannot be inverted, such as a zero scale, leaves no gradient space to
        // map into, so ColorA alone is used.
        if (!Matrix3x2.Invert(userToDevice, out var inv)) { kind = PaintKind.Solid; return; }
        if (kind == PaintKind.Linear)
        {
            var d = paint.End - paint.Start;
            float dd = d.LengthSquared();
            if (dd < 1e-12f) { kind = PaintKind.Solid; return; }
            // Expands dot(p - Start, d) / dd, with p the pixel taken back to user space. Start
            // (0,0), End (10,0) and an identity transform give tx = 0.1, so x = 5 yields t = 0.5.
            tx = (inv.M11 * d.X + inv.M12 * d.Y) / dd;
            ty = (inv.M21 * d.X + inv.M22 * d.Y) / dd;
            t0 = (inv.M31 * d.X + inv.M32 * d.Y - Vector2.Dot(paint.Start, d)) / dd;
        }
        else
        {
            // Row vectors apply left to right: device to user, centre to origin, then division by
            // the radius.
            toUnit = inv * Matrix3x2.CreateTranslation(-paint.Start) * Matrix3x2.CreateScale(1f / paint.Radius);
        }
    }

    public void Sample(float x, float y, out float r, out float g, out float b, out float a)
    {
        if (kind == PaintKind.Solid) { r = ar; g = ag; b = ab; a = aa; return; }
        float t;
        if (kind == PaintKind.Linear) t = tx * x + ty * y + t0;
        else
        {
            float ux = toUnit.M11 * x + toUnit.M21 * y + toUnit.M31;
            float uy = toUnit.M12 * x + toUnit.M22 * y + toUnit.M32;
            t = MathF.Sqrt(ux * ux + uy * uy);
        }
        t = t < 0 ? 0 : t > 1 ? 1 : t;
        float u = 1f - t;
        r = ar * u + br * t; g = ag * u + bg * t; b = ab * u + bb * t; a = aa * u + ba * t;
    }
}
