using ManureManor.Game.Foundation.Save;

namespace ManureManor.Game.Foundation.Boot;

/// <summary>
/// Knows which world level is played, loads its scene and announces when the game is fully up.
/// Listening to: SaveControllerEvent.Save, SceneControllerEvent.SceneLoadedAsync.
/// Raising: LevelControllerEvent.EverythingLoaded.
/// </summary>
public sealed class LevelController : Component
{
    const string CurrentLevelKey = "currentLevel";

    static LevelController? instance;
    public static LevelController? Instance => InstanceAccessor.Get(ref instance);

    /// <summary>The level scene used when nothing is saved; authored with the scene.</summary>
    public StringVariableData? defaultLevelName;
    Level? currentLevel;
    readonly ListenerSet listeners = new();

    public Level? CurrentLevel => currentLevel;

    protected override void Awake()
    {
        var saved = new Level();
        var store = SaveController.Instance;
        bool read = store is not null && store.TryGetData(CurrentLevelKey, ref saved);
        if (read && !string.IsNullOrEmpty(saved?.Name)) currentLevel = saved;
        else
        {
            // A level record without a name can only come from a damaged save: start the default level.
            if (read) Log.Warning("[LEVEL] saved level has no name; loading the default level");
            currentLevel = new Level(defaultLevelName?.Value ?? "");
        }
        listeners
            .Add(SaveControllerEvent.Save, OnSave)
            .Add<string>(SceneControllerEvent.SceneLoadedAsync, OnSceneLoadedAsync);
    }

    protected override void OnEnable() => listeners.RegisterAll();
    protected override void OnDisable() => listeners.UnregisterAll();

    protected override void Start() => LoadCurrentLevel();

    public void LoadCurrentLevel()
    {
        if (currentLevel is null) return;
        SceneController.Instance?.LoadAsyncSceneAdditive(currentLevel.Name);
    }

    void OnSave(object? _)
    {
        if (currentLevel is not null) SaveController.Instance?.SetData(CurrentLevelKey, currentLevel);
    }

    void OnSceneLoadedAsync(string name)
    {
        if (currentLevel is null) return;
        if (!string.Equals(name, currentLevel.Name, StringComparison.Ordinal)) return;
        Log.Message("[LEVEL] EverythingLoaded: " + name);
        EventsController.TriggerEvent(LevelControllerEvent.EverythingLoaded);
    }
}
