using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.Graphics;
using ManureManor.Engine.UI;
using ManureManor.Game.Foundation.Save;
using ManureManor.Game.Services;
using ManureManor.Game.Tutorial;
using ManureManor.Game.UI.Bars;
using ManureManor.Game.UI.Views;
using ManureManor.Game.World;

namespace ManureManor.Tests.Ui;

/// <summary>A newcomer follows the tutorial's hand through the guided chain, pressing only where it points.</summary>
public class TutorialChainPlayTests : UiFixture
{
    static TutorialHandView Hand => View<TutorialHandView>();
    static TutorialController Tutorial => TutorialController.Instance!;

    void WaitForHandOn(Transform target, float seconds, string what)
    {
        StepUntil(() => Hand.IsHandShown && Hand.Target == target, seconds, "the hand on " + what);
        Frames(1);
        // Every hand says in words what it asks for, whole on the screen; over a car the car's own hint says it.
        bool car = target.GameObject.GetComponentInParent<CarWithAnimalComponent>() is not null;
        Assert.Equal(!car, Hand.Caption.GameObject.ActiveInHierarchy);
        if (car) return;
        Assert.NotEmpty(Hand.CaptionText.Text);
        var (min, max) = ScreenBox(Hand.Caption);
        Assert.True(min.X >= -1 && min.Y >= -1 && max.X <= Screen.Width + 1 && max.Y <= Screen.Height + 1, $"the caption of {what} leaves the screen: {min} to {max}");
    }

    /// <summary>The screen box of a rect on a screen canvas or a world one.</summary>
    static (Vector2 min, Vector2 max) ScreenBox(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        bool world = rect.GameObject.GetComponentInParent<Canvas>()!.EffectiveRenderMode != RenderMode.ScreenSpaceOverlay;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var p = world ? Camera.Main!.WorldToScreenPoint(c) : c;
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        return (min, max);
    }

    /// <summary>The fingertip rests just outside the control, and even at the top of its idle punch touches none of its text.</summary>
    static void AssertHandClearOfText(Button control)
    {
        var root = Hand.HandRoot;
        var p = Hand.Canvas!.EffectiveRenderMode == RenderMode.ScreenSpaceOverlay ? root.Transform.Position : Camera.Main!.WorldToScreenPoint(root.Transform.Position);
        var tip = new Vector2(p.X, p.Y);
        var peak = tip + TutorialHandView.Direction(Hand.ShownAngle * MathF.PI / 180f) * 20f * Hand.Canvas.ScaleFactor;
        static bool Inside(Vector2 q, (Vector2 min, Vector2 max) box) => q.X > box.min.X && q.X < box.max.X && q.Y > box.min.Y && q.Y < box.max.Y;
        Assert.False(Inside(tip, ScreenBox(control.GetComponent<RectTransform>()!)), "the fingertip rests on the control");
        var labels = new List<Label>();
        control.GameObject.GetComponentsInChildren(labels);
        Assert.NotEmpty(labels);
        foreach (var label in labels) Assert.False(Inside(peak, ScreenBox(label.RectTransform)), $"the hand covers '{label.Text}'");
    }

    /// <summary>The fingertip's screen point.</summary>
    static Vector2 Tip()
    {
        var root = Hand.HandRoot;
        var p = Hand.Canvas!.EffectiveRenderMode == RenderMode.ScreenSpaceOverlay ? root.Transform.Position : Camera.Main!.WorldToScreenPoint(root.Transform.Position);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Turns the mouse wheel: down the column (negative notches) or back up.</summary>
    void Scroll(int notches)
    {
        Input.QueueWheel(notches, new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f));
        Frames(5);
    }

