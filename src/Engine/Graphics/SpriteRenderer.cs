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
    Sprite? sprite;
    Color color = Color.White;
    bool flipX, flipY;
    Vector2? size;
    // The world corners, their box and the position, kept from the transform's matrix of that version.
    Vector3 w0, w1, w2, w3, at;
    float minX, maxX, minZ, maxZ;
    uint cornersVersion;
    bool cornersKept;
    // The view the screen corners were last projected for, and whether the quad met it.
    int screenStamp;
    bool onScreen;

    /// <summary>The picture; null draws nothing.</summary>
    public Sprite? Sprite { get => sprite; set { if (sprite != value) { sprite = value; Reshaped(); } } }
    /// <summary>Tint multiplied into the picture; alpha 0 skips drawing.</summary>
    public Color Color { get => color; set { if (color != value) { color = value; Changed(); } } }
    /// <summary>Mirrors the picture about its pivot.</summary>
    public bool FlipX { get => flipX; set { if (flipX != value) { flipX = value; Reshaped(); } } }
    public bool FlipY { get => flipY; set { if (flipY != value) { flipY = value; Reshaped(); } } }
    /// <summary>Draw size in local units; null draws the sprite at its own size.</summary>
    public Vector2? Size { get => size; set { if (size != value) { size = value; Reshaped(); } } }

    /// <summary>The drawn size in local units (before the object's scale).</summary>
    public Vector2 DrawSize => Size ?? Sprite?.Size ?? Vector2.Zero;

    /// <summary>World-space axis-aligned box around the drawn quad.</summary>
    public Bounds Bounds
    {
        get
        {
            if (Sprite is null) return new Bounds(Transform.Position, Vector3.Zero);
            Corners(Transform.LocalToWorld, out var a, out var b, out var c, out var d);
            var min = Vector3.Min(Vector3.Min(a, b), Vector3.Min(c, d));
            var max = Vector3.Max(Vector3.Max(a, b), Vector3.Max(c, d));
            return Bounds.FromMinMax(min, max);
        }
    }

    /// <summary>World corners in source order: bottom-left, bottom-right, top-right, top-left of the picture.</summary>
    void Corners(in Matrix4x4 m, out Vector3 bl, out Vector3 br, out Vector3 tr, out Vector3 tl)
    {
        var sprite = Sprite!;
        var size = DrawSize;
        float x0 = -sprite.Pivot.X * size.X, x1 = x0 + size.X;
        float y0 = -sprite.Pivot.Y * size.Y, y1 = y0 + size.Y;
        if (FlipX) { x0 = -x0; x1 = -x1; }
        if (FlipY) { y0 = -y0; y1 = -y1; }
        bl = Vector3.Transform(new Vector3(x0, y0, 0), m);
        br = Vector3.Transform(new Vector3(x1, y0, 0), m);
        tr = Vector3.Transform(new Vector3(x1, y1, 0), m);
        tl = Vector3.Transform(new Vector3(x0, y1, 0), m);
    }

    public SpriteRenderer() : base(keeps: true) { }

    internal override Vector3 SortPosition => at;

    void Reshaped()
    {
        cornersKept = false;
        Changed();
    }

    internal override bool Prepare(in WorldView view)
    {
        if (sprite is null || color.A <= 0f) return false;
        var r = view.Visible;
        bool kept = cornersKept && view.Stamp != 0 && Transform.WorldSettled && Transform.WorldVersion == cornersVersion;
        if (kept && view.Stamp == screenStamp) return onScreen;
        if (Transform.Parent is null)
        {
            // At the root the position is at hand; a circle around it rules out most of what is off screen
            // (poop on a long line) before the world matrix is built.
            var p = Transform.LocalPosition;
            var s = Transform.LocalScale;
            float reach = DrawSize.Length() * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
            if (p.X + reach < r.XMin || p.X - reach > r.XMax || p.Z + reach < r.YMin || p.Z - reach > r.YMax) return Project(view, false);
        }
        if (!kept) FindCorners(view.Stamp != 0);
        return Project(view, maxX >= r.XMin && minX <= r.XMax && maxZ >= r.YMin && minZ <= r.YMax);
    }

    void FindCorners(bool keep)
    {
        // The matrix once: a copy of it costs more than the corners.
        var t = Transform;
        var m = t.LocalToWorld;
        Corners(m, out w0, out w1, out w2, out w3);
        at = t.Parent is null ? t.LocalPosition : m.Translation;
        minX = MathF.Min(MathF.Min(w0.X, w1.X), MathF.Min(w2.X, w3.X));
        maxX = MathF.Max(MathF.Max(w0.X, w1.X), MathF.Max(w2.X, w3.X));
        minZ = MathF.Min(MathF.Min(w0.Z, w1.Z), MathF.Min(w2.Z, w3.Z));
        maxZ = MathF.Max(MathF.Max(w0.Z, w1.Z), MathF.Max(w2.Z, w3.Z));
        cornersKept = keep;
        cornersVersion = t.WorldVersion;
    }

    bool Project(in WorldView view, bool seen)
    {
        if (seen) { s0 = view.ToScreen(w0); s1 = view.ToScreen(w1); s2 = view.ToScreen(w2); s3 = view.ToScreen(w3); }
        screenStamp = view.Stamp;
        onScreen = seen;
        return seen;
    }

    internal override void Emit(RenderList list) => list.Quad(sprite!.Texture, sprite.Rect, s0, s1, s2, s3, color);
}
