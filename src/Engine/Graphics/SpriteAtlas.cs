/*
 * Holds the result of a build as two read-only lists, keeping the references it is given without
 * copying them.
 */
using ManureManor.Engine.Rendering;

namespace ManureManor.Engine.Graphics;

/// <summary>The pages and sprites an <see cref="SpriteAtlasBuilder"/> produced.</summary>
public sealed class SpriteAtlas
{
    internal SpriteAtlas(IReadOnlyList<Texture> pages, IReadOnlyList<Sprite> sprites)
    {
        Pages = pages;
        Sprites = sprites;
    }

    public IReadOnlyList<Texture> Pages { get; }
    public IReadOnlyList<Sprite> Sprites { get; }
}
