/*
 * Turns load and unload requests into coroutines on this component that poll the engine's
 * operation once a frame. The load routine reports only progress; completion is announced from the
 * engine's own notice, so scenes loaded by other callers are announced too. Unloading has no such
 * hook here, so its routine raises the closing event itself.
 */
using System.Collections;

namespace ManureManor.Game.Foundation.Boot;

/// <summary>
/// Loads scenes additively and unloads them through routines, and tells the game when any scene has loaded.
/// Listening to: the engine's scene-loaded notice, while enabled.
/// Raising: SceneControllerEvent.LoadingAsyncProgressChanged, SceneLoadedAsync, SceneUnloadedAsync.
/// </summary>
public sealed class SceneController : Component
{
    static SceneController? instance;
    public static SceneController? Instance => InstanceAccessor.Get(ref instance);

    string lastLoadedScene = "";
    /// <summary>
    /// Kept so that OnDisable unsubscribes from the same manager OnEnable subscribed to, even if
    /// Runtime.Current has changed.
    /// </summary>
    SceneManager? subscribed;

    public string LastLoadedScene => lastLoadedScene;

    protected override void OnEnable()
    {
        subscribed = Runtime.Current.Scenes;
        subscribed.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDisable()
    {
        if (subscribed is not null) subscribed.SceneLoaded -= OnSceneLoaded;
        subscribed = null;
    }

    void OnSceneLoaded(Scene scene) => EventsController.TriggerEvent(SceneControllerEvent.SceneLoadedAsync, scene.Name);

    public void LoadAsyncSceneAdditive(string sceneName) => StartCoroutine(LoadRoutine(sceneName));

    public void UnloadSceneAsync(string sceneName) => StartCoroutine(UnloadRoutine(sceneName));

    public void UnloadAsyncLastLoadedScene() => UnloadSceneAsync(lastLoadedScene);

    IEnumerator LoadRoutine(string sceneName)
    {
        // Set before loading starts, so it names the latest request, finished or not.
        lastLoadedScene = sceneName;
        var op = Runtime.Current.Scenes.LoadSceneAsync(sceneName, LoadSceneMode.Additive);
        while (!op.IsDone)
        {
            EventsController.TriggerEvent(SceneControllerEvent.LoadingAsyncProgressChanged, op.Progress);
            yield return null;
        }
    }

    IEnumerator UnloadRoutine(string sceneName)
    {
        // Defers the unload by a frame, letting the event dispatch that asked for it finish first.
        yield return null;
        var op = Runtime.Current.Scenes.UnloadSceneAsync(sceneName);
        // Without an operation the routine ends silently: SceneUnloadedAsync is not raised.
        if (op is null) yield break;
        while (!op.IsDone) yield return null;
        EventsController.TriggerEvent(SceneControllerEvent.SceneUnloadedAsync);
    }
}
