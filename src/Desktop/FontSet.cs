using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.Rendering;
using Raylib_cs;

namespace ManureManor.Desktop;

/// <summary>
/// The regular and bold faces, loaded once at a 96 px base so text stays crisp from small labels to
/// big numbers. Also the engine's text measurer, so layout matches what is drawn.
/// </summary>
sealed class FontSet : ITextMeasurer, IDisposable
{
    public const int BaseSize = 96;

    // The fonts shipped beside the game come first, so an installed game looks the same everywhere.
    static readonly string[] fontDirs =
    {
        Path.Combine(AppContext.BaseDirectory, "fonts"), "/usr/share/fonts/truetype/dejavu", "/usr/share/fonts/dejavu", "/usr/share/fonts/TTF",
        "/usr/share/fonts/truetype", "/usr/local/share/fonts", "/usr/share/fonts",
    };

    readonly Face regular, bold;

    /// <summary>Rasterizes both faces' glyphs on workers; only their upload, in the constructor, needs the window.</summary>
    public static Pending Prepare(string? fontPath)
    {
        int[] cps = Codepoints();
        string? reg = fontPath ?? Find("DejaVuSans.ttf");
        string? bld = fontPath is not null ? BoldBeside(fontPath) : Find("DejaVuSans-Bold.ttf");
        return new Pending(fontPath, reg, bld, Task.Run(() => Glyphs.Rasterize(reg, cps)), bld is null ? null : Task.Run(() => Glyphs.Rasterize(bld, cps)));
    }

    public FontSet(Pending pending)
    {
        string? fontPath = pending.FontPath;
        regular = Face.Upload(pending.Regular.GetAwaiter().GetResult(), pending.RegularPath);
        bold = pending.Bold is null ? regular : Face.Upload(pending.Bold.GetAwaiter().GetResult(), pending.BoldPath);
        if (!bold.IsTrueType) bold = regular;
        if (!regular.IsTrueType)
            Log.Warning("no TrueType font found" + (fontPath is null ? " (DejaVu Sans); " : $" at '{fontPath}'; ") + "using the built-in font");
        else Log.Message($"font: {regular.Path}" + (bold != regular ? $", bold {bold.Path}" : ""));
    }

    public Face Regular => regular;
    public Face Bold => bold;

