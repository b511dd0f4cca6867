using ManureManor.Game.UI.Views;

namespace ManureManor.Game.UI.Bars;

/// <summary>The bottom bar: the button to the list of special animals and poop skins.</summary>
public sealed class UIBottomViewController : Component
{
    static UIBottomViewController? instance;

    public Button dailyRewardsListButton = null!;

    public static UIBottomViewController? Instance => InstanceAccessor.Get(ref instance);

    public Button DailyRewardsListButton => dailyRewardsListButton;

    protected override void Awake() => dailyRewardsListButton.OnClick.AddListener(OnButtonDailyRewardsList);

    public void OnButtonDailyRewardsList() => CanvasController.Instance?.ChangeViewTo<UIDailyListView>();
}
