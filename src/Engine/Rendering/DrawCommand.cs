using System.Numerics;
using ManureManor.Engine.Core;

namespace ManureManor.Engine.Rendering;

public enum DrawKind
{
    /// <summary>A textured quad; a null texture fills it with the colour.</summary>
    Quad,
    /// <summary>A run of text on one line.</summary>
    Text,
    /// <summary>Only draw inside <see cref="DrawCommand.Clip"/> until the matching pop.</summary>
    PushClip,
    PopClip,
    /// <summary>What follows lies in the window around the screen (still in the screen's pixels): clipped to
    /// <see cref="DrawCommand.Clip"/>, the whole window, instead of the screen, and not moved by a shake.</summary>
    Window,
}

/// <summary>
/// One thing to draw, in screen pixels with the origin at the bottom left and y up.
/// Quad corners go bottom-left, bottom-right, top-right, top-left of the source image.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Texture? Texture;
    /// <summary>Source rectangle in texture pixels (x, y from the texture's top left).</summary>
    public Rect Source;
    public Vector2 P0, P1, P2, P3;
    public Color Color;
    /// <summary>For text: the run, its font size in pixels and its left end on the line's bottom (P0).</summary>
    public string? Text;
    public float FontSize;
    public bool Bold;
    /// <summary>Outline width in pixels for text drawn over art (0 = none) and its colour.</summary>
    public float OutlineWidth;
    public Color OutlineColor;
    public Rect Clip;
}
