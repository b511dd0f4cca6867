using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.Rendering;

namespace ManureManor.Engine.Graphics;

/// <summary>
/// Every sprite of the game by name. A missing name logs one warning and yields a loud placeholder,
/// so a typo shows on screen instead of crashing or drawing nothing.
/// </summary>
public static class SpriteLibrary
{
    static readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    static readonly HashSet<string> warned = new(StringComparer.Ordinal);
    static Sprite? placeholder;

    public static int Count => sprites.Count;
    public static IEnumerable<string> Names => sprites.Keys;

    /// <summary>A magenta and white checker, 32 pixels at 100 pixels per unit.</summary>
    public static Sprite Placeholder => placeholder ??= MakePlaceholder();

    /// <summary>Adds or replaces a sprite under its name.</summary>
    public static void Register(Sprite sprite) => sprites[sprite.Name] = sprite;

    public static bool Contains(string name) => sprites.ContainsKey(name);

    /// <summary>Forgets this sprite; a different one registered under its name since stays.</summary>
    public static bool Unregister(Sprite sprite) =>
        sprites.TryGetValue(sprite.Name, out var s) && ReferenceEquals(s, sprite) && sprites.Remove(sprite.Name);

    public static bool TryGet(string name, out Sprite sprite) => sprites.TryGetValue(name, out sprite!);

    /// <summary>The sprite called <paramref name="name"/>, or the placeholder (with one warning per name).</summary>
    public static Sprite Get(string? name)
    {
        if (name is not null && sprites.TryGetValue(name, out var s)) return s;
        name ??= "<null>";
        if (warned.Add(name)) Log.Warning($"sprite not found: '{name}'");
        return Placeholder;
    }

    /// <summary>Forgets every sprite (tests, reloading art).</summary>
    public static void Clear()
    {
        sprites.Clear();
        warned.Clear();
    }

    static Sprite MakePlaceholder()
    {
        const int n = 32;
        var px = new byte[n * n * 4];
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                bool on = ((x / 8) + (y / 8)) % 2 == 0;
                int i = (y * n + x) * 4;
                px[i] = 255; px[i + 1] = on ? (byte)0 : (byte)255; px[i + 2] = 255; px[i + 3] = 255;
            }
        var tex = new Texture("placeholder", n, n, px) { Mipmaps = false };
        return new Sprite("placeholder", tex, new Rect(0, 0, n, n), new Vector2(0.5f, 0.5f), 100f);
    }
}
