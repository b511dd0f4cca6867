using ManureManor.Engine.Core;
using ManureManor.Game;
using ManureManor.Game.Economy;
using ManureManor.Game.Foundation;
using ManureManor.Game.Foundation.Events;
using ManureManor.Game.World;

namespace ManureManor.Tests.World;

/// <summary>
/// Boots the real game headless on the shipped content, optionally from a saved data directory, and steps it.
/// The screen is a 1080 × 1920 portrait phone unless the test says otherwise.
/// </summary>
public class WorldSession : IDisposable
{
    protected ManureManor.Engine.Core.Runtime Runtime = null!;
    protected readonly string DataDir;
    readonly string previousDataPath;
    readonly ListenerSet recorder = new();
    protected readonly List<object?> Produced = new();
    protected readonly List<object?> Delivered = new();
    protected bool AnimalsCreated;

    public WorldSession()
    {
        Log.ToConsole = false;
        previousDataPath = Application.PersistentDataPath;
        // A fresh name per instance keeps saves of different tests apart.
        DataDir = Path.Combine(Path.GetTempPath(), "mm-world-" + Guid.NewGuid().ToString("N"));
        Application.PersistentDataPath = DataDir;
        recorder
            .Add(AnimalComponentEvent.AnimalPoopProductionCompleted, p => Produced.Add(p))
            .Add(WarehouseCarsControllerEvent.CarDestinationPositionAchieved, p => Delivered.Add(p))
            .Add(AnimalsCreatorEvent.AnimalsCreated, _ => AnimalsCreated = true);
        // Registered before Boot, because AnimalsCreated is raised while the level is being built
        // and Boot waits for it.
        recorder.RegisterAll();
    }

    /// <summary>The committed mid-game save: several plots with animals, one reset, poops pending, stock in the warehouse.</summary>
    public static string MidGameFixture => Path.Combine(FixturesDirectory, "midgame");

    /// <summary>The device boot the mid-game save says it was written in; no real machine has it, so a real clock counts the wall clock.</summary>
    public const string MidGameBootId = "midgame-fixture-boot";

    public static string FixturesDirectory
    {
        get
        {
            // Climbs from the test binaries' folder towards the root and takes the first parent
            // holding tests/fixtures, so the build output depth does not matter.
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "tests", "fixtures");
                if (Directory.Exists(candidate)) return candidate;
            }
            throw new DirectoryNotFoundException("tests/fixtures not found above " + AppContext.BaseDirectory);
        }
    }

    /// <summary>Boots into the level; with a fixture its data directory is copied in first.</summary>
    protected void Boot(string? fixture = null, int width = 1080, int height = 1920, int seed = 7)
    {
        // The save files must be in place before the game starts, and the random seed set, for a
        // run to begin from the same state.
        if (fixture is not null) CopyDirectory(fixture, DataDir);
        Screen.SetSize(width, height);
        Rng.Seed(seed);
        Runtime = new ManureManor.Engine.Core.Runtime { RethrowFailures = true };
        GameBoot.Start(Runtime);
        StepUntil(() => AnimalsCreated && ManureManor.Game.CameraInput.CameraController.Instance is not null, 10f, "the level world is built");
    }

    protected void Step(int frames = 1) { for (int i = 0; i < frames; i++) Runtime.Step(1f / 60f); }

    /// <summary>Steps 1/60 s frames until the condition holds; fails after the given seconds of game time.</summary>
    protected void StepUntil(Func<bool> condition, float maxSeconds, string what)
    {
        // The limit becomes whole frames, so 2 s allows 120. The condition is tested before each
        // step, which means that one already true costs no frame.
        for (int frames = (int)(maxSeconds * 60); frames > 0; frames--)
        {
            if (condition()) return;
            Runtime.Step(1f / 60f);
        }
        // The last step has not been checked inside the loop, so the condition gets one final
        // look.
        Assert.True(condition(), $"not within {maxSeconds} s of game time: {what}");
    }

    protected static FarmsController Farms => FarmsController.Instance!;
    protected static GameController Game => GameController.Instance!;
    protected static WarehouseController Warehouse => WarehouseController.Instance!;
    protected static FarmsCreator Plots => FarmsCreator.Instance!;
    protected static AnimalsCreator Animals => AnimalsCreator.Instance!;
    protected static WarehouseCarsCreator Trucks => WarehouseCarsCreator.Instance!;

    static void CopyDirectory(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            // The relative path keeps subfolders intact; folders without files are not copied.
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, true);
        }
    }

    public virtual void Dispose()
    {
        // Runtime stays null when a test never called Boot.
        Runtime?.Dispose();
        recorder.UnregisterAll();
        Application.PersistentDataPath = previousDataPath;
        Screen.SetSize(1080, 1920);
        // The folder may not exist if nothing was saved; DirectoryNotFoundException is an
        // IOException, so that case is swallowed too.
        try { Directory.Delete(DataDir, true); } catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}
