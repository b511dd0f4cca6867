namespace ManureManor.Game.Authoring.Scenes;

/// <summary>
/// Holds the loading screen's art while the screen exists: once the loading scene is gone, nothing shows
/// it again until a new farm, so its page (megabytes on the GPU, which under a software renderer is this
/// process's memory) goes with it.
/// </summary>
public sealed class LoadingArtOwner : Component
{
    protected override void OnDestroy() => LoadingArt.Release();
}
