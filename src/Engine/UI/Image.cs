/*
 * Turns a sprite, or a plain coloured rect when there is none, into textured quads on the painter.
 * Paint first settles the sprite, texture and tint, taking the pressed or disabled look from a
 * Button above when that button targets this image, then hands over to one of three drawing paths.
 * Fit narrows the box for the simple and filled paths, while sliced images use the whole rect.
 * Destination rects are in local units with y up; source rects are in texture pixels with y down,
 * so vertical slices and fills flip between the two.
 */
using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.Graphics;
using ManureManor.Engine.Rendering;

namespace ManureManor.Engine.UI;

/// <summary>A sprite drawn in a UI rect: stretched, nine-sliced by the sprite's border, or partly filled.</summary>
public sealed class Image : Graphic
{
    /// <summary>
    /// Kept within 0 to 1 by the setter, so PaintFilled can use it as a fraction without checking
    /// the upper end.
    /// </summary>
    float fillAmount = 1f;

    /// <summary>The picture; without one the rect is filled with the colour.</summary>
    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;
    /// <summary>0 grows from the left/bottom, 1 from the right/top (radial always starts at the top).</summary>
    public int FillOrigin { get; set; }
    /// <summary>Shown fraction 0–1 of a filled image.</summary>
    public float FillAmount { get => fillAmount; set => fillAmount = Math.Clamp(value, 0f, 1f); }
    /// <summary>Keep the sprite's proportions inside the rect (simple and filled images).</summary>
    public bool PreserveAspect { get; set; }
    /// <summary>Draw the middle patch of a sliced image.</summary>
    public bool FillCenter { get; set; } = true;
    /// <summary>Texture pixels per rect unit for the slice borders.</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;
    public UIMaterial Material { get; set; } = UIMaterial.Default;

    internal override void Paint(UIPainter painter)
    {
        var r = RectTransform.Rect;
        var m = Transform.LocalToWorld;
        // The nearest button above counts only if this image is its target graphic; other images
        // under the same button keep their own sprite and tint.
        var button = GameObject.GetComponentInParent<Button>();
        if (button is not null && button.TargetGraphic != this) button = null;
        var sprite = button is null ? Sprite : button.StateSprite(Sprite);
        // The grey copy has the source texture's dimensions, so the sprite's rect addresses the
        // same pixels in either one.
        var tex = sprite is null ? null : Material == UIMaterial.Greyscale ? GreyscaleTextures.Get(sprite.Texture) : sprite.Texture;
        var src = sprite?.Rect ?? default;
        var color = button is null ? Color : Color * button.StateTint();
        // The tint is greyed as well, since a coloured tint multiplied into a grey texture would
        // bring colour back.
        if (Material == UIMaterial.Greyscale) color = Grey(color);
        switch (Type)
        {
            // A sliced image without a sprite or border fails this guard and lands in the default
            // case, drawn as a simple one.
            case ImageType.Sliced when sprite is not null && sprite.Border != Vector4.Zero:
                PaintSliced(painter, sprite.Border, tex, src, m, r, color);
                break;
            case ImageType.Filled:
                // Fitting comes first, so the fraction is measured across the fitted box and not
                // the whole rect.
                PaintFilled(painter, tex, src, m, Fit(r), color);
                break;
            default:
                painter.Quad(tex, src, m, Fit(r), color);
                break;
        }
    }

    static Color Grey(Color c)
    {
        // The weights add up to 1, so white stays white; pure red becomes 0.299 in all three
        // channels.
        float l = c.R * 0.299f + c.G * 0.587f + c.B * 0.114f;
        return new Color(l, l, l, c.A);
    }

