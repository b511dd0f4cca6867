using ManureManor.Engine;

namespace ManureManor.Desktop;

/// <summary>The one place where the host hands the world to the game.</summary>
static class GameEntry
{
    public static void Start(World world) => ManureManor.Game.GameBoot.Start(world);
}
