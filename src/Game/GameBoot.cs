using ManureManor.Engine.Core;
using ManureManor.Game.Authoring.Scenes;

namespace ManureManor.Game;

/// <summary>Registers the game's scenes and opens the loading scene; a host boots through <see cref="GameEntry"/>.</summary>
public static class GameBoot
{
    public static Scene Start(Runtime world)
    {
        GameScenes.Register(world.Scenes);
        return world.Scenes.LoadScene(SceneNames.Loading);
    }
}
