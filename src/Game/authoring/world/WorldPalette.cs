/*
 * Supplies fixed colours as static readonly fields, filled in when the class is first initialised
 * and not reassigned after that. Most are opaque hex values, while the shadow and highlight are
 * built from float channels because they also carry an alpha. No entry is computed from another,
 * so changing a base colour leaves its light or dark partner as it was, and related shades have to
 * be retuned together by hand.
 */
namespace ManureManor.Game.Authoring.World;

/// <summary>The world's colours, chosen once; everything the world draws picks from here.</summary>
public static class WorldPalette
{
    public static readonly Color Outline = Color.Hex("#4a2c1a");
    /// <summary>
    /// The fourth value is opacity: under ordinary alpha blending 68% of what lies beneath stays
    /// visible, so a white red channel of 1 becomes 0.68 + 0.32 × 0.22, about 0.75.
    /// </summary>
    public static readonly Color Shadow = new(0.22f, 0.13f, 0.06f, 0.32f);
    /// <summary>
    /// White at 35% lifts whatever it covers instead of replacing it: under ordinary blending a
    /// channel of 0.5 becomes 0.5 × 0.65 + 0.35 = 0.675.
    /// </summary>
    public static readonly Color Highlight = new(1f, 1f, 1f, 0.35f);

    public static readonly Color GrassLight = Color.Hex("#8fd16a");
    public static readonly Color Grass = Color.Hex("#6dbb4e");
    public static readonly Color GrassDark = Color.Hex("#4f9a3a");
    public static readonly Color Earth = Color.Hex("#c99a64");
    public static readonly Color EarthDark = Color.Hex("#a5743f");
    public static readonly Color Wood = Color.Hex("#b9773f");
    public static readonly Color WoodDark = Color.Hex("#83512a");
    public static readonly Color Roof = Color.Hex("#c9463d");
    public static readonly Color RoofDark = Color.Hex("#9b3129");
    public static readonly Color Stone = Color.Hex("#b9b3a8");

    public static readonly Color WarehouseRed = Color.Hex("#d4533f");
    public static readonly Color WarehouseRoof = Color.Hex("#8f3b2e");
    public static readonly Color Cream = Color.Hex("#fff4dc");

    public static readonly Color Water = Color.Hex("#5cbde9");
    public static readonly Color WaterDeep = Color.Hex("#3d97cf");
    public static readonly Color Sand = Color.Hex("#f2d690");
    public static readonly Color SandDark = Color.Hex("#dcb868");
    public static readonly Color Ice = Color.Hex("#e3f5fc");
    public static readonly Color IceBlue = Color.Hex("#a9dcf2");
    /// <summary>
    /// Holds the same value as White but is a separate field, so tinting clouds leaves other white
    /// art unchanged.
    /// </summary>
    public static readonly Color Cloud = Color.Hex("#ffffff");
    public static readonly Color CloudShade = Color.Hex("#dfe9ff");
    public static readonly Color Sky = Color.Hex("#9fd8f5");

    public static readonly Color Gold = Color.Hex("#ffc83a");
    public static readonly Color GoldDark = Color.Hex("#e39a12");
    public static readonly Color Fertilizer = Color.Hex("#7a4a22");
    public static readonly Color FertilizerLight = Color.Hex("#9c6532");
    public static readonly Color Gain = Color.Hex("#7cc01a");

    public static readonly Color Asphalt = Color.Hex("#5e5b68");
    public static readonly Color AsphaltDark = Color.Hex("#4a4754");
    public static readonly Color RoadLine = Color.Hex("#f7f1df");
    /// <summary>
    /// Sits 13, 13 and 15 steps above Asphalt in red, green and blue, a small gap that keeps the
    /// two greys apart.
    /// </summary>
    public static readonly Color Belt = Color.Hex("#6b6877");
    public static readonly Color BeltDark = Color.Hex("#52505d");
    public static readonly Color Metal = Color.Hex("#c4c9d2");

    public static readonly Color Teleport = Color.Hex("#b46cff");
    public static readonly Color TeleportGlow = Color.Hex("#e7c9ff");

    public static readonly Color Skin = Color.Hex("#f6c9a0");
    public static readonly Color Shirt = Color.Hex("#e0563f");
    public static readonly Color Denim = Color.Hex("#4f78c4");
    public static readonly Color Straw = Color.Hex("#f4cf62");

    public static readonly Color Eye = Color.Hex("#2d1b10");
    public static readonly Color White = Color.Hex("#ffffff");
    public static readonly Color Pink = Color.Hex("#f5a3b5");
    public static readonly Color Orange = Color.Hex("#f49a2a");
    /// <summary>
    /// A warm dark brown (58, 47, 47) and not pure black; Eye is darker still.
    /// </summary>
    public static readonly Color Black = Color.Hex("#3a2f2f");
}
