using ManureManor.Game.Authoring.World;
using ManureManor.Game.Services;
using ManureManor.Game.UI.Keys;
using ManureManor.Game.UI.Views;
using ManureManor.Game.UI.Widgets;
using static ManureManor.Game.Authoring.UI.UiKit;

namespace ManureManor.Game.Authoring.UI;

/// <summary>The toast, the ad-loading wait, the exit prompt, options, the tooltip, the key focus ring, the sponsored break and the views still to come.</summary>
public static class SmallViewsBuilder
{
    public static void BuildToast()
    {
        var canvas = ScreenCanvas("UIToastView", LevelUi.ToastOrder);
        // Low on the screen, under the popups' buttons that raise it, and narrower than the popups.
        var panel = Image(canvas.Transform, "Panel", UiSprites.Toast, Bottom, new Vector2(0, 270), new Vector2(820, 140), sliced: true);
        panel.PreserveAspect = false;
        var view = canvas.GameObject.AddComponent<UIToastViewController>();
        view.infoText = Label(Fill(panel.Transform, "Info", 26), "", 46, onArt: true);
        canvas.GameObject.AddComponent<ShowHideToastViewTween>().panel = panel.RectTransform;
    }

    public static void BuildLoadingAd()
    {
        var canvas = ScreenCanvas("UILoadingAdView", LevelUi.LoadingAdOrder);
        // Dims without taking touches: the wait must never lock the player out of the game.
        Backdrop(canvas.Transform).RaycastTarget = false;
        var panel = Image(canvas.Transform, "Panel", UiSprites.Toast, Middle, Vector2.Zero, new Vector2(760, 200), sliced: true);
        panel.PreserveAspect = false;
        var view = canvas.GameObject.AddComponent<UILoadingAdViewController>();
        view.waitForAdText = Label(Fill(panel.Transform, "Wait", 26), "", 52, onArt: true);
    }

    public static void BuildExit()
    {
        var f = new PopupFrame<ExitGameView>("ExitGameView", "Manure Manor", new Vector2(900, 620), LevelUi.PopupOrder + 5, closeButton: false);
        Label(f.P, "Question", Localization.Get("ExitGameViewQuestion"), Middle, new Vector2(0, 70), new Vector2(760, 180), 54, onArt: false);
        var (yes, _) = TextButton(f.P, "YesButton", Skin.Orange, Localization.Get("Global_Yes"), Bottom, new Vector2(-200, 130), new Vector2(340, 150));
        var (no, _) = TextButton(f.P, "NoButton", Skin.Green, Localization.Get("Global_No"), Bottom, new Vector2(200, 130), new Vector2(340, 150));
        f.View.YesButton = yes;
        f.View.NoButton = no;
    }

    /// <summary>The hand's named layers: over the plot panels, over the top strip's badge and trucks, over the bars.</summary>
    public const string HandWorldUI = "WorldUI", HandTopMap = "TopMap", HandUI = "UI";

    public static void BuildTutorialHand()
    {
        var canvas = ScreenCanvas("TutorialHandView", LevelUi.ToastOrder - 1);
        // Placed on the target every frame; the positioner inside is free for the road swipe, the picture for the idle punch.
        var root = Rect(canvas.Transform, "HandRoot", Middle, Vector2.Zero, Vector2.Zero);
        var positioner = Rect(root.Transform, "HandPositioner", Middle, Vector2.Zero, Vector2.Zero);
        var hand = Image(Rect(positioner.Transform, "Hand", Middle, Vector2.Zero, new Vector2(180, 240), UiArt.HandTip), UiSprites.Hand);
        var caption = Image(canvas.Transform, "Caption", UiSprites.Toast, Middle, Vector2.Zero, new Vector2(800, 110), sliced: true);
        caption.PreserveAspect = false;
        var captionText = Label(Fill(caption.Transform, "Text", 14), "", 44, onArt: true);
        var view = canvas.GameObject.AddComponent<TutorialHandView>();
        view.Caption = caption.RectTransform;
        view.CaptionText = captionText;
        view.handImage = hand;
        view.HandRoot = root;
        view.handPositioner = positioner;
        view.Layers[HandWorldUI] = new TutorialHandLayer(RenderMode.ScreenSpaceCamera, WorldLayers.Overlay);
        view.Layers[HandTopMap] = new TutorialHandLayer(RenderMode.ScreenSpaceCamera, WorldLayers.TopActors);
        view.Layers[HandUI] = new TutorialHandLayer(RenderMode.ScreenSpaceOverlay, SortingLayers.DefaultName);
    }

