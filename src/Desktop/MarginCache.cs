using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.Rendering;
using Raylib_cs;

namespace ManureManor.Desktop;

/// <summary>
/// The window around the game kept in a texture of the window's size: the backdrop, and over it the side
/// panels, the part of the list drawn in the window. Both change seldom, so most frames draw the whole window
/// as one quad and skip the panels' thousands of glyphs. The picture is drawn anew when the window, the game's
/// place or background, or any of the panels' commands differ from last time's. The texture is opaque and
/// copied pixel for pixel, so the frame is the same as drawing it all directly, but for an edge that lies exactly on
/// a row of pixel centres (only in a window of odd size): a texture and the window break that tie the other way.
/// A panel part that lands on the game's own pixels (it draws over the game) is drawn directly after the game
/// instead, as before.
/// </summary>
sealed class MarginCache : IDisposable
{
    RenderTexture2D target;
    GameArea area;
    Raylib_cs.Color background;
    bool pictured;         // the texture holds the backdrop of the area and background above
    bool partInside;       // and the panel part below, which was found clear of the game area
    DrawCommand[] part = Array.Empty<DrawCommand>();
    int[] versions = Array.Empty<int>();
    int partCount = -1;    // -1: the texture holds no panel part
    bool unavailable;      // the driver gave no render texture: draw directly

    // Frames drawn, and of them those that drew the panel part's commands (directly or into the texture).
    int frames, partDrawn;

    /// <summary>The share of the frames since the last call that drew the panel part's commands.</summary>
    public double TakePartShare()
    {
        double share = frames == 0 ? 1 : (double)partDrawn / frames;
        frames = partDrawn = 0;
        return share;
    }

    /// <summary>
    /// Clears the window for the frame as the backdrop would and puts the panel part there when it can; true when
    /// it did, so the list is drawn only up to <see cref="RenderList.WindowStart"/>. A multisampled window or one
    /// with more pixels than units draws the backdrop directly, as does a window the game fills.
    /// </summary>
    public bool Draw(RenderList list, ListDrawer drawer, GameArea gameArea, int width, int height, Raylib_cs.Color clear, bool msaa)
    {
        frames++;
        bool hasPart = list.WindowStart >= 0;
        bool fills = gameArea.Width >= width && gameArea.Height >= height;
        if (fills || msaa || Raylib.GetRenderWidth() != width || Raylib.GetRenderHeight() != height || !HasTarget(width, height))
        {
            if (hasPart) partDrawn++;
            DrawDirectly(gameArea, width, height, clear, msaa);
            return false;
        }
        bool sameBackdrop = pictured && gameArea == area && clear.R == background.R && clear.G == background.G && clear.B == background.B;
        if (!sameBackdrop || !SamePart(list))
        {
            if (hasPart) partDrawn++;
            Picture(list, drawer, gameArea, height, clear);
        }
        else if (hasPart && !partInside) partDrawn++;
        Raylib.DrawTextureRec(target.Texture, new Rectangle(0, 0, width, height), Vector2.Zero, Raylib_cs.Color.White);
        // Drawn now, so its cost is the backdrop's and not the first sprites'.
        Rlgl.DrawRenderBatchActive();
        return hasPart && partInside;
    }

    /// <summary>Whether there is a target of the window's size, made now if need be; false once the driver gave none.</summary>
    bool HasTarget(int width, int height)
    {
        if (unavailable) return false;
        if (target.Texture.Width == width && target.Texture.Height == height) return true;
        Unload();
        target = Load(width, height);
        if (target.Id != 0) return true;
        unavailable = true;
        Log.Warning("no render texture for the window around the game: it is drawn anew every frame");
        return false;
    }

    /// <summary>The backdrop drawn straight into the window; the list then draws its panel part itself.</summary>
    public static void DrawDirectly(GameArea gameArea, int width, int height, Raylib_cs.Color clear, bool msaa)
    {
        Backdrop.Draw(gameArea, width, height, clear, dotByDot: msaa);
        Rlgl.DrawRenderBatchActive();
    }

    void Picture(RenderList list, ListDrawer drawer, GameArea gameArea, int height, Raylib_cs.Color clear)
    {
        area = gameArea;
        background = clear;
        pictured = true;
        Raylib.BeginTextureMode(target);
        // Drawn the screen's way up: the window's own buffer is stored top row first, and rasterizing a picture
        // the other way round rounds the edges of filtered sprites differently. Upright, the texture needs no
        // flip when drawn, but every quad winds the other way, so none may be culled.
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, target.Texture.Width, 0, height, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.DisableBackfaceCulling();
        drawer.UpsideDownScissor = true;
        Backdrop.Draw(gameArea, target.Texture.Width, height, clear, dotByDot: false);
        partInside = false;
        if (list.WindowStart >= 0)
        {
            bool onArea = drawer.DrawTellingIfOnArea(list, list.WindowStart, gameArea, height);
            Rlgl.DisableBackfaceCulling();   // the drawer turns it back on
            // Over the game it must come after the game: keep the backdrop alone and let the list draw it.
            if (onArea) Backdrop.Draw(gameArea, target.Texture.Width, height, clear, dotByDot: false);
            partInside = !onArea;
        }
        drawer.UpsideDownScissor = false;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndTextureMode();
        Keep(list);
    }

    void Keep(RenderList list)
    {
        if (list.WindowStart < 0) { partCount = -1; return; }
        var commands = list.Commands[list.WindowStart..];
        if (part.Length < commands.Length)
        {
            part = new DrawCommand[commands.Length * 2];
            versions = new int[commands.Length * 2];
        }
        commands.CopyTo(part);
        for (int i = 0; i < commands.Length; i++) versions[i] = commands[i].Texture?.Version ?? 0;
        partCount = commands.Length;
    }

    bool SamePart(RenderList list)
    {
        if (list.WindowStart < 0) return partCount < 0;
        var commands = list.Commands[list.WindowStart..];
        if (commands.Length != partCount) return false;
        for (int i = 0; i < commands.Length; i++)
            if (!Same(in commands[i], in part[i]) || (commands[i].Texture?.Version ?? 0) != versions[i]) return false;
        return true;
    }

    static bool Same(in DrawCommand a, in DrawCommand b) =>
        a.Kind == b.Kind && ReferenceEquals(a.Texture, b.Texture) && a.Source == b.Source && a.P0 == b.P0 && a.P1 == b.P1 &&
        a.P2 == b.P2 && a.P3 == b.P3 && a.Color == b.Color && string.Equals(a.Text, b.Text, StringComparison.Ordinal) &&
        a.FontSize == b.FontSize && a.Bold == b.Bold && a.OutlineWidth == b.OutlineWidth && a.OutlineColor == b.OutlineColor &&
        a.Clip == b.Clip;

    /// <summary>
    /// A target of the window's own kind: colour only (the picture is opaque), no depth. Blending into it then
    /// rounds as blending into the window does, to the level.
    /// </summary>
    static unsafe RenderTexture2D Load(int width, int height)
    {
        uint fbo = Rlgl.LoadFramebuffer();
        if (fbo == 0) return default;
        Rlgl.EnableFramebuffer(fbo);
        uint id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8, 1);
        Rlgl.FramebufferAttach(fbo, id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = id != 0 && Rlgl.FramebufferComplete(fbo);
        Rlgl.DisableFramebuffer();
        var target = new RenderTexture2D
        {
            Id = fbo,
            Texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8 },
        };
        if (complete) return target;
        Raylib.UnloadRenderTexture(target);
        return default;
    }

    void Unload()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
        pictured = false;
    }

    public void Dispose() => Unload();
}
