namespace ManureManor.Game.UI.Framework;

/// <summary>The opening (and closing) animation of a view or a panel element.</summary>
public interface IShowHideAnimation
{
    void StartShowTween();
    void StartHideTween();
}
