/*
 * Measures how far the options view's controls stray from scale 1 while the view opens and is
 * pressed, and checks which setting decides Application.ReducedMotion. The player's choice has
 * three states: true or false overrides the desktop, and null hands the decision back to it.
 */
using ManureManor.Engine.Core;
using ManureManor.Game.Media;
using ManureManor.Game.UI.Views;

namespace ManureManor.Tests.Ui;

/// <summary>Calm motion: the interface's pops and punches show their end at once, while the full motion still moves.</summary>
public sealed class CalmMotionTests : UiFixture
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OpeningAViewAndPressingItsButtonsNeverScalesThemWithCalmMotion(bool calm)
    {
        BootWithTutorialDone();
        OptionsController.Instance!.ReducedMotionChoice = calm;
        var options = View<UIOptionsViewController>();
        float furthest = 0f;
        // Keeps the largest stray seen after any frame, so a pop that has already settled still
        // counts; a scale of 1.05 leaves 0.05.
        void Watch()
        {
            foreach (var t in new[] { options.CloseButton.Transform.Parent!, options.btnAudio.Transform, options.BtnFullScreen.Transform })
                furthest = Math.Max(furthest, Math.Abs(t.LocalScale.X - 1f));
        }

        Views.ChangeViewTo<UIOptionsViewController>();
        for (int i = 0; i < 40; i++) { Frames(); Watch(); }
        Click(options.btnAudio);
        for (int i = 0; i < 20; i++) { Frames(); Watch(); }
        Click(options.BtnFullScreen);
        for (int i = 0; i < 20; i++) { Frames(); Watch(); }

        // The full-motion case backs up the calm one: if nothing animated at all, the calm case
        // alone would still pass.
        if (calm) Assert.True(furthest < 1e-4f, $"moved by {furthest}");
        else Assert.True(furthest > 0.02f, $"moved by only {furthest}");
        Assert.Equal(calm, Application.ReducedMotion);
    }

    [Fact]
    public void TheDesktopsSettingAppliesUntilThePlayerChooses()
    {
        Application.DesktopPrefersReducedMotion = true;
        try
        {
            BootWithTutorialDone();
            var o = OptionsController.Instance!;
            Assert.True(Application.ReducedMotion);
            o.ReducedMotionChoice = false;
            Assert.False(Application.ReducedMotion);
            o.ReducedMotionChoice = null;
            Assert.True(Application.ReducedMotion);
        }
        finally
        {
            // Both settings are static and outlive the test, so they are put back even when an
            // assertion fails.
            Application.DesktopPrefersReducedMotion = false;
            Application.ReducedMotionChoice = null;
        }
    }
}
