/*
 * Points at the road after the warehouse step and slides the hand back and forth until the trucks'
 * tap multiplier rises above 1. StopSwipe undoes the animation, both on completion and through
 * RestoreControls.
 */
using System.Collections;
using ManureManor.Engine.Tweening;

namespace ManureManor.Game.Tutorial;

/// <summary>Swipes the hand along the road until the player taps or swipes it and the trucks speed up.</summary>
public sealed class ShowSpeedUpCarsStep : TutorialStepData
{
    public const string RoadPath = "Environment/TopMap/Road";

    Tween swipe;

    public override IEnumerator WaitUntilDisable()
    {
        yield return WaitForStep(TutorialStepType.ShowUpgradeWarehouseStep);
        yield return WaitForFreeHand();
        var road = GameObject.Find(RoadPath);
        static bool SpedUp() => WarehouseCarsCreator.Instance is { CarsTapSpeedMultiplier: > 1f };
        yield return Point(road?.Transform, SpedUp);
        // Without the hand the swipe is left out, and the wait below still completes the step.
        if (OwnsHand && Hand is { } hand)
        {
            var positioner = hand.HandPositioner;
            positioner.AnchoredPosition = positioner.AnchoredPosition with { X = Timing.SwipeFromX };
            // Endless loops never finish alone, so StopSwipe has to kill this tween.
            swipe = positioner.AnchoredXTo(Timing.SwipeToX, Timing.SwipeSeconds).WithEase(Easing.Linear).WithLoops(-1, LoopMode.Yoyo).KeepAlive();
        }
        yield return new WaitUntil(SpedUp);
        StopSwipe();
        Complete();
    }

    void StopSwipe()
    {
        swipe.Rewind();
        swipe.Kill();
        if (Hand is { } hand) hand.HandPositioner.AnchoredPosition = Vector2.Zero;
    }

    public override void RestoreControls() => StopSwipe();
}
