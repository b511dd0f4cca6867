using System.Text;

namespace ManureManor.Game.Media;

/// <summary>
/// Turns right-to-left text from logical into display order for a renderer that only draws left to right:
/// runs of right-to-left letters are reversed, numbers, Latin words and rich-text tags keep their own order.
/// Text without right-to-left letters comes back unchanged.
/// </summary>
public static class RightToLeftText
{
    public static bool HasRightToLeft(string text)
    {
        foreach (char c in text) if (IsRtl(c)) return true;
        return false;
    }

    public static string Fix(string text)
    {
        if (string.IsNullOrEmpty(text) || !HasRightToLeft(text)) return text;
        // Each line is fixed on its own so line breaks stay where the author put them.
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++) lines[i] = FixLine(lines[i]);
        return string.Join('\n', lines);
    }

    static string FixLine(string line)
    {
        var tokens = new List<string>();
        int i = 0;
        while (i < line.Length)
        {
            char c = line[i];
            int start = i;
            if (c == '<')
            {
                int close = line.IndexOf('>', i);
                if (close > i) { i = close + 1; tokens.Add(line[start..i]); continue; }
            }
            if (IsLtrRunChar(c))
            {
                while (i < line.Length && (IsLtrRunChar(line[i]) || IsRunJoiner(line, i))) i++;
                tokens.Add(line[start..i]);
                continue;
            }
            tokens.Add(Mirror(c).ToString());
            i++;
        }
        tokens.Reverse();
        var sb = new StringBuilder(line.Length);
        foreach (var t in tokens) sb.Append(t);
        return sb.ToString();
    }

    static bool IsRtl(char c) => c is >= '\u0590' and <= '\u08FF' or >= '\uFB1D' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF';

    static bool IsLtrRunChar(char c) => !IsRtl(c) && (char.IsLetterOrDigit(c));

    // "1,250.5", "10%", "x2" stay one run; a space ends it.
    static bool IsRunJoiner(string s, int i)
    {
        char c = s[i];
        if (c is not ('.' or ',' or ':' or '%' or '+' or '-' or '/')) return false;
        return c == '%' || (i + 1 < s.Length && IsLtrRunChar(s[i + 1]));
    }

    static char Mirror(char c) => c switch { '(' => ')', ')' => '(', '[' => ']', ']' => '[', '{' => '}', '}' => '{', _ => c };
}
