using ManureManor.Engine.Core;
using ManureManor.Engine.Services;
using ManureManor.Game.Data.Loading;
using ManureManor.Game.Economy;
using ManureManor.Game.Foundation;
using ManureManor.Game.Foundation.Events;
using ManureManor.Game.Foundation.Save;

namespace ManureManor.Tests.Economy;

/// <summary>
/// Runs the economy's controllers with a real save store in a temporary data directory.
/// Each <see cref="StartSession"/> is one run of the app: a fresh world whose controllers read the file on disk.
/// </summary>
public class EconomyFixture : IDisposable
{
    protected readonly string DataDir;
    protected readonly FakeDeviceClock Device = new();
    protected readonly List<(LogLevel level, string text)> Logs = new();
    readonly string previousDataPath;
    Runtime? world;

    protected SaveController Store { get; private set; } = null!;
    protected GameController Game { get; private set; } = null!;
    protected FarmsController Farms { get; private set; } = null!;
    protected WarehouseController Warehouse { get; private set; } = null!;
    protected TimeController Clock { get; private set; } = null!;
    protected Runtime Runtime => world!;

    public EconomyFixture()
    {
        Log.ToConsole = false;
        Rng.Seed(1234);
        previousDataPath = Application.PersistentDataPath;
        DataDir = Path.Combine(Path.GetTempPath(), "mm-economy-" + Guid.NewGuid().ToString("N"));
        Application.PersistentDataPath = DataDir;
        Platform.Clock = Device;
        Log.Written += Capture;
    }

    /// <summary>Starts the app: save store, then the economy's controllers configured with this content, in scene order.</summary>
    protected void StartSession(GameContent? content = null, bool withClock = true, Action<GameContent>? alsoBuild = null)
    {
        EndSession();
        content ??= GameContent.Shipped;
        world = new Runtime { RethrowFailures = true };
        world.Scenes.Register("Setup", _ =>
        {
            Store = new GameObject("SaveController").AddComponent<SaveController>();
            Game = new GameObject("GameController").AddComponent<GameController>();
            Game.Configure(content.GameSettings, content.RequiredLevelGold);
            Warehouse = new GameObject("WarehouseController").AddComponent<WarehouseController>();
            Warehouse.Configure(content.Warehouse, content.WarehouseCars);
            Farms = new GameObject("FarmsController").AddComponent<FarmsController>();
            Farms.Configure(content.Farms, content.Animals);
            if (withClock) Clock = new GameObject("TimeController").AddComponent<TimeController>();
            alsoBuild?.Invoke(content);
        });
        world.Scenes.LoadScene("Setup");
    }

    /// <summary>Writes the file now, as the store does once the level has loaded.</summary>
    protected void SaveNow()
    {
        EventsController.TriggerEvent(LevelControllerEvent.EverythingLoaded);
        Store.Save();
    }

    /// <summary>Saves and quits the app.</summary>
    protected void Quit()
    {
        SaveNow();
        EndSession();
    }

    protected void EndSession()
    {
        world?.Dispose();
        world = null;
    }

    protected void Frames(int n = 1) { for (int i = 0; i < n; i++) world!.Step(1f / 60f); }

    protected int Warnings => Logs.Count(l => l.level != LogLevel.Message);

    void Capture(LogLevel level, string text) => Logs.Add((level, text));

    public virtual void Dispose()
    {
        EndSession();
        Log.Written -= Capture;
        Platform.Clock = new SystemDeviceClock();
        Application.PersistentDataPath = previousDataPath;
        if (Directory.Exists(DataDir)) Directory.Delete(DataDir, recursive: true);
        GC.SuppressFinalize(this);
    }
}
