using ManureManor.Game.Authoring.Scenes;
using ManureManor.Game.Foundation.Save;

namespace ManureManor.Game.Foundation.Boot;

/// <summary>Boots the level again in the running window, for a farm put in place of the one being played.</summary>
public static class FarmReload
{
    /// <summary>
    /// Loads the level from the save on disk. The store that held the old farm goes with it: left running,
    /// its next autosave would write the old farm's values over the new save before the level is up.
    /// </summary>
    public static void Start()
    {
        if (SaveController.Instance is { } old)
        {
            old.Close();
            EngineObject.Destroy(old.GameObject);
        }
        Runtime.Current.Scenes.LoadScene(SceneNames.Loading);
    }
}
