using ManureManor.Engine.Graphics;
using ManureManor.Engine.Rendering;

namespace ManureManor.Engine.UI;

/// <summary>
/// Breaks parsed spans into lines: greedy word wrap at spaces (a word longer than the line stays whole),
/// icons sized to the text size around them, lines as tall as their largest piece times the line spacing.
/// </summary>
internal static class TextLayouter
{
    /// <summary>Line height over font size.</summary>
    public const float LineHeightFactor = 1.2f;

    // Layout runs on the main thread only; the list is reused so wrapping allocates nothing.
    static readonly List<TextPiece> carry = new();

    // Words drawn once are kept and handed out again, so a label that takes back a text it showed before
    // (pooled floating amounts, counters) lays out without new strings. Bounded; dropped whole when full.
    const int KeptRunsLimit = 1024;
    static readonly HashSet<string> keptRuns = new();
    static readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> keptRunsBySpan = keptRuns.GetAlternateLookup<ReadOnlySpan<char>>();

    public static void Layout(string text, List<RichSpan> spans, float fontSize, float maxWidth, bool wrap, float lineSpacing, bool bold, TextLayout into, bool materialize)
    {
        into.Clear();
        into.FontSize = fontSize;
        float x = 0, lineTop = 0, lineSize = 0;
        int line = 0, lineFirstPiece = 0;
        bool lineEmpty = true;
        float limit = wrap ? maxWidth + 0.01f : float.PositiveInfinity;

        for (int s = 0; s < spans.Count; s++)
        {
            var span = spans[s];
            float size = span.SizeFor(fontSize);
            if (span.LineBreak) { EndLine(size); continue; }
            if (span.Sprite >= 0)
            {
                var icon = RichTextSprites.Get(span.Sprite);
                float w = icon is null || icon.Rect.Height <= 0 ? size : size * icon.Rect.Width / icon.Rect.Height;
                if (!lineEmpty && x + w > limit) EndLine(size);
                Add(null, icon, w, size, span, false);
                continue;
            }
            // Text: words and the spaces between them.
            int i = span.Start, end = span.Start + span.Length;
            bool b = bold || span.Bold;
            while (i < end)
            {
                int j = i;
                if (text[i] == ' ')
                {
                    while (j < end && text[j] == ' ') j++;
                    if (!lineEmpty)
                    {
                        float w = TextMetrics.Width(text.AsSpan(i, j - i), size, b);
                        Add(materialize ? Run(text, i, j - i) : null, null, w, size, span, true);
                    }
                    i = j;
                    continue;
                }
                while (j < end && text[j] != ' ') j++;
                float ww = TextMetrics.Width(text.AsSpan(i, j - i), size, b);
                if (!lineEmpty && x + ww > limit)
                {
                    // A word that began in an earlier span (a style change inside it) moves down whole.
                    bool continues = i == span.Start && into.PieceList.Count > lineFirstPiece && IsWordPart(into.PieceList[^1]);
                    if (continues) CarryWord(size); else EndLine(size);
                }
                Add(materialize ? Run(text, i, j - i) : null, null, ww, size, span, false);
                i = j;
            }
        }
        EndLine(fontSize);
        into.Height = lineTop;

        void Add(string? run, Sprite? icon, float w, float size, in RichSpan span, bool space)
        {
            into.PieceList.Add(new TextPiece
            {
                Text = run, Icon = icon, X = x, Width = w, Size = size, Color = span.Color, HasColor = span.HasColor, Bold = bold || span.Bold, Line = line, IsSpace = space,
            });
            x += w;
            lineSize = Math.Max(lineSize, size);
            lineEmpty = false;
        }

        static bool IsWordPart(in TextPiece p) => !p.IsSpace && p.Icon is null;

        void CarryWord(float size)
        {
            int k = into.PieceList.Count;
            while (k > lineFirstPiece && IsWordPart(into.PieceList[k - 1])) k--;
            if (k == lineFirstPiece) { EndLine(size); return; }
            int n = into.PieceList.Count - k;
            var carried = carry;
            carried.Clear();
            for (int c = 0; c < n; c++) carried.Add(into.PieceList[k + c]);
            into.PieceList.RemoveRange(k, n);
            x = into.PieceList[^1].X + into.PieceList[^1].Width;
            // Recompute the line's height without the carried pieces.
            lineSize = 0;
            for (int c = lineFirstPiece; c < into.PieceList.Count; c++) lineSize = Math.Max(lineSize, into.PieceList[c].Size);
            EndLine(size);
            float shift = carried[0].X;
            for (int c = 0; c < n; c++)
            {
                var p = carried[c];
                p.X -= shift; p.Line = line;
                into.PieceList.Add(p);
                x = p.X + p.Width;
                lineSize = Math.Max(lineSize, p.Size);
            }
            lineEmpty = false;
        }

        void EndLine(float sizeIfEmpty)
        {
            // Trailing spaces do not count for alignment.
            float width = x;
            for (int k = into.PieceList.Count - 1; k >= lineFirstPiece; k--)
            {
                var p = into.PieceList[k];
                if (p.IsSpace) width = p.X; else break;
            }
            float h = (lineEmpty ? sizeIfEmpty : lineSize) * LineHeightFactor * lineSpacing;
            float bottom = lineTop + h;
            for (int k = lineFirstPiece; k < into.PieceList.Count; k++)
            {
                var p = into.PieceList[k];
                // Sit on the line a little above its bottom so descenders stay inside.
                p.Bottom = bottom - (h - p.Size) * 0.5f;
                into.PieceList[k] = p;
            }
            into.LineWidths.Add(width);
            into.LineBottoms.Add(bottom);
            into.Width = Math.Max(into.Width, width);
            lineTop = bottom;
            line++;
            lineFirstPiece = into.PieceList.Count;
            x = 0;
            lineSize = 0;
            lineEmpty = true;
        }
    }

    static string Run(string text, int start, int length)
    {
        if (start == 0 && length == text.Length) return text;
        var run = text.AsSpan(start, length);
        if (keptRunsBySpan.TryGetValue(run, out var kept)) return kept;
        if (keptRuns.Count >= KeptRunsLimit) keptRuns.Clear();
        var made = run.ToString();
        keptRuns.Add(made);
        return made;
    }
}
