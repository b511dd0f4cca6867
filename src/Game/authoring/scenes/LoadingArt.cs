/*
 * Gets the loading screen's art painted, on a worker when there was time, and hands it to
 * SpriteLibrary. Prepare starts PaintAtlas and keeps its task; EnsureBuilt waits for that task, or
 * paints on the spot when there is none, then registers the sprites; Release takes them out again
 * and drops their pages. The gate lock covers the prepared task and the registered atlas, which
 * pass between these calls. The Draw methods each fill a picture of their own, with y growing
 * upwards.
 */
using ManureManor.Engine.Graphics.Raster;

namespace ManureManor.Game.Authoring.Scenes;

/// <summary>
/// Draws the loading screen's pictures once per process into their own small atlas:
/// a sky-and-hills backdrop, the mascot, the bar's track and its fill.
/// </summary>
static class LoadingArt
{
    public const string Backdrop = "loading/backdrop";
    public const string Mascot = "loading/mascot";
    public const string BarTrack = "loading/bar-track";
    public const string BarFill = "loading/bar-fill";

    /// <summary>Fill picture size in pixels; the bar's widths are fractions of this width.</summary>
    public const int FillWidth = 760, FillHeight = 56;
    /// <summary>
    /// The track is larger than the fill by 40 pixels each way (800 - 760 and 96 - 56), which
    /// leaves 20 on each side of a full bar.
    /// </summary>
    public const int TrackWidth = 800, TrackHeight = 96;
    const float Radius = FillHeight / 2f;

    static readonly object gate = new();
    /// <summary>
    /// Holds the worker's atlas until EnsureBuilt takes it; null means nothing is waiting.
    /// </summary>
    static Task<SpriteAtlas>? prepared;
    /// <summary>
    /// The atlas whose sprites are in SpriteLibrary now, which Release needs to take out the same
    /// ones.
    /// </summary>
    static SpriteAtlas? registered;
    static Pictures? kept;

    /// <summary>
    /// Keeps the painted pictures (some 3 MB) for the next loading screen instead of painting them again.
    /// Off in the game, which lets everything go with the page; on where one process starts many games.
    /// </summary>
    public static bool KeepPictures { get; set; }

    public static void EnsureBuilt()
    {
        lock (gate)
        {
            // One name answers for the whole atlas, since its sprites are registered together
            // under the lock.
            if (SpriteLibrary.Contains(BarFill)) return;
            // Waiting while holding the gate cannot deadlock, because PaintAtlas never takes it.
            // GetResult rethrows a painting error as it was thrown, not wrapped in an
            // AggregateException.
            var atlas = prepared?.GetAwaiter().GetResult() ?? PaintAtlas();
            prepared = null;
            foreach (var s in atlas.Sprites) SpriteLibrary.Register(s);
            registered = atlas;
        }
    }

    /// <summary>Forgets the sprites and lets their page go; a loading screen shown again paints them anew.</summary>
    public static void Release()
    {
        lock (gate)
        {
            // With nothing registered there is nothing to undo, so a second call does no harm.
            if (registered is null) return;
            foreach (var s in registered.Sprites) SpriteLibrary.Unregister(s);
            foreach (var page in registered.Pages) page.Drop();
            registered = null;
        }
    }

    /// <summary>Paints the atlas on a worker once <paramref name="after"/> is done; <see cref="EnsureBuilt"/> takes it.</summary>
    public static Task Prepare(Task after)
    {
        // ContinueWith runs however the earlier task ended, so a failure there does not stop the
        // painting. A second Prepare replaces a task not yet taken.
        lock (gate) return prepared = after.ContinueWith(_ => PaintAtlas(), TaskScheduler.Default);
    }

