/*
 * Splits script text into commands, checking the verbs at once but keeping arguments as raw
 * strings until Arg or Number reads them; bad input throws a FormatException with its script line.
 */
namespace ManureManor.Game.UI.Script;

/// <summary>One line of a session script: a verb, its arguments, and the line it came from.</summary>
public sealed record SessionCommand(string Verb, string[] Args, int Line)
{
    public string Arg(int i) => i < Args.Length ? Args[i] : throw new FormatException($"line {Line}: '{Verb}' needs {i + 1} argument(s)");

    public float Number(int i)
    {
        // NaN and infinity parse successfully here, so a caller that needs a range checks it
        // itself, as SessionScriptCheck.InRange does.
        if (float.TryParse(Arg(i), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var v)) return v;
        throw new FormatException($"line {Line}: '{Args[i]}' is not a number");
    }

    /// <summary>Reads a script: one command per line, '#' starts a comment.</summary>
    public static List<SessionCommand> Parse(string text)
    {
        var list = new List<SessionCommand>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i];
            int hash = line.IndexOf('#');
            // The cut applies inside an argument too: "log a#b" keeps only "a".
            if (hash >= 0) line = line[..hash];
            // Splitting on '\r' keeps Windows line endings out of the last argument.
            var parts = line.Split([' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0) continue;
            // Only the verb ignores case; arguments stay as written.
            string verb = parts[0].ToLowerInvariant();
            if (verb is not ("start-from" or "away" or "window" or "background" or "ads" or "speed" or "wait" or "click" or "tap" or "hover" or "until" or "scroll" or "screenshot" or "log" or "quit" or "back" or "key" or "tutorial" or "dump" or "expect" or DevScriptCommand.Verb or DevScriptCommand.Header))
                throw new FormatException($"line {i + 1}: unknown command '{parts[0]}'");
            list.Add(new SessionCommand(verb, parts[1..], i + 1));
        }
        return list;
    }
}
