/*
 * Checks how the game's view registry shows, hides and stacks views, and how the back key travels
 * through them. Tests boot the real game through UiFixture, then use either the game's own views
 * or probe objects made by AddProbe. Probes write show, hide, animation and escape calls into one
 * shared journal, so tests compare its entries to prove order. Back queues the key and steps
 * frames, since queued input takes effect only while the game runs.
 */
using ManureManor.Engine.Core;
using ManureManor.Engine.UI;
using ManureManor.Game.UI.Framework;
using ManureManor.Game.UI.Views;

namespace ManureManor.Tests.Ui;

/// <summary>The registry's rules for opening, closing and the back key, on the game's own views.</summary>
public class ViewRulesTests : UiFixture
{
    T AddProbe<T>(string tag, bool autoHide = true) where T : ProbeView, new()
    {
        var go = new GameObject(tag);
        go.AddComponent<RectTransform>();
        go.AddComponent<Canvas>();
        go.AddComponent<ProbeAnimation>().Tag = tag;
        var view = go.AddComponent<T>();
        view.Tag = tag;
        view.AutoHideOnStart = autoHide;
        Frames(2);
        // The journal is shared by the probes, so clearing it here drops entries from setup. A
        // test that adds two probes must add both before showing either.
        ProbeView.Journal.Clear();
        return view;
    }

    void Back()
    {
        Input.QueueBackKey();
        Frames(2);
    }

    [Fact]
    public void BackWithNothingOpenAsksToLeaveAndBackAgainCloses()
    {
        Boot();
        var exit = View<ExitGameView>();
        Back();
        Assert.True(exit.IsVisible());
        Back();
        Assert.False(exit.IsVisible());
        // The second back dismisses the leave prompt and must not count as a yes.
        Assert.False(Application.QuitRequested);
    }

    [Fact]
    public void BackWithOnlyToastAdLoadingAndHandOpenStillAsksToLeave()
    {
        Boot();
        View<UIToastViewController>().ShowInfo("hello");
        View<UILoadingAdViewController>().Show();
        View<TutorialHandView>().Show();
        // These three are shown yet don't count as open views, so back finds nothing to close and
        // falls through to the leave prompt.
        Assert.False(Views.IsAnyViewVisible());
        Back();
        Assert.True(View<ExitGameView>().IsVisible());
    }

    [Fact]
    public void TwoViewsShownOnTopCloseInReverseOrderEachEscapeAfterItsHide()
    {
        Boot();
        var a = AddProbe<ProbeView>("a");
        var b = AddProbe<OtherProbeView>("b");
        a.Show();
        b.Show();
        Back();
        Back();
        // Showing runs the animation before the show call. Each back hides the newest view first
        // and then calls its escape.
        Assert.Equal(["a:anim", "a:show", "b:anim", "b:show", "b:hide", "b:escape", "a:hide", "a:escape"], ProbeView.Journal);
        Assert.False(View<ExitGameView>().IsVisible());
    }

    [Fact]
    public void ChangeViewToTheCurrentViewHidesAndShowsItAgain()
    {
        Boot();
        AddProbe<ProbeView>("a");
        Views.ChangeViewTo<ProbeView>();
        ProbeView.Journal.Clear();
        Views.ChangeViewTo<ProbeView>();
        Assert.Equal(["a:hide", "a:anim", "a:show"], ProbeView.Journal);
    }

    [Fact]
    public void ShowingAVisibleViewDoesNothing()
    {
        Boot();
        var a = AddProbe<ProbeView>("a");
        a.Show();
        ProbeView.Journal.Clear();
        a.Show();
        Assert.Empty(ProbeView.Journal);
        Assert.Single(Views.VisibleViews, v => v == a);
    }

    [Fact]
    public void AViewsRayCasterGoesOnAndOffWithItsCanvas()
    {
        Boot();
        var go = new GameObject("withCaster");
        go.AddComponent<RectTransform>();
        go.AddComponent<Canvas>();
        var caster = go.AddComponent<GraphicRaycaster>();
        var view = go.AddComponent<ProbeView>();
        // These frames let the view find its ray caster and hide itself, which is why the caster
        // is off before the first Show.
        Frames(2);
        Assert.Same(caster, view.RayCaster);
        Assert.False(caster.Enabled);
        view.Show();
        Assert.True(caster.Enabled);
        view.Hide();
        Assert.False(caster.Enabled);
    }

    [Fact]
    public void AViewThatStartsShownCountsAsOpenFromItsFirstFrame()
    {
        Boot();
        var a = AddProbe<ProbeView>("a", autoHide: false);
        Assert.True(a.IsVisible());
        Assert.Contains(a, Views.VisibleViews);
        Back();
        Assert.False(a.IsVisible());
        // The view was already open when AddProbe cleared the journal, so only the closing calls
        // remain.
        Assert.Equal(["a:hide", "a:escape"], ProbeView.Journal);
    }

    [Fact]
    public void BackOnTheNewAnimalViewLetsTheAnimalOutLikeOk()
    {
        BootWithTutorialDone();
        var panel = Panel(0);
        StepUntil(() => panel.spawnButton.Interactable && panel.spawnButton.GameObject.ActiveSelf, 2, "the plate");
        Click(panel.spawnButton);
        var car = panel.FarmComponent.CarWithAnimal;
        StepUntil(() => car.Interactable, 3, "the car");
        TapWorld(car.Transform.Position);
        StepUntil(() => View<UINewAnimalView>().IsVisible(), 1, "the new-animal view");
        Back();
        // Back must finish what the view was announcing: the farm's count reaches 1 just as if OK
        // had been pressed.
        StepUntil(() => panel.FarmComponent.Farm.AnimalsCount == 1, 2, "the animal jumped");
        Assert.False(View<ExitGameView>().IsVisible());
    }

    /// <summary>
    /// The width kept is 10.8 units: twice the size times width over height, so 2 × 12 × 720 / 1600
    /// = 10.8. The difference is 9.6 minus the size, as in 9.6 - 12 = -2.4.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 9.6f, 0f)]
    [InlineData(1440, 2560, 9.6f, 0f)]
    [InlineData(720, 1600, 12f, -2.4f)]
    [InlineData(1080, 2340, 11.7f, -2.1f)]
    public void CameraSizeKeepsTheWorld108UnitsWide(int width, int height, float size, float difference)
    {
        Boot();
        Screen.SetSize(width, height);
        Frames(1);
        var scaler = GameViewScalerController.Instance!;
        Assert.Equal(size, scaler.CameraOrtographicSize, 3);
        Assert.Equal(difference, scaler.CameraSizeDifferenceFromRefResolution, 3);
    }
}
