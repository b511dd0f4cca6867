/*
 * Guides the player through two taps in turn, first the first plot's spawn button and then the car
 * that arrives. Each half pauses briefly and points only if the player has not acted meanwhile.
 */
using System.Collections;
using ManureManor.Game.UI.Views;

namespace ManureManor.Game.Tutorial;

/// <summary>After the first upgrade, points at the plate that calls the next animal, then at the car that brings it.</summary>
public sealed class ShowFirstPlateStep : TutorialStepData
{
    bool farmPlateClicked;

    public override void OnInitializeStep() => farmPlateClicked = false;

    void OnPlateClicked() => farmPlateClicked = true;

    public override IEnumerator WaitUntilDisable()
    {
        yield return WaitForStep(TutorialStepType.ShowUpgradeFarmStep);
        yield return WaitForFreeHand();
        yield return new WaitUntil(static () => !IsVisible<UIUpgradeFarmViewController>() && FirstPlot.Panel is not null);
        var panel = FirstPlot.Panel!;
        var car = FirstPlot.Component!.CarWithAnimal;
        // Listening starts before the pause, so a tap made during it counts and the hand is not
        // shown for it.
        panel.SpawnButton.OnClick.AddListener(OnPlateClicked);
        yield return new WaitForSeconds(Timing.ObservationSeconds);
        if (!farmPlateClicked) yield return Point(panel.SpawnButton.Transform, () => farmPlateClicked);
        yield return new WaitUntil(() => farmPlateClicked);
        panel.SpawnButton.OnClick.RemoveListener(OnPlateClicked);
        ReleaseHand();
        // The car must first become interactable: its earlier false state would otherwise pass for
        // a finished tap in the waits below.
        yield return new WaitUntil(() => car.Interactable);
        yield return new WaitForSeconds(Timing.ObservationSeconds);
        if (car.Interactable) yield return Point(car.AnimalContainer, () => !car.Interactable);
        yield return new WaitUntil(() => !car.Interactable);
        Complete();
    }
}
