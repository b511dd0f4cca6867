using System.Globalization;
using System.Text;

namespace ManureManor.Game.Foundation.Save;

/// <summary>
/// What could not be read of one saved value. A damaged list repeats the same problem once per item, so
/// the first few of each kind are kept as they are and the rest only counted: a million bad records make
/// a handful of lines, not a million.
/// </summary>
public sealed class ReadProblems
{
    const int ShownPerKind = 3, MaxKinds = 50;
    readonly List<string> shown = new();
    readonly Dictionary<string, int> countByKind = new(StringComparer.Ordinal);
    readonly List<string> kinds = new();
    int ofOtherKinds;

    public int Count { get; private set; }

    public void Add(string problem)
    {
        Count++;
        var kind = KindOf(problem);
        countByKind.TryGetValue(kind, out int n);
        if (n == 0)
        {
            if (kinds.Count >= MaxKinds) { ofOtherKinds++; return; }
            kinds.Add(kind);
        }
        countByKind[kind] = n + 1;
        if (n < ShownPerKind) shown.Add(problem);
    }

    /// <summary>One line per problem shown, then one per kind that ran on, counting the rest.</summary>
    public IReadOnlyList<string> Lines()
    {
        var lines = new List<string>(shown);
        foreach (var kind in kinds)
        {
            int more = countByKind[kind] - ShownPerKind;
            if (more > 0) lines.Add(string.Create(CultureInfo.InvariantCulture, $"{kind}: {more} more like it"));
        }
        if (ofOtherKinds > 0) lines.Add(string.Create(CultureInfo.InvariantCulture, $"{ofOtherKinds} more problems of other kinds"));
        return lines;
    }

    // The same problem at another place in a list: every index in brackets becomes "n".
    static string KindOf(string problem)
    {
        StringBuilder? kind = null;
        int copied = 0;
        for (int i = 0; i < problem.Length; i++)
        {
            if (problem[i] != '[' || i + 1 >= problem.Length || !char.IsAsciiDigit(problem[i + 1])) continue;
            int end = i + 1;
            while (end < problem.Length && char.IsAsciiDigit(problem[end])) end++;
            if (end >= problem.Length || problem[end] != ']') continue;
            kind ??= new StringBuilder(problem.Length);
            kind.Append(problem, copied, i + 1 - copied).Append('n');
            copied = end;
            i = end;
        }
        return kind is null ? problem : kind.Append(problem, copied, problem.Length - copied).ToString();
    }
}