    [Fact]
    public void NewGameTheHandLeadsFromTheGiftCarToTheLevelUpAndARestartShowsNoHand()
    {
        var reported = new List<TutorialStepType>();
        Action<TutorialStepType> report = reported.Add;
        AnalyticsUtil.TutorialCompleted += report;
        try
        {
            Boot();
            var first = Panel(0);
            var car = first.FarmComponent.CarWithAnimal;

            // 0: the gift car drives in by itself; the hand waits on it.
            WaitForHandOn(car.AnimalContainer, 3, "the gift car");
            TapWorld(Hand.Target!.Position);
            var announce = View<UINewAnimalView>();
            StepUntil(() => announce.IsVisible(), 1, "the new-animal view");
            Assert.True(Tutorial.IsStepCompleted(TutorialStepType.CarWithGiftStep));
            Assert.False(Hand.IsVisible());
            StepUntil(() => announce.OkButton.GameObject.ActiveInHierarchy, 4, "the OK button");
            Click(announce.OkButton);

            // 1: the first upgrade, once affordable. A popup opened over it hides the hand; closing it brings it back.
            WaitForHandOn(first.UpgradeBtn.Transform, 120, "the upgrade button");
            AssertHandClearOfText(first.UpgradeBtn);
            // The map scrolls under the finger; the hand stays on the button.
            var before = Tip();
            var buttonBefore = ScreenPoint(first.UpgradeBtn.GetComponent<RectTransform>()!);
            var plotBefore = Camera.Main!.WorldToScreenPoint(first.FarmComponent.Transform.Position);
            Scroll(-2);
            // The plot itself shows the scroll: its header, with the button, sticks under the pinned strip.
            var plotMoved = Camera.Main!.WorldToScreenPoint(first.FarmComponent.Transform.Position) - plotBefore;
            Assert.True(plotMoved.Length() > 50, "the map did not scroll");
            var moved = ScreenPoint(first.UpgradeBtn.GetComponent<RectTransform>()!) - buttonBefore;
            Assert.InRange(Vector2.Distance(before + moved, Tip()), 0, 2);
            AssertHandClearOfText(first.UpgradeBtn);
            Scroll(2);
            Click(UITopViewController.Instance!.OptionsButton);
            Assert.True(View<UIOptionsViewController>().IsVisible());
            Frames(2);
            Assert.False(Hand.IsHandShown);
            Click(View<UIOptionsViewController>().CloseButton);
            Frames(2);
            Assert.True(Hand.IsHandShown);
            Assert.Same(first.UpgradeBtn.Transform, Hand.Target);
            Click(first.UpgradeBtn);
            var upgrade = View<UIUpgradeFarmViewController>();
            Assert.True(upgrade.IsVisible());
            Frames(2);
            Assert.True(Tutorial.IsStepCompleted(TutorialStepType.ShowUpgradeFarmStep));
            Click(upgrade.upgradeBtn);
            Click(upgrade.CloseButton);

            // 2: the plate that calls the second animal, then its car.
            WaitForHandOn(first.SpawnButton.Transform, 5, "the plate");
            Click(first.SpawnButton);
            WaitForHandOn(car.AnimalContainer, 6, "the second car");
            TapWorld(Hand.Target!.Position);
            StepUntil(() => Tutorial.IsStepCompleted(TutorialStepType.ShowFirstPlateStep), 1, "the plate step completed");

            // 3: the warehouse badge on the map.
            var badge = UIWarehouseController.Instance!;
            WaitForHandOn(badge.LevelButton.Transform, 300, "the warehouse badge");
            AssertHandClearOfText(badge.LevelButton);
            Click(badge.LevelButton);
            var warehouse = View<UIUpgradeWarehouseViewController>();
            Assert.True(warehouse.IsVisible());
            Click(warehouse.upgradeBtn);
            Click(warehouse.CloseButton);
            Assert.True(Tutorial.IsStepCompleted(TutorialStepType.ShowUpgradeWarehouseStep));

            // 7: the road, with the hand swiping along it.
            var road = GameObject.Find(ShowSpeedUpCarsStep.RoadPath)!.Transform;
            WaitForHandOn(road, 3, "the road");
            Frames(20);
            Assert.NotEqual(0f, Hand.HandPositioner.AnchoredPosition.X);
            TapWorld(road.Position);
            StepUntil(() => Tutorial.IsStepCompleted(TutorialStepType.ShowSpeedUpCarsStep), 1, "the road step completed");
            Assert.Equal(0f, Hand.HandPositioner.AnchoredPosition.X);

            // 4: the level-up button once the bar is full.
            var top = UITopViewController.Instance!;
            WaitForHandOn(top.LevelBtn.Transform, 300, "the level-up button");
            Click(top.LevelBtn);
            Assert.True(View<UILevelUpViewController>().IsVisible());
            Frames(2);
            Click(View<UILevelUpViewController>().FreeButton);

            Assert.Equal(TutorialSaves.Chain, reported);
            Assert.All(TutorialSaves.Chain, t => Assert.True(Tutorial.IsStepCompleted(t), t + " stored"));
        }
        finally { AnalyticsUtil.TutorialCompleted -= report; }

        // Restarted, the farm remembers: no step of the chain comes back.
        SaveController.Instance!.Save();
        Runtime.Dispose();
        Boot();
        Assert.All(TutorialSaves.Chain, t => Assert.True(Tutorial.IsStepCompleted(t), t + " remembered"));
        Seconds(5);
        Assert.False(Hand.IsVisible());
        Assert.False(Panel(0).FarmComponent.HasActiveCarWithAnimal);
    }
}
