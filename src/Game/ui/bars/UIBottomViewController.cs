using ManureManor.Engine;

namespace ManureManor.Game.UI;

/// <summary>The bottom bar: the button to the list of special animals and poop skins.</summary>
public sealed class UIBottomViewController : Component
{
    static UIBottomViewController? instance;

    public Button dailyRewardsListButton = null!;

    public static UIBottomViewController? Instance
    {
        get
        {
            if (!Alive(instance)) instance = World.Current.FindFirst<UIBottomViewController>();
            return instance;
        }
    }

    public Button DailyRewardsListButton => dailyRewardsListButton;

    protected override void Awake() => dailyRewardsListButton.OnClick.AddListener(OnButtonDailyRewardsList);

    public void OnButtonDailyRewardsList() => CanvasController.Instance?.ChangeViewTo<UIDailyListView>();
}
