namespace ManureManor.Engine;

/// <summary>A laid-out run of text or an icon, placed from the top left of the text block (x right, y down).</summary>
public struct TextPiece
{
    /// <summary>The characters to draw, or null for an icon.</summary>
    public string? Text;
    public Sprite? Icon;
    /// <summary>Left edge and line bottom below the block's top, in rect units.</summary>
    public float X, Bottom;
    public float Width, Size;
    public Color Color;
    public bool Bold;
    public int Line;
    /// <summary>Only spaces (drawn as nothing, kept for the width).</summary>
    public bool IsSpace;
}
