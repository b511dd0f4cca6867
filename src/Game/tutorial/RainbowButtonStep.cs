/*
 * Hides a top-bar button when the step is initialized and shows it once the level is above 2 and
 * the hand is free; RestoreControls shows it too, so the button does not depend on the step
 * finishing.
 */
using System.Collections;
using ManureManor.Game.UI.Bars;

namespace ManureManor.Game.Tutorial;

/// <summary>Keeps the profit-boost button out of a newcomer's way until level 3.</summary>
public sealed class RainbowButtonStep : TutorialStepData
{
    public override void OnInitializeStep() => SetButtonHidden(true);

    public override IEnumerator WaitUntilDisable()
    {
        yield return new WaitUntil(static () => GameController.Instance!.Level > 2);
        yield return WaitForFreeHand();
        SetButtonHidden(false);
        Complete();
    }

    public override void RestoreControls() => SetButtonHidden(false);

    static void SetButtonHidden(bool hidden)
    {
        if (UITopViewController.Instance is { } top) top.IsRainbowButtonHidden = hidden;
    }
}
