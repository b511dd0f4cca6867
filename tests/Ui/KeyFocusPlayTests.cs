using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.UI;
using ManureManor.Game.UI.Bars;
using ManureManor.Game.UI.Keys;
using ManureManor.Game.UI.Play;
using ManureManor.Game.UI.Views;

namespace ManureManor.Tests.Ui;

/// <summary>Tab moves a gold ring through the buttons a click can reach now, in reading order; the ring goes with its view.</summary>
public class KeyFocusPlayTests : KeysFixture
{
    static KeyFocus Focus => KeyFocus.Instance!;

    void OpenPlotThreeUpgrade(double money)
    {
        var farm = Farms.Farms[2];
        farm.Level = 3;
        Game.RemoveMoney(Game.Money);
        Game.AddMoney(money, false, false);
        Keys("3");
        Click(Panel(2).upgradeButton);
        Assert.IsType<UIUpgradeFarmViewController>(OpenView);
    }

    [Theory]
    // Money for every bulk button, then for one level: ×10 is grey and passed by, Max buys that one level.
    [InlineData(1e12, new[] { "Close", "×1", "×10", "Max" })]
    [InlineData(0, new[] { "Close", "×1", "Max" })]
    public void TabWalksTheUpgradeViewFromItsCloseButtonThenAlongTheRowOfPressableBulkButtons(double money, string[] expected)
    {
        BootOnTheMidGameFarm();
        // Money for ×1 only, read from the price the view will ask.
        OpenPlotThreeUpgrade(money > 0 ? money : Farms.GetUpgradePrice(Farms.Farms[2]) * 1.5);
        var view = View<UIUpgradeFarmViewController>();
        string NameOf(Button b) => b == view.CloseButton ? "Close"
            : Array.Find(view.BulkButtons, x => x.Button == b) is { } bulk ? bulk.Steps == 1 ? "×1" : bulk.Steps == 10 ? "×10" : "Max"
            : b.Name;
        var walked = new List<string>();
        for (int i = 0; i < expected.Length; i++)
        {
            Keys("tab");
            walked.Add(NameOf(Focus.Focused!));
        }
        Assert.Equal(expected, walked);
        // Round again to the first; Shift+Tab back to the last.
        Keys("tab");
        Assert.Same(view.CloseButton, Focus.Focused);
        Keys("shift+tab");
        Assert.Equal(expected[^1], NameOf(Focus.Focused!));
    }

    [Fact]
    public void OnTheFarmTabReadsTheBarsAndThePlotsOnScreenTopToBottomAndLeftToRight()
    {
        BootOnTheMidGameFarm();
        var order = Focus.Order();
        var middles = order.Select(b => ScreenPoint(b.GetComponent<RectTransform>()!)).ToList();
        for (int i = 1; i < order.Count; i++)
        {
            float half = PlayDriver.ScreenBox(order[i - 1].GetComponent<RectTransform>()!) is var (min, max) ? (max.Y - min.Y) / 2 : 0;
            bool sameRow = MathF.Abs(middles[i].Y - middles[i - 1].Y) <= half;
            Assert.True(sameRow ? middles[i].X > middles[i - 1].X : middles[i].Y < middles[i - 1].Y,
                $"{order[i].Name} at {middles[i]} comes after {order[i - 1].Name} at {middles[i - 1]}");
        }
        Assert.Contains(Top.OptionsButton, order);
        Assert.Contains(UIWarehouseController.Instance!.levelButton, order);
        Assert.Contains(Panel(0).upgradeButton, order);
        // Not the plots scrolled out of sight, nor the buttons of closed views.
        Assert.DoesNotContain(Panel(8).upgradeButton, order);
        Assert.DoesNotContain(View<UIOptionsViewController>().CloseButton, order);
        Assert.All(order, b => Assert.True(b.IsInteractable(), b.Name));
    }

    [Fact]
    public void TheRingSitsRoundTheFocusedButtonAndFollowsItAsThePlotsScroll()
    {
        BootOnTheMidGameFarm();
        Keys("3");
        var target = Panel(2).upgradeButton;
        for (int i = 0; i < 40 && Focus.Focused != target; i++) Keys("tab");
        Assert.Same(target, Focus.Focused);
        AssertRingRound(target);
        ScrollTo("farm4");
        Frames(2);
        if (KeyFocus.Shown(target)) AssertRingRound(target);
        else Assert.False(Focus.Ring.GameObject.ActiveSelf, "a ring over a button out of sight");
    }

