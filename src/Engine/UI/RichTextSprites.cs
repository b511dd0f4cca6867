using ManureManor.Engine.Graphics;

namespace ManureManor.Engine.UI;

/// <summary>The icons "&lt;sprite=N&gt;" refers to, by index; the game's content fills it at start.</summary>
public static class RichTextSprites
{
    static readonly List<Sprite?> sprites = new();

    public static int Count => sprites.Count;

    public static void Set(int index, Sprite? sprite)
    {
        if (index < 0) throw new ArgumentOutOfRangeException(nameof(index));
        while (sprites.Count <= index) sprites.Add(null);
        sprites[index] = sprite;
    }

    /// <summary>The icon at <paramref name="index"/>, or null when none is registered.</summary>
    public static Sprite? Get(int index) => index >= 0 && index < sprites.Count ? sprites[index] : null;

    public static void Clear() => sprites.Clear();
}
