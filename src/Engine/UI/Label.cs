using System.Numerics;
using ManureManor.Engine.Core;

namespace ManureManor.Engine.UI;

/// <summary>
/// Rich text in a UI rect: wrapped and aligned lines, inline icons, auto size between a minimum and a
/// maximum, an outline for text over art. The layout is cached until the text, size or rect changes.
/// </summary>
public sealed class Label : Graphic
{
    readonly RichTextParser parser = new();
    readonly List<RichSpan> spans = new();
    readonly TextLayout layout = new();
    TextLayout? preferred;
    string text = "";
    float fontSize = 36f, fontSizeMin = 18f, fontSizeMax = 72f, lineSpacing = 1f;
    bool wrap = true, autoSize, richText = true, bold;
    bool parsed, laidOut;
    Vector2 laidOutSize;
    float laidOutScale = 1f;

    public string Text { get => text; set { value ??= ""; if (value == text) return; text = value; parsed = false; } }
    /// <summary>Size of a line's letters in rect units (the starting size with auto size on).</summary>
    public float FontSize { get => fontSize; set { if (fontSize != value) { fontSize = value; laidOut = false; } } }
    public bool AutoSize { get => autoSize; set { if (autoSize != value) { autoSize = value; laidOut = false; } } }
    public float FontSizeMin { get => fontSizeMin; set { fontSizeMin = value; laidOut = false; } }
    public float FontSizeMax { get => fontSizeMax; set { fontSizeMax = value; laidOut = false; } }
    public bool WordWrap { get => wrap; set { if (wrap != value) { wrap = value; laidOut = false; } } }
    public bool RichText { get => richText; set { if (richText != value) { richText = value; parsed = false; } } }
    public bool Bold { get => bold; set { if (bold != value) { bold = value; laidOut = false; } } }
    /// <summary>Factor on the normal line height.</summary>
    public float LineSpacing { get => lineSpacing; set { lineSpacing = value; laidOut = false; } }
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
    /// <summary>Outline width in rect units (0 = none).</summary>
    public float OutlineWidth { get; set; }
    public Color OutlineColor { get; set; } = new(0.23f, 0.14f, 0.08f);

    /// <summary>The words a reader sees: tags and icons left out, a line break read as a space.</summary>
    public string ShownText
    {
        get
        {
            EnsureParsed();
            var shown = new System.Text.StringBuilder(text.Length);
            foreach (var s in spans)
            {
                if (s.LineBreak) shown.Append(' ');
                else if (s.Sprite < 0) shown.Append(text, s.Start, s.Length);
            }
            return shown.ToString();
        }
    }

    /// <summary>The current layout (worked out now if anything changed).</summary>
    public TextLayout Layout { get { EnsureLayout(); return layout; } }

    /// <summary>The size the text takes on one unwrapped line per explicit break, in rect units.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            EnsureParsed();
            var probe = preferred ??= new TextLayout();
            TextLayouter.Layout(text, spans, fontSize, float.PositiveInfinity, false, lineSpacing, bold, probe, false);
            return new Vector2(probe.Width, probe.Height);
        }
    }

    void EnsureParsed()
    {
        if (parsed) return;
        parser.Parse(text, richText, spans);
        parsed = true;
        laidOut = false;
    }

    void EnsureLayout()
    {
        EnsureParsed();
        var size = RectTransform.Rect.Size;
        float scale = Application.TextScale;
        if (laidOut && size == laidOutSize && scale == laidOutScale) return;
        laidOutSize = size;
        laidOutScale = scale;
        laidOut = true;
        float use = fontSize;
        // Larger text grows within the box and gives way where it would overflow, never below the designed size.
        if (autoSize || scale > 1f)
        {
            // Largest size that fits, to a tenth of a unit.
            float lo = autoSize ? Math.Min(fontSizeMin, fontSizeMax) : fontSize;
            float hi = (autoSize ? fontSizeMax : fontSize) * Math.Max(1f, scale);
            if (!Fits(hi, size)) { while (hi - lo > 0.1f) { float mid = (lo + hi) * 0.5f; if (Fits(mid, size)) lo = mid; else hi = mid; } use = lo; }
            else use = hi;
        }
        TextLayouter.Layout(text, spans, use, size.X, wrap, lineSpacing, bold, layout, true);
    }

    bool Fits(float size, Vector2 box)
    {
        TextLayouter.Layout(text, spans, size, box.X, wrap, lineSpacing, bold, layout, false);
        return layout.Height <= box.Y + 0.01f && layout.Width <= box.X + 0.01f;
    }

    internal override void Paint(UIPainter painter)
    {
        EnsureLayout();
        if (layout.PieceList.Count == 0) return;
        var r = RectTransform.Rect;
        var m = Transform.LocalToWorld;
        float ppu = painter.PixelsPerUnit(m);
        int a = (int)Alignment;
        float ax = (a % 3) * 0.5f, ay = (a / 3) * 0.5f;
        float top = r.YMax - (r.Height - layout.Height) * ay;
        var outline = OutlineColor with { A = OutlineColor.A * Color.A * painter.Alpha };
        var pieces = layout.PieceList;
        for (int i = 0; i < pieces.Count; i++)
        {
            var p = pieces[i];
            if (p.IsSpace) continue;
            float left = r.X + (r.Width - layout.LineWidths[p.Line]) * ax + p.X;
            var bottomLeft = new Vector2(left, top - p.Bottom);
            var color = p.HasColor ? p.Color with { A = p.Color.A * Color.A } : Color with { A = Color.A * p.Color.A };
            if (p.Icon is not null)
            {
                painter.Quad(p.Icon.Texture, p.Icon.Rect, m, new Rect(bottomLeft.X, bottomLeft.Y - p.Size * 0.1f, p.Width, p.Size), Color.White with { A = color.A });
                continue;
            }
            if (p.Text is null) continue;
            var at = painter.ToScreen(m, bottomLeft);
            painter.Text(p.Text, at, p.Size * ppu, color, p.Bold, OutlineWidth * ppu, outline);
        }
    }
}
