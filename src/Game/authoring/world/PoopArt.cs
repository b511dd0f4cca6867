using ManureManor.Engine.Core;
using ManureManor.Engine.Graphics.Raster;
using ManureManor.Game.Data;
using static ManureManor.Game.Authoring.World.Ink;
using P = ManureManor.Game.Authoring.World.WorldPalette;

namespace ManureManor.Game.Authoring.World;

/// <summary>Poop piles: a friendly swirl with a shine; the rainbow skin and every daily skin with its own colour and topper.</summary>
public static class PoopArt
{
    public const string Default = "poop/default";
    public const string Rainbow = "poop/rainbow";
    public const float Size = 0.7f;

    public static string DailyName(DailyPoopData data) => ManureManor.Game.World.DailyPoopSkins.SpritePrefix + data.Guid;

    public static void Add(ArtSheet sheet, IReadOnlyList<DailyPoopData> skins)
    {
        sheet.AddCentered(Default, Size, Size, p => Swirl(p, P.Fertilizer, null, PoopTranslationType.Default));
        sheet.AddCentered(Rainbow, Size, Size, p => Swirl(p, P.Fertilizer, RainbowBands, PoopTranslationType.Default));
        AddDaily(sheet, skins);
    }

    public static void AddDaily(ArtSheet sheet, IReadOnlyList<DailyPoopData> skins)
    {
        foreach (var s in skins)
        {
            var skin = s;
            var body = Color.TryParseHex(skin.BodyColor, out var c) ? c : P.Fertilizer;
            sheet.AddCentered(DailyName(skin), Size, Size, p => Swirl(p, body, null, skin.PoopName));
        }
    }

    /// <summary>Each skin again at the interface's size, for the lists and the reveal.</summary>
    public static void AddIcons(ArtSheet sheet, IReadOnlyList<DailyPoopData> skins)
    {
        foreach (var s in skins)
        {
            var skin = s;
            var body = Color.TryParseHex(skin.BodyColor, out var c) ? c : P.Fertilizer;
            sheet.AddCentered(ManureManor.Game.World.DailyPoopSkins.IconPrefix + skin.Guid, Size, Size, p => Swirl(p, body, null, skin.PoopName), IconDensity);
        }
    }

    // Icons show up to about 440 reference pixels wide.
    const float IconDensity = 520f;

    static readonly Color[] RainbowBands = { Color.Hex("#b46cff"), Color.Hex("#5cbde9"), Color.Hex("#7ed957"), Color.Hex("#ffe066"), Color.Hex("#ff6b6b") };

    static void Swirl(Painter p, Color body, Color[]? bands, PoopTranslationType kind)
    {
        float s = 0.26f;
        Ink.Shadow(p, 0, -s * 0.95f, s * 1.05f, s * 0.22f);
        (float y, float rx, float ry)[] tiers = { (-s * 0.55f, s * 1.0f, s * 0.42f), (-s * 0.05f, s * 0.76f, s * 0.36f), (s * 0.38f, s * 0.5f, s * 0.3f) };
        for (int i = 0; i < tiers.Length; i++)
        {
            var col = bands is null ? Shade(body, 1f - i * 0.04f + 0.08f) : bands[i * 2 % bands.Length];
            Ellipse(p, 0, tiers[i].y, tiers[i].rx, tiers[i].ry, col, false);
        }
        var tip = bands is null ? body : bands[4];
        Poly(p, tip, V(-s * 0.22f, s * 0.55f), V(s * 0.12f, s * 0.98f), V(s * 0.24f, s * 0.55f));
        p.FillEllipse(V(-s * 0.35f, s * 0.12f), V(s * 0.18f, s * 0.08f), P.Highlight);
        Eye(p, -s * 0.3f, -s * 0.1f, s * 0.17f);
        Eye(p, s * 0.22f, -s * 0.1f, s * 0.17f);
        Topper(p, kind, s);
    }

