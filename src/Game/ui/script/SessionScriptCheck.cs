using ManureManor.Game.Services;

namespace ManureManor.Game.UI.Script;

/// <summary>
/// Checks a parsed session script whole before the window opens: every argument a command needs is
/// there, numbers are numbers, conditions and ads modes are known and fixtures are there, so a bad line stops the run at
/// once with its line number instead of failing once per frame.
/// </summary>
public static class SessionScriptCheck
{
    static readonly string[] conditions = ["money>=", "bought", "animals", "visible", "ready", "tappable", "upgradable", "hand", "riding"];

    /// <summary>Throws <see cref="FormatException"/> naming the first bad line; fixtures are looked for from <paramref name="scriptPath"/>.</summary>
    public static void Validate(IReadOnlyList<SessionCommand> commands, string scriptPath)
    {
        bool opening = true;
        foreach (var c in commands)
        {
            if (c.Verb != "away") opening = false;
            switch (c.Verb)
            {
                case "start-from":
                    if (!ReferenceEquals(c, commands[0])) throw new FormatException($"line {c.Line}: 'start-from' belongs on the first line of a script, before the game starts");
                    if (c.Args.Length != 1) throw new FormatException($"line {c.Line}: 'start-from' takes one fixture name");
                    if (SessionStage.FixtureProblem(c.Args[0], scriptPath) is { } problem) throw new FormatException($"line {c.Line}: {problem}");
                    opening = true;
                    break;
                case "away":
                    if (!opening) throw new FormatException($"line {c.Line}: 'away' belongs at the top of a script, before the game starts");
                    if (!AwayRewind.TryParseDuration(c.Arg(0), out _)) throw new FormatException($"line {c.Line}: '{c.Arg(0)}' is not a duration such as 7h12m");
                    break;
                case "ads":
                    var saved = (SponsoredBreakSettings.Outcome, SponsoredBreakSettings.Seconds);
                    bool known = SponsoredBreakSettings.TryApply(c.Arg(0));
                    (SponsoredBreakSettings.Outcome, SponsoredBreakSettings.Seconds) = saved;
                    if (!known) throw new FormatException($"line {c.Line}: '{c.Arg(0)}' is not an ads mode");
                    break;
                case "speed":
                case "wait":
                case "background":
                    if (c.Number(0) < 0) throw new FormatException($"line {c.Line}: '{c.Args[0]}' is below 0");
                    break;
                case "click": case "tap": case "scroll": case "screenshot": c.Arg(0); break;
                case "expect": c.Arg(1); break;
                case "until": CheckUntil(c); break;
                case "tutorial":
                    if (c.Arg(0) != "off") throw new FormatException($"line {c.Line}: 'tutorial {c.Args[0]}' is not known; 'tutorial off' is");
                    break;
            }
        }
    }

    static void CheckUntil(SessionCommand c)
    {
        string what = c.Arg(0);
        if (Array.IndexOf(conditions, what) < 0) throw new FormatException($"line {c.Line}: unknown condition '{what}'");
        int arity = what switch { "animals" => 2, "hand" => 0, _ => 1 };
        if (what is "visible" or "ready") c.Arg(1);
        else for (int i = 1; i <= arity; i++) c.Number(i);
        if (c.Args.Length > 1 + arity) c.Number(1 + arity);
        if (c.Args.Length > 2 + arity) throw new FormatException($"line {c.Line}: 'until {what}' takes at most {1 + arity} argument(s) and a time");
    }
}
