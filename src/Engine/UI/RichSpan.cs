using ManureManor.Engine.Core;

namespace ManureManor.Engine.UI;

/// <summary>One styled piece of parsed rich text: a run of characters, an inline icon or a line break.</summary>
internal struct RichSpan
{
    /// <summary>Characters of the run in the parsed text (none for icons and breaks).</summary>
    public int Start, Length;
    /// <summary>Icon index, or -1.</summary>
    public int Sprite;
    public bool LineBreak;
    /// <summary>Size as a factor of the label's size when <see cref="AbsoluteSize"/> is 0.</summary>
    public float SizeScale;
    /// <summary>Size in rect units set by "&lt;size=N&gt;", or 0.</summary>
    public float AbsoluteSize;
    /// <summary>Tag colour with the alpha tag folded in; white when no colour tag is open.</summary>
    public Color Color;
    /// <summary>A colour tag is open: the run shows that colour instead of the label's.</summary>
    public bool HasColor;
    public bool Bold;

    public readonly float SizeFor(float baseSize) => AbsoluteSize > 0 ? AbsoluteSize * SizeScale : baseSize * SizeScale;
}
