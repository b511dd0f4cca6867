/*
 * Runs the game's boot against a data folder of its own. The constructor redirects the data path
 * and starts recording logs and events, but does not boot, so a test can write a save file first
 * and then call Boot. StepUntil and Run move time on, and Dispose puts the global state back.
 */
using ManureManor.Engine.Core;
using ManureManor.Game;
using ManureManor.Game.Foundation;
using ManureManor.Game.Foundation.Events;

namespace ManureManor.Tests.Foundation;

/// <summary>Boots the real game headless into a temporary data directory and records the boot's events.</summary>
public class BootFixture : IDisposable
{
    /// <summary>
    /// Null until Boot has run, which is why Dispose checks it.
    /// </summary>
    protected Runtime Runtime = null!;
    protected readonly string DataDir;
    protected readonly List<string> Events = new();
    protected readonly List<(LogLevel level, string text)> Logs = new();
    readonly string previousDataPath;
    readonly ListenerSet recorder = new();

    public BootFixture()
    {
        Log.ToConsole = false;
        Log.Written += Capture;
        previousDataPath = Application.PersistentDataPath;
        DataDir = Path.Combine(Path.GetTempPath(), "mm-boot-" + Guid.NewGuid().ToString("N"));
        Application.PersistentDataPath = DataDir;
        recorder
            .Add(SaveControllerEvent.GameDataLoaded, _ => Events.Add("GameDataLoaded"))
            .Add(UILoadingSceneViewEvent.RequestLoadSetupScene, _ => Events.Add("RequestLoadSetupScene"))
            .Add(SceneControllerEvent.SceneLoadedAsync, d => Events.Add("SceneLoadedAsync:" + d))
            .Add(SceneControllerEvent.SceneUnloadedAsync, _ => Events.Add("SceneUnloadedAsync"))
            .Add(LevelControllerEvent.EverythingLoaded, _ => Events.Add("EverythingLoaded"));
        // Registered before Boot so that the earliest events are recorded too.
        recorder.RegisterAll();
    }

    protected void Boot()
    {
        Rng.Seed(99);
        Runtime = new Runtime { RethrowFailures = true };
        GameBoot.Start(Runtime);
    }

    /// <summary>Steps 1/60 s frames until the condition holds; fails after the given seconds of game time.</summary>
    protected void StepUntil(Func<bool> condition, float maxSeconds, string what)
    {
        // Five seconds give 300 frames. The condition is tested before each step, and once more
        // after the loop so that the last step counts.
        for (int frames = (int)(maxSeconds * 60); frames > 0; frames--)
        {
            if (condition()) return;
            Runtime.Step(1f / 60f);
        }
        Assert.True(condition(), $"not within {maxSeconds} s: {what}");
    }

    protected void Run(float seconds) => Runtime.Run(seconds);

    protected string DataFile => Path.Combine(DataDir, "save", "data.dat");

    void Capture(LogLevel level, string text) => Logs.Add((level, text));

    public void Dispose()
    {
        // The runtime goes first, while the data path still points at the temporary folder, so
        // anything written during shutdown lands there.
        Runtime?.Dispose();
        recorder.UnregisterAll();
        Log.Written -= Capture;
        Application.PersistentDataPath = previousDataPath;
        if (Directory.Exists(DataDir)) Directory.Delete(DataDir, recursive: true);
        GC.SuppressFinalize(this);
    }
}
