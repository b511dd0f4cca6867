using System.Numerics;
using ManureManor.Engine.UI;
using ManureManor.Game.Media;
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
        var panel = Image(canvas.Transform, "Panel", UiSprites.Toast, Top, new Vector2(0, -560), new Vector2(960, 520), sliced: true);
        panel.PreserveAspect = false;
        panel.RaycastTarget = true;
        var text = Label(panel.Transform, "Notice", "", Top, new Vector2(0, -175), new Vector2(880, 300), 38, onArt: true);
        text.Bold = false;
        var (ok, _) = TextButton(panel.Transform, "OkButton", Skin.Green, Localization.Get("SaveNotice_Ok"), Bottom, new Vector2(0, 90), new Vector2(320, 120), 48);
        // Built hidden-ready: the view hides its canvas when it wakes.
        var view = canvas.GameObject.AddComponent<UISaveNoticeView>();
        view.canvas = canvas;
        view.rayCaster = rayCaster;
        view.noticeText = text;
        view.closeButton = ok;
    }
}
