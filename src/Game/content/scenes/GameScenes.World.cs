using ManureManor.Engine;
using ManureManor.Game.Content.Map;

namespace ManureManor.Game.Content;

public static partial class GameScenes
{
    // Plots, animals, poop, trucks, the camera and touch input of the level.
    static partial void BuildLevelWorld(Scene scene) => LevelWorld.Build(scene);
}
