using ManureManor.Engine.Services;

namespace ManureManor.Game.Services;

/// <summary>Starts the social-network service; the game asks nothing else of it.</summary>
public sealed class SocialSdkController : Component
{
    protected override void Awake() => Platform.SocialSdk.Initialize();
}
