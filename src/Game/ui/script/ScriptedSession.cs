using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.Graphics;
using ManureManor.Engine.UI;
using ManureManor.Game.Economy;
using ManureManor.Game.Services;
using ManureManor.Game.UI.Framework;

namespace ManureManor.Game.UI.Script;

/// <summary>
/// Plays a session script in the real window, as a person would: presses at the screen position of
/// controls, taps on the map, drags, waits, and asks the host for screenshots. Used to show the game
/// without anyone at the keyboard; the host starts it with its --script flag.
/// </summary>
/// <remarks>
/// Commands: ads MODE[:SECONDS] · speed FACTOR · wait SECONDS · away HOURS (in the background that long) · click CONTROL · tap THING · scroll THING ·
/// until CONDITION [SECONDS] (money&gt;= N, bought N, animals N K, visible VIEW, ready CONTROL, tappable N, upgradable N) ·
/// screenshot FILE · back · log TEXT · quit.
/// </remarks>
public sealed class ScriptedSession : Component
{
    static readonly Queue<string> screenshots = new();
    static float awaySeconds;
    List<SessionCommand> commands = new();
    int next;
    float waitLeft;
    double startedAt = -1;
    float lastCameraZ = float.NaN;
    int pointerId = 50_000;
    readonly Queue<PointerEvent> pending = new();
    int holdFrames;

    /// <summary>A screenshot the script asked for; the host writes it after drawing the frame.</summary>
    public static string? TakeScreenshotRequest() => screenshots.Count > 0 ? screenshots.Dequeue() : null;

    /// <summary>Seconds the script wants the game in the background, once; the host pauses, lets the time pass and resumes.</summary>
    public static float TakeAwayRequest()
    {
        float s = awaySeconds;
        awaySeconds = 0;
        return s;
    }

    /// <summary>Reads the script and starts it in a persistent object; a bad script throws with its line.</summary>
    public static ScriptedSession Install(string path)
    {
        var commands = SessionCommand.Parse(File.ReadAllText(path));
        var go = new GameObject("ScriptedSession");
        Runtime.Current.Scenes.DontDestroyOnLoad(go);
        var session = go.AddComponent<ScriptedSession>();
        session.commands = commands;
        Log.Message($"[SCRIPT] {commands.Count} commands from {path}");
        return session;
    }

    protected override void Update()
    {
        if (FlushPointer()) return;
        if (CanvasController.Instance is null) return;
        if (waitLeft > 0) { waitLeft -= Time.UnscaledDeltaTime; return; }
        while (next < commands.Count)
        {
            var c = commands[next];
            if (startedAt < 0) startedAt = Time.RealtimeSinceStartup;
            if (!Run(c)) return;
            next++;
            startedAt = -1;
            lastCameraZ = float.NaN;
            if (waitLeft > 0 || pending.Count > 0) return;
        }
    }

    bool FlushPointer()
    {
        if (pending.Count == 0) return false;
        if (holdFrames > 0) { holdFrames--; return true; }
        Input.QueuePointer(pending.Dequeue() with { Time = Time.RealtimeSinceStartup });
        holdFrames = 2;
        return true;
    }

    /// <summary>Runs one command; false when it has to be tried again next frame.</summary>
    bool Run(SessionCommand c)
    {
        switch (c.Verb)
        {
            case "ads":
                if (!SponsoredBreakSettings.TryApply(c.Arg(0))) throw new FormatException($"line {c.Line}: '{c.Arg(0)}' is not an ads mode");
                return true;
            case "speed": Time.TimeScale = c.Number(0); return true;
            case "wait": waitLeft = c.Number(0); return true;
            case "away": awaySeconds = c.Number(0) * 3600f; waitLeft = 0.2f; return true;
            case "log": Log.Message("[SCRIPT] " + string.Join(' ', c.Args)); return true;
            case "back": Input.QueueBackKey(); return true;
            case "quit": Application.Quit(); return true;
            case "screenshot": screenshots.Enqueue(Path.GetFullPath(c.Arg(0))); waitLeft = 0.1f; return true;
            case "click": return Click(c);
            case "tap": return Tap(c);
            case "scroll": return Scroll(c);
            case "until": return Until(c);
        }
        return true;
    }

    bool Click(SessionCommand c)
    {
        var button = SessionTargets.FindButton(c.Arg(0));
        if (button is null || !button.GameObject.ActiveInHierarchy || !button.IsInteractable())
            return Timeout(c, 15, "control not ready: " + c.Arg(0));
        var rect = button.GetComponent<RectTransform>();
        if (rect is null) return true;
        Press(ScreenPoint(rect));
        // Let the popup it opens finish growing before the next press.
        waitLeft = 0.6f;
        return true;
    }

