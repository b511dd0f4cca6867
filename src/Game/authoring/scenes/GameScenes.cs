namespace ManureManor.Game.Authoring.Scenes;

/// <summary>
/// Registers the scenes with the engine. Each scene's builder is split by subsystem into partial
/// methods implemented in the files beside this one, so each subsystem authors its own objects.
/// </summary>
public static partial class GameScenes
{
    public static void Register(SceneManager scenes)
    {
        scenes.Register(SceneNames.Loading, BuildLoadingScene);
        scenes.Register(SceneNames.Setup, BuildSetupScene);
        scenes.Register(SceneNames.Level1, BuildLevelScene);
    }

    static void BuildLoadingScene(Scene scene)
    {
        BuildLoadingSpine(scene);
    }

    static void BuildSetupScene(Scene scene)
    {
        BuildSetupSpine(scene);
        BuildSetupEconomy(scene);
        BuildSetupServices(scene);
    }

    static void BuildLevelScene(Scene scene)
    {
        BuildLevelSpine(scene);
        BuildLevelWorld(scene);
        BuildLevelUi(scene);
        BuildLevelTutorial(scene);
    }

    // Boot: save store, loading bar, scene loader, level controller.
    static partial void BuildLoadingSpine(Scene scene);
    static partial void BuildSetupSpine(Scene scene);
    static partial void BuildLevelSpine(Scene scene);
    // Money, farms, warehouse, game clock.
    static partial void BuildSetupEconomy(Scene scene);
    // Ads, options, localization and the other service controllers.
    static partial void BuildSetupServices(Scene scene);
    // Plots, animals, trucks, camera, touch.
    static partial void BuildLevelWorld(Scene scene);
    // Canvases and views.
    static partial void BuildLevelUi(Scene scene);
    // The tutorial's steps and their controller.
    static partial void BuildLevelTutorial(Scene scene);
}
