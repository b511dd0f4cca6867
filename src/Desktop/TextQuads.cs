using System.Numerics;

namespace ManureManor.Desktop;

/// <summary>
/// Lays a run of text out once, glyph by glyph as Raylib's DrawTextEx places it (same sums in the same
/// order, so the same pixels), then hands it to the batch as often as asked: an outline is a dozen copies
/// of one layout.
/// </summary>
sealed unsafe class TextQuads
{
    /// <summary>Raylib's gap between lines, in pixels.</summary>
    const int LineSpacing = 2;

    struct Placed
    {
        public float PenX, PenY;        // the pen on the line when the glyph is drawn
        public float OffsetX, OffsetY;  // the glyph's offset scaled to the size
        public float Pad, Width, Height;
        public float U0, V0, U1, V1;
    }

    Placed[] placed = new Placed[64];
    int count;
    uint texture;

    /// <summary>Lays <paramref name="text"/> out in <paramref name="face"/> at <paramref name="fontSize"/> pixels.</summary>
    public void Layout(FontSet.Face face, string text, float fontSize)
    {
        count = 0;
        var font = face.Font;
        texture = font.Texture.Id;
        float scale = fontSize / font.BaseSize;
        float spacing = fontSize * face.SpacingPerPixel;
        float pad = font.GlyphPadding;
        float texW = font.Texture.Width, texH = font.Texture.Height;
        float penX = 0, penY = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            int cp = rune.Value;
            if (cp == 0) break;   // Raylib reads the text as a C string
            if (cp == '\n')
            {
                penY += fontSize + LineSpacing;
                penX = 0;
                continue;
            }
            int index = face.GlyphIndex(cp);
            var glyph = font.Glyphs[index];
            var rec = font.Recs[index];
            if (cp != ' ' && cp != '\t')
            {
                if (count == placed.Length) Array.Resize(ref placed, count * 2);
                float srcX = rec.X - pad, srcY = rec.Y - pad, srcW = rec.Width + 2f * pad, srcH = rec.Height + 2f * pad;
                placed[count++] = new Placed
                {
                    PenX = penX, PenY = penY,
                    OffsetX = glyph.OffsetX * scale, OffsetY = glyph.OffsetY * scale,
                    Pad = pad * scale, Width = srcW * scale, Height = srcH * scale,
                    U0 = srcX / texW, V0 = srcY / texH, U1 = (srcX + srcW) / texW, V1 = (srcY + srcH) / texH,
                };
            }
            penX += glyph.AdvanceX == 0 ? rec.Width * scale + spacing : glyph.AdvanceX * scale + spacing;
        }
    }

    /// <summary>The box the glyphs laid out last cover, from the text's top left; empty for no glyph.</summary>
    public (float X0, float Y0, float X1, float Y1) Bounds()
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int i = 0; i < count; i++)
        {
            ref readonly var g = ref placed[i];
            float x = g.PenX + g.OffsetX - g.Pad, y = g.PenY + g.OffsetY - g.Pad;
            x0 = MathF.Min(x0, x); y0 = MathF.Min(y0, y);
            x1 = MathF.Max(x1, x + g.Width); y1 = MathF.Max(y1, y + g.Height);
        }
        return (x0, y0, x1, y1);
    }

    /// <summary>The glyphs laid out last, with the text's top left at <paramref name="topLeft"/>.</summary>
    public void Emit(QuadBatch batch, Vector2 topLeft, uint rgba)
    {
        for (int i = 0; i < count; i++)
        {
            ref readonly var g = ref placed[i];
            float x = topLeft.X + g.PenX + g.OffsetX - g.Pad;
            float y = topLeft.Y + g.PenY + g.OffsetY - g.Pad;
            float x1 = x + g.Width, y1 = y + g.Height;
            batch.Add(texture, rgba, x, y, g.U0, g.V0, x, y1, g.U0, g.V1, x1, y1, g.U1, g.V1, x1, y, g.U1, g.V0);
        }
    }
}
