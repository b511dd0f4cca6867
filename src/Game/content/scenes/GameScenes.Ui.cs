/*
 * Hands the level's UI build step to LevelUi, without passing the scene.
 */
using ManureManor.Engine;
using ManureManor.Game.Content.UI;

namespace ManureManor.Game.Content;

public static partial class GameScenes
{
    static partial void BuildLevelUi(Scene scene) => LevelUi.Build();
}
