using ManureManor.Engine.Core;

namespace ManureManor.Engine.Tweening;

// Builder calls. Set them right after creating the tween; a tween in a sequence must be set up before it is added.
public readonly partial struct Tween
{
    /// <summary>Waits this many seconds before the first pass (and again on every restart that includes it).</summary>
    public Tween WithDelay(float seconds)
    {
        if (Live is { } c) { c.Delay = MathF.Max(0f, seconds); if (!c.RunStarted) c.DelayLeft = c.Delay; }
        return this;
    }

    /// <summary>Sets the curve; NaN parameters take the curve's own default amplitude (overshoot) and period.</summary>
    public Tween WithEase(Easing ease, float amplitude = float.NaN, float period = float.NaN)
    {
        if (Live is { } c) { c.Ease = ease; c.Amplitude = amplitude; c.Period = period; c.CustomEase = null; }
        return this;
    }

    /// <summary>A curve of your own: progress 0–1 in, eased progress out.</summary>
    public Tween WithEase(Func<float, float> curve)
    {
        if (Live is { } c) c.CustomEase = curve;
        return this;
    }

    /// <summary>Plays <paramref name="count"/> passes in all (−1 = endless).</summary>
    public Tween WithLoops(int count, LoopMode mode = LoopMode.Restart)
    {
        if (Live is not { } c) return this;
        if (c.Kind == TweenKind.Sequence && mode != LoopMode.Restart)
            throw new ArgumentException("sequences loop by restarting only", nameof(mode));
        c.Loops = count < 0 ? -1 : Math.Max(1, count);
        c.LoopMode = mode;
        return this;
    }

    /// <summary>The end value is an offset from the value at the start.</summary>
    public Tween AsRelative(bool relative = true) { if (Live is { } c) c.Relative = relative; return this; }
    /// <summary>Runs from the given value to the target's current one instead.</summary>
    public Tween AsFrom(bool from = true) { if (Live is { } c) c.IsFrom = from; return this; }
    /// <summary>Keeps the tween after it finishes so it can be restarted or rewound (it is then never pooled until killed).</summary>
    public Tween KeepAlive(bool keep = true) { if (Live is { } c) c.AutoKill = !keep; return this; }
    /// <summary>A key for <see cref="Tweens.Kill(object, bool)"/>.</summary>
    public Tween WithId(object? id) { if (Live is { } c) c.Id = id; return this; }
    /// <summary>The object whose teardown kills this tween (set already for target tweens).</summary>
    public Tween WithOwner(GameObject? owner) { if (Live is { } c) c.Owner = owner; return this; }
    /// <summary>With <paramref name="unscaled"/> the tween ignores the time scale (runs on while the game is paused by it).</summary>
    public Tween SetUpdate(bool unscaled) { if (Live is { } c) c.Unscaled = unscaled; return this; }

    // Each of these replaces any handler set before.
    /// <summary>Called when the first pass begins (after the delay), and again after each restart.</summary>
    public Tween WhenStarted(Action? handler) { if (Live is { } c) c.OnStart = handler; return this; }
    /// <summary>Called every frame the tween moves, after the new value is written.</summary>
    public Tween WhenUpdated(Action? handler) { if (Live is { } c) c.OnUpdate = handler; return this; }
    /// <summary>Called at the end of every pass, the last one included.</summary>
    public Tween WhenLoopDone(Action? handler) { if (Live is { } c) c.OnLoop = handler; return this; }
    /// <summary>Called once all passes have played.</summary>
    public Tween WhenDone(Action? handler) { if (Live is { } c) c.OnDone = handler; return this; }
    /// <summary>Called when the tween is killed, by hand, by finishing or with its owner.</summary>
    public Tween WhenKilled(Action? handler) { if (Live is { } c) c.OnKill = handler; return this; }

    // ---- sequences ------------------------------------------------------------------------

    /// <summary>Adds <paramref name="tween"/> after everything already in this sequence.</summary>
    public Tween Then(Tween tween)
    {
        var seq = Sequence();
        float at = seq.Duration;
        seq.AddChild(Child(tween), at);
        seq.LastStart = at;
        return this;
    }

    /// <summary>Adds <paramref name="tween"/> starting together with the item added last.</summary>
    public Tween With(Tween tween) { Sequence().AddChild(Child(tween), Sequence().LastStart); return this; }

    /// <summary>Adds <paramref name="tween"/> at <paramref name="time"/> seconds into the sequence.</summary>
    public Tween At(float time, Tween tween) { Sequence().AddChild(Child(tween), time); return this; }

    /// <summary>Adds a pause of <paramref name="seconds"/> at the end.</summary>
    public Tween ThenWait(float seconds)
    {
        var seq = Sequence();
        seq.LastStart = seq.Duration;
        seq.Duration += MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> once everything added so far has played.</summary>
    public Tween ThenCall(Action callback)
    {
        var seq = Sequence();
        seq.LastStart = seq.Duration;
        seq.AddCallback(callback, seq.Duration);
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> at <paramref name="time"/> seconds into the sequence.</summary>
    public Tween CallAt(float time, Action callback) { Sequence().AddCallback(callback, time); return this; }

    TweenCore Sequence()
    {
        var c = Live ?? throw new InvalidOperationException("the sequence was killed");
        if (c.Kind != TweenKind.Sequence) throw new InvalidOperationException("only a sequence takes items");
        return c;
    }

    static TweenCore Child(Tween tween) => tween.Live ?? throw new ArgumentException("the tween was killed", nameof(tween));
}
