using ManureManor.Engine;

namespace ManureManor.Game.Foundation;

/// <summary>Keeps its object (its root, in fact) alive when the scene it came with is unloaded.</summary>
public sealed class DontDestroyOnLoad : Component
{
    protected override void Awake() => World.Current.Scenes.DontDestroyOnLoad(GameObject);
}
