using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.Rendering;
using Raylib_cs;
using EngineColor = ManureManor.Engine.Core.Color;

namespace ManureManor.Desktop;

/// <summary>
/// Draws the engine's frame list with Raylib. The list is in pixels of the game area with the origin at
/// its bottom left; Raylib's is at the window's top left, so every point is moved by the area's place and
/// y is flipped. Everything is clipped to the area, but for what the list
/// puts in the window around it (the side panels). Quads and glyphs go into one vertex batch, drawn in runs
/// of one texture; a change of clip draws what came before it.
/// </summary>
sealed class ListDrawer : IDisposable
{
    static readonly Vector2[] outlineDirs =
    {
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    };

    readonly TextureCache textures;

    /// <summary>The pages uploaded so far, for the draw report.</summary>
    public string PagesSummary() => textures.PagesSummary();
    readonly FontSet fonts;
    readonly QuadBatch batch = new();
    readonly TextQuads text = new();
    readonly List<Rect> clips = new();
    // The last texture looked up: runs of one page are the common case.
    Texture? lastTexture;
    int lastVersion;
    uint lastId;
    float top;    // Raylib y of the area's bottom edge
    float left;
    // While a part is drawn to learn whether it reaches the game's pixels: the area and the scissor now, in
    // Raylib pixels, and whether anything drawn inside the scissor touched the area.
    bool tracking, reached;
    float areaX0, areaY0, areaX1, areaY1;
    float scissorX0, scissorY0, scissorX1, scissorY1;

    public ListDrawer(TextureCache textures, FontSet fonts)
    {
        this.textures = textures;
        this.fonts = fonts;
    }

    /// <summary>
    /// Draw through Raylib's own calls (rlgl per quad, DrawTextEx per copy of a text) rather than the batch,
    /// and draw what leaves no mark as well: the picture the batch has to match, for --check-drawing.
    /// </summary>
    public bool ThroughRaylib { get; set; }

    /// <summary>Drawing into a texture drawn the screen's way up: scissors are given in its rows, not Raylib's.</summary>
    public bool UpsideDownScissor { get; set; }

    /// <summary>Draw calls the last <see cref="Draw"/> made.</summary>
    public int DrawCalls => batch.DrawCalls;

    /// <summary>Draws the list; <paramref name="shake"/> moves the picture (not its clip) by that many pixels.</summary>
    public void Draw(RenderList list, GameArea gameArea, int windowHeight, Vector2 shake) =>
        Draw(list, gameArea, windowHeight, shake, 0, list.Count);

    /// <summary>
    /// Draws the list's commands from <paramref name="from"/> to the end, unshaken, and tells whether anything of
    /// them landed on the game area's pixels.
    /// </summary>
    public bool DrawTellingIfOnArea(RenderList list, int from, GameArea gameArea, int windowHeight)
    {
        tracking = true;
        reached = false;
        areaX0 = gameArea.X;
        areaX1 = gameArea.X + gameArea.Width;
        areaY1 = windowHeight - gameArea.Y;
        areaY0 = areaY1 - gameArea.Height;
        try { Draw(list, gameArea, windowHeight, Vector2.Zero, from, list.Count); }
        finally { tracking = false; }
        return reached;
    }

