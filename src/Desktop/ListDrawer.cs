using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.Rendering;
using Raylib_cs;
using EngineColor = ManureManor.Engine.Core.Color;

namespace ManureManor.Desktop;

/// <summary>
/// Draws the engine's frame list with Raylib. The list is in pixels of the game area with the origin at
/// its bottom left; Raylib's is at the window's top left, so every point is moved by the area's place and
/// y is flipped. Everything is clipped to the area. Consecutive quads of one texture go into one batch.
/// </summary>
sealed class ListDrawer
{
    static readonly Vector2[] OutlineDirs =
    {
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    };

    readonly TextureCache textures;

    /// <summary>The pages uploaded so far, for the draw report.</summary>
    public string PagesSummary() => textures.PagesSummary();
    readonly FontSet fonts;
    readonly List<Rect> clips = new();
    float top;    // Raylib y of the area's bottom edge
    float left;

    public ListDrawer(TextureCache textures, FontSet fonts)
    {
        this.textures = textures;
        this.fonts = fonts;
    }

    public void Draw(RenderList list, GameArea gameArea, int windowHeight)
    {
        left = gameArea.X;
        top = windowHeight - gameArea.Y;
        var area = new Rect(0, 0, gameArea.Width, gameArea.Height);
        clips.Clear();
        // World art reaches past the screen's edges; the backdrop beside the area stays clean.
        clips.Add(area);
        Scissor(area);
        // Mirrored sprites flip their winding; nothing here is 3D, so draw both faces.
        Rlgl.DisableBackfaceCulling();
        var commands = list.Commands;
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            switch (c.Kind)
            {
                case DrawKind.Quad: Quad(in c); break;
                case DrawKind.Text: Text(in c); break;
                case DrawKind.PushClip: PushClip(c.Clip); break;
                case DrawKind.PopClip: PopClip(); break;
            }
        }
        Raylib.EndScissorMode();
        Rlgl.SetTexture(0);
        // Mirrored sprites wind the other way: flush them while culling is still off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    void Quad(in DrawCommand c)
    {
        uint id;
        float u0 = 0, v0 = 0, u1 = 1, v1 = 1;
        if (c.Texture is { } t)
        {
            id = textures.Get(t);
            u0 = c.Source.X / t.Width;
            v0 = c.Source.Y / t.Height;
            u1 = (c.Source.X + c.Source.Width) / t.Width;
            v1 = (c.Source.Y + c.Source.Height) / t.Height;
        }
        else id = Rlgl.GetTextureIdDefault();

        var col = ToRaylib(c.Color);
        Rlgl.CheckRenderBatchLimit(4);   // a quad never straddles two batches
        Rlgl.SetTexture(id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(col.R, col.G, col.B, col.A);
        // Raylib's own order: top-left, bottom-left, bottom-right, top-right.
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(left + c.P3.X, top - c.P3.Y);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(left + c.P0.X, top - c.P0.Y);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(left + c.P1.X, top - c.P1.Y);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(left + c.P2.X, top - c.P2.Y);
        Rlgl.End();
    }

    void Text(in DrawCommand c)
    {
        if (string.IsNullOrEmpty(c.Text) || c.FontSize <= 0) return;
        var face = fonts.For(c.Bold);
        // P0 is the left end of the line's bottom; Raylib places text by the top of a fontSize-high box.
        var topLeft = new Vector2(left + c.P0.X, top - c.P0.Y - c.FontSize);
        if (c.OutlineWidth > 0 && c.OutlineColor.A > 0)
        {
            var oc = ToRaylib(c.OutlineColor with { A = c.OutlineColor.A * c.Color.A });
            float w = c.OutlineWidth;
            // Enough copies around the circle that a thick outline stays round rather than star-shaped.
            int n = Math.Clamp((int)MathF.Ceiling(MathF.Tau * w / 2f), 8, 32);
            for (int i = 0; i < n; i++)
            {
                float a = MathF.Tau * i / n;
                face.Draw(c.Text, topLeft + new Vector2(MathF.Cos(a), MathF.Sin(a)) * w, c.FontSize, oc);
            }
            if (w > 3f)
                for (int i = 0; i < OutlineDirs.Length; i++) face.Draw(c.Text, topLeft + OutlineDirs[i] * (w * 0.5f), c.FontSize, oc);
        }
        face.Draw(c.Text, topLeft, c.FontSize, ToRaylib(c.Color));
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
        Raylib.BeginScissorMode(x, y0, Math.Max(0, x1 - x), Math.Max(0, y1 - y0));
    }

    static Raylib_cs.Color ToRaylib(EngineColor c)
    {
        uint v = c.ToRgba32();
        return new Raylib_cs.Color((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }
}
