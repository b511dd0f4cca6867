/*
 * Fixed colours for the loading screen, each a static readonly value set once when the type
 * initialises. LoadingScreen takes Cream for the title's face and Outline for the rim round both
 * its texts, so a change to Outline shows on the title and the hint alike.
 */
namespace ManureManor.Game.Authoring.Scenes;

/// <summary>The loading screen's colours, taken from the game's interface palette.</summary>
static class LoadingPalette
{
    public static readonly Color Outline = Color.Hex("#5a3a1e");
    public static readonly Color SkyTop = Color.Hex("#8fd3f4");
    public static readonly Color SkyLow = Color.Hex("#dff3fb");
    public static readonly Color HillFar = Color.Hex("#9ccf4e");
    public static readonly Color HillNear = Color.Hex("#7cb83a");
    public static readonly Color Meadow = Color.Hex("#5f9e2c");
    public static readonly Color Cloud = Color.Hex("#ffffff");
    public static readonly Color BarTrack = Color.Hex("#6b4a2e");
    public static readonly Color BarTrackInner = Color.Hex("#4a2f17");
    public static readonly Color FillTop = Color.Hex("#b6ea4a");
    public static readonly Color FillLow = Color.Hex("#7cc01a");
    public static readonly Color Poop = Color.Hex("#8a5530");
    public static readonly Color PoopLight = Color.Hex("#b07444");
    public static readonly Color Cream = Color.Hex("#fff4dc");
    /// <summary>
    /// White at alpha 0.4, so whatever lies beneath still shows through; Shadow below does the same
    /// with a dark brown at 0.3.
    /// </summary>
    public static readonly Color Highlight = new(1f, 1f, 1f, 0.4f);
    public static readonly Color Shadow = new(0.2f, 0.1f, 0.03f, 0.3f);
}
