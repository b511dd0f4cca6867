namespace ManureManor.Engine.Core;

/// <summary>Points in a frame where engine systems (input, tweens, clips, particles, UI) get to run.</summary>
public enum FramePhase
{
    /// <summary>After time advances, before components start and update: input is dispatched here.</summary>
    Input,
    /// <summary>After update and routines, before late update: tweens and clips advance here.</summary>
    AfterUpdate,
    /// <summary>After late update, before destroys and scene loads are committed: layout settles here.</summary>
    AfterLateUpdate,
}

/// <summary>An engine subsystem the world steps every frame.</summary>
public interface IFrameSystem
{
    /// <summary>Lower runs first within a phase.</summary>
    int Order { get; }
    void OnFrame(FramePhase phase);
    /// <summary>An object is being torn down: drop whatever refers to it.</summary>
    void OnDestroyed(GameObject gameObject) { }
}
