/*
 * Hands the level scene's interface over to LevelUi to build.
 */
using ManureManor.Game.Authoring.UI;

namespace ManureManor.Game.Authoring.Scenes;

public static partial class GameScenes
{
    static partial void BuildLevelUi(Scene scene) => LevelUi.Build();
}
