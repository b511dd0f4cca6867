using ManureManor.Engine;
using ManureManor.Game.Foundation;

namespace ManureManor.Game.Content;

/// <summary>The loading scene's look: title and the loading bar the view fills.</summary>
public static class LoadingScreen
{
    public static UILoadingSceneView Build()
    {
        var root = new GameObject("LoadingCanvas");
        return root.AddComponent<UILoadingSceneView>();
    }
}
