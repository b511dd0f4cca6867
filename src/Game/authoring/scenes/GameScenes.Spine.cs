/*
 * Builds the objects that carry the game from one scene to the next: saving and scene loading in
 * the loading scene, the level controller in the setup scene and the backdrop in the level.
 * GameScenes calls each of these methods first when it builds the scene in question.
 */
using ManureManor.Game.Foundation.Boot;
using ManureManor.Game.Foundation.Save;

namespace ManureManor.Game.Authoring.Scenes;

public static partial class GameScenes
{
    // The save store and the scene loader outlive the loading scene; the rest of it goes when the level is up.
    static partial void BuildLoadingSpine(Scene scene)
    {
        // The save components share one object, so the single DontDestroyOnLoad keeps them
        // together.
        var save = new GameObject("SaveController");
        save.AddComponent<SaveController>();
        save.AddComponent<AbsenceBackup>();
        save.AddComponent<SaveVersionController>();
        save.AddComponent<DontDestroyOnLoad>();

        var loader = new GameObject("SceneController");
        loader.AddComponent<SceneController>();
        loader.AddComponent<DontDestroyOnLoad>();

        new GameObject("ApplicationSetupController").AddComponent<ApplicationSetupController>();
        new GameObject("SetupSceneLoader").AddComponent<SetupSceneLoader>().sceneToLoad = SpineAssets.SetupSceneName;
        new GameObject("LoadingSceneUnloader").AddComponent<LoadingSceneUnloader>().sceneToUnload = SpineAssets.LoadingSceneName;

        LoadingScreen.Build();
    }

    static partial void BuildSetupSpine(Scene scene)
    {
        new GameObject("LevelController").AddComponent<LevelController>().defaultLevelName = SpineAssets.DefaultLevelName;
    }

    static partial void BuildLevelSpine(Scene scene)
    {
        // The backdrop's pass has the lowest possible order, so its place among the level's
        // builders does not affect what it draws behind.
        new GameObject("LevelBackdrop").AddComponent<LevelBackdrop>();
    }
}
