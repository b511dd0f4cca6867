namespace ManureManor.Engine.UI;

/// <summary>A label's text broken into lines and placed, kept until the text, size or rect changes.</summary>
public sealed class TextLayout
{
    internal readonly List<TextPiece> PieceList = new();
    internal readonly List<float> LineWidths = new();
    internal readonly List<float> LineBottoms = new();

    public IReadOnlyList<TextPiece> Pieces => PieceList;
    public int LineCount => LineWidths.Count;
    /// <summary>Width of the widest line, in rect units.</summary>
    public float Width { get; internal set; }
    /// <summary>Height of all lines, in rect units.</summary>
    public float Height { get; internal set; }
    /// <summary>The label's font size the layout was made with (after auto size).</summary>
    public float FontSize { get; internal set; }

    public float LineWidth(int line) => LineWidths[line];

    internal void Clear()
    {
        PieceList.Clear();
        LineWidths.Clear();
        LineBottoms.Clear();
        Width = Height = 0;
    }
}
