namespace ManureManor.Game.Foundation;

/// <summary>
/// Backs the controllers' one-line <c>Instance</c> properties:
/// <c>public static SaveController? Instance => InstanceAccessor.Get(ref instance);</c>
/// </summary>
public static class InstanceAccessor
{
    /// <summary>The stored object while it is alive; otherwise the first live one in the loaded scenes, stored for next time.</summary>
    public static T? Get<T>(ref T? stored) where T : Component
    {
        if (IsLive(stored)) return stored;
        stored = null;
        if (!Runtime.HasCurrent) return null;
        var first = Runtime.Current.FindFirst<T>();
        if (IsLive(first)) return stored = first;
        if (first is null) return null;
        // The first one is being destroyed this frame; look past it.
        foreach (var candidate in Runtime.Current.FindAll<T>())
            if (IsLive(candidate)) return stored = candidate;
        return null;
    }

    static bool IsLive<T>(T? c) where T : Component => c is not null && c.IsAlive && c.GameObject.IsAlive;
}
