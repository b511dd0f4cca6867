using ManureManor.Game.Data;
using ManureManor.Game.Tutorial;
using ManureManor.Game.UI.Views;
using ManureManor.Tests.World;

namespace ManureManor.Tests.Ui;

/// <summary>
/// Farms played before the tutorial kept its list: the steps they already show count as done, and the gift
/// step never calls a car to a plot that has had its gift.
/// </summary>
public class TutorialOnPlayedFarmTests : UiFixture
{
    static TutorialController Tutorial => TutorialController.Instance!;

    /// <summary>The mid-game farm with its first plot filled to its last slot.</summary>
    void CopyMidGameWithAFullFirstPlot()
    {
        foreach (var file in Directory.GetFiles(WorldSession.MidGameFixture, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(DataDir, Path.GetRelativePath(WorldSession.MidGameFixture, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, true);
        }
        TutorialSaves.Edit(DataDir, "farms", farms =>
        {
            var first = farms![0]!;
            first["AnimalsCount"] = (int)first["Level"]!;
            return farms;
        });
    }

    /// <summary>Plays a few seconds, tapping any car that waits, as a player would.</summary>
    void PlayAWhile()
    {
        for (int i = 0; i < 6; i++)
        {
            Seconds(1);
            foreach (var panel in Panels)
            {
                var car = panel.FarmComponent.CarWithAnimal;
                if (car.Interactable && car.GameObject.ActiveInHierarchy) TapWorld(car.Transform.Position);
            }
        }
    }

    /// <summary>No plot got an animal past its slots (the fixture's special plots start with more than theirs).</summary>
    void AssertNothingOverfilled(int[] before)
    {
        for (int i = 0; i < Farms.Farms.Count; i++)
        {
            var farm = Farms.Farms[i];
            double slots = Math.Max(Farms.GetCurrentLevelBonus(farm, FarmBonusType.Slots), before[i]);
            Assert.True(farm.AnimalsCount <= slots, $"plot {i + 1}: {farm.AnimalsCount} animals, {slots} slots");
        }
    }

    static int[] Counts() => Farms.Farms.Select(f => f.AnimalsCount).ToArray();

    [Fact]
    public void MidGameSaveWithoutStoredStepsShowsNoHandOfTheChainCallsNoCarAndCountsThePlayedStepsDone()
    {
        CopyMidGameWithAFullFirstPlot();
        Boot();
        var before = Counts();
        Assert.All(TutorialSaves.Chain, t => Assert.True(Tutorial.IsStepCompleted(t), t + " counted done"));
        // Level 5 and plots bought: the profit boost shows, and buying was learnt.
        Assert.True(Tutorial.IsStepCompleted(TutorialStepType.RainbowButtonStep));
        Assert.True(Tutorial.IsStepCompleted(TutorialStepType.BuyNextFarmStep));
        Assert.False(Panel(0).FarmComponent.HasActiveCarWithAnimal);
        PlayAWhile();
        Assert.False(View<TutorialHandView>().IsVisible());
        Assert.False(Panel(0).FarmComponent.HasActiveCarWithAnimal);
        AssertNothingOverfilled(before);
    }

    [Fact]
    public void AStoredEmptyListAndAFullFirstPlotTheGiftStepCallsNoCarAndStepsAside()
    {
        CopyMidGameWithAFullFirstPlot();
        TutorialSaves.Patch(DataDir, TutorialController.CompletedStepsKey, new List<TutorialStepType>());
        Boot();
        var before = Counts();
        // The list is the player's own: nothing is counted done for them.
        Assert.DoesNotContain(Tutorial.CompletedSteps, t => t != TutorialStepType.CarWithGiftStep && TutorialSaves.Chain.Contains(t));
        PlayAWhile();
        Assert.True(Tutorial.IsStepCompleted(TutorialStepType.CarWithGiftStep));
        Assert.False(Panel(0).FarmComponent.HasActiveCarWithAnimal);
        Assert.NotSame(Panel(0).FarmComponent.CarWithAnimal.AnimalContainer, View<TutorialHandView>().Target);
        AssertNothingOverfilled(before);
    }
}
