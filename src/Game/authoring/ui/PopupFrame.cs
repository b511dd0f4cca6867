using ManureManor.Game.UI.Widgets;
using static ManureManor.Game.Authoring.UI.UiKit;

namespace ManureManor.Game.Authoring.UI;

/// <summary>The shared frame of a popup: its own canvas, a dim backdrop, a cream panel with a title ribbon, and the pop-in animation.</summary>
public sealed class PopupFrame<T> where T : BaseView, new()
{
    public PopupFrame(string name, string title, Vector2 size, int order = LevelUi.PopupOrder, bool closeButton = true)
    {
        Canvas = ScreenCanvas(name, order);
        var backdrop = Backdrop(Canvas.Transform);
        Panel = UiKit.Panel(Canvas.Transform, title, size, out var titleLabel);
        Title = titleLabel;
        View = Canvas.GameObject.AddComponent<T>();
        var anim = Canvas.GameObject.AddComponent<ShowHideViewTween>();
        anim.fadeInOutBackground = backdrop;
        anim.panel = Panel;
        if (closeButton) Close = CloseButton(Panel);
    }

    public Canvas Canvas { get; }
    public RectTransform Panel { get; }
    public Label Title { get; }
    public T View { get; }
    public Button? Close { get; }
    public Transform P => Panel.Transform;
}