    bool Tap(SessionCommand c)
    {
        var p = SessionTargets.FindWorldPoint(c.Arg(0));
        var cam = Camera.Main;
        if (p is null || cam is null) return Timeout(c, 15, "nothing to tap: " + c.Arg(0));
        var s = cam.WorldToScreenPoint(p.Value);
        Press(new Vector2(s.X, s.Y));
        waitLeft = 0.3f;
        return true;
    }

    bool Scroll(SessionCommand c)
    {
        var p = SessionTargets.FindWorldPoint(c.Arg(0));
        var cam = Camera.Main;
        if (p is null || cam is null) return Timeout(c, 15, "nothing to scroll to: " + c.Arg(0));
        float dz = p.Value.Z - cam.Transform.Position.Z;
        // Done when near the middle, or when the map will not move any further that way.
        if (MathF.Abs(dz) < 1.5f || MathF.Abs(cam.Transform.Position.Z - lastCameraZ) < 0.05f) return true;
        lastCameraZ = cam.Transform.Position.Z;
        float pixels = Math.Clamp(-dz / (2 * cam.OrthographicSize) * Screen.Height, -Screen.Height * 0.35f, Screen.Height * 0.35f);
        var from = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f);
        int id = ++pointerId;
        pending.Enqueue(new PointerEvent(PointerPhase.Down, id, from, 0));
        for (int k = 1; k <= 8; k++) pending.Enqueue(new PointerEvent(PointerPhase.Move, id, from + new Vector2(0, pixels * k / 8f), 0));
        pending.Enqueue(new PointerEvent(PointerPhase.Up, id, from + new Vector2(0, pixels), 0));
        waitLeft = 0.8f;
        // Scrolling repeats until the thing is near the middle.
        return Timeout(c, 20, "could not scroll to " + c.Arg(0));
    }

    bool Until(SessionCommand c)
    {
        var game = GameController.Instance;
        var farms = FarmsController.Instance;
        bool done = c.Arg(0) switch
        {
            "money>=" => game is not null && game.Money >= c.Number(1),
            "bought" => SessionTargets.Farm((int)c.Number(1))?.Farm is { IsBought: true },
            "animals" => SessionTargets.Farm((int)c.Number(1))?.Farm is { } f && f.AnimalsCount >= c.Number(2),
            "visible" => CanvasController.Instance?.GetAllBaseViews().Any(v => v.GetType().Name == c.Arg(1) && v.IsVisible()) == true,
            "ready" => SessionTargets.FindButton(c.Arg(1)) is { } b && b.GameObject.ActiveInHierarchy && b.IsInteractable(),
            "tappable" => SessionTargets.Farm((int)c.Number(1))?.CarWithAnimal is { Interactable: true },
            "upgradable" => SessionTargets.Farm((int)c.Number(1))?.Farm is { } u && game is not null && farms is not null && game.HasMoney(farms.GetUpgradePrice(u)),
            _ => throw new FormatException($"line {c.Line}: unknown condition '{c.Arg(0)}'"),
        };
        if (done) return true;
        int arity = c.Arg(0) == "animals" ? 2 : 1;
        float limit = c.Args.Length > 1 + arity ? c.Number(1 + arity) : 120f;
        return Timeout(c, limit, "condition not met: " + string.Join(' ', c.Args));
    }

    bool Timeout(SessionCommand c, float seconds, string what)
    {
        if (Time.RealtimeSinceStartup - startedAt < seconds) return false;
        Log.Warning($"[SCRIPT] line {c.Line}: {what}; going on");
        return true;
    }

    void Press(Vector2 point)
    {
        int id = ++pointerId;
        pending.Enqueue(new PointerEvent(PointerPhase.Down, id, point, 0));
        pending.Enqueue(new PointerEvent(PointerPhase.Up, id, point, 0));
    }

    static Vector2 ScreenPoint(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var mid = (corners[0] + corners[2]) * 0.5f;
        var canvas = rect.GameObject.GetComponentInParent<Canvas>();
        if (canvas is not null && canvas.EffectiveRenderMode == RenderMode.WorldSpace && Camera.Main is { } cam)
        {
            var s = cam.WorldToScreenPoint(mid);
            return new Vector2(s.X, s.Y);
        }
        return new Vector2(mid.X, mid.Y);
    }
}
