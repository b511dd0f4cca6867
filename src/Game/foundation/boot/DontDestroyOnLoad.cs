namespace ManureManor.Game.Foundation.Boot;

/// <summary>Keeps its object (its root, in fact) alive when the scene it came with is unloaded.</summary>
public sealed class DontDestroyOnLoad : Component
{
    protected override void Awake() => Runtime.Current.Scenes.DontDestroyOnLoad(GameObject);
}
