using ManureManor.Game.Services;

namespace ManureManor.Game.UI.Script;

/// <summary>
/// Checks a parsed session script whole before the window opens: every argument a command needs is
/// there, numbers are numbers within what the game can run (a speed of 1e39 reads as infinity and never
/// ends a tween), conditions and ads modes are known and fixtures are there, so a bad line stops the run at
/// once with its line number instead of failing once per frame or hanging.
/// </summary>
public static class SessionScriptCheck
{
    static readonly string[] conditions = ["money>=", "bought", "animals", "visible", "ready", "tappable", "upgradable", "hand", "riding"];
    const float MaxSpeed = 100, MaxWaitSeconds = 3600, MaxBackgroundHours = 24 * 365;
    const double MaxAwaySeconds = 10 * 365 * 86400.0;

    /// <summary>
    /// Throws <see cref="FormatException"/> naming the first bad line; fixtures are looked for from
    /// <paramref name="scriptPath"/>, and "dev" lines pass only in developer mode.
    /// </summary>
    public static void Validate(IReadOnlyList<SessionCommand> commands, string scriptPath, bool developer)
    {
        bool opening = true, staged = false, rewound = false;
        foreach (var c in commands)
        {
            if (!SessionStage.IsOpening(c.Verb)) opening = false;
            switch (c.Verb)
            {
                // The fixture is copied first, so every "away" rewinds the fixture's save.
                case "start-from":
                    if (!opening || rewound || staged) throw new FormatException($"line {c.Line}: 'start-from' belongs at the top of a script, once and before any 'away', before the game starts");
                    if (c.Args.Length != 1) throw new FormatException($"line {c.Line}: 'start-from' takes one fixture name");
                    if (SessionStage.FixtureProblem(c.Args[0], scriptPath) is { } problem) throw new FormatException($"line {c.Line}: {problem}");
                    staged = true;
                    break;
                case "away":
                    rewound = true;
                    if (!opening) throw new FormatException($"line {c.Line}: 'away' belongs at the top of a script, before the game starts");
                    if (!AwayRewind.TryParseDuration(c.Arg(0), out double away)) throw new FormatException($"line {c.Line}: '{c.Arg(0)}' is not a duration such as 7h12m");
                    if (!(away <= MaxAwaySeconds)) throw new FormatException($"line {c.Line}: '{c.Arg(0)}' is longer than ten years away");
                    break;
                // The host checks the size against what a window may be, as it checks --size.
                case "window":
                    if (!opening) throw new FormatException($"line {c.Line}: 'window' belongs at the top of a script, before the window opens");
                    if (c.Args.Length != 1 || c.Args[0].Split('x') is not [{ Length: > 0 } w, { Length: > 0 } h] || !w.All(char.IsAsciiDigit) || !h.All(char.IsAsciiDigit))
                        throw new FormatException($"line {c.Line}: 'window' takes one size such as 1920x1080");
                    break;
                case DevScriptCommand.Header:
                    if (!opening) throw new FormatException($"line {c.Line}: 'developer' belongs at the top of a script, before the game starts");
                    if (!developer) throw new FormatException($"line {c.Line}: this script wants the game started with --developer");
                    break;
                case "ads":
                    var saved = (SponsoredBreakSettings.Outcome, SponsoredBreakSettings.Seconds);
                    bool known = SponsoredBreakSettings.TryApply(c.Arg(0));
                    (SponsoredBreakSettings.Outcome, SponsoredBreakSettings.Seconds) = saved;
                    if (!known) throw new FormatException($"line {c.Line}: '{c.Arg(0)}' is not an ads mode");
                    break;
                case "speed": InRange(c, 0, MaxSpeed); break;
                case "wait": InRange(c, 0, MaxWaitSeconds); break;
                case "background": InRange(c, 0, MaxBackgroundHours); break;
                case "click" when !developer && c.Arg(0).StartsWith("dev.", StringComparison.Ordinal):
                    throw new FormatException($"line {c.Line}: the developer panel needs the game started with --developer");
                case "click": case "tap": case "hover": case "scroll": case "screenshot": c.Arg(0); break;
                case "expect": c.Arg(1); break;
                case "until": CheckUntil(c); break;
                case "key": ScriptedSession.ParseKey(c); break;
                case DevScriptCommand.Verb: DevScriptCommand.Read(c, developer); break;
                case "tutorial":
                    if (c.Arg(0) != "off") throw new FormatException($"line {c.Line}: 'tutorial {c.Args[0]}' is not known; 'tutorial off' is");
                    break;
            }
        }
    }

    // A number past the range, infinity included, is a bad line.
    static void InRange(SessionCommand c, int i, float max)
    {
        float v = c.Number(i);
        if (float.IsNaN(v)) throw new FormatException($"line {c.Line}: '{c.Args[i]}' is not a number");
        if (v < 0) throw new FormatException($"line {c.Line}: '{c.Args[i]}' is below 0");
        if (!(v <= max)) throw new FormatException($"line {c.Line}: '{c.Args[i]}' is more than {max.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
    }

    static void CheckUntil(SessionCommand c)
    {
        string what = c.Arg(0);
        if (Array.IndexOf(conditions, what) < 0) throw new FormatException($"line {c.Line}: unknown condition '{what}'");
        int arity = what switch { "animals" => 2, "hand" => 0, _ => 1 };
        if (what is "visible" or "ready") c.Arg(1);
        else for (int i = 1; i <= arity; i++) c.Number(i);
        if (c.Args.Length > 1 + arity) InRange(c, 1 + arity, MaxWaitSeconds);
        if (c.Args.Length > 2 + arity) throw new FormatException($"line {c.Line}: 'until {what}' takes at most {1 + arity} argument(s) and a time");
    }
}
