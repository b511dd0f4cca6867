/*
 * Turns a label's string into a flat list of styled runs, icons and line breaks for the text
 * layout. Parse scans once, keeping the current scale, absolute size, colour, alpha and bold depth
 * in locals that its nested functions share. Flush closes the pending run, Apply changes the style
 * or adds an icon or break, and Make stamps the current style on each span. Runs hold only a start
 * and length, so the spans must be used with the same string that was parsed.
 */
using System.Globalization;
using ManureManor.Engine.Core;

namespace ManureManor.Engine.UI;

/// <summary>
/// Splits label text into styled spans. Tags: "&lt;sprite=N&gt;", "&lt;size=80%&gt;" or "&lt;size=40&gt;" … "&lt;/size&gt;",
/// "&lt;color=#rrggbb&gt;" or a colour name … "&lt;/color&gt;", "&lt;alpha=#aa&gt;", "&lt;b&gt;" … "&lt;/b&gt;", "&lt;br&gt;".
/// A tag it does not know stays in the text as written, with one warning per tag name.
/// </summary>
internal sealed class RichTextParser
{
    /// <summary>
    /// Static, so a tag name is warned about once across all labels, not once per parser.
    /// </summary>
    static readonly HashSet<string> warned = new();

    /// <summary>
    /// Styles to return to when a size tag closes; each entry is the pair in force before the tag
    /// opened.
    /// </summary>
    readonly List<(float scale, float absolute)> sizes = new();
    readonly List<Color> colors = new();

    public void Parse(string text, bool rich, List<RichSpan> spans)
    {
        spans.Clear();
        sizes.Clear();
        colors.Clear();
        float scale = 1f, absolute = 0f, alpha = 1f;
        var color = Color.White;
        int bold = 0;
        int runStart = 0;
        int i = 0;
        while (i < text.Length)
        {
            char ch = text[i];
            // Tested before the rich flag, so newlines break lines in plain text as well.
            if (ch == '\n')
            {
                Flush(spans, runStart, i);
                spans.Add(Make(-1, true));
                i++; runStart = i;
                continue;
            }
            if (!rich || ch != '<') { i++; continue; }
            int close = text.IndexOf('>', i + 1);
            // A "<" with no ">" after it is ordinary text.
            if (close < 0) { i++; continue; }
            var tag = text.AsSpan(i + 1, close - i - 1);
            // The text so far keeps the style it was written in.
            Flush(spans, runStart, i);
            runStart = i;
            // On a rejected tag the new run starts at its "<" and scanning resumes one character
            // on: "a<x>b" gives the runs "a" and "<x>b".
            if (!Apply(tag)) { i++; continue; }
            i = close + 1;
            runStart = i;
        }
        Flush(spans, runStart, text.Length);

        bool Apply(ReadOnlySpan<char> tag)
        {
            int eq = tag.IndexOf('=');
            var name = eq < 0 ? tag.Trim() : tag[..eq].Trim();
            var value = eq < 0 ? ReadOnlySpan<char>.Empty : tag[(eq + 1)..].Trim().Trim('"');
            switch (name)
            {
                case "br": spans.Add(Make(-1, true)); return true;
                case "b": bold++; return true;
                case "/b": if (bold > 0) bold--; return true;
                case "sprite":
                    // Leaving the switch by break, here and below, means a bad value: the tag is
                    // reported and kept as text.
                    if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int index)) break;
                    spans.Add(Make(index, false)); return true;
                case "size":
                    if (value.EndsWith("%"))
                    {
                        if (!float.TryParse(value[..^1], NumberStyles.Float, CultureInfo.InvariantCulture, out float pct)) break;
                        sizes.Add((scale, absolute));
                        // Percentages multiply when nested: 50% inside 80% gives 0.4, and 50%
                        // inside size 40 gives 20 units.
                        scale *= pct / 100f;
                        return true;
                    }
                    if (!float.TryParse(value.TrimEnd("px"), NumberStyles.Float, CultureInfo.InvariantCulture, out float abs)) break;
                    sizes.Add((scale, absolute));
                    // An absolute size resets the scale, so percentages opened outside it stop
                    // counting until it closes.
                    scale = 1f; absolute = abs;
                    return true;
                case "/size":
                    // A closing tag without an opening one changes nothing but is still removed
                    // from the text.
                    if (sizes.Count > 0) { (scale, absolute) = sizes[^1]; sizes.RemoveAt(sizes.Count - 1); }
                    return true;
                case "color":
                    if (!TryColor(value, out var c)) break;
                    // The stack's count also tells Make whether a colour tag is open, so push and
                    // pop must stay paired.
                    colors.Add(color); color = c;
                    return true;
                case "/color":
                    if (colors.Count > 0) { color = colors[^1]; colors.RemoveAt(colors.Count - 1); }
                    return true;
                case "alpha":
                    if (value.Length > 0 && value[0] == '#') value = value[1..];
                    if (!int.TryParse(value, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out int a)) break;
                    // Alpha has no stack: it holds until the next alpha tag or "</alpha>", across
                    // colour changes. Hex 80 is 128, about 0.5.
                    alpha = Math.Clamp(a, 0, 255) / 255f;
                    return true;
                case "/alpha": alpha = 1f; return true;
            }
            var key = tag.ToString();
            if (warned.Add(name.ToString())) Log.Warning($"unknown rich text tag <{key}> left as text");
            return false;
        }

        RichSpan Make(int sprite, bool lineBreak) => new()
        {
            Sprite = sprite, LineBreak = lineBreak, SizeScale = scale, AbsoluteSize = absolute,
            Color = color with { A = color.A * alpha }, HasColor = colors.Count > 0, Bold = bold > 0,
        };

        void Flush(List<RichSpan> list, int start, int end)
        {
            // Adjacent tags leave no characters between them, and no empty run is added.
            if (end <= start) return;
            var s = Make(-1, false);
            s.Start = start; s.Length = end - start;
            list.Add(s);
        }
    }

    static bool TryColor(ReadOnlySpan<char> value, out Color color)
    {
        if (value.Length > 0 && value[0] == '#') return Color.TryParseHex(value, out color);
        color = value switch
        {
            "white" => Color.White,
            "black" => Color.Black,
            "red" => new Color(1f, 0f, 0f),
            "green" => new Color(0f, 0.5f, 0f),
            "blue" => new Color(0f, 0f, 1f),
            "yellow" => new Color(1f, 0.92f, 0.016f),
            "orange" => new Color(1f, 0.5f, 0f),
            "purple" => new Color(0.63f, 0.13f, 0.94f),
            "grey" or "gray" => new Color(0.5f, 0.5f, 0.5f),
            _ => Color.Clear,
        };
        // Repeats the names of the switch above; a new colour must be added to both or its tag is
        // rejected. Names match in lower case only.
        return value is "white" or "black" or "red" or "green" or "blue" or "yellow" or "orange" or "purple" or "grey" or "gray";
    }
}
