namespace ManureManor.Game.Authoring.Scenes;

/// <summary>
/// Holds back the painting that is needed only once the loading bar has run (the level's art, the sounds)
/// until the loading screen's first frame is out: painting on every core while the window opens slows the
/// opening and the loading screen. Whoever needs that art sooner lets it go.
/// </summary>
public static class HeldPainting
{
    static TaskCompletionSource held = Released();

    /// <summary>Done once the held painting may go.</summary>
    public static Task Go => held.Task;

    /// <summary>Holds what is prepared from now on; whatever was still held from before goes.</summary>
    public static void Hold()
    {
        held.TrySetResult();
        held = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
    }

    public static void Release() => held.TrySetResult();

    static TaskCompletionSource Released()
    {
        var done = new TaskCompletionSource();
        done.SetResult();
        return done;
    }
}