    /// <summary>Draws the commands [<paramref name="from"/>, <paramref name="to"/>) of the list.</summary>
    public void Draw(RenderList list, GameArea gameArea, int windowHeight, Vector2 shake, int from, int to)
    {
        lastTexture = null;
        batch.DrawCalls = 0;
        bool moved = ThroughRaylib && shake != Vector2.Zero;
        if (moved)
        {
            Rlgl.PushMatrix();
            Rlgl.Translatef(shake.X, shake.Y, 0);
        }
        batch.SetOffset(ThroughRaylib ? Vector2.Zero : shake);
        left = gameArea.X;
        top = windowHeight - gameArea.Y;
        var area = new Rect(0, 0, gameArea.Width, gameArea.Height);
        clips.Clear();
        // World art reaches past the screen's edges; the backdrop beside the area stays clean.
        clips.Add(area);
        Scissor(area);
        // Mirrored sprites flip their winding; nothing here is 3D, so draw both faces.
        Rlgl.DisableBackfaceCulling();
        var commands = list.Commands[..to];
        for (int i = from; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            switch (c.Kind)
            {
                case DrawKind.Quad: Quad(in c); break;
                case DrawKind.Text: Text(in c); break;
                case DrawKind.PushClip: PushClip(c.Clip); break;
                case DrawKind.PopClip: PopClip(); break;
                case DrawKind.Window:
                    // The panels beside the game: the whole window is theirs, and they stand still in a shake.
                    batch.Flush();
                    if (moved) { Rlgl.PopMatrix(); moved = false; }
                    batch.SetOffset(Vector2.Zero);
                    clips.Clear();
                    clips.Add(c.Clip);
                    Scissor(c.Clip);
                    break;
            }
        }
        // Mirrored sprites wind the other way: draw them while culling is still off.
        batch.Flush();
        Raylib.EndScissorMode();
        if (moved) Rlgl.PopMatrix();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose() => batch.Dispose();

    /// <summary>Copies of a text drawn around it for an outline this many pixels wide.</summary>
    public static int OutlineCopies(float width) => RingCopies(width) + (width > 3f ? outlineDirs.Length : 0);

    // Enough copies around the circle that a thick outline stays round rather than star-shaped.
    static int RingCopies(float width) => Math.Clamp((int)MathF.Ceiling(MathF.Tau * width / 2f), 8, 32);

    /// <summary>The outline's own colour faded with the text's; clear when either is.</summary>
    public static EngineColor OutlineColor(in DrawCommand c) => c.OutlineColor with { A = c.OutlineColor.A * c.Color.A };

    /// <summary>Whether a colour leaves a mark: one whose alpha rounds to 0 blends to exactly what was there.</summary>
    public static bool Shows(EngineColor c) => (c.ToRgba32() & 0xFF) != 0;

    void Quad(in DrawCommand c)
    {
        if (!ThroughRaylib && !Shows(c.Color)) return;
        uint id;
        float u0 = 0, v0 = 0, u1 = 1, v1 = 1;
        if (c.Texture is { } t)
        {
            id = TextureId(t);
            u0 = c.Source.X / t.Width;
            v0 = c.Source.Y / t.Height;
            u1 = (c.Source.X + c.Source.Width) / t.Width;
            v1 = (c.Source.Y + c.Source.Height) / t.Height;
        }
        else id = Rlgl.GetTextureIdDefault();

        // Raylib's own order: top-left, bottom-left, bottom-right, top-right.
        float x0 = left + c.P3.X, y0 = top - c.P3.Y, x1 = left + c.P0.X, y1 = top - c.P0.Y;
        float x2 = left + c.P1.X, y2 = top - c.P1.Y, x3 = left + c.P2.X, y3 = top - c.P2.Y;
        uint rgba = Rgba(c.Color);
        if (tracking)
            Reach(MathF.Min(MathF.Min(x0, x1), MathF.Min(x2, x3)), MathF.Min(MathF.Min(y0, y1), MathF.Min(y2, y3)),
                MathF.Max(MathF.Max(x0, x1), MathF.Max(x2, x3)), MathF.Max(MathF.Max(y0, y1), MathF.Max(y2, y3)));
        if (!ThroughRaylib)
        {
            batch.Add(id, rgba, x0, y0, u0, v0, x1, y1, u0, v1, x2, y2, u1, v1, x3, y3, u1, v0);
            return;
        }
        Rlgl.CheckRenderBatchLimit(4);   // a quad never straddles two batches
        Rlgl.SetTexture(id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub((byte)rgba, (byte)(rgba >> 8), (byte)(rgba >> 16), (byte)(rgba >> 24));
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(x0, y0);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(x1, y1);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(x2, y2);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(x3, y3);
        Rlgl.End();
    }

    uint TextureId(Texture t)
    {
        // The cache also lets go of pixels someone read back, so a texture holding them always goes to it.
        if (ReferenceEquals(t, lastTexture) && t.Version == lastVersion && !t.HoldsPixels) return lastId;
        lastId = textures.Get(t);
        lastTexture = t;
        lastVersion = t.Version;
        return lastId;
    }

    void Text(in DrawCommand c)
    {
        if (string.IsNullOrEmpty(c.Text) || c.FontSize <= 0) return;
        bool all = ThroughRaylib;
        bool outline = c.OutlineWidth > 0 && (all ? c.OutlineColor.A > 0 : Shows(OutlineColor(in c)));
        if (!outline && !all && !Shows(c.Color)) return;
        var face = fonts.For(c.Bold);
        if (!ThroughRaylib) text.Layout(face, c.Text, c.FontSize);
        // P0 is the left end of the line's bottom; Raylib places text by the top of a fontSize-high box.
        var topLeft = new Vector2(left + c.P0.X, top - c.P0.Y - c.FontSize);
        if (tracking)
        {
            // The outline's copies lie at most its width away from the text.
            var (bx0, by0, bx1, by1) = text.Bounds();
            float w = outline ? c.OutlineWidth : 0;
            Reach(topLeft.X + bx0 - w, topLeft.Y + by0 - w, topLeft.X + bx1 + w, topLeft.Y + by1 + w);
        }
        if (outline)
        {
            uint oc = Rgba(OutlineColor(in c));
            float w = c.OutlineWidth;
            int n = RingCopies(w);
            for (int i = 0; i < n; i++)
            {
                float a = MathF.Tau * i / n;
                Copy(face, in c, topLeft + new Vector2(MathF.Cos(a), MathF.Sin(a)) * w, oc);
            }
            if (w > 3f)
                for (int i = 0; i < outlineDirs.Length; i++) Copy(face, in c, topLeft + outlineDirs[i] * (w * 0.5f), oc);
        }
        if (all || Shows(c.Color)) Copy(face, in c, topLeft, Rgba(c.Color));
    }

    /// <summary>One copy of the text laid out last, with its top left at <paramref name="topLeft"/>.</summary>
    void Copy(FontSet.Face face, in DrawCommand c, Vector2 topLeft, uint rgba)
    {
        if (ThroughRaylib) face.Draw(c.Text!, topLeft, c.FontSize, new Raylib_cs.Color((byte)rgba, (byte)(rgba >> 8), (byte)(rgba >> 16), (byte)(rgba >> 24)));
        else text.Emit(batch, topLeft, rgba);
    }

    /// <summary>Notes whether what a quad or text covers inside the scissor touches the game area.</summary>
    void Reach(float x0, float y0, float x1, float y1)
    {
        x0 = MathF.Max(x0, MathF.Max(scissorX0, areaX0)); y0 = MathF.Max(y0, MathF.Max(scissorY0, areaY0));
        x1 = MathF.Min(x1, MathF.Min(scissorX1, areaX1)); y1 = MathF.Min(y1, MathF.Min(scissorY1, areaY1));
        if (x0 < x1 && y0 < y1) reached = true;
    }

    void PushClip(Rect r)
    {
        if (clips.Count > 0)
        {
            var top = clips[^1];
            float x0 = MathF.Max(top.XMin, r.XMin), y0 = MathF.Max(top.YMin, r.YMin);
            float x1 = MathF.Min(top.XMax, r.XMax), y1 = MathF.Min(top.YMax, r.YMax);
            r = new Rect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
        }
        clips.Add(r);
        Scissor(r);
    }

    void PopClip()
    {
        // The area's own clip stays at the bottom of the stack.
        if (clips.Count <= 1) return;
        clips.RemoveAt(clips.Count - 1);
        Scissor(clips[^1]);
    }

    void Scissor(Rect r)
    {
        int x = (int)MathF.Floor(left + r.XMin), x1 = (int)MathF.Ceiling(left + r.XMax);
        int y0 = (int)MathF.Floor(top - r.YMax), y1 = (int)MathF.Ceiling(top - r.YMin);
        batch.Flush();
        if (UpsideDownScissor)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(x, y0, Math.Max(0, x1 - x), Math.Max(0, y1 - y0));
        }
        else Raylib.BeginScissorMode(x, y0, Math.Max(0, x1 - x), Math.Max(0, y1 - y0));
        scissorX0 = x; scissorY0 = y0; scissorX1 = Math.Max(x, x1); scissorY1 = Math.Max(y0, y1);
    }

    /// <summary>The colour as the batch's vertex bytes: r, g, b, a in memory order.</summary>
    static uint Rgba(EngineColor c) => System.Buffers.Binary.BinaryPrimitives.ReverseEndianness(c.ToRgba32());
}
