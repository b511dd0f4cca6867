using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.Rendering;

namespace ManureManor.Engine.Graphics;

/// <summary>
/// Draws a sprite in its object's local x–y plane, through the object's full world matrix. The top-down
/// camera drops world y, so a flat ground sprite is an object rotated (90, 0, 0).
/// </summary>
public sealed class SpriteRenderer : WorldDrawable, IColorTarget
{
    Vector2 s0, s1, s2, s3;

    /// <summary>The picture; null draws nothing.</summary>
    public Sprite? Sprite { get; set; }
    /// <summary>Tint multiplied into the picture; alpha 0 skips drawing.</summary>
    public Color Color { get; set; } = Color.White;
    /// <summary>Mirrors the picture about its pivot.</summary>
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    /// <summary>Draw size in local units; null draws the sprite at its own size.</summary>
    public Vector2? Size { get; set; }

    /// <summary>The drawn size in local units (before the object's scale).</summary>
    public Vector2 DrawSize => Size ?? Sprite?.Size ?? Vector2.Zero;

    /// <summary>World-space axis-aligned box around the drawn quad.</summary>
    public Bounds Bounds
    {
        get
        {
            if (Sprite is null) return new Bounds(Transform.Position, Vector3.Zero);
            Corners(out var a, out var b, out var c, out var d);
            var min = Vector3.Min(Vector3.Min(a, b), Vector3.Min(c, d));
            var max = Vector3.Max(Vector3.Max(a, b), Vector3.Max(c, d));
            return Bounds.FromMinMax(min, max);
        }
    }

    /// <summary>World corners in source order: bottom-left, bottom-right, top-right, top-left of the picture.</summary>
    void Corners(out Vector3 bl, out Vector3 br, out Vector3 tr, out Vector3 tl)
    {
        var sprite = Sprite!;
        var size = DrawSize;
        float x0 = -sprite.Pivot.X * size.X, x1 = x0 + size.X;
        float y0 = -sprite.Pivot.Y * size.Y, y1 = y0 + size.Y;
        if (FlipX) { x0 = -x0; x1 = -x1; }
        if (FlipY) { y0 = -y0; y1 = -y1; }
        var m = Transform.LocalToWorld;
        bl = Vector3.Transform(new Vector3(x0, y0, 0), m);
        br = Vector3.Transform(new Vector3(x1, y0, 0), m);
        tr = Vector3.Transform(new Vector3(x1, y1, 0), m);
        tl = Vector3.Transform(new Vector3(x0, y1, 0), m);
    }

    internal override bool Prepare(in WorldView view)
    {
        if (Sprite is null || Color.A <= 0f) return false;
        var r = view.Visible;
        if (Transform.Parent is null)
        {
            // At the root the position is at hand; a circle around it rules out most of what is off screen
            // (poop on a long line) before the world matrix is built.
            var at = Transform.LocalPosition;
            var s = Transform.LocalScale;
            float reach = DrawSize.Length() * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
            if (at.X + reach < r.XMin || at.X - reach > r.XMax || at.Z + reach < r.YMin || at.Z - reach > r.YMax) return false;
        }
        Corners(out var a, out var b, out var c, out var d);
        float minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        float maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float minZ = MathF.Min(MathF.Min(a.Z, b.Z), MathF.Min(c.Z, d.Z));
        float maxZ = MathF.Max(MathF.Max(a.Z, b.Z), MathF.Max(c.Z, d.Z));
        if (maxX < r.XMin || minX > r.XMax || maxZ < r.YMin || minZ > r.YMax) return false;
        s0 = view.ToScreen(a); s1 = view.ToScreen(b); s2 = view.ToScreen(c); s3 = view.ToScreen(d);
        return true;
    }

    internal override void Emit(RenderList list) => list.Quad(Sprite!.Texture, Sprite.Rect, s0, s1, s2, s3, Color);
}
