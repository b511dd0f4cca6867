using System.Collections;

namespace ManureManor.Game.UI.Play;

/// <summary>
/// Plays the game as a person would: a finger pressed at the screen point of a control or of a thing on
/// the map, the map dragged, a wait, a wait for something to happen. Every action is a run of frames, and
/// whoever runs it lets one frame pass at each step: the window's session script one per update, a test
/// by stepping its world. So both press the same points with the same timing.
/// </summary>
/// <param name="stuck">
/// Hears why an action could not be done (a control not shown, a wait that ran out); the action then
/// stops. A test fails there; the window's script logs it and goes on.
/// </param>
public sealed class PlayDriver(Action<string> stuck)
{
    // Far from the mouse's finger, so a person at the window and the driver never share one.
    int pointerId = 50_000;
    readonly Queue<string> screenshots = new();

    /// <summary>A finger goes down at a screen point and comes up two frames later, then two frames for what it starts.</summary>
    public IEnumerable Press(Vector2 point)
    {
        int id = ++pointerId;
        foreach (var step in Send(PointerPhase.Down, id, point, 2)) yield return step;
        foreach (var step in Send(PointerPhase.Up, id, point, 2)) yield return step;
    }

    /// <summary>Clicks a control where it is on screen, once it has stopped moving; it must be shown.</summary>
    public IEnumerable Click(Button button)
    {
        var rect = button.GetComponent<RectTransform>();
        if (!button.GameObject.ActiveInHierarchy || rect is null)
        {
            stuck($"'{button.Name}' is not shown");
            yield break;
        }
        // Let opening animations settle, as a person waits for a popup to stop growing.
        var last = ScreenPoint(rect);
        for (int i = 0; i < 60; i++)
        {
            yield return null;
            var now = ScreenPoint(rect);
            if (Vector2.Distance(now, last) < 0.01f && rect.Transform.LossyScale.X > 0.05f) break;
            last = now;
        }
        var point = ScreenPoint(rect);
        // The window around the screen counts: the side panels beside the game are pressed there.
        var window = Screen.Window;
        if (point.X < window.XMin || point.X > window.XMax || point.Y < window.YMin || point.Y > window.YMax)
        {
            stuck($"'{button.Name}' is off the screen at {point}");
            yield break;
        }
        foreach (var step in Press(point)) yield return step;
    }

    /// <summary>Clicks a control named as <see cref="PlayTargets.FindButton"/> reads it, waiting for it to be shown and pressable.</summary>
    public IEnumerable Click(string control, float seconds = 15)
    {
        Button? button = null;
        foreach (var step in Until(() => (button = PlayTargets.FindReadyButton(control)) is not null, seconds, "control ready: " + control))
            yield return step;
        if (button is not null)
            foreach (var step in Click(button)) yield return step;
    }

    /// <summary>Taps the map where a world position is.</summary>
    public IEnumerable TapWorld(Vector3 position)
    {
        var cam = Camera.Main;
        if (cam is null)
        {
            stuck("no camera to tap through");
            yield break;
        }
        var s = cam.WorldToScreenPoint(position);
        foreach (var step in Press(new Vector2(s.X, s.Y))) yield return step;
    }

    /// <summary>Rests the mouse on a control or a thing on the map, as a person reading tooltips does; "off" lifts it.</summary>
    public IEnumerable Hover(string thing, float seconds = 15)
    {
        if (thing == "off")
        {
            Input.QueueHover(null);
            yield break;
        }
        Vector2? at = null;
        foreach (var step in Until(() => (at = HoverPoint(thing)) is not null, seconds, thing + " to rest on"))
            yield return step;
        if (at is { } p) Input.QueueHover(p);
        yield return null;
    }

    static Vector2? HoverPoint(string thing)
    {
        if (PlayTargets.FindButton(thing) is { } button && button.GameObject.ActiveInHierarchy && button.GetComponent<RectTransform>() is { } rect)
            return ScreenPoint(rect);
        if (PlayTargets.FindWorldPoint(thing) is { } world && Camera.Main is { } cam)
        {
            var s = cam.WorldToScreenPoint(world);
            return new Vector2(s.X, s.Y);
        }
        return null;
    }

    /// <summary>Taps a thing on the map ("car1", "farm2", "warehouse"), waiting for it to be there.</summary>
    public IEnumerable Tap(string thing, float seconds = 15)
    {
        Vector3? at = null;
        foreach (var step in Until(() => (at = PlayTargets.FindWorldPoint(thing)) is not null && Camera.Main is not null, seconds, thing + " on the map"))
            yield return step;
        if (at is { } p)
            foreach (var step in TapWorld(p)) yield return step;
    }

