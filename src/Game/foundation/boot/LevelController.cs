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

    /// <summary>The level scene used when nothing is saved; authored with the scene. The game's one world level.</summary>
    public StringVariableData? defaultLevelName;
    Level? currentLevel;
    readonly ListenerSet listeners = new();

    public Level? CurrentLevel => currentLevel;

    protected override void Awake()
    {
        var saved = new Level();
        var store = SaveController.Instance;
        bool read = store is not null && store.TryGetData(CurrentLevelKey, ref saved);
        if (read && saved?.Name is { Length: > 0 } name && IsWorldLevel(name)) currentLevel = saved;
        else
        {
            // Naming the loading or setup scene, or none that exists, would never finish the boot: a damaged value.
            if (read)
            {
                string why = string.IsNullOrEmpty(saved?.Name) ? "the saved level has no name" : $"'{Shown(saved!.Name!)}' is no world level";
                store!.ReportClamped(CurrentLevelKey, why + "; the first world level is loaded");
            }
            currentLevel = new Level(defaultLevelName?.Value ?? "");
        }
        listeners
            .Add(SaveControllerEvent.Save, OnSave)
            .Add<string>(SceneControllerEvent.SceneLoadedAsync, OnSceneLoadedAsync);
    }

    // The game ships one world level; a save naming any other scene names none it can play.
    bool IsWorldLevel(string name) => string.Equals(name, defaultLevelName?.Value, StringComparison.Ordinal);

    // A damaged name may be any length: the log gets its start.
    static string Shown(string name) => name.Length <= 40 ? name : name[..40] + "…";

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
