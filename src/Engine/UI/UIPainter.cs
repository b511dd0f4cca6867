using System.Numerics;

namespace ManureManor.Engine;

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

    /// <summary>Product of the canvas group alphas above the graphic being painted.</summary>
    public float Alpha { get; internal set; } = 1f;
    public RenderList Target => List;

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
        List.Quad(texture, source,
            ToScreen(m, local.Min), ToScreen(m, new Vector2(local.XMax, local.YMin)),
            ToScreen(m, local.Max), ToScreen(m, new Vector2(local.XMin, local.YMax)),
            color with { A = color.A * Alpha });
    }

    /// <summary>A quad with free local corners (bottom left, bottom right, top right, top left).</summary>
    public void Quad(Texture? texture, Rect source, in Matrix4x4 m, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Color color) =>
        List.Quad(texture, source, ToScreen(m, p0), ToScreen(m, p1), ToScreen(m, p2), ToScreen(m, p3), color with { A = color.A * Alpha });
}