    static SpriteAtlas PaintAtlas()
    {
        // Only the pictures are kept, not the atlas: Release drops its pages, so a new one is
        // built from them each time.
        var pictures = KeepPictures ? kept ??= PaintPictures() : PaintPictures();
        var atlas = new SpriteAtlasBuilder("loading", 2048);
        atlas.Add(Backdrop, pictures.Backdrop, new Vector2(0.5f), 100);
        atlas.Add(Mascot, pictures.Mascot, new Vector2(0.5f), 100);
        atlas.Add(BarTrack, pictures.Track, new Vector2(0.5f), 100, new Vector4(TrackHeight / 2f));
        // The pivot sits at the middle of the left edge, so the bar grows to the right from a
        // fixed start. The last argument is the radius of the round ends, 56 / 2 = 28 here and 96
        // / 2 = 48 for the track.
        atlas.Add(BarFill, pictures.Fill, new Vector2(0f, 0.5f), 100, new Vector4(Radius));
        // This may run on a worker, so registering is left to EnsureBuilt.
        return atlas.Build(register: false);
    }

    static Pictures PaintPictures() => new(DrawBackdrop(), DrawMascot(), DrawTrack(), DrawFill());

    sealed record Pictures(PixelImage Backdrop, PixelImage Mascot, PixelImage Track, PixelImage Fill);

    static PixelImage DrawBackdrop()
    {
        const int w = 540, h = 960;
        var img = new PixelImage(w, h);
        var p = new Painter(img);
        p.FillRect(new Rect(0, 0, w, h), Paint.Linear(new Vector2(0, h), new Vector2(0, h * 0.35f), LoadingPalette.SkyTop, LoadingPalette.SkyLow));
        Cloud(p, new Vector2(120, 820), 1f);
        Cloud(p, new Vector2(420, 740), 0.8f);
        Cloud(p, new Vector2(260, 900), 0.6f);
        // Far hills go first, then the near hill and the meadow, each covering the foot of what
        // lies behind.
        p.FillEllipse(new Vector2(90, 300), new Vector2(330, 170), LoadingPalette.HillFar);
        p.FillEllipse(new Vector2(470, 280), new Vector2(300, 150), LoadingPalette.HillFar);
        p.FillEllipse(new Vector2(270, 120), new Vector2(520, 200), LoadingPalette.HillNear);
        p.FillRect(new Rect(0, 0, w, 90), LoadingPalette.Meadow);
        // Grass tufts on the near hill.
        for (int i = 0; i < 9; i++)
        {
            // The remainders stagger the tufts so they form no straight row: i = 0 gives (30,
            // 130), i = 1 gives (108, 152), and the last, i = 8, gives (510, 174), still inside
            // the 540-pixel width.
            float x = 30 + i * 60 + (i % 2) * 18, y = 130 + (i % 3) * 22;
            Tuft(p, new Vector2(x, y));
        }
        return img;
    }

    /// <summary>
    /// The scale s applies to both offsets and radii, so a smaller cloud keeps its shape around c.
    /// </summary>
    static void Cloud(Painter p, Vector2 c, float s)
    {
        var white = LoadingPalette.Cloud.WithAlpha(0.9f);
        p.FillEllipse(c + new Vector2(-40, 0) * s, new Vector2(45, 30) * s, white);
        p.FillEllipse(c + new Vector2(10, 14) * s, new Vector2(50, 40) * s, white);
        p.FillEllipse(c + new Vector2(55, 0) * s, new Vector2(40, 28) * s, white);
    }

    static void Tuft(Painter p, Vector2 at)
    {
        var c = LoadingPalette.Meadow;
        p.Line(at, at + new Vector2(-8, 18), 5, c);
        p.Line(at, at + new Vector2(0, 24), 5, c);
        p.Line(at, at + new Vector2(8, 18), 5, c);
    }

