namespace ManureManor.Engine.Tweening;

// A sequence is a tween whose "value" is a timeline of child tweens and callbacks.
// Children are driven only by their sequence; they are never stepped by the system themselves.
internal sealed partial class TweenCore
{
    internal List<SequenceEntry>? Entries;
    /// <summary>Where the last appended item began, so joined items start alongside it.</summary>
    internal float LastStart;

    internal void AddChild(TweenCore child, float at)
    {
        if (child == this || child.Parent is not null)
            throw new InvalidOperationException("a tween can sit in one sequence only");
        if (child.Loops < 0)
            throw new InvalidOperationException("an endless tween cannot sit in a sequence");
        if (child.RunStarted)
            throw new InvalidOperationException("a tween that has started cannot join a sequence");
        if (at < 0f) at = 0f;
        child.Parent = this;
        child.Playing = true;
        Entries!.Add(new SequenceEntry { At = at, Child = child });
        Duration = MathF.Max(Duration, at + child.TotalDuration);
    }

    internal void AddCallback(Action callback, float at)
    {
        if (at < 0f) at = 0f;
        Entries!.Add(new SequenceEntry { At = at, Callback = callback });
        Duration = MathF.Max(Duration, at);
    }

    void DriveChildren(float t)
    {
        var list = Entries!;
        int mark = resets;
        for (int i = 0; i < list.Count; i++)
        {
            var entry = list[i];
            if (entry.Callback is not null)
            {
                if (entry.Fired || t < entry.At - EndSlack) continue;
                entry.Fired = true;
                list[i] = entry;
                entry.Callback();
                if (Interrupted(mark)) return;
                continue;
            }
            var child = entry.Child!;
            if (child.Killed || child.IsComplete) continue;
            if (child.Owner is { IsAlive: false }) { child.Kill(); continue; }
            float local = t - entry.At;
            if (local < -EndSlack) continue;
            float delta = local - entry.Driven;
            if (delta <= 0f && child.RunStarted) continue;
            entry.Driven = local;
            list[i] = entry;
            child.Advance(MathF.Max(delta, 0f));
            if (Interrupted(mark)) return;
        }
    }

    // Later items first, so where two children drive one value the earliest start wins.
    void RewindChildren()
    {
        var list = Entries!;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var entry = list[i];
            entry.Fired = false;
            entry.Driven = 0f;
            list[i] = entry;
            if (entry.Child is { Killed: false } child) { child.Rewind(); child.Playing = true; }
        }
    }

    void KillChildren()
    {
        var list = Entries!;
        for (int i = 0; i < list.Count; i++) list[i].Child?.Kill();
    }
}
