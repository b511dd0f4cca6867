/*
 * Adds the tutorial controller to the level, its steps converted from the shipped content;
 * BuildLevelScene runs this last.
 */
using ManureManor.Game.Data.Loading;
using ManureManor.Game.Tutorial;

namespace ManureManor.Game.Authoring.Scenes;

public static partial class GameScenes
{
    static partial void BuildLevelTutorial(Scene scene) =>
        new GameObject("TutorialController").AddComponent<TutorialController>().tutorialDataRepository =
            TutorialStepDataRepositiory.From(GameContent.Shipped.Tutorial);
}
