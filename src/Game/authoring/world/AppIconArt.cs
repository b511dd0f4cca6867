using ManureManor.Engine.Graphics.Raster;
using static ManureManor.Game.Authoring.World.Ink;
using P = ManureManor.Game.Authoring.World.WorldPalette;

namespace ManureManor.Game.Authoring.World;

/// <summary>The game's own icon, for the window and the application menus: the friendly pile on a patch of field.</summary>
public static class AppIconArt
{
    /// <summary>The icon as a square picture of <paramref name="size"/> pixels a side.</summary>
    public static PixelImage Paint(int size)
    {
        var image = new PixelImage(size, size);
        var p = new Painter(image);
        // One unit is the whole icon, so the house outline keeps the same weight at every size.
        p.Scale(size);
        Box(p, 0.5f, 0.5f, 0.9f, 0.9f, 0.2f, P.Grass);
        p.Save();
        p.Translate(0.5f, 0.47f);
        PoopArt.Swirl(p, 0.3f, P.Fertilizer, null, PoopTranslationType.Default);
        p.Restore();
        return image;
    }
}