    /// <summary>
    /// Drags the map until a thing ("car1", "farm2", "warehouse") is near the middle of the screen, or the
    /// map will not move any further that way.
    /// </summary>
    public IEnumerable ScrollTo(string thing, float seconds = 20)
    {
        double started = Time.UnscaledTime;
        float lastZ = float.NaN;
        while (true)
        {
            var p = PlayTargets.FindWorldPoint(thing);
            var cam = Camera.Main;
            if (p is null || cam is null)
            {
                if (Time.UnscaledTime - started >= seconds)
                {
                    stuck("nothing to scroll to: " + thing);
                    yield break;
                }
                yield return null;
                continue;
            }
            float z = cam.Transform.Position.Z, dz = p.Value.Z - z;
            if (MathF.Abs(dz) < 1.5f || MathF.Abs(z - lastZ) < 0.05f) yield break;
            if (Time.UnscaledTime - started >= seconds)
            {
                stuck("could not scroll to " + thing);
                yield break;
            }
            lastZ = z;
            float pixels = Math.Clamp(-dz / (2 * cam.OrthographicSize) * Screen.Height, -Screen.Height * 0.35f, Screen.Height * 0.35f);
            foreach (var step in Drag(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f), new Vector2(0, pixels))) yield return step;
            // The map glides on after the finger lifts.
            foreach (var step in Wait(0.8f)) yield return step;
        }
    }

    /// <summary>A finger drags from a screen point by an offset in eight even moves, three frames apart.</summary>
    public IEnumerable Drag(Vector2 from, Vector2 by)
    {
        int id = ++pointerId;
        foreach (var step in Send(PointerPhase.Down, id, from, 3)) yield return step;
        for (int k = 1; k <= 8; k++)
            foreach (var step in Send(PointerPhase.Move, id, from + by * (k / 8f), 3)) yield return step;
        foreach (var step in Send(PointerPhase.Up, id, from + by, 3)) yield return step;
    }

    /// <summary>Lets seconds of game time pass, unscaled: "speed" does not shorten them.</summary>
    public static IEnumerable Wait(float seconds)
    {
        for (float left = seconds; left > 0; left -= Time.UnscaledDeltaTime) yield return null;
    }

    /// <summary>
    /// Lets frames pass until the condition holds; after the given seconds of unscaled game time the driver is
    /// stuck. Game time, not the wall clock: a busy machine that draws fewer frames waits as many of them.
    /// </summary>
    public IEnumerable Until(Func<bool> condition, float seconds, string what)
    {
        double started = Time.UnscaledTime;
        while (!condition())
        {
            if (Time.UnscaledTime - started >= seconds)
            {
                stuck($"not within {seconds} s: {what}");
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>Asks for a screenshot of the next drawn frame, and waits a moment so it is taken before anything moves on.</summary>
    public IEnumerable Screenshot(string path)
    {
        screenshots.Enqueue(Path.GetFullPath(path));
        foreach (var step in Wait(0.1f)) yield return step;
    }

    /// <summary>A screenshot asked for; the host writes it after drawing the frame.</summary>
    public string? TakeScreenshotRequest() => screenshots.Count > 0 ? screenshots.Dequeue() : null;

    /// <summary>The screen pixel at the middle of a UI rect, on a screen canvas or a world one.</summary>
    public static Vector2 ScreenPoint(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return ToScreen(rect, (corners[0] + corners[2]) * 0.5f);
    }

    /// <summary>The screen box a UI rect covers (lowest and highest corner), on a screen canvas or a world one.</summary>
    public static (Vector2 Min, Vector2 Max) ScreenBox(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        Vector2 a = ToScreen(rect, corners[0]), b = ToScreen(rect, corners[2]);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    static Vector2 ToScreen(RectTransform rect, Vector3 world)
    {
        var canvas = rect.GameObject.GetComponentInParent<Canvas>();
        if (canvas is not null && canvas.EffectiveRenderMode == RenderMode.WorldSpace && Camera.Main is { } cam)
        {
            var s = cam.WorldToScreenPoint(world);
            return new Vector2(s.X, s.Y);
        }
        return new Vector2(world.X, world.Y);
    }

    /// <summary>
    /// Checks that a control shows a text now (<see cref="ScreenTexts"/> reads it as a player would); the
    /// driver is stuck when no control at <paramref name="path"/> shows exactly that.
    /// </summary>
    public void Expect(string path, string text)
    {
        string wanted = ScreenTexts.Normalize(text);
        var shown = ScreenTexts.At(path);
        if (shown.Count == 0) stuck($"expected '{wanted}' at {path}, but nothing is shown there");
        else if (!shown.Contains(wanted)) stuck($"expected '{wanted}' at {path}, but it shows '{string.Join("', '", shown)}'");
    }

    static IEnumerable Send(PointerPhase phase, int id, Vector2 point, int frames)
    {
        Input.QueuePointer(new PointerEvent(phase, id, point, Time.RealtimeSinceStartup));
        for (int i = 0; i < frames; i++) yield return null;
    }
}