    public Face For(bool isBold) => isBold ? bold : regular;

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool isBold) => For(isBold).Width(text, fontSize);

    static string? Find(string file)
    {
        foreach (var d in fontDirs)
        {
            string p = Path.Combine(d, file);
            if (File.Exists(p)) return p;
        }
        return null;
    }

    static string? BoldBeside(string path)
    {
        string dir = Path.GetDirectoryName(path) ?? ".";
        string b = Path.Combine(dir, Path.GetFileNameWithoutExtension(path) + "-Bold" + Path.GetExtension(path));
        return File.Exists(b) ? b : null;
    }

    static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 0xA0; c <= 0x17F; c++) list.Add(c);     // Latin-1 and Latin Extended-A
        for (int c = 0x400; c <= 0x45F; c++) list.Add(c);    // Cyrillic
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x00D7, 0x2190, 0x2192, 0x2713 });
        return list.Distinct().ToArray();
    }

    public void Dispose()
    {
        if (bold != regular) bold.Dispose();
        regular.Dispose();
    }

    /// <summary>The fonts asked for, with their glyphs on the way.</summary>
    public sealed record Pending(string? FontPath, string? RegularPath, string? BoldPath, Task<Glyphs?> Regular, Task<Glyphs?>? Bold);

    /// <summary>A face's glyphs and their atlas image, made the way LoadFontEx makes them but without a window.</summary>
    public sealed unsafe class Glyphs
    {
        /// <summary>LoadFontEx's own padding around each glyph.</summary>
        public const int Padding = 4;

        Glyphs(GlyphInfo* infos, Rectangle* recs, Image atlas, int count)
        {
            Infos = infos;
            Recs = recs;
            Atlas = atlas;
            Count = count;
        }

        public GlyphInfo* Infos { get; }
        public Rectangle* Recs { get; }
        public Image Atlas { get; }
        public int Count { get; }

        public static Glyphs? Rasterize(string? path, int[] cps)
        {
            if (path is null) return null;
            byte[] data;
            try { data = File.ReadAllBytes(path); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
            GlyphInfo* infos;
            fixed (byte* d = data)
            fixed (int* c = cps)
                infos = Raylib.LoadFontData(d, data.Length, BaseSize, c, cps.Length, FontType.Default);
            if (infos == null) return null;
            Rectangle* recs;
            var atlas = Raylib.GenImageFontAtlas(infos, &recs, cps.Length, BaseSize, Padding, 0);
            return new Glyphs(infos, recs, atlas, cps.Length);
        }
    }

    /// <summary>
    /// One loaded face with its advance table. Its atlas goes to the GPU the first time the face is drawn:
    /// the loading screen writes in bold only, so the regular face waits until after the first frame.
    /// </summary>
    public sealed class Face : IDisposable
    {
        Font font;
        Image? atlas;
        readonly Dictionary<int, float> advances = new();
        readonly Dictionary<int, int> glyphIndex = new();
        byte[] utf8 = new byte[256];
        float fallbackAdvance;
        int fallbackIndex;

        Face(Font font, Image? atlas, string? path, bool trueType)
        {
            this.font = font;
            this.atlas = atlas;
            Path = path;
            IsTrueType = trueType;
            // Spacing as the built-in font wants it; TrueType faces carry their own.
            SpacingPerPixel = trueType ? 0f : 0.1f;
            BuildAdvances();
        }

        public Font Font
        {
            get
            {
                if (atlas is { } waiting) UploadAtlas(waiting);
                return font;
            }
        }
        public string? Path { get; }
        public bool IsTrueType { get; }
        public float SpacingPerPixel { get; }

        /// <summary>What LoadFontEx would give, from glyphs rasterized ahead; the built-in font when there are none.</summary>
        public static unsafe Face Upload(Glyphs? glyphs, string? path)
        {
            if (glyphs is not null)
            {
                if (glyphs.Count > 0 && glyphs.Infos != null && glyphs.Recs != null && glyphs.Atlas.Width > 0)
                {
                    var f = new Font { BaseSize = BaseSize, GlyphCount = glyphs.Count, GlyphPadding = Glyphs.Padding, Glyphs = glyphs.Infos, Recs = glyphs.Recs };
                    return new Face(f, glyphs.Atlas, path, true);
                }
                Raylib.UnloadImage(glyphs.Atlas);
                Raylib.UnloadFont(new Font { GlyphCount = glyphs.Count, Glyphs = glyphs.Infos, Recs = glyphs.Recs });
            }
            return new Face(Raylib.GetFontDefault(), null, null, false);
        }

        void UploadAtlas(Image waiting)
        {
            atlas = null;
            font.Texture = Raylib.LoadTextureFromImage(waiting);
            Raylib.UnloadImage(waiting);
            if (font.Texture.Id == 0) Log.Warning($"the font {Path} could not be put on the GPU; its text is not drawn");
            else Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        }

        unsafe void BuildAdvances()
        {
            for (int i = 0; i < font.GlyphCount; i++)
            {
                var g = font.Glyphs[i];
                float adv = g.AdvanceX != 0 ? g.AdvanceX : font.Recs[i].Width + g.OffsetX;
                advances[g.Value] = adv;
                // Raylib takes the first glyph with the value, else the last '?'.
                glyphIndex.TryAdd(g.Value, i);
                if (g.Value == '?') { fallbackAdvance = adv; fallbackIndex = i; }
            }
        }

        /// <summary>The glyph Raylib draws for a code point.</summary>
        public int GlyphIndex(int codepoint) => glyphIndex.TryGetValue(codepoint, out int i) ? i : fallbackIndex;

        /// <summary>Same sum as the text drawer makes: advances scaled to the size, plus spacing between glyphs.</summary>
        public float Width(ReadOnlySpan<char> text, float fontSize)
        {
            if (text.IsEmpty || fontSize <= 0) return 0;
            float scale = fontSize / font.BaseSize;
            float sum = 0;
            int glyphs = 0;
            for (int i = 0; i < text.Length; i++)
            {
                int cp = text[i];
                if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length) { cp = char.ConvertToUtf32(text[i], text[i + 1]); i++; }
                sum += advances.TryGetValue(cp, out float a) ? a : fallbackAdvance;
                glyphs++;
            }
            return sum * scale + (glyphs - 1) * fontSize * SpacingPerPixel;
        }

        public unsafe void Draw(string text, Vector2 topLeft, float fontSize, Raylib_cs.Color color)
        {
            // Encoded into a reused buffer: the string overload allocates a native copy per call.
            int max = System.Text.Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
            if (utf8.Length < max) utf8 = new byte[Math.Max(max, utf8.Length * 2)];
            int n = System.Text.Encoding.UTF8.GetBytes(text, utf8);
            utf8[n] = 0;
            fixed (byte* p = utf8) Raylib.DrawTextEx(Font, (sbyte*)p, topLeft, fontSize, fontSize * SpacingPerPixel, color);
        }

        public void Dispose()
        {
            if (atlas is { } waiting) Raylib.UnloadImage(waiting);
            atlas = null;
            if (IsTrueType) Raylib.UnloadFont(font);
        }
    }
}
