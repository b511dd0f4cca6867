using System.Runtime.CompilerServices;
using ManureManor.Game.Authoring.Scenes;

namespace ManureManor.Tests;

/// <summary>What a test process that boots one game after another sets before any test runs.</summary>
static class ManyGames
{
    // Painting the loading screen is about a third of a boot, and its pictures come out the same each time.
#pragma warning disable CA2255 // set before the first test, in whichever order they run
    [ModuleInitializer]
    internal static void Set() => LoadingArt.KeepPictures = true;
#pragma warning restore CA2255
}
