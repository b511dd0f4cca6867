/*
 * Wraps the setup, loading and first-level scene names in shared StringVariableData instances,
 * created once, so all readers get the same objects.
 */
using ManureManor.Game.Foundation;

namespace ManureManor.Game.Content;

/// <summary>The boot's authored scene names.</summary>
public static class SpineAssets
{
    public static readonly StringVariableData SetupSceneName = new(SceneNames.Setup);
    public static readonly StringVariableData LoadingSceneName = new(SceneNames.Loading);
    public static readonly StringVariableData DefaultLevelName = new(SceneNames.Level1);
}
