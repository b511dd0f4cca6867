namespace ManureManor.Engine.UI;

/// <summary>A label's text broken into lines and placed, kept until the text, size or rect changes.</summary>
public sealed class TextLayout
{
    internal readonly List<TextPiece> pieces = new();
    internal readonly List<float> lineWidths = new();
    internal readonly List<float> lineBottoms = new();

    public IReadOnlyList<TextPiece> Pieces => pieces;
    public int LineCount => lineWidths.Count;
    /// <summary>Width of the widest line, in rect units.</summary>
    public float Width { get; internal set; }
    /// <summary>Height of all lines, in rect units.</summary>
    public float Height { get; internal set; }
    /// <summary>The label's font size the layout was made with (after auto size).</summary>
    public float FontSize { get; internal set; }

    public float LineWidth(int line) => lineWidths[line];

    internal void Clear()
    {
        pieces.Clear();
        lineWidths.Clear();
        lineBottoms.Clear();
        Width = Height = 0;
    }
}
