using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.Graphics;
using ManureManor.Engine.Rendering;

namespace ManureManor.Engine.UI;

/// <summary>
/// Turns a graphic's local rect geometry into screen-pixel draw commands for one canvas: straight through
/// the transform for screen canvases, through the main camera for world canvases. Carries the alpha
/// inherited from canvas groups.
/// </summary>
public sealed class UIPainter
{
    internal RenderList List = null!;
    internal Camera? Camera;
    internal bool WorldSpace;
    /// <summary>What can be seen: the screen, or the whole window for a canvas laid out over it.</summary>
    internal Rect Seen;

    /// <summary>Product of the canvas group alphas above the graphic being painted.</summary>
    public float Alpha { get; internal set; } = 1f;

    /// <summary>Screen pixels of a point in a graphic's local space.</summary>
    public Vector2 ToScreen(in Matrix4x4 localToWorld, Vector2 local)
    {
        var w = Vector3.Transform(new Vector3(local, 0), localToWorld);
        if (!WorldSpace) return new Vector2(w.X, w.Y);
        if (Camera is null) return new Vector2(w.X, w.Z);
        var s = Camera.WorldToScreenPoint(w);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Screen pixels per local unit along the graphic's x axis (for font sizes).</summary>
    public float PixelsPerUnit(in Matrix4x4 localToWorld)
    {
        var a = ToScreen(localToWorld, Vector2.Zero);
        var b = ToScreen(localToWorld, Vector2.UnitX);
        return Vector2.Distance(a, b);
    }

    /// <summary>A textured quad over a local rect; <paramref name="source"/> in texture pixels from the top left.</summary>
    public void Quad(Texture? texture, Rect source, in Matrix4x4 m, Rect local, Color color)
    {
        if (local.Width <= 0 || local.Height <= 0) return;
        Emit(texture, source, ToScreen(m, local.Min), ToScreen(m, new Vector2(local.XMax, local.YMin)),
            ToScreen(m, local.Max), ToScreen(m, new Vector2(local.XMin, local.YMax)), color);
    }

    void Emit(Texture? texture, Rect source, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color color)
    {
        float alpha = color.A * Alpha;
        if (alpha <= 0f) return;
        // Panels over plots far down the column are off screen most of the time.
        float minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)), maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        if (maxX < Seen.XMin || maxY < Seen.YMin || minX > Seen.XMax || minY > Seen.YMax) return;
        List.Quad(texture, source, a, b, c, d, color with { A = alpha });
    }

    /// <summary>A text run whose line box (<paramref name="size"/> pixels high) starts at <paramref name="bottomLeft"/>.</summary>
    public void Text(string text, Vector2 bottomLeft, float size, Color color, bool bold, float outline, Color outlineColor)
    {
        float alpha = color.A * Alpha;
        if (alpha <= 0f) return;
        if (bottomLeft.X > Seen.XMax || bottomLeft.Y > Seen.YMax || bottomLeft.Y + size < Seen.YMin) return;
        List.Text(text, bottomLeft, size, color with { A = alpha }, bold, outline, outlineColor);
    }
}
