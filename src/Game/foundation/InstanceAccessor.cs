using ManureManor.Engine;

namespace ManureManor.Game.Foundation;

/// <summary>
/// Backs the controllers' one-line <c>Instance</c> properties:
/// <c>public static SaveController? Instance => InstanceAccessor.Get(ref _instance);</c>
/// </summary>
public static class InstanceAccessor
{
    /// <summary>The stored object while it is alive; otherwise the first live one in the loaded scenes, stored for next time.</summary>
    public static T? Get<T>(ref T? stored) where T : Component
    {
        if (stored is not null && stored.IsAlive && stored.GameObject.IsAlive) return stored;
        stored = World.HasCurrent ? World.Current.FindFirst<T>() : null;
        return stored;
    }
}
