using ManureManor.Game.Authoring.World;

namespace ManureManor.Game.Authoring.Scenes;

public static partial class GameScenes
{
    // Plots, animals, poop, trucks, the camera and touch input of the level.
    static partial void BuildLevelWorld(Scene scene) => LevelWorld.Build(scene);
}
