/*
 * Registers the sprites for the truck, its load, the pickup and the gift in an ArtSheet, with
 * callbacks that paint around each pivot in world units. Load and gift are separate sprites from
 * the vehicles, so they can be shown or moved independently. Both vehicle painters layer shadow,
 * bodies, chassis and wheels in that order.
 */
using ManureManor.Engine.Graphics.Raster;
using static ManureManor.Game.Authoring.World.Ink;
using P = ManureManor.Game.Authoring.World.WorldPalette;

namespace ManureManor.Game.Authoring.World;

/// <summary>The warehouse truck (facing right, with up to three loads on its bed) and the plot's delivery pickup (facing left) with its gift box.</summary>
public static class VehicleArt
{
    public const string Truck = "truck/body";
    public const string TruckLoad = "truck/load";
    public const string Car = "car/body";
    public const string Gift = "car/gift";
    /// <summary>Size of the truck body in world units; the warehouse's throughput estimate uses its width.</summary>
    public static readonly Vector2 TruckSize = new(2.1f, 1.15f);
    /// <summary>
    /// Two loads sit side by side and the third rests above them, midway: (-0.62 - 0.2) / 2 =
    /// -0.41. The x values must stay within the bed painted in TruckArt, which spans -1.05 to 0.25.
    /// </summary>
    public static readonly Vector2[] LoadSpots = { new(-0.62f, 0.2f), new(-0.2f, 0.24f), new(-0.41f, 0.52f) };

    public static void Add(ArtSheet sheet)
    {
        sheet.Add(Truck, new Vector2(2.5f, 1.5f), new Vector2(1.25f, 0.3f), TruckArt);
        sheet.AddCentered(TruckLoad, 0.6f, 0.45f, p =>
        {
            Ellipse(p, 0, -0.02f, 0.25f, 0.16f, P.Fertilizer);
            Ellipse(p, 0.02f, 0.09f, 0.15f, 0.1f, P.FertilizerLight, false);
        });
        sheet.Add(Car, new Vector2(2.2f, 1.4f), new Vector2(1.1f, 0.3f), CarArt);
        sheet.Add(Gift, new Vector2(1.1f, 1.1f), new Vector2(0.55f, 0.1f), GiftArt);
    }

    static void Wheel(Painter p, float x, float y)
    {
        Circle(p, x, y, 0.2f, P.Black, false);
        Dot(p, x, y, 0.09f, 0.09f, P.Metal);
    }

    static void TruckArt(Painter p)
    {
        Ink.Shadow(p, 0, -0.2f, 1.15f, 0.18f);
        // Bed behind, cab in front (to the right, the way it drives).
        Box(p, -0.4f, 0.12f, 1.3f, 0.42f, 0.08f, Color.Hex("#f2a93b"), true);
        Box(p, 0.62f, 0.38f, 0.72f, 0.86f, 0.16f, Color.Hex("#3f97cf"), true);
        Box(p, 0.72f, 0.56f, 0.4f, 0.32f, 0.08f, Color.Hex("#dff3fb"));
        // Painted after bed and cab to cover their lower edges, at -0.09 and -0.05, with a bar
        // from -0.14 to 0.06; the wheels then go over it.
        Box(p, 0.0f, -0.04f, 2.0f, 0.2f, 0.08f, P.AsphaltDark);
        Dot(p, 0.96f, 0.1f, 0.05f, 0.05f, P.Gold);
        Wheel(p, -0.6f, -0.12f);
        Wheel(p, 0.55f, -0.12f);
    }

    static void CarArt(Painter p)
    {
        Ink.Shadow(p, 0, -0.2f, 1.0f, 0.16f);
        Box(p, 0.25f, 0.15f, 1.2f, 0.36f, 0.08f, Color.Hex("#7ed957"), true);
        // The cab is on the negative x side, so the pickup faces left without being flipped.
        Box(p, -0.5f, 0.36f, 0.66f, 0.8f, 0.18f, Color.Hex("#e2463c"), true);
        Box(p, -0.6f, 0.5f, 0.36f, 0.3f, 0.08f, Color.Hex("#dff3fb"));
        Box(p, 0, -0.02f, 1.75f, 0.18f, 0.08f, P.AsphaltDark);
        Wheel(p, -0.5f, -0.1f);
        Wheel(p, 0.5f, -0.1f);
    }

    static void GiftArt(Painter p)
    {
        Ink.Shadow(p, 0, 0, 0.45f, 0.1f);
        Box(p, 0, 0.35f, 0.7f, 0.6f, 0.08f, Color.Hex("#b46cff"), true);
        Box(p, 0, 0.7f, 0.8f, 0.18f, 0.06f, Color.Hex("#c98cff"));
        // The ribbon runs from the box's bottom at 0.05 to the lid's top at 0.79, so it must
        // follow both boxes and change with their heights.
        p.FillRect(new Rect(-0.07f, 0.05f, 0.14f, 0.74f), P.Gold);
        Ellipse(p, -0.15f, 0.88f, 0.15f, 0.1f, P.Gold, false);
        Ellipse(p, 0.15f, 0.88f, 0.15f, 0.1f, P.Gold, false);
        Dot(p, 0, 0.85f, 0.06f, 0.06f, P.GoldDark);
    }
}
