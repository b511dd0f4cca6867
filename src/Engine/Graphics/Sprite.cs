using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.Rendering;

namespace ManureManor.Engine.Graphics;

/// <summary>A region of a texture drawn as one picture, with its pivot and world scale.</summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit)
    {
        if (pixelsPerUnit <= 0) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), $"sprite '{name}' needs positive pixels per unit");
        Name = name;
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
    }

    public string Name { get; }
    public Texture Texture { get; }
    /// <summary>Region in texture pixels, x/y from the texture's top left.</summary>
    public Rect Rect { get; }
    /// <summary>Pivot as a fraction of the rect, (0,0) bottom left.</summary>
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }
    /// <summary>Size in world units.</summary>
    public Vector2 Size => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);
    /// <summary>Nine-slice borders in pixels (left, bottom, right, top) for stretchable panels.</summary>
    public Vector4 Border { get; init; }

    public override string ToString() => Name;
}
