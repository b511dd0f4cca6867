/*
 * Holds the colours that the interface builders read by name, so a change here reaches each place
 * that uses the entry when the interface is built. Labels take Ink or Outline through UiKit, the
 * popup backdrop takes Dim, and builders pass others as tints.
 */
namespace ManureManor.Game.Authoring.UI;

/// <summary>The interface's colours, chosen once: cream panels, orange and green buttons, one warm outline.</summary>
public static class UiPalette
{
    public static readonly Color Outline = Color.Hex("#5a3a1e");
    public static readonly Color Cream = Color.Hex("#fff4dc");
    public static readonly Color CreamShade = Color.Hex("#f2dcb0");
    public static readonly Color CreamDeep = Color.Hex("#e6c48e");
    public static readonly Color Orange = Color.Hex("#ff9a2e");
    public static readonly Color OrangeLip = Color.Hex("#d46a12");
    public static readonly Color Green = Color.Hex("#7cc01a");
    public static readonly Color GreenLip = Color.Hex("#4f8a0e");
    public static readonly Color Grey = Color.Hex("#b9b1a6");
    public static readonly Color GreyLip = Color.Hex("#8a8278");
    public static readonly Color Blue = Color.Hex("#4fa8e0");
    public static readonly Color BlueLip = Color.Hex("#2c78b0");
    public static readonly Color Red = Color.Hex("#e5533d");
    /// <summary>
    /// Doubles as a text colour: the farm popup's truck limit warning is written in it.
    /// </summary>
    public static readonly Color RedLip = Color.Hex("#a8321f");
    public static readonly Color Gold = Color.Hex("#ffc93c");
    public static readonly Color GoldDeep = Color.Hex("#e09a1b");
    public static readonly Color Fertilizer = Color.Hex("#7a4a26");
    public static readonly Color FertilizerLight = Color.Hex("#a86b3c");
    /// <summary>
    /// Same value as Red but a separate entry, so recolouring Red leaves this one as it is; change
    /// both to keep them matched.
    /// </summary>
    public static readonly Color Ribbon = Color.Hex("#e5533d");
    public static readonly Color RibbonDeep = Color.Hex("#b23a27");
    public static readonly Color Purple = Color.Hex("#9b6bd6");
    public static readonly Color BarTrack = Color.Hex("#6b4a2e");
    /// <summary>
    /// Equal to Green by value only; the two do not follow each other.
    /// </summary>
    public static readonly Color Gain = Color.Hex("#7cc01a");
    /// <summary>
    /// Default text colour for labels built with onArt false and no colour of their own.
    /// </summary>
    public static readonly Color Ink = Color.Hex("#4a2f17");
    public static readonly Color Shadow = new(0.2f, 0.1f, 0.03f, 0.35f);
    public static readonly Color Highlight = new(1f, 1f, 1f, 0.35f);
    /// <summary>
    /// Tints the plain white backdrop sprite under a popup; at 0.6 alpha, 40 percent of the view
    /// beneath still shows through.
    /// </summary>
    public static readonly Color Dim = new(0.08f, 0.05f, 0.02f, 0.6f);

    /// <summary>Outline weight at reference scale, in pixels.</summary>
    public const float Line = 6f;
}
