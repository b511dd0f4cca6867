using ManureManor.Engine.Core;
using ManureManor.Game.Authoring.Scenes;

namespace ManureManor.Game;

/// <summary>The host's way in: registers the game's scenes and opens the loading scene.</summary>
public static class GameBoot
{
    public static Scene Start(Runtime world)
    {
        GameScenes.Register(world.Scenes);
        return world.Scenes.LoadScene(SceneNames.Loading);
    }
}
