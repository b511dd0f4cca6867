/*
 * Checks the running game's screen by reading its live canvases, sprites, texts and rectangles
 * rather than comparing pictures. Each test starts the game itself with Boot, because a save it
 * wants loaded has to be on disk first. It then reaches the controls through the fixture's Panel
 * and View, a static Instance or a search of the runtime, and drives them by clicks or direct
 * changes to the farm. ScreenRect turns a control into a plain rectangle for the overlap test.
 */
using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.Graphics;
using ManureManor.Engine.UI;
using ManureManor.Game.Authoring.World;
using ManureManor.Game.UI.Bars;
using ManureManor.Game.UI.Views;
using ManureManor.Game.UI.WorldTexts;
using ManureManor.Tests.World;

namespace ManureManor.Tests.Ui;

/// <summary>What a newcomer sees: what draws over what, what is covered, and what reads as affordable.</summary>
public class ScreenLayoutTests : UiFixture
{
    [Fact]
    public void PlotPanelsSortUnderTheTopStripOverTheAnimalsAndUnderTheRisingAmounts()
    {
        Boot();
        var panel = Panel(0).GetComponent<Canvas>()!;
        var texts = Runtime.Current.FindFirst<UIWorldTextsController>()!;
        var badge = UIWarehouseController.Instance!.GetComponent<Canvas>()!;
        // A layer's rank is its index in SortingLayers, so a larger number draws later and covers
        // the smaller ones.
        int Rank(Canvas c) => SortingLayers.IndexOf(c.SortingLayer);

        Assert.True(Rank(panel) > SortingLayers.IndexOf(WorldLayers.Actors));
        Assert.True(Rank(panel) < SortingLayers.IndexOf(WorldLayers.TopGround));
        Assert.True(Rank(badge) >= SortingLayers.IndexOf(WorldLayers.TopGround));
        Assert.True(Rank(texts.topCanvas) >= SortingLayers.IndexOf(WorldLayers.TopGround));
        // The tuple compares layers first and orders only on a tie: (3, 10) beats (3, 5), and so
        // does (4, 0).
        Assert.True((Rank(texts.worldCanvas), texts.worldCanvas.SortingOrder).CompareTo((Rank(panel), panel.SortingOrder)) > 0);
        Assert.True(Rank(texts.worldCanvas) < SortingLayers.IndexOf(WorldLayers.TopGround));
    }

    [Fact]
    public void WarehouseBadgeAffordableWhenTheGameLoadsShowsTheAffordableLook()
    {
        // The save is copied before Boot, since the game has to find it while loading.
        var save = Path.Combine(DataDir, "save");
        Directory.CreateDirectory(save);
        File.Copy(Path.Combine(WorldSession.MidGameFixture, "save", "data.dat"), Path.Combine(save, "data.dat"));
        Boot();
        Frames(2);
        var badge = UIWarehouseController.Instance!;
        // Guards the premise: with too little money the two checks below would fail for a reason
        // unrelated to the badge.
        Assert.True(Game.HasMoney(Warehouse.GetUpgradePrice()));
        Assert.True(badge.arrow.GameObject.ActiveSelf);
        Assert.Same(badge.spriteSwapExtra.unlockedBtnSprite, badge.levelButton.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void FarmUpgradeViewAtMaxLevelKeepsTheGainLineSayingMax()
    {
        Boot();
        var farm = Panel(0).FarmComponent.Farm;
        // One animal fixes the count that the last assertion reads as "1/".
        farm.AnimalsCount = 1;
        farm.Level = farm.Data!.MaxLevel;
        var view = View<UIUpgradeFarmViewController>();
        view.Set(farm);
        // No next level to promise, but every row keeps its second line, as the rows below max do.
        foreach (var item in new[] { view.slotsItem, view.speedItem, view.productionItem })
        {
            Assert.EndsWith("<br><size=80%><color=#7cc01a>Max</color></size>", item.countText.Text);
            Assert.DoesNotContain("+", item.countText.Text);
        }
        Assert.StartsWith("1/", view.slotsItem.countText.Text);
    }

    [Fact]
    public void ResetToastLeavesTheResetButtonUncoveredAndStaysOnScreen()
    {
        Boot();
        var panel = Panel(0);
        var farm = panel.FarmComponent.Farm;
        farm.Level = farm.Data!.MaxLevel;
        // The level was written straight to the farm, so the panel is refreshed before its reset
        // button is clicked.
        panel.RefreshView();
        Click(panel.resetButton);
        var view = View<UIUpgradeFarmViewController>();
        Click(view.resetBtn);
        var toast = View<UIToastViewController>();
        Assert.True(toast.IsVisible());
        Seconds(0.6f);

        // Measures the text's parent, so the whole box around the message counts and not only its
        // letters.
        var toastRect = ScreenRect(toast.infoText.Transform.Parent!.GameObject.GetComponent<RectTransform>()!);
        var reset = ScreenRect(view.resetBtn.GetComponent<RectTransform>()!);
        // Strict comparisons let edges touch: a toast ending at 200 and a button starting at 200
        // do not overlap.
        bool overlaps = toastRect.XMin < reset.XMax && reset.XMin < toastRect.XMax && toastRect.YMin < reset.YMax && reset.YMin < toastRect.YMax;
        Assert.False(overlaps, $"toast {toastRect} covers the reset button {reset}");
        Assert.True(toastRect.XMin >= 0 && toastRect.YMin >= 0 && toastRect.XMax <= Screen.Width && toastRect.YMax <= Screen.Height);
    }

    [Fact]
    public void DeliveryAmountPaidPastTheRightEdgeShowsWholeOnScreen()
    {
        Boot();
        var texts = Runtime.Current.FindFirst<UIWorldTextsController>()!;
        var camera = Camera.Main!;
        float right = camera.Transform.Position.X + camera.HalfWidth;
        var text = texts.CreateWorldText(new Vector3(right + 1f, 3f, camera.Transform.Position.Z), "+<sprite=0>10,000", texts.topCanvas)!;
        var label = text.textMesh;
        // Half the label's width in world units: a preferred width of 400 at scale 0.01 gives 2.
        float half = label.PreferredSize.X * 0.5f * label.Transform.LossyScale.X;
        Assert.True(text.Transform.Position.X + half <= right, $"text reaches {text.Transform.Position.X + half}, the screen ends at {right}");
        // Checks the left edge too, so a text pushed back from the right cannot pass by running
        // off the other side.
        Assert.True(text.Transform.Position.X - half >= camera.Transform.Position.X - camera.HalfWidth);
    }

    /// <summary>
    /// Corners 0 and 2 lie opposite each other, and taking min and max keeps the size from going
    /// negative: (10, 20) and (110, 60) give a rectangle at 10, 20 sized 100 by 40.
    /// </summary>
    static Rect ScreenRect(RectTransform rect)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rect.GetWorldCorners(c);
        float minX = MathF.Min(c[0].X, c[2].X), maxX = MathF.Max(c[0].X, c[2].X);
        float minY = MathF.Min(c[0].Y, c[2].Y), maxY = MathF.Max(c[0].Y, c[2].Y);
        return new Rect(minX, minY, maxX - minX, maxY - minY);
    }
}
