namespace ManureManor.Engine.Tweening;

/// <summary>
/// A handle to a running tween or sequence. Handles are small values; once the tween is killed (or finished
/// and auto-killed) the handle goes stale and every call on it does nothing, even after the pool reuses
/// the tween. The default handle is stale. Builder calls return the handle so they chain.
/// </summary>
public readonly partial struct Tween : IEquatable<Tween>
{
    readonly TweenCore? core;
    readonly int version;

    internal Tween(TweenCore core) { this.core = core; version = core.Version; }

    TweenCore? Live => core is not null && core.Version == version && !core.Killed ? core : null;

    /// <summary>False once the tween was killed or has finished and been discarded.</summary>
    public bool IsActive => Live is not null;
    /// <summary>Running: not paused, not finished (a delay counts as running).</summary>
    public bool IsPlaying => Live is { Playing: true, IsComplete: false } c && (c.Parent is null || c.Parent.Playing);
    /// <summary>Every pass has been played; a kept tween stays in this state until restarted.</summary>
    public bool IsComplete => Live?.IsComplete ?? false;
    /// <summary>Seconds played since the start, delay excluded, earlier passes included.</summary>
    public float Elapsed => Live?.Elapsed ?? 0f;
    /// <summary>Seconds of one pass.</summary>
    public float Duration => Live?.Duration ?? 0f;
    /// <summary>Passes finished so far.</summary>
    public int CompletedLoops => Live is { } c ? (c.IsComplete ? c.Loops : c.LoopsDone) : 0;
    /// <summary>False for a kept tween, which stays after finishing so it can be restarted.</summary>
    public bool AutoKill => Live?.AutoKill ?? false;
    internal TweenCore? Core => Live;

    // ---- control --------------------------------------------------------------------------

    /// <summary>Resumes a paused or rewound tween.</summary>
    public Tween Play() { if (Live is { } c) c.Playing = true; return this; }
    /// <summary>Holds the tween where it is.</summary>
    public Tween Pause() { if (Live is { } c) c.Playing = false; return this; }
    /// <summary>Back to the start values and playing again, delay first unless told otherwise.</summary>
    public Tween Restart(bool includeDelay = true) { Live?.Restart(includeDelay); return this; }
    /// <summary>Back to the start values and paused.</summary>
    public Tween Rewind() { Live?.Rewind(); return this; }
    /// <summary>Jumps to the end value, firing the remaining callbacks; does nothing for endless loops.</summary>
    public Tween Complete() { Live?.Finish(); return this; }

    /// <summary>Stops the tween for good; with <paramref name="complete"/> it first jumps to its end.</summary>
    public void Kill(bool complete = false)
    {
        if (Live is not { } c) return;
        if (complete) c.Finish();
        c.Kill();
    }

    /// <summary>Two handles are equal when they point at the same tween run.</summary>
    public bool Equals(Tween other) => core == other.core && version == other.version;
    public override bool Equals(object? obj) => obj is Tween t && Equals(t);
    public override int GetHashCode() => HashCode.Combine(core, version);
    public static bool operator ==(Tween a, Tween b) => a.Equals(b);
    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);
}
