using System.Collections;
using ManureManor.Game.Services;
using ManureManor.Game.Tutorial;
using ManureManor.Game.UI.Play;

namespace ManureManor.Game.UI.Script;

/// <summary>
/// Plays a session script in the real window through the <see cref="PlayDriver"/>, one frame of it per
/// update, to show the game without anyone at the keyboard; the host starts it with its --script flag.
/// A command that cannot be done is logged with its line, and the script goes on.
/// </summary>
/// <remarks>
/// Commands: start-from FIXTURE, away DURATION and window WIDTHxHEIGHT (first lines only, done by <see cref="SessionStage"/> and the host) · ads MODE[:SECONDS] · speed FACTOR · wait SECONDS · background HOURS (the game in the background that long) · click CONTROL · tap THING (or "hand": what the
/// tutorial's hand points at) · scroll THING · until CONDITION [SECONDS] (money&gt;= N, bought N, animals N K,
/// visible VIEW, ready CONTROL, tappable N, upgradable N, hand, riding N: poops on the belt) · tutorial off · screenshot FILE · back · key NAME ("3", "u", "shift+u", "ctrl+u", "f1", "tab", "enter": as that key pressed) · log TEXT ·
/// dump (every text shown, with its control's path, to the log) · expect PATH TEXT · quit · dev ... (developer mode only; see <see cref="DevScriptCommand"/>).
/// </remarks>
public sealed class ScriptedSession : Component
{
    List<SessionCommand> commands = new();
    SessionCommand? current;
    IEnumerator? steps;
    float backgroundSeconds;

    public ScriptedSession() => Driver = new PlayDriver(what => Log.Warning($"[SCRIPT] line {current?.Line}: {what}; going on"));

    public PlayDriver Driver { get; }

    /// <summary>Seconds the script wants the game in the background, once; the host pauses, lets the time pass and resumes.</summary>
    public float TakeBackgroundRequest()
    {
        float s = backgroundSeconds;
        backgroundSeconds = 0;
        return s;
    }

    /// <summary>Reads the script and starts it in a persistent object; a bad script throws with its line. Its opening lines are the host's, through <see cref="SessionStage"/>.</summary>
    public static ScriptedSession Install(string path)
    {
        var all = SessionCommand.Parse(File.ReadAllText(path));
        // The opening lines set the stage before the game started (SessionStage); the rest is played.
        var commands = all.Skip(SessionStage.Opening(all).Count()).ToList();
        if (commands.Find(static c => c.Verb is "away" or "start-from") is { } late)
            throw new FormatException($"line {late.Line}: '{late.Verb}' belongs at the top of a script, before the game starts");
        var go = new GameObject("ScriptedSession");
        Runtime.Current.Scenes.DontDestroyOnLoad(go);
        var session = go.AddComponent<ScriptedSession>();
        session.commands = commands;
        Log.Message($"[SCRIPT] {commands.Count} commands from {path}");
        return session;
    }

    protected override void Update()
    {
        // Nothing to press while the interface is not up.
        if (CanvasController.Instance is null) return;
        steps ??= Play().GetEnumerator();
        steps.MoveNext();
    }

    IEnumerable Play()
    {
        foreach (var c in commands)
        {
            current = c;
            foreach (var step in Run(c)) yield return step;
        }
    }