    // A cheerful swirl with a face, the game's mascot.
    static PixelImage DrawMascot()
    {
        const int size = 360;
        var img = new PixelImage(size, size);
        var p = new Painter(img);
        p.ContactShadow(new Vector2(180, 40), new Vector2(140, 26), LoadingPalette.Shadow);
        // Painted from the bottom up, so each blob overlaps the one below: the first reaches up to
        // y = 175 and the second starts at 134.
        Blob(p, new Vector2(180, 105), new Vector2(150, 70));
        Blob(p, new Vector2(180, 190), new Vector2(112, 56));
        Blob(p, new Vector2(180, 262), new Vector2(72, 42));
        // Curl on top.
        var tip = new ShapePath().MoveTo(150, 290).CubicTo(new(170, 350), new(225, 340), new(215, 300)).CubicTo(new(205, 325), new(175, 325), new(172, 292)).Close();
        p.FillPath(tip, LoadingPalette.Poop);
        p.StrokePath(tip, 6, LoadingPalette.Outline);
        // Face on the middle blob.
        p.FillEllipse(new Vector2(145, 200), new Vector2(20, 24), Color.White);
        p.FillEllipse(new Vector2(215, 200), new Vector2(20, 24), Color.White);
        p.FillCircle(new Vector2(150, 196), 11, LoadingPalette.Outline);
        p.FillCircle(new Vector2(210, 196), 11, LoadingPalette.Outline);
        p.FillCircle(new Vector2(154, 202), 4, Color.White);
        p.FillCircle(new Vector2(214, 202), 4, Color.White);
        var smile = new ShapePath().MoveTo(150, 160).CubicTo(new(165, 140), new(195, 140), new(210, 160));
        p.StrokePath(smile, 7, LoadingPalette.Outline);
        p.FillEllipse(new Vector2(118, 165), new Vector2(14, 8), new Color(1f, 0.55f, 0.5f, 0.6f));
        p.FillEllipse(new Vector2(242, 165), new Vector2(14, 8), new Color(1f, 0.55f, 0.5f, 0.6f));
        return img;
    }

    /// <summary>
    /// Everything is measured from the radii, so the shine keeps its place on blobs of different
    /// size: r = (150, 70) puts it 52.5 left of the centre and 35 above.
    /// </summary>
    static void Blob(Painter p, Vector2 c, Vector2 r)
    {
        p.FillEllipse(c, r, Paint.Linear(c + new Vector2(0, r.Y), c - new Vector2(0, r.Y), LoadingPalette.PoopLight, LoadingPalette.Poop));
        p.StrokeEllipse(c, r, 6, LoadingPalette.Outline);
        p.FillEllipse(c + new Vector2(-r.X * 0.35f, r.Y * 0.5f), new Vector2(r.X * 0.3f, r.Y * 0.18f), LoadingPalette.Highlight);
    }

    static PixelImage DrawTrack()
    {
        var img = new PixelImage(TrackWidth, TrackHeight);
        var p = new Painter(img);
        // The inset of 3 is half the outline's width of 6, which leaves room for the stroke inside
        // the picture.
        var outer = new Rect(3, 3, TrackWidth - 6, TrackHeight - 6);
        p.FillRoundedRect(outer, outer.Height / 2, LoadingPalette.BarTrack);
        p.StrokeRoundedRect(outer, outer.Height / 2, 6, LoadingPalette.Outline);
        // The groove measures 764 by 60, so the 760 by 56 fill fits with 2 pixels to spare on each
        // side.
        var inner = new Rect(18, 18, TrackWidth - 36, TrackHeight - 36);
        p.FillRoundedRect(inner, inner.Height / 2, LoadingPalette.BarTrackInner);
        return img;
    }

    static PixelImage DrawFill()
    {
        var img = new PixelImage(FillWidth, FillHeight);
        var p = new Painter(img);
        var r = new Rect(0, 0, FillWidth, FillHeight);
        p.FillRoundedRect(r, Radius, Paint.Linear(new Vector2(0, FillHeight), Vector2.Zero, LoadingPalette.FillTop, LoadingPalette.FillLow));
        // The shine lies in the upper half, from y = 32.5 to about 44.8, and starts 16.8 pixels in
        // from either end to stay within the rounded shape.
        p.FillRoundedRect(new Rect(Radius * 0.6f, FillHeight * 0.58f, FillWidth - Radius * 1.2f, FillHeight * 0.22f), FillHeight * 0.11f, LoadingPalette.Highlight);
        return img;
    }
}
