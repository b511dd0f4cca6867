using System.Numerics;
using ManureManor.Engine.Core;

namespace ManureManor.Engine.Tweening;

/// <summary>
/// The pooled state behind a <see cref="Tween"/> handle: a timeline (delay, passes, loop mode) and what it drives.
/// Start values are read once, when the tween first leaves its delay; restarts and rewinds go back to them.
/// </summary>
internal sealed partial class TweenCore
{
    internal int Version;
    internal TweenKind Kind;
    internal bool Killed, Playing, IsComplete, Captured, RunStarted, AutoKill = true, Unscaled, Relative, IsFrom;
    internal TweenCore? Parent;
    internal GameObject? Owner;
    internal object? Target, Id;
    internal float Duration, Delay, DelayLeft, LoopTime;
    internal int Loops = 1, LoopsDone;
    internal LoopMode LoopMode;
    internal Easing Ease;
    internal float Amplitude = float.NaN, Period = float.NaN;
    internal Func<float, float>? CustomEase;
    internal Action? OnStart, OnUpdate, OnLoop, OnDone, OnKill;
    // Frame times summed in floats fall a hair short: 60 frames of 1/60 s should finish a 1 s pass.
    const float EndSlack = 1e-5f;
    // Bumped by every rewind, so a callback that restarts its own tween ends the step that called it.
    int resets;

    internal float Elapsed => LoopsDone * Duration + LoopTime;

    /// <summary>Seconds from the start to the end of the last pass, delay included; infinite when endless.</summary>
    internal float TotalDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    /// <summary>Off screen the value waited: the time went on, the target was left as it was.</summary>
    internal bool ValueOwed;

    /// <summary>
    /// The cull group not seen the last frame above the transform this tween moves; null when it may be seen, and for
    /// what something may read each frame (a callback per step, a sequence, a value that is not a transform).
    /// </summary>
    internal Graphics.CullGroup? HiddenGroup() =>
        Parent is null && OnUpdate is null && Kind != TweenKind.Sequence && Target is Transform t
            && t.CullGroup is { SeenLastFrame: false } g ? g : null;

    /// <summary>Writes the value it owes, for its target coming into view.</summary>
    internal void ShowOwed()
    {
        if (ValueOwed && !Killed) Render(LoopTime);
    }

    /// <summary>Advances the time; with <paramref name="show"/> false the value of the step waits (ends are always written).</summary>
    internal void Advance(float dt, bool show = true)
    {
        if (Killed || IsComplete) return;
        int mark = resets;
        if (DelayLeft > 0f)
        {
            DelayLeft -= dt;
            if (DelayLeft > 0f) return;
            dt = -DelayLeft;
            DelayLeft = 0f;
        }
        if (!RunStarted)
        {
            RunStarted = true;
            if (!Captured) { Captured = true; Capture(); }
            OnStart?.Invoke();
            if (Interrupted(mark)) return;
        }

        LoopTime += dt;
        while (LoopTime >= Duration - EndSlack)
        {
            Render(Duration);
            if (Interrupted(mark)) return;
            if (Loops >= 0 && LoopsDone + 1 >= Loops)
            {
                LoopTime = Duration;
                IsComplete = true;
                OnUpdate?.Invoke();
                if (Interrupted(mark)) return;
                OnLoop?.Invoke();
                if (Interrupted(mark)) return;
                OnDone?.Invoke();
                if (Interrupted(mark)) return;
                if (AutoKill && Parent is null) Kill();
                return;
            }
            LoopsDone++;
            LoopTime = MathF.Max(0f, LoopTime - Duration);
            if (Kind == TweenKind.Sequence) RewindChildren();
            OnLoop?.Invoke();
            if (Interrupted(mark)) return;
            // An endless tween of no length would spin here for ever: one pass per frame is plenty.
            if (Duration <= 0f) { LoopTime = 0f; break; }
        }
        if (!show) { ValueOwed = true; return; }
        Render(LoopTime);
        if (Interrupted(mark)) return;
        OnUpdate?.Invoke();
    }

    bool Interrupted(int mark) => Killed || resets != mark;

    /// <summary>Back to the very beginning, showing the start values if they were ever read; stays paused.</summary>
    internal void Rewind()
    {
        resets++;
        if (Kind == TweenKind.Sequence) RewindChildren();
        else if (Captured) { LoopsDone = 0; Render(0f); }
        DelayLeft = Delay;
        LoopTime = 0f;
        LoopsDone = 0;
        IsComplete = false;
        RunStarted = false;
        Playing = false;
    }

    internal void Restart(bool includeDelay)
    {
        Rewind();
        if (!includeDelay) DelayLeft = 0f;
        Playing = true;
    }

    /// <summary>Jumps to the end, firing what is left on the way; endless tweens have no end and ignore it.</summary>
    internal void Finish()
    {
        if (Killed || IsComplete || Loops < 0) return;
        Advance(float.MaxValue);
    }

    internal void Kill()
    {
        if (Killed) return;
        Killed = true;
        Version++;
        Playing = false;
        if (Kind == TweenKind.Sequence) KillChildren();
        OnKill?.Invoke();
    }

    float Eased(float u)
    {
        if (CustomEase is not null) return CustomEase(u);
        return EaseMath.Evaluate(Ease, u, Amplitude, Period);
    }

    /// <summary>Drops every reference so a pooled core holds nothing alive.</summary>
    internal void Clear()
    {
        Kind = TweenKind.Virtual;
        Killed = Playing = IsComplete = Captured = RunStarted = Unscaled = Relative = IsFrom = ValueOwed = false;
        AutoKill = true;
        Parent = null; Owner = null; Target = null; Id = null;
        Duration = Delay = DelayLeft = LoopTime = 0f;
        Loops = 1; LoopsDone = 0; LoopMode = LoopMode.Restart;
        Ease = Easing.Linear; Amplitude = Period = float.NaN; CustomEase = null;
        OnStart = OnUpdate = OnLoop = OnDone = OnKill = null;
        Getter = Setter = null; UpdateValue = null;
        Start = End = Change = Vector4.Zero;
        StartD = EndD = 0;
        Axes = 0; Power = 0; Count = 0; Elasticity = 0; Resolution = 0; Orient = false; Seed = 0;
        Control1 = Control2 = Vector3.Zero; Up = Vector3.UnitY; Rotation = RotationMode.Fast;
        if (Entries is not null) Entries.Clear();
    }
}
