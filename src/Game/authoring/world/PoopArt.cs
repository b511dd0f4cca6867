/*
 * Registers the poop sprites: the default and rainbow piles, one per daily skin, and larger icons
 * of the daily skins under names of their own. Swirl draws them all from a scale, a body colour or
 * bands, and a kind, and calls PoopLooks between its own steps for what is special to that kind.
 * The order of those steps decides what covers what.
 */
using ManureManor.Engine.Graphics.Raster;
using static ManureManor.Game.Authoring.World.Ink;
using P = ManureManor.Game.Authoring.World.WorldPalette;

namespace ManureManor.Game.Authoring.World;

/// <summary>Poop piles: a friendly swirl with a shine; the rainbow skin and every daily skin with its own colour and topper.</summary>
public static class PoopArt
{
    public const string Default = "poop/default";
    public const string Rainbow = "poop/rainbow";
    public const float Size = 0.7f;

    /// <summary>
    /// The name rests on the Guid alone, so two skins with the same Guid would share a name.
    /// </summary>
    public static string DailyName(DailyPoopData data) => ManureManor.Game.World.DailyPoopSkins.SpritePrefix + data.Guid;

    public static void Add(ArtSheet sheet, IReadOnlyList<DailyPoopData> skins)
    {
        sheet.AddCentered(Default, Size, Size, p => Swirl(p, PileScale, P.Fertilizer, null, PoopTranslationType.Default));
        // With bands given, Swirl ignores the body colour passed here. The Default kind has no
        // case in PoopLooks, so it adds nothing.
        sheet.AddCentered(Rainbow, Size, Size, p => Swirl(p, PileScale, P.Fertilizer, rainbowBands, PoopTranslationType.Default));
        AddDaily(sheet, skins);
    }

    public static void AddDaily(ArtSheet sheet, IReadOnlyList<DailyPoopData> skins)
    {
        foreach (var s in skins)
        {
            var skin = s;
            // The name is fixed now, but the colour and kind are read when the painter runs.
            sheet.AddCentered(DailyName(skin), Size, Size, p => Swirl(p, PileScale, BodyOf(skin), null, skin.PoopName));
        }
    }

    /// <summary>Each skin again for the interface, drawn twice as large so its outline stays as fine as the rest of the UI.</summary>
    public static void AddIcons(ArtSheet sheet, IReadOnlyList<DailyPoopData> skins)
    {
        foreach (var s in skins)
        {
            var skin = s;
            sheet.AddCentered(ManureManor.Game.World.DailyPoopSkins.IconPrefix + skin.Guid, Size * 2, Size * 2,
                p => Swirl(p, PileScale * 2, BodyOf(skin), null, skin.PoopName), IconDensity);
        }
    }

    // Half the pile's height, in world units; the icons show up to about 440 reference pixels wide.
    const float PileScale = 0.26f;
    const float IconDensity = 300f;

    /// <summary>
    /// A colour that does not parse falls back to the plain pile's.
    /// </summary>
    static Color BodyOf(DailyPoopData skin) => Color.TryParseHex(skin.BodyColor, out var c) ? c : P.Fertilizer;

    /// <summary>
    /// Swirl reads index 4 for the tip, so it needs at least five entries.
    /// </summary>
    static readonly Color[] rainbowBands = { Color.Hex("#b46cff"), Color.Hex("#5cbde9"), Color.Hex("#7ed957"), Color.Hex("#ffe066"), Color.Hex("#ff6b6b") };

    internal static void Swirl(Painter p, float s, Color body, Color[]? bands, PoopTranslationType kind)
    {
        Ink.Shadow(p, 0, -s * 0.95f, s * 1.05f, s * 0.22f);
        PoopLooks.Behind(p, kind, s);
        (float y, float rx, float ry)[] tiers = { (-s * 0.55f, s * 1.0f, s * 0.42f), (-s * 0.05f, s * 0.76f, s * 0.36f), (s * 0.38f, s * 0.5f, s * 0.3f) };
        for (int i = 0; i < tiers.Length; i++)
        {
            // A plain body is shaded 1.08, 1.04 and 1.0 from the bottom tier up; five bands give
            // indices 0, 2 and 4, so the top tier matches the tip.
            var col = bands is null ? Shade(body, 1f - i * 0.04f + 0.08f) : bands[i * 2 % bands.Length];
            Ellipse(p, 0, tiers[i].y, tiers[i].rx, tiers[i].ry, col, false);
        }
        var tip = bands is null ? body : bands[4];
        Poly(p, tip, V(-s * 0.22f, s * 0.55f), V(s * 0.12f, s * 0.98f), V(s * 0.24f, s * 0.55f));
        p.FillEllipse(V(-s * 0.35f, s * 0.12f), V(s * 0.18f, s * 0.08f), P.Highlight);
        PoopLooks.Pattern(p, kind, s);
        // Face returns true when it has drawn the eyes itself, and the plain pair is then left
        // out.
        if (!PoopLooks.Face(p, kind, s))
        {
            Eye(p, -s * 0.3f, -s * 0.1f, s * 0.17f);
            Eye(p, s * 0.22f, -s * 0.1f, s * 0.17f);
        }
        PoopLooks.Topper(p, kind, s);
    }
}
