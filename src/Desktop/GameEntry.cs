using ManureManor.Engine.Core;
using ManureManor.Game;

namespace ManureManor.Desktop;

/// <summary>The one place where the host hands the world to the game.</summary>
static class GameEntry
{
    public static void Start(Runtime world) => GameBoot.Start(world);

    /// <summary>Starts painting the art on a worker; call before the window opens.</summary>
    public static void PrepareArt() => GameBoot.PrepareArt();
}
