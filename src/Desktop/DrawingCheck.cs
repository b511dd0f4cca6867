using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.Rendering;
using Raylib_cs;

namespace ManureManor.Desktop;

/// <summary>
/// --check-drawing: every so many frames the list is also drawn through Raylib's own calls, over the backdrop
/// drawn dot by dot, and that picture is compared pixel for pixel with the one the batch draws over the tiled
/// backdrop, and then with the frame as it is shown, the window around the game from its kept picture. The quit
/// logs the sums.
/// </summary>
sealed unsafe class DrawingCheck
{
    const int Every = 30;
    Image reference;
    int compared, differed, keptDiffered;
    long worst, keptWorst;

    public static bool Due(int frame) => frame % Every == 0;

    /// <summary>Draws the frame the reference way and keeps its picture; the caller then draws it as usual.</summary>
    public void DrawReference(ListDrawer drawer, RenderList list, GameArea area, int width, int height, Raylib_cs.Color background, Vector2 shake)
    {
        Backdrop.Draw(area, width, height, background, dotByDot: true);
        drawer.ThroughRaylib = true;
        try { drawer.Draw(list, area, height, shake); }
        finally { drawer.ThroughRaylib = false; }
        Rlgl.DrawRenderBatchActive();
        reference = Raylib.LoadImageFromScreen();
    }

    /// <summary>
    /// Compares what is on screen now with the reference: the batch's drawing, or, <paramref name="kept"/>, the frame
    /// as shown, which is the last comparison of the frame.
    /// </summary>
    public void Compare(int frame, bool kept)
    {
        Rlgl.DrawRenderBatchActive();
        var shown = Raylib.LoadImageFromScreen();
        long pixels = (long)shown.Width * shown.Height, different = 0;
        if (shown.Width != reference.Width || shown.Height != reference.Height) different = pixels;
        else
        {
            uint* a = (uint*)reference.Data, b = (uint*)shown.Data;
            for (long i = 0; i < pixels; i++) if (a[i] != b[i]) different++;
        }
        Raylib.UnloadImage(shown);
        if (kept)
        {
            Raylib.UnloadImage(reference);
            if (different == 0) return;
            keptDiffered++;
            keptWorst = Math.Max(keptWorst, different);
            Log.Warning($"drawing check: frame {frame} as shown, the window around the game from its kept picture, differs from Raylib's own drawing in {different} pixels");
            return;
        }
        compared++;
        if (different > 0)
        {
            differed++;
            worst = Math.Max(worst, different);
            Log.Warning($"drawing check: frame {frame} differs from Raylib's own drawing in {different} pixels");
        }
    }

    public string Summary => $"drawing check: {compared} frames compared with Raylib's own drawing, {differed} differed (at most {worst} pixels); " +
        $"as shown, with the window around the game from its kept picture, {keptDiffered} differed (at most {keptWorst} pixels)";
}
