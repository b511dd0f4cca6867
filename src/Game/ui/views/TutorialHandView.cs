using ManureManor.Engine.UI;
using ManureManor.Game.UI.Framework;

namespace ManureManor.Game.UI.Views;

/// <summary>The tutorial's pointing hand; it arrives with the tutorial. Until then it opens and closes like every view.</summary>
public sealed class TutorialHandView : BaseView
{
    public Button? closeButton;

    protected override void Awake()
    {
        base.Awake();
        closeButton?.OnClick.AddListener(Hide);
    }
}
