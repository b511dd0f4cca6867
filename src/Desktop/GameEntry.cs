using ManureManor.Engine;
using ManureManor.Game;

namespace ManureManor.Desktop;

/// <summary>The one place where the host hands the world to the game.</summary>
static class GameEntry
{
    public static void Start(World world) => GameBoot.Start(world);
}
