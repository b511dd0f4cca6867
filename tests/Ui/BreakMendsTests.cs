/*
 * Checks that leaving during a sponsored break still writes the money to the save, and that the
 * mouse wheel moves the camera only while no popup is open. The first test compares the live money
 * with the saved amount while the break is still showing. The second repeats wheel input with the
 * options open and closed and compares camera positions.
 */
using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Game.CameraInput;
using ManureManor.Game.Services;
using ManureManor.Game.UI.Bars;
using ManureManor.Game.UI.Views;

namespace ManureManor.Tests.Ui;

/// <summary>What a sponsored break must not cost the player, and the wheel over an open popup.</summary>
public class BreakMendsTests : RewardFlowFixture
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void QuittingOrMinimisingDuringABreakSavesThePlaySoFar(bool quit)
    {
        // Long enough that the break can't end by itself before the game is left.
        SponsoredBreakSettings.Seconds = 30f;
        BootAway(0);
        Game.AddMoney(12345, false);
        Click(UITopViewController.Instance!.levelButton);
        Click(View<UILevelUpViewController>().AdButton);
        Assert.True(View<UISponsoredBreakView>().IsVisible());
        if (quit) Runtime.NotifyQuit();
        else Runtime.SetPaused(true);
        Assert.Equal(Game.Money, SavedMoney(), 6);
    }

    [Fact]
    public void TheWheelDoesNotScrollTheFarmUnderAnOpenPopup()
    {
        Boot();
        var camera = CameraController.Instance!;
        var middle = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.4f);
        // Scrolls away from the start first, so that a turn the other way has room to move the
        // camera.
        Input.QueueWheel(-3, middle);
        Frames(2);
        float scrolled = camera.Transform.Position.Z;
        Click(UITopViewController.Instance!.OptionsButton);
        Assert.True(View<UIOptionsViewController>().IsVisible());
        Input.QueueWheel(3, middle);
        Frames(2);
        // Tried at a second height too, since the wheel has to be blocked over the screen's edge
        // as well as its middle.
        Input.QueueWheel(3, new Vector2(Screen.Width * 0.5f, Screen.Height * 0.1f));
        Frames(2);
        Assert.Equal(scrolled, camera.Transform.Position.Z);
        Click(View<UIOptionsViewController>().CloseButton);
        // The same turn moves the camera once the popup is closed, so the popup was what held it
        // still.
        Input.QueueWheel(3, middle);
        Frames(2);
        Assert.NotEqual(scrolled, camera.Transform.Position.Z);
    }
}
