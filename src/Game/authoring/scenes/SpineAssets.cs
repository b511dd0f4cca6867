/*
 * Wraps the SceneNames constants in StringVariableData objects, created once, so that all readers
 * of a field share the same instance.
 */
using ManureManor.Game.Foundation.Boot;

namespace ManureManor.Game.Authoring.Scenes;

/// <summary>The boot's authored scene names.</summary>
public static class SpineAssets
{
    public static readonly StringVariableData SetupSceneName = new(SceneNames.Setup);
    public static readonly StringVariableData LoadingSceneName = new(SceneNames.Loading);
    public static readonly StringVariableData DefaultLevelName = new(SceneNames.Level1);
}
