using System.Collections;

namespace ManureManor.Game.Tutorial;

/// <summary>Once the first plot holds ten animals, points at it until a tap speeds its animals up.</summary>
public sealed class ShowSpeedUpAnimalsStep : TutorialStepData
{
    public override IEnumerator WaitUntilDisable()
    {
        yield return new WaitUntil(static () => FirstPlot.Farm is { AnimalsCount: > 9 });
        yield return WaitForFreeHand();
        var farm = FirstPlot.Farm!;
        bool SpedUp() => AnimalsCreator.Instance?.CheckAnyAnimalHasSpeedUpActive(farm) == true;
        yield return Point(FirstPlot.Component?.Transform, SpedUp);
        yield return new WaitUntil(SpedUp);
        Complete();
    }
}