    /// <summary>The one tooltip line, over the popups and the toast, under the flying coins.</summary>
    public static void BuildTooltip()
    {
        var canvas = ScreenCanvas("Tooltip", LevelUi.ToastOrder + 2);
        var panel = Image(canvas.Transform, "Panel", UiSprites.Toast, BottomLeft, Vector2.Zero, new Vector2(700, 100), sliced: true);
        panel.PreserveAspect = false;
        var controller = canvas.GameObject.AddComponent<UITooltipController>();
        controller.Canvas = canvas;
        controller.Panel = panel.RectTransform;
        controller.Panel.Pivot = new Vector2(0.5f, 0.5f);
        controller.Text = Label(Fill(panel.Transform, "Text", 14), "", 38, onArt: true);
    }

    /// <summary>The ring round the button Tab moved to, over the popups and the panels beside the game.</summary>
    public static void BuildKeyFocus()
    {
        // Over the panels beside the game too, which come after the popups.
        var canvas = ScreenCanvas("KeyFocus", SidePanelsBuilder.Order + 1);
        canvas.FillsWindow = true;
        var ring = Image(canvas.Transform, "Ring", UiSprites.FocusRing, BottomLeft, Vector2.Zero, new Vector2(200, 200), sliced: true);
        ring.PreserveAspect = false;
        ring.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        var focus = canvas.GameObject.AddComponent<KeyFocus>();
        focus.Canvas = canvas;
        focus.Ring = ring;
        focus.RectRing = S(UiSprites.FocusRing);
        focus.RoundRing = S(UiSprites.FocusRingRound);
        focus.RoundPictures = [S(UiSprites.ButtonRound), S(UiSprites.ButtonRoundPressed), S(UiSprites.ButtonClose), S(UiSprites.GoldenPoop)];
    }

    public static void BuildSponsoredBreak()
    {
        var canvas = ScreenCanvas("UISponsoredBreakView", LevelUi.AdBreakOrder);
        // A steady dim under the one that fades in, so whatever popup lies below all but vanishes.
        var shade = Backdrop(canvas.Transform);
        shade.Color = new Color(0.05f, 0.03f, 0.02f, 0.85f);
        var backdrop = Backdrop(canvas.Transform);
        backdrop.Color = new Color(0.05f, 0.03f, 0.02f, 0.85f);
        var panel = UiKit.Panel(canvas.Transform, Localization.Get("AdBreak_Title"), new Vector2(920, 900), out _);
        var p = panel.Transform;
        Image(p, "Truck", UiSprites.Truck, Top, new Vector2(0, -260), new Vector2(220, 220));
        Label(p, "Body", Localization.Get("AdBreak_Body"), Top, new Vector2(0, -455), new Vector2(800, 170), 40, onArt: false);
        var track = Image(p, "Bar", UiSprites.BarTrack, Bottom, new Vector2(0, 290), new Vector2(720, 80), sliced: true);
        track.PreserveAspect = false;
        var fill = Image(Fill(track.Transform, "Fill", 10), UiSprites.BarFill);
        fill.PreserveAspect = false;
        fill.Type = ImageType.Filled;
        var countdown = Label(Fill(track.Transform, "Countdown", 6), "", 40, onArt: true);
        var (skip, _) = TextButton(p, "SkipButton", Skin.Grey, Localization.Get("AdBreak_Close"), Bottom, new Vector2(0, 140), new Vector2(640, 140), 44);
        var view = canvas.GameObject.AddComponent<UISponsoredBreakView>();
        view.CountdownText = countdown;
        view.ProgressFill = fill;
        view.SkipButton = skip;
        var anim = canvas.GameObject.AddComponent<ShowHideViewTween>();
        anim.fadeInOutBackground = backdrop;
        anim.panel = panel;
    }
}
