using ManureManor.Engine.UI;
using ManureManor.Game.UI.Framework;

namespace ManureManor.Game.UI.Views;

/// <summary>The daily reward; it arrives with the daily rewards. Until then it opens and closes like every view.</summary>
public sealed class UIDailyRewardView : BaseView
{
    public Button? closeButton;

    protected override void Awake()
    {
        base.Awake();
        closeButton?.OnClick.AddListener(Hide);
    }
}
