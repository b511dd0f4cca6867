/*
 * Gives each save test its own data directory, store, log list and event counters. The constructor
 * redirects the application's data path, starts listening and then creates the store; Dispose
 * undoes all of it. The path, the log event and the AtomicFile hooks are static, so whatever a
 * test changes there would reach later tests if it were not put back.
 */
using ManureManor.Engine.Core;
using ManureManor.Game.Foundation;
using ManureManor.Game.Foundation.Events;
using ManureManor.Game.Foundation.Save;
using ManureManor.Tests.Engine;

namespace ManureManor.Tests.Foundation;

/// <summary>A world with a save store writing into a fresh temporary data directory; logs are captured.</summary>
public class SaveFixture : WorldFixture
{
    protected readonly string DataDir;
    protected readonly SaveController Store;
    protected readonly List<(LogLevel level, string text)> Logs = new();
    protected int SaveEvents, SavedEvents;
    readonly string previousDataPath;
    readonly ListenerSet counters = new();

    public SaveFixture()
    {
        previousDataPath = Application.PersistentDataPath;
        DataDir = Path.Combine(Path.GetTempPath(), "mm-save-" + Guid.NewGuid().ToString("N"));
        // The path is set before the store is created, so the store never sees the real data
        // directory.
        Application.PersistentDataPath = DataDir;
        Log.Written += Capture;
        counters.Add(SaveControllerEvent.Save, _ => SaveEvents++)
            .Add(SaveControllerEvent.GameDataSaved, _ => SavedEvents++);
        counters.RegisterAll();
        Store = new GameObject("SaveController").AddComponent<SaveController>();
    }

    protected string DataFile => Path.Combine(DataDir, "save", "data.dat");

    /// <summary>
    /// Settings are loaded again on each use, so a test that clears Store.Cipher does not affect
    /// this one.
    /// </summary>
    protected static SaveCipher Cipher => SaveSettings.Load() ?? throw new InvalidOperationException("settings missing");

    protected static void OpenSaving() => EventsController.TriggerEvent(LevelControllerEvent.EverythingLoaded);

    /// <summary>Writes a file as the store would, from raw JSON.</summary>
    protected void WriteJson(string json)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(DataFile)!);
        File.WriteAllText(DataFile, Cipher.Encrypt(json));
    }

    protected string ReadJson() => Cipher.Decrypt(File.ReadAllText(DataFile));

    void Capture(LogLevel level, string text) => Logs.Add((level, text));

    public override void Dispose()
    {
        // The world is torn down while the path still points at the temporary directory, so
        // anything written during teardown is deleted with it.
        base.Dispose();
        counters.UnregisterAll();
        AtomicFileHook(null);
        AtomicFile.OpenTemp = AtomicFile.DefaultOpenTemp;
        Log.Written -= Capture;
        Application.PersistentDataPath = previousDataPath;
        // A test that never saved may not have created the directory, and deleting a missing one
        // would throw.
        if (Directory.Exists(DataDir)) Directory.Delete(DataDir, recursive: true);
    }

    protected static void AtomicFileHook(Action<string>? hook) => AtomicFile.BeforeReplace = hook;
}
