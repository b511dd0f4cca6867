using ManureManor.Game.UI.Views;
using static ManureManor.Game.Authoring.UI.UiKit;

namespace ManureManor.Game.Authoring.UI;

/// <summary>The notice about a save that could not be read whole, or cannot be written: over the farm, under the top bar.</summary>
public static class SaveNoticeBuilder
{
    public static void Build()
    {
        var canvas = ScreenCanvas("UISaveNoticeView", LevelUi.ToastOrder + 2);
        var rayCaster = canvas.GameObject.AddComponent<GraphicRaycaster>();
        // The popups' cream panel, without their dimming: the farm stays in sight around it.
        var panel = Image(canvas.Transform, "Panel", UiSprites.Panel, Top, new Vector2(0, -660), new Vector2(960, 500), sliced: true);
        panel.PreserveAspect = false;
        panel.RaycastTarget = true;
        var text = Label(panel.Transform, "Notice", "", Top, new Vector2(0, -165), new Vector2(860, 270), 40, onArt: false);
        text.Bold = false;
        var (ok, _) = TextButton(panel.Transform, "OkButton", Skin.Green, Localization.Get("SaveNotice_Ok"), Bottom, new Vector2(0, 90), new Vector2(320, 120), 48);
        // Built hidden-ready: the view hides its canvas when it wakes.
        var view = canvas.GameObject.AddComponent<UISaveNoticeView>();
        view.Canvas = canvas;
        view.RayCaster = rayCaster;
        view.NoticeText = text;
        view.CloseButton = ok;
    }
}