    void AssertRingRound(Button button)
    {
        Assert.True(Focus.Ring.GameObject.ActiveSelf);
        float scale = Focus.Canvas.ScaleFactor;
        var ring = Focus.Ring.RectTransform;
        var (min, max) = PlayDriver.ScreenBox(button.GetComponent<RectTransform>()!);
        Assert.InRange(Vector2.Distance(ring.AnchoredPosition * scale + Screen.Window.Min, (min + max) / 2), 0, 2f);
        Assert.True(ring.SizeDelta.X * scale > max.X - min.X && ring.SizeDelta.Y * scale > max.Y - min.Y, "the ring is inside its button");
    }

    [Fact]
    public void TheFocusGoesWhenItsViewClosesAndWhenAPopupOpensOverTheFarm()
    {
        BootOnTheMidGameFarm();
        Click(Top.OptionsButton);
        Keys("tab");
        Assert.NotNull(Focus.Focused);
        Keys("enter");
        // Whatever the first button of the options did, the focus did not stay behind in a closed view.
        CloseEveryPopup();
        Assert.Null(Focus.Focused);
        Assert.False(Focus.Ring.GameObject.ActiveSelf);

        for (int i = 0; i < 40 && Focus.Focused != Top.OptionsButton; i++) Keys("tab");
        Assert.Same(Top.OptionsButton, Focus.Focused);
        Keys("enter");
        Assert.IsType<UIOptionsViewController>(OpenView);
        Assert.Null(Focus.Focused);
        // Enter with nothing focused presses nothing: the options stay open.
        Keys("enter");
        Assert.IsType<UIOptionsViewController>(OpenView);
        // The first Tab in the new view starts at its top.
        Keys("tab");
        Assert.Same(View<UIOptionsViewController>(), Focus.Focused!.GameObject.GetComponentInParent<UIOptionsViewController>());
    }

    static bool IsInPanels(Button b) => b.GameObject.GetComponentInParent<Canvas>() is { RootCanvas.FillsWindow: true };

    [Fact]
    public void InAWideWindowTabReadsTheGameThenTheLeftPanelThenTheRightAndEnterPressesThere()
    {
        BootOnTheMidGameFarm();
        var host = ManureManor.Game.UI.SidePanels.UISidePanelsController.Instance!;
        // A button in each panel, as the panels' own builders put theirs.
        Button InPanel(RectTransform content, string name) =>
            ManureManor.Game.Authoring.UI.UiKit.TextButton(content.Transform, name, ManureManor.Game.Authoring.UI.Skin.Orange, name,
                ManureManor.Game.Authoring.UI.UiKit.Top, new Vector2(0, -100), new Vector2(500, 140)).button;
        var left = InPanel(host.LeftContent, "LeftButton");
        var right = InPanel(host.RightContent, "RightButton");
        int pressed = 0;
        left.OnClick.AddListener(() => pressed++);
        var area = GameArea.Fit(1920, 1080);
        Screen.SetSize(area.Width, area.Height, window: new Rect(-area.X, -area.Y, 1920, 1080));
        Frames(3);
        Assert.True(host.Shown);

        var order = Focus.Order();
        // The first Tab lands on the game's top bar, as in a narrow window; then the left panel's buttons, then the right's.
        bool OnLeft(Button b) => IsInPanels(b) && ScreenPoint(b.GetComponent<RectTransform>()!).X < 0;
        bool OnRight(Button b) => IsInPanels(b) && ScreenPoint(b.GetComponent<RectTransform>()!).X > Screen.Width;
        int options = order.IndexOf(Top.OptionsButton), lastGame = order.FindLastIndex(b => !IsInPanels(b));
        int firstLeft = order.FindIndex(OnLeft), lastLeft = order.FindLastIndex(OnLeft), firstRight = order.FindIndex(OnRight);
        Assert.True(options >= 0 && options <= lastGame && lastGame < firstLeft && lastLeft < firstRight,
            $"options {options}, last of the game {lastGame}, left panel {firstLeft}-{lastLeft}, right panel from {firstRight}");
        Assert.Contains(left, order);
        Assert.Contains(right, order);
        Keys("shift+tab");
        Assert.Same(order[^1], Focus.Focused);
        Assert.True(OnRight(order[^1]));
        AssertRingRound(order[^1]);
        for (int i = 0; i < order.Count && Focus.Focused != left; i++) Keys("shift+tab");
        Assert.Same(left, Focus.Focused);
        AssertRingRound(left);
        Keys("enter");
        Assert.Equal(1, pressed);

        // With a popup open the panels keep still, and Tab keeps to the popup.
        Click(Top.OptionsButton);
        Assert.DoesNotContain(left, Focus.Order());
        Assert.DoesNotContain(right, Focus.Order());
    }
}
