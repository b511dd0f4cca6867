using ManureManor.Engine.UI;
using ManureManor.Game.UI.Framework;

namespace ManureManor.Game.UI.Views;

/// <summary>The offline-earnings popup; its reward flow arrives with the offline earnings. Until then it opens and closes like every view.</summary>
public sealed class UIOfflineViewController : BaseView
{
    public Button? closeButton;

    protected override void Awake()
    {
        base.Awake();
        closeButton?.OnClick.AddListener(Hide);
    }
}
