using System.Globalization;
using ManureManor.Game.Foundation.Boot;

namespace ManureManor.Game.UI.Views;

/// <summary>Asks before a new farm replaces this one, naming what goes: the level, the money and the bought plots.</summary>
public sealed class UINewFarmView : BaseView
{
    public Label QuestionText = null!;
    public Button YesButton = null!, NoButton = null!;
    (int level, string money, int plots) shown;

    protected override void Awake()
    {
        base.Awake();
        YesButton.OnClick.AddListener(OnButtonYes);
        NoButton.OnClick.AddListener(Hide);
    }

    public override void OnShow() => ShowWhatIsLost(force: true);

    // The farm keeps earning while the question is open; it must name what Yes gives up now, not at opening.
    protected override void Update()
    {
        if (IsVisible()) ShowWhatIsLost(force: false);
    }

    void ShowWhatIsLost(bool force)
    {
        var game = GameController.Instance;
        var farms = FarmsController.Instance;
        int level = game?.Level ?? 1;
        string money = (game?.Money ?? 0).ToGoodString();
        int plots = farms?.Farms.Count(f => f.IsBought) ?? 0;
        if (!force && shown == (level, money, plots)) return;
        shown = (level, money, plots);
        QuestionText.Text = string.Format(CultureInfo.CurrentCulture, Localization.Get("NewFarmView_Question"), level, money, plots);
    }

    public void OnButtonYes()
    {
        Hide();
        NewFarm.Start();
    }
}
