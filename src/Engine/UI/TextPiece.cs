using ManureManor.Engine.Core;
using ManureManor.Engine.Graphics;

namespace ManureManor.Engine.UI;

/// <summary>A laid-out run of text or an icon, placed from the top left of the text block (x right, y down).</summary>
public struct TextPiece
{
    /// <summary>The characters to draw, or null for an icon.</summary>
    public string? Text;
    public Sprite? Icon;
    /// <summary>Left edge and line bottom below the block's top, in rect units.</summary>
    public float X, Bottom;
    public float Width, Size;
    /// <summary>The run's tag colour (alpha tags folded in); white when untagged.</summary>
    public Color Color;
    /// <summary>Shows <see cref="Color"/> in place of the label's colour (the label's alpha still applies).</summary>
    public bool HasColor;
    public bool Bold;
    public int Line;
    /// <summary>Only spaces (drawn as nothing, kept for the width).</summary>
    public bool IsSpace;
}
