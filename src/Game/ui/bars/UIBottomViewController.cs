using ManureManor.Engine.Core;
using ManureManor.Engine.UI;
using ManureManor.Game.UI.Framework;
using ManureManor.Game.UI.Views;

namespace ManureManor.Game.UI.Bars;

/// <summary>The bottom bar: the button to the list of special animals and poop skins.</summary>
public sealed class UIBottomViewController : Component
{
    static UIBottomViewController? instance;

    public Button dailyRewardsListButton = null!;

    public static UIBottomViewController? Instance
    {
        get
        {
            if (!Alive(instance)) instance = Runtime.Current.FindFirst<UIBottomViewController>();
            return instance;
        }
    }

    public Button DailyRewardsListButton => dailyRewardsListButton;

    protected override void Awake() => dailyRewardsListButton.OnClick.AddListener(OnButtonDailyRewardsList);

    public void OnButtonDailyRewardsList() => CanvasController.Instance?.ChangeViewTo<UIDailyListView>();
}