    static void Topper(Painter p, PoopTranslationType kind, float s)
    {
        float top = s * 0.85f;
        switch (kind)
        {
            case PoopTranslationType.King or PoopTranslationType.Rich:
                Poly(p, P.Gold, V(-s * 0.35f, top), V(-s * 0.4f, top + s * 0.45f), V(-s * 0.15f, top + s * 0.22f), V(0, top + s * 0.5f), V(s * 0.15f, top + s * 0.22f), V(s * 0.4f, top + s * 0.45f), V(s * 0.35f, top));
                break;
            case PoopTranslationType.Wizard or PoopTranslationType.Magican or PoopTranslationType.Fairy:
                Poly(p, Color.Hex("#5a4ad0"), V(-s * 0.45f, top - s * 0.05f), V(s * 0.1f, top + s * 0.95f), V(s * 0.45f, top - s * 0.05f));
                Dot(p, 0, top + s * 0.35f, s * 0.07f, s * 0.07f, P.Gold);
                break;
            case PoopTranslationType.Fire or PoopTranslationType.Vulcano:
                Poly(p, P.Orange, V(-s * 0.3f, top), V(-s * 0.15f, top + s * 0.7f), V(0, top + s * 0.3f), V(s * 0.15f, top + s * 0.8f), V(s * 0.32f, top));
                break;
            case PoopTranslationType.Kitty or PoopTranslationType.Goblin:
                Poly(p, Color.Hex("#f3a451"), V(-s * 0.6f, s * 0.35f), V(-s * 0.55f, s * 0.95f), V(-s * 0.25f, s * 0.55f));
                Poly(p, Color.Hex("#f3a451"), V(s * 0.6f, s * 0.35f), V(s * 0.55f, s * 0.95f), V(s * 0.25f, s * 0.55f));
                break;
            case PoopTranslationType.Alien or PoopTranslationType.Robot or PoopTranslationType.Bee:
                Stroke(p, -s * 0.2f, top, -s * 0.35f, top + s * 0.5f, 0.02f, P.Outline);
                Stroke(p, s * 0.2f, top, s * 0.35f, top + s * 0.5f, 0.02f, P.Outline);
                Dot(p, -s * 0.35f, top + s * 0.5f, s * 0.09f, s * 0.09f, P.Gold);
                Dot(p, s * 0.35f, top + s * 0.5f, s * 0.09f, s * 0.09f, P.Gold);
                break;
            case PoopTranslationType.Christmastree or PoopTranslationType.Tree or PoopTranslationType.Tomato:
                Poly(p, Color.Hex("#4f9a3a"), V(-s * 0.3f, top), V(0, top + s * 0.5f), V(s * 0.3f, top));
                if (kind == PoopTranslationType.Christmastree) Star(p, 0, top + s * 0.55f, s * 0.18f, P.Gold);
                break;
            case PoopTranslationType.Winter or PoopTranslationType.Snowman or PoopTranslationType.Ice:
                Box(p, 0, top + s * 0.1f, s * 0.9f, s * 0.28f, s * 0.12f, Color.Hex("#e2463c"));
                Circle(p, 0, top + s * 0.35f, s * 0.13f, P.White, false);
                break;
            case PoopTranslationType.Soldier or PoopTranslationType.Warrior or PoopTranslationType.Ninja:
                Ellipse(p, 0, top, s * 0.55f, s * 0.25f, kind == PoopTranslationType.Ninja ? P.Black : Color.Hex("#6b7f4a"), false);
                if (kind == PoopTranslationType.Warrior) { Poly(p, P.White, V(-s * 0.5f, top), V(-s * 0.75f, top + s * 0.45f), V(-s * 0.35f, top + s * 0.1f)); Poly(p, P.White, V(s * 0.5f, top), V(s * 0.75f, top + s * 0.45f), V(s * 0.35f, top + s * 0.1f)); }
                break;
            case PoopTranslationType.Clown:
                Dot(p, 0, -s * 0.28f, s * 0.12f, s * 0.12f, Color.Hex("#e2463c"));
                Circle(p, -s * 0.55f, s * 0.45f, s * 0.16f, Color.Hex("#ff8a2a"), false);
                Circle(p, s * 0.55f, s * 0.45f, s * 0.16f, Color.Hex("#ff8a2a"), false);
                break;
            case PoopTranslationType.Vampire or PoopTranslationType.Zombie:
                Poly(p, P.White, V(-s * 0.12f, -s * 0.32f), V(-s * 0.06f, -s * 0.48f), V(0, -s * 0.32f));
                Poly(p, P.White, V(s * 0.02f, -s * 0.32f), V(s * 0.08f, -s * 0.48f), V(s * 0.14f, -s * 0.32f));
                break;
            case PoopTranslationType.Faraon:
                Box(p, 0, top, s * 0.8f, s * 0.35f, s * 0.1f, P.Gold);
                p.FillRect(new Rect(-s * 0.4f, top - s * 0.05f, s * 0.8f, s * 0.08f), Color.Hex("#3d6fd0"));
                break;
            case PoopTranslationType.Fish:
                Poly(p, Color.Hex("#5cbde9"), V(s * 0.7f, -s * 0.2f), V(s * 1.0f, s * 0.05f), V(s * 1.0f, -s * 0.45f));
                break;
            case PoopTranslationType.Guitar or PoopTranslationType.Chess or PoopTranslationType.Potion:
                Star(p, 0, top + s * 0.2f, s * 0.22f, kind == PoopTranslationType.Potion ? Color.Hex("#b46cff") : P.White);
                break;
            case PoopTranslationType.Burger:
                Ellipse(p, 0, top, s * 0.55f, s * 0.22f, Color.Hex("#e8a94a"), false);
                Dot(p, -s * 0.15f, top + s * 0.05f, s * 0.04f, s * 0.03f, P.Cream);
                break;
        }
    }
}