    /// <summary>
    /// Returns the largest centred box with the sprite's proportions. A 200x100 sprite in a 100x100
    /// rect gives height 50, moved up by 25. The height checks keep both divisions off zero.
    /// </summary>
    Rect Fit(Rect r)
    {
        if (!PreserveAspect || Sprite is null || Sprite.Rect.Height <= 0 || r.Height <= 0) return r;
        float aspect = Sprite.Rect.Width / Sprite.Rect.Height;
        if (r.Width / r.Height > aspect)
        {
            float w = r.Height * aspect;
            return new Rect(r.X + (r.Width - w) * 0.5f, r.Y, w, r.Height);
        }
        float h = r.Width / aspect;
        return new Rect(r.X, r.Y + (r.Height - h) * 0.5f, r.Width, h);
    }

    void PaintSliced(UIPainter painter, Vector4 b, Texture? tex, Rect src, in Matrix4x4 m, Rect r, Color color)
    {
        float k = 1f / PixelsPerUnitMultiplier;
        // Border order is left, bottom, right, top. With a multiplier of 2, a 20 pixel border
        // takes 10 units.
        float left = b.X * k, bottom = b.Y * k, right = b.Z * k, top = b.W * k;
        // Shrink the borders together when the rect is smaller than they are.
        if (left + right > r.Width && left + right > 0) { float s = r.Width / (left + right); left *= s; right *= s; }
        // Each axis shrinks on its own: bottom and top of 30 each in a height of 40 become 20
        // each, leaving the middle row empty instead of overlapping.
        if (bottom + top > r.Height && bottom + top > 0) { float s = r.Height / (bottom + top); bottom *= s; top *= s; }

        Span<float> xs = stackalloc float[] { r.XMin, r.XMin + left, r.XMax - right, r.XMax };
        Span<float> ys = stackalloc float[] { r.YMin, r.YMin + bottom, r.YMax - top, r.YMax };
        // Source cuts use the unscaled border, so a shrunken corner still shows its whole artwork.
        Span<float> us = stackalloc float[] { src.XMin, src.XMin + b.X, src.XMax - b.Z, src.XMax };
        // Texture rows run top down, local rows bottom up.
        Span<float> vs = stackalloc float[] { src.YMax, src.YMax - b.Y, src.YMin + b.W, src.YMin };
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                if (row == 1 && col == 1 && !FillCenter) continue;
                var dest = new Rect(xs[col], ys[row], xs[col + 1] - xs[col], ys[row + 1] - ys[row]);
                // Row 0 is the bottom, where vs is largest, so vs[row + 1] is the patch's upper
                // edge in the texture.
                var source = new Rect(us[col], vs[row + 1], us[col + 1] - us[col], vs[row] - vs[row + 1]);
                painter.Quad(tex, source, m, dest, color);
            }
    }

    void PaintFilled(UIPainter painter, Texture? tex, Rect src, in Matrix4x4 m, Rect r, Color color)
    {
        float f = fillAmount;
        if (f <= 0) return;
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
            {
                // Cutting rect and source by the same fraction uncovers the picture without
                // squashing it.
                float w = r.Width * f, sw = src.Width * f;
                var dest = FillOrigin == 1 ? new Rect(r.XMax - w, r.Y, w, r.Height) : new Rect(r.X, r.Y, w, r.Height);
                var source = FillOrigin == 1 ? new Rect(src.XMax - sw, src.Y, sw, src.Height) : new Rect(src.X, src.Y, sw, src.Height);
                painter.Quad(tex, source, m, dest, color);
                break;
            }
            case FillMethod.Vertical:
            {
                float h = r.Height * f, sh = src.Height * f;
                var dest = FillOrigin == 1 ? new Rect(r.X, r.YMax - h, r.Width, h) : new Rect(r.X, r.Y, r.Width, h);
                // Filling from the bottom needs the last texture rows, hence YMax - sh; filling
                // from the top starts at src.Y.
                var source = FillOrigin == 1 ? new Rect(src.X, src.Y, src.Width, sh) : new Rect(src.X, src.YMax - sh, src.Width, sh);
                painter.Quad(tex, source, m, dest, color);
                break;
            }
            default:
                RadialFill.Paint(painter, tex, src, m, r, f, color);
                break;
        }
    }
}
