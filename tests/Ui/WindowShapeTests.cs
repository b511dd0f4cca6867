using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.Graphics;
using ManureManor.Engine.UI;
using ManureManor.Game;
using ManureManor.Game.UI.Bars;
using ManureManor.Game.UI.Views;

namespace ManureManor.Tests.Ui;

/// <summary>The portrait game in windows of any shape: where its 9:16 area sits, and presses landing on what is under the pointer.</summary>
public class WindowShapeTests : UiFixture
{
    [Theory]
    [InlineData(800, 600, 231, 0, 337, 600)]
    [InlineData(1280, 720, 437, 0, 405, 720)]
    [InlineData(1920, 1080, 656, 0, 607, 1080)]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(270, 480, 0, 0, 270, 480)]
    [InlineData(540, 1200, 0, 120, 540, 960)]   // taller than 9:16: bands above and below
    [InlineData(1081, 1920, 0, 0, 1080, 1920)]
    public void GameAreaIsTheLargestCentred9By16Area(int w, int h, int x, int y, int aw, int ah)
    {
        var area = GameArea.Fit(w, h);
        Assert.Equal(new GameArea(x, y, aw, ah), area);
        Assert.InRange(area.X + area.Width, 0, w);
        Assert.InRange(area.Y + area.Height, 0, h);
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(540, 960)]
    [InlineData(270, 480)]
    public void APressAtAControlsCentrePressesThatControl(int w, int h)
    {
        var area = GameArea.Fit(w, h);
        Screen.SetSize(area.Width, area.Height);
        Boot();
        var top = UITopViewController.Instance!;
        PressThroughWindow(area, top.OptionsButton);
        var options = View<UIOptionsViewController>();
        Assert.True(options.IsVisible());
        PressThroughWindow(area, options.CloseButton);
        Assert.False(options.IsVisible());

        var badge = UIWarehouseController.Instance!;
        PressThroughWindow(area, badge.levelButton);
        var warehouse = View<UIUpgradeWarehouseViewController>();
        Assert.True(warehouse.IsVisible());
        // Every button of the popup sits whole inside the area.
        foreach (var b in warehouse.BulkButtons) AssertInside(b.Button.GetComponent<RectTransform>()!);
        AssertInside(warehouse.CloseButton.GetComponent<RectTransform>()!);
        PressThroughWindow(area, warehouse.CloseButton);
        Assert.False(warehouse.IsVisible());
    }

    [Fact]
    public void ARestingMouseHoversWhatCanBePressedAndNothingElse()
    {
        Boot();
        var options = UITopViewController.Instance!.OptionsButton;
        var events = UIEventSystem.Current;
        Input.QueueHover(ScreenPoint(options.GetComponent<RectTransform>()!));
        Frames(2);
        Assert.Same(options, events.HoveredPressable);
        Assert.True(options.Hovered);

        // Over the plain map there is nothing to press, and the old control lets go of its look.
        Input.QueueHover(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.55f));
        Frames(2);
        Assert.Null(events.HoveredPressable);
        Assert.False(options.Hovered);

        // A control that cannot be pressed does not ask for the hand.
        options.Interactable = false;
        Input.QueueHover(ScreenPoint(options.GetComponent<RectTransform>()!));
        Frames(2);
        Assert.Null(events.HoveredPressable);
        Input.QueueHover(null);
    }

    [Fact]
    public void TheGiftCarAsksForTheHandOnlyOnceItStopsAndNotUnderAView()
    {
        BootWithTutorialDone();
        var first = Panel(0);
        StepUntil(() => first.spawnButton.GameObject.ActiveSelf && first.spawnButton.Interactable, 2, "the plate offered");
        Seconds(0.6f);
        Click(first.spawnButton);
        var car = first.FarmComponent.CarWithAnimal;
        // The mouse resting at a point for a frame, as the host feeds it.
        bool HandAt(Vector2 point)
        {
            Input.QueueHover(point);
            Frames(1);
            return GameEntry.IsHoverOverTappableWorldThing();
        }
        Vector2 CarOnScreen()
        {
            var s = Camera.Main!.WorldToScreenPoint(car.Transform.Position);
            return new Vector2(s.X, s.Y);
        }

        Frames(1);
        Assert.False(car.Interactable);
        Assert.False(HandAt(CarOnScreen()));   // still driving in
        StepUntil(() => car.Interactable, 3, "the gift car arrived");
        Assert.True(HandAt(CarOnScreen()));
        Assert.False(HandAt(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.55f)));

        Input.QueueHover(null);
        TapWorld(car.Transform.Position);
        var announce = View<UINewAnimalView>();
        StepUntil(() => announce.IsVisible(), 1, "the new-animal view");
        Assert.False(HandAt(CarOnScreen()));
        Input.QueueHover(null);
    }

    /// <summary>The window point over the control's centre, taken back into the area the way the host maps the mouse.</summary>
    void PressThroughWindow(GameArea area, Button button)
    {
        var rect = button.GetComponent<RectTransform>()!;
        Frames(40);
        var window = area.ToWindow(ScreenPoint(rect));
        Assert.True(area.Contains(window));
        TapScreen(area.FromWindow(window));
    }

    static void AssertInside(RectTransform rect)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rect.GetWorldCorners(c);
        foreach (var p in c)
        {
            Assert.InRange(p.X, -0.5f, Screen.Width + 0.5f);
            Assert.InRange(p.Y, -0.5f, Screen.Height + 0.5f);
        }
    }
}