    IEnumerable Run(SessionCommand c)
    {
        switch (c.Verb)
        {
            case "ads":
                if (!SponsoredBreakSettings.TryApply(c.Arg(0))) throw new FormatException($"line {c.Line}: '{c.Arg(0)}' is not an ads mode");
                break;
            case "speed": Time.TimeScale = c.Number(0); break;
            case "wait": return PlayDriver.Wait(c.Number(0));
            case "background":
                backgroundSeconds = c.Number(0) * 3600f;
                return PlayDriver.Wait(0.2f);
            // The clock a recording of the sound keeps, so the two can be lined up.
            case "log": Log.Message($"[SCRIPT] {string.Join(' ', c.Args)} (at {Time.RealtimeSinceStartup.ToString("0.000", System.Globalization.CultureInfo.InvariantCulture)} s)"); break;
            case "back": Input.QueueBackKey(); break;
            // As a real key: through the input queue, then time for the popup or glide it starts.
            case "key":
                Input.QueueKey(ParseKey(c));
                return PlayDriver.Wait(0.6f);
            case "quit": Application.Quit(); break;
            case "screenshot": return Driver.Screenshot(c.Arg(0));
            // Let the popup a click opens finish growing before the next press.
            case "click": return Then(Driver.Click(c.Arg(0)), 0.6f);
            // What the hand points at may open a popup, as a click does.
            case "tap" when c.Arg(0) == "hand": return Then(TapHand(), 0.6f);
            case "tap": return Then(Driver.Tap(c.Arg(0)), 0.3f);
            case "scroll": return Driver.ScrollTo(c.Arg(0));
            // The mouse rests on a control or a thing on the map until the next hover ("hover off" lifts it).
            case "hover": return Driver.Hover(c.Arg(0));
            case "until": return Until(c);
            case "dump": Dump(c); break;
            case "expect": Driver.Expect(c.Arg(0), string.Join(' ', c.Args.Skip(1))); break;
            case "tutorial": if (c.Arg(0) == "off") TutorialController.Instance?.SkipRemainingSteps(); break;
            // As a click: let what the cheat opened settle before the next line.
            case DevScriptCommand.Verb:
                DevScriptCommand.Run(c, DevScriptCommand.Read(c, DevTools.DeveloperMode.IsOn));
                return PlayDriver.Wait(0.6f);
        }
        return Array.Empty<object>();
    }

    /// <summary>The key a "key" line names ("3", "u", "shift+u", "f1"); a bad name throws with the line.</summary>
    public static KeyPress ParseKey(SessionCommand c) =>
        KeyPress.TryParse(c.Arg(0), out var key) ? key : throw new FormatException($"line {c.Line}: '{c.Arg(0)}' is not a key such as 3, u or shift+u");

    static void Dump(SessionCommand c)
    {
        var texts = ScreenTexts.Visible();
        Log.Message($"[SCRIPT] dump at line {c.Line}: {texts.Count} texts shown");
        // One line each, path then text, as an expect line takes them.
        foreach (var (path, text) in texts) Log.Message($"[SCRIPT] dump {path} {text}");
    }

    static IEnumerable Then(IEnumerable action, float seconds)
    {
        foreach (var step in action) yield return step;
        foreach (var step in PlayDriver.Wait(seconds)) yield return step;
    }

    IEnumerable TapHand()
    {
        Vector2? at = null;
        foreach (var step in Driver.Until(() => (at = PlayTargets.TutorialHandTarget()) is not null, 15, "the hand pointing"))
            yield return step;
        if (at is { } p)
            foreach (var step in Driver.Press(p)) yield return step;
    }

    IEnumerable Until(SessionCommand c)
    {
        Func<bool> condition = c.Arg(0) switch
        {
            "money>=" => () => GameController.Instance is { } game && game.Money >= c.Number(1),
            "bought" => () => PlayTargets.Farm((int)c.Number(1))?.Farm is { IsBought: true },
            "animals" => () => PlayTargets.Farm((int)c.Number(1))?.Farm is { } f && f.AnimalsCount >= c.Number(2),
            "visible" => () => CanvasController.Instance?.GetAllBaseViews().Any(v => v.GetType().Name == c.Arg(1) && v.IsVisible()) == true,
            "ready" => () => PlayTargets.FindReadyButton(c.Arg(1)) is not null,
            "tappable" => () => PlayTargets.Farm((int)c.Number(1))?.CarWithAnimal is { Interactable: true },
            "hand" => () => PlayTargets.TutorialHandTarget() is not null,
            "riding" => () => PoopCreator.Instance is { } poops && poops.PoopComponents.Count(p => p.WasThrown && p.GameObject.ActiveInHierarchy) >= c.Number(1),
            "upgradable" => () => PlayTargets.Farm((int)c.Number(1))?.Farm is { } u && GameController.Instance is { } game
                                  && FarmsController.Instance is { } farms && game.HasMoney(farms.GetUpgradePrice(u)),
            _ => throw new FormatException($"line {c.Line}: unknown condition '{c.Arg(0)}'"),
        };
        int arity = c.Arg(0) switch { "animals" => 2, "hand" => 0, _ => 1 };
        float limit = c.Args.Length > 1 + arity ? c.Number(1 + arity) : 120f;
        return Driver.Until(condition, limit, string.Join(' ', c.Args.Take(1 + arity)));
    }
}
