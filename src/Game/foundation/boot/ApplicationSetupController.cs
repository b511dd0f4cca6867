using ManureManor.Engine.Tweening;

namespace ManureManor.Game.Foundation.Boot;

/// <summary>Applies the start-up settings: 60 fps, the screen kept awake, tween pools sized for the whole game.</summary>
public sealed class ApplicationSetupController : Component
{
    public const int TargetFrameRate = 60;
    public const int TweensCapacity = 500;
    public const int SequencesCapacity = 50;

    protected override void Awake()
    {
        Application.TargetFrameRate = TargetFrameRate;
        Application.ScreenNeverSleeps = true;
        Runtime.Current.GetSystem<TweenSystem>().Reserve(TweensCapacity, SequencesCapacity);
    }
}
