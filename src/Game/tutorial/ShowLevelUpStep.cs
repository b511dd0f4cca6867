/*
 * Waits for the speed-up step and a full level bar, then watches for the level-up view to open and
 * points at its button only if it did not.
 */
using System.Collections;
using ManureManor.Game.UI.Bars;
using ManureManor.Game.UI.Views;

namespace ManureManor.Game.Tutorial;

/// <summary>When the level bar is full, points at the level-up button unless the player finds it alone.</summary>
public sealed class ShowLevelUpStep : TutorialStepData
{
    bool viewShowed;

    public override void OnInitializeStep() => viewShowed = false;

    public override IEnumerator WaitUntilDisable()
    {
        yield return WaitForStep(TutorialStepType.ShowSpeedUpCarsStep);
        yield return new WaitUntil(static () => GameController.Instance!.IsReadyToLevelUp());
        yield return WaitForFreeHand();
        yield return Observe(static () => IsVisible<UILevelUpViewController>(), () => viewShowed = true);
        if (!viewShowed) yield return Point(UITopViewController.Instance?.LevelBtn.Transform, static () => IsVisible<UILevelUpViewController>());
        // The flag covers a view opened and closed again during the observation, which would
        // otherwise have to be opened a second time.
        yield return new WaitUntil(() => IsVisible<UILevelUpViewController>() || viewShowed);
        Complete();
    }
}
