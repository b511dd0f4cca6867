namespace ManureManor.Engine.Core;

/// <summary>Base of everything that lives in the world and can be destroyed.</summary>
public abstract class EngineObject
{
    /// <summary>False once destruction was requested; the object may still be torn down at the end of the frame.</summary>
    public bool IsAlive { get; private protected set; } = true;

    /// <summary>True for a non-null object that has not been destroyed.</summary>
    public static bool Alive(EngineObject? obj) => obj is not null && obj.IsAlive;

    /// <summary>Destroys an object or component at the end of the current frame.</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (obj is null || !obj.IsAlive) return;
        obj.IsAlive = false;
        Runtime.Current.QueueDestroy(obj);
    }

    /// <summary>Destroys at once; for pools, tests and teardown.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null) return;
        obj.IsAlive = false;
        obj.TearDown();
    }

    internal abstract void TearDown();
}
