using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.UI;
using ManureManor.Game.CameraInput;
using ManureManor.Game.UI.Views;
using ManureManor.Game.UI.WorldTexts;

namespace ManureManor.Tests.Ui;

/// <summary>Scrolled so a plot's top is under the pinned strip, the plot's header sticks below the strip and stays pressable.</summary>
public class StickyHeaderTests : UiFixture
{
    [Fact]
    public void TheTopPlotsUpgradeButtonStaysInViewAndPressableUnderThePinnedStrip()
    {
        Directory.CreateDirectory(Path.Combine(DataDir, "save"));
        File.Copy(Path.Combine(ManureManor.Tests.World.WorldSession.MidGameFixture, "save", "data.dat"), Path.Combine(DataDir, "save", "data.dat"));
        Boot();
        BackPastWhatOpensByItself();
        var panel = Panel(1);
        var strip = TopMapPositioner.Instance!;
        float plotTop = panel.FarmComponent.Transform.Position.Z + 3f;
        // Drag the map up until the second plot's top edge has gone 2 units under the strip.
        for (int i = 0; i < 30 && strip.BottomEdgeZ > plotTop - 2f; i++)
        {
            var from = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f);
            int id = 800 + i;
            Input.QueuePointer(new PointerEvent(PointerPhase.Down, id, from, Time.RealtimeSinceStartup));
            Frames(1);
            Input.QueuePointer(new PointerEvent(PointerPhase.Move, id, from + new Vector2(0, 40), Time.RealtimeSinceStartup));
            // Resting before letting go leaves no fling behind.
            Frames(20);
            Input.QueuePointer(new PointerEvent(PointerPhase.Up, id, from + new Vector2(0, 40), Time.RealtimeSinceStartup));
            Frames(20);
        }
        Frames(60);
        Assert.InRange(strip.BottomEdgeZ, plotTop - 3.5f, plotTop - 1.5f);

        Span<Vector3> c = stackalloc Vector3[4];
        panel.upgradeButton.GetComponent<RectTransform>()!.GetWorldCorners(c);
        float buttonTop = MathF.Max(c[1].Z, c[2].Z);
        Assert.InRange(buttonTop, strip.BottomEdgeZ - 0.3f, strip.BottomEdgeZ + 0.01f);
        // An amount earned on that plot rises from under the header where it now is.
        var animal = ManureManor.Game.World.AnimalsCreator.Instance!.GetAnimalComponentsFromFarm(panel.FarmComponent.Farm).First();
        animal.Transform.Position = animal.Transform.Position with { Z = plotTop - 1.5f };
        ManureManor.Game.Foundation.EventsController.TriggerEvent(ManureManor.Game.Foundation.Events.AnimalComponentEvent.AnimalPoopProductionCompleted, animal);
        // The new amount is the one on this plot that has not begun to fade.
        float centre = panel.FarmComponent.Transform.Position.Z;
        var text = Runtime.FindAll<UIWorldText>().First(t => t.textMesh.Color.A > 0.99f && MathF.Abs(t.Transform.Position.Z - centre) < 3f);
        float startZ = text.Transform.Position.Z;
        float headerBottom = MathF.Min(c[0].Z, c[3].Z) - 0.2f;
        Assert.True(startZ < headerBottom, $"the amount starts at {startZ}, over the header whose button ends at {headerBottom}");

        Click(panel.upgradeButton);
        var view = View<UIUpgradeFarmViewController>();
        Assert.True(view.IsVisible());
        Assert.Same(panel.FarmComponent.Farm, view.Farm);
    }
}
