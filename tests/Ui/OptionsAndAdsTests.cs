/*
 * Boots the game through the fixture and checks two things the player meets in the interface: the
 * switches of the options view and the rewarded-ad flow. The switch test listens to the options
 * events across two boots, so it sees both the first-run values and the ones read back. The ad
 * tests put a ScriptedAds in Platform.Ads before booting, start a show through AdsController, and
 * then play the ad service themselves by calling the stored listener with an outcome. The last
 * test runs the ad waiting view on game time alone.
 */
using ManureManor.Engine.Core;
using ManureManor.Engine.Services;
using ManureManor.Engine.UI;
using ManureManor.Game.Authoring.UI;
using ManureManor.Game.Foundation;
using ManureManor.Game.Foundation.Events;
using ManureManor.Game.Media;
using ManureManor.Game.Services;
using ManureManor.Game.UI.Bars;
using ManureManor.Game.UI.Views;

namespace ManureManor.Tests.Ui;

/// <summary>The player's switches in the options view, and the rewarded-ad flow over a scripted service.</summary>
public class OptionsAndAdsTests : UiFixture
{
    [Fact]
    public void FirstRunAllSwitchesOnAndSoundOffSurvivesARestart()
    {
        var heard = new List<(string, object?)>();
        var set = new ListenerSet()
            .Add(OptionsControllerEvent.AudioStateChanged, d => heard.Add(("audio", d)))
            .Add(OptionsControllerEvent.NotificationsStateChanged, d => heard.Add(("notifications", d)))
            .Add(OptionsControllerEvent.VibrationsStateChanged, d => heard.Add(("vibrations", d)));
        // Registered before the boot, because the events expected below are raised while the game
        // starts; a later listener would miss them.
        set.RegisterAll();
        try
        {
            Boot();
            Assert.Equal([("audio", (object?)true), ("notifications", true), ("vibrations", true)], heard);

            UITopViewController.Instance!.OnButtonOptions();
            var view = View<UIOptionsViewController>();
            Assert.True(view.IsVisible());
            // The icon is the button's first child, so its place in the hierarchy matters here.
            // The same Image is read after each click to see its sprite swapped.
            var icon = view.btnAudio.Transform.GetChild(0).GameObject.GetComponent<Image>()!;
            Assert.Equal(UiSprites.SoundOn, icon.Sprite!.Name);
            Click(view.btnAudio);
            Assert.False(OptionsController.Instance!.AudioEnabled);
            Assert.Equal(UiSprites.SoundOff, icon.Sprite!.Name);
            Click(view.btnAudio);
            Assert.Equal(UiSprites.SoundOn, icon.Sprite!.Name);
            // The third click leaves the sound off, the opposite of the first-run value, so the
            // restart can't pass by falling back to the default.
            Click(view.btnAudio);

            Runtime.SetPaused(true);
            Runtime.Dispose();
            Runtime = null!;
            // The clicks above have already noted audio as false; without clearing, the last
            // assertion could pass on those old entries.
            heard.Clear();
            Boot();
            Assert.False(OptionsController.Instance!.AudioEnabled);
            Assert.Contains(("audio", (object?)false), heard);
        }
        finally { set.UnregisterAll(); }
    }

    /// <summary>
    /// Initialize and Load answer inside the call itself, so an ad is ready as soon as the boot is
    /// over. Show answers nothing: it keeps the listener in Pending, and the test decides when and
    /// how the ad ends.
    /// </summary>
    sealed class ScriptedAds : IRewardedAdsService
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// Null until Show has been called, so a test must start an ad before it reports an
        /// outcome.
        /// </summary>
        public IAdShowListener? Pending;
        public void Initialize(string gameId, bool testMode, IAdInitListener listener) { Calls.Add($"init {gameId}"); listener.OnInitializationComplete(); }
        public void Load(string placement, IAdLoadListener listener) { Calls.Add("load " + placement); listener.OnAdLoaded(placement); }
        public void Show(string placement, IAdShowListener listener) { Calls.Add("show " + placement); Pending = listener; }
    }

    [Fact]
    public void ACompletedAdGivesTheButtonBackBeforeTheRewardAndLoadsTheNext()
    {
        var ads = new ScriptedAds();
        Platform.Ads = ads;
        Boot();
        Assert.Equal(["init 5512345", "load Rewarded_Android"], ads.Calls);
        var button = View<UILevelUpViewController>().AdButton;
        bool interactableInReward = false;
        // The callback notes the button's state at the moment the reward runs. Looking only
        // afterwards could not tell whether the button came back before or after the reward.
        AdsController.Instance!.ShowLoadedRewardAd(button, () => interactableInReward = button.Interactable);
        Assert.False(button.Interactable);
        ads.Pending!.OnShowComplete("Rewarded_Android", AdShowResult.Completed);
        Assert.True(interactableInReward);
        Assert.Equal("load Rewarded_Android", ads.Calls[^1]);
        // One load comes from the boot and one follows the completed ad, which makes two.
        Assert.Equal(2, ads.Calls.Count(c => c.StartsWith("load", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(AdShowResult.Skipped)]
    [InlineData(AdShowResult.Unknown)]
    public void ASkippedAdGivesNothingKeepsTheButtonDisabledAndLoadsNothing(AdShowResult result)
    {
        var ads = new ScriptedAds();
        Platform.Ads = ads;
        Boot();
        var button = View<UILevelUpViewController>().AdButton;
        bool rewarded = false;
        AdsController.Instance!.ShowLoadedRewardAd(button, () => rewarded = true);
        ads.Pending!.OnShowComplete("Rewarded_Android", result);
        Assert.False(rewarded);
        Assert.False(button.Interactable);
        // The single load is the one made at boot; a skipped or unknown result must not add a
        // second.
        Assert.Single(ads.Calls, c => c.StartsWith("load", StringComparison.Ordinal));
    }

    [Fact]
    public void AShowFailureIsLoggedAndGivesNothing()
    {
        var ads = new ScriptedAds();
        Platform.Ads = ads;
        Boot();
        var button = View<UILevelUpViewController>().AdButton;
        bool rewarded = false;
        AdsController.Instance!.ShowLoadedRewardAd(button, () => rewarded = true);
        ads.Pending!.OnShowFailure("Rewarded_Android", AdErrorKind.NoFill, "none today");
        Assert.False(rewarded);
        Assert.False(button.Interactable);
        // The line is built from the placement, the error kind and the message passed to
        // OnShowFailure just above.
        Assert.Contains(Logs, l => l.text == "Error showing Ad Unit Rewarded_Android: NoFill - none today");
    }

    [Fact]
    public void TheAdLoadingViewCountsDownApologisesAtTheEndAndHides()
    {
        Boot();
        var view = View<UILoadingAdViewController>();
        view.Show();
        Assert.Equal("Loading Ad 15", view.waitForAdText.Text);
        // 15 - 2.4 leaves 12.6 seconds, shown rounded up as 13. The next step reaches 12.1
        // seconds, where the apology has replaced the count, and the last one reaches 15.2, past
        // the full 15, where the view has hidden itself.
        Seconds(2.4f);
        Assert.Equal("Loading Ad 13", view.waitForAdText.Text);
        Seconds(9.7f);
        Assert.Equal("Sorry! No ads available yet.", view.waitForAdText.Text);
        Seconds(3.1f);
        Assert.False(view.IsVisible());
    }
}
