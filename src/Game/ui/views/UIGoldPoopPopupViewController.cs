using ManureManor.Engine.UI;
using ManureManor.Game.UI.Framework;

namespace ManureManor.Game.UI.Views;

/// <summary>The golden-poop reward popup; its reward flow arrives with the golden poop. Until then it opens and closes like every view.</summary>
public sealed class UIGoldPoopPopupViewController : BaseView
{
    public Button? closeButton;

    protected override void Awake()
    {
        base.Awake();
        closeButton?.OnClick.AddListener(Hide);
    }
}
