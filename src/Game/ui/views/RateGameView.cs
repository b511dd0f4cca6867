using ManureManor.Engine.UI;
using ManureManor.Game.UI.Framework;

namespace ManureManor.Game.UI.Views;

/// <summary>The rate-the-game prompt; it arrives with the small views. Until then it opens and closes like every view.</summary>
public sealed class RateGameView : BaseView
{
    public Button? closeButton;

    protected override void Awake()
    {
        base.Awake();
        closeButton?.OnClick.AddListener(Hide);
    }
}
