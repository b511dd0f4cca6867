using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.UI;
using ManureManor.Game.CameraInput;
using ManureManor.Game.Foundation;
using ManureManor.Game.Foundation.Events;
using ManureManor.Game.Foundation.Save;
using ManureManor.Game.UI.SidePanels;
using ManureManor.Game.UI.Views;
using ManureManor.Game.World;

namespace ManureManor.Tests.Ui;

/// <summary>The farm ledger beside the game in a 1920×1080 window, played: its purchases and upgrades are the plot panel's own, its lines follow the game.</summary>
public class LedgerPlayTests : UiFixture
{
    static UILedgerController Ledger => UILedgerController.Instance!;

    static void WideWindow(int w = 1920, int h = 1080)
    {
        var area = GameArea.Fit(w, h);
        Screen.SetSize(area.Width, area.Height, window: new Rect(-area.X, -area.Y, w, h));
    }

    void BootOnTheMidGameFarm()
    {
        WideWindow();
        BootOnACopyOfTheMidGameFarm(awaySeconds: 0, () => new GameObject("NoDailyRewards").AddComponent<NoDailyRewards>());
        for (int i = 0; i < 10 && Views.IsAnyViewVisible(); i++)
        {
            Input.QueueBackKey();
            Frames(30);
        }
        Assert.False(Views.IsAnyViewVisible(), "a popup would not close");
        Frames(2);
    }

    /// <summary>What one press left behind: the money it took, the plot's record, the plot's events and the plot as saved.</summary>
    sealed record Outcome(double Spent, string Plot, string Events, string Saved);

    /// <summary>
    /// Plays <paramref name="action"/> on a plot ("buy" on a new farm's second plot, else "x1", "x10" or "max" on the
    /// mid-game farm's third), from the plot panel or from the ledger, and says what it did.
    /// </summary>
    Outcome Play(string action, bool fromLedger)
    {
        int number = action == "buy" ? 2 : 3;
        if (action == "buy")
        {
            WideWindow();
            BootWithTutorialDone();
            Game.AddMoney(1e4, false, false);
        }
        else BootOnTheMidGameFarm();
        ScrollTo("farm" + number);
        var farm = Farms.Farms[number - 1];
        var events = new List<string>();
        var listeners = Enum.GetValues<FarmsControllerEvent>()
            .Select(e => (e, listener: (Action<object?>)(data => { if (ReferenceEquals(data, farm)) events.Add(e.ToString()); })))
            .ToList();
        foreach (var (e, listener) in listeners) EventsController.RegisterListener(e, listener);
        double earned = 0;
        void Earned(double amount, ManureManor.Game.Economy.MoneySource _) => earned += amount;
        Game.MoneyEarned += Earned;
        double before = Game.Money;

        if (fromLedger) Click(Ledger.LineFor(number)!.Control(action)!);
        else if (action == "buy") Click(Panel(number - 1).buyButton);
        else
        {
            Click(Panel(number - 1).upgradeButton);
            var view = View<UIUpgradeFarmViewController>();
            int steps = action switch { "x1" => 1, "x10" => 10, _ => ManureManor.Game.Economy.UpgradePlan.Max };
            Click(view.BulkButtons.Single(b => b.Steps == steps).Button);
        }
        // A purchase ends when its timer does, with the plot's animal.
        if (action == "buy") StepUntil(() => farm.IsBought, (float)farm.Data!.BuyTime + 1, "the buying timer completed");

        Game.MoneyEarned -= Earned;
        foreach (var (e, listener) in listeners) EventsController.UnregisterListener(e, listener);
        double spent = before + earned - Game.Money;
        string plot = $"bought {farm.IsBought}, level {farm.Level}, animals {farm.AnimalsCount}, resets {farm.ResetLevel}, timer running {farm.BuyTimeProcess >= 0}";
        SaveController.Instance!.Save();
        var saved = TutorialSaves.Read(DataDir, "farms")!.AsArray()[number - 1]!.AsObject();
        // What time moves on its own: the piles on the plot and how far the buying timer has run.
        saved.Remove("Poops");
        saved["BuyTimeProcess"] = farm.BuyTimeProcess >= 0;
        return new Outcome(spent, plot, string.Join(" ", events), saved.ToJsonString());
    }

    void StartAgain()
    {
        Runtime.Dispose();
        if (Directory.Exists(DataDir)) Directory.Delete(DataDir, recursive: true);
    }

    [Theory]
    [InlineData("buy")]
    [InlineData("x1")]
    [InlineData("x10")]
    [InlineData("max")]
    public void APressInTheLedgerDoesWhatThePlotPanelDoes(string action)
    {
        var byPanel = Play(action, fromLedger: false);
        StartAgain();
        var byLedger = Play(action, fromLedger: true);
        Assert.True(byPanel.Spent > 0, $"the panel's {action} bought nothing");
        Assert.NotEqual("", byPanel.Events);
        Assert.Equal(byPanel, byLedger);
    }

    [Fact]
    public void LinesFollowTheGameAndCatchUpWhenThePanelShowsAgain()
    {
        BootOnTheMidGameFarm();
        var line = Ledger.LineFor(3)!;
        var farm = Farms.Farms[2];
        Assert.Equal("Level " + farm.Level, line.LevelText.Text);

        // An upgrade from the plot's own popup shows on its line at once.
        ScrollTo("farm3");
        Click(Panel(2).upgradeButton);
        var view = View<UIUpgradeFarmViewController>();
        Click(view.upgradeBtn);
        Frames(1);
        Assert.Equal("Level " + farm.Level, line.LevelText.Text);
        Assert.Equal($"{farm.AnimalsCount}/{Farms.GetCurrentLevelBonus(farm, ManureManor.Game.Data.FarmBonusType.Slots)}", line.AnimalsText.Text);
        Click(view.CloseButton);

        // Folded away in a narrow window the ledger leaves its lines as they were; shown again they catch up.
        WideWindow(540, 960);
        Frames(2);
        Assert.False(UISidePanelsController.Instance!.Shown);
        Farms.UpgradeFarm(farm);
        Frames(2);
        Assert.NotEqual("Level " + farm.Level, line.LevelText.Text);
        WideWindow();
        Frames(2);
        Assert.Equal("Level " + farm.Level, line.LevelText.Text);
    }

    [Fact]
    public void APlotAtItsTopLevelSaysMaxClearOfItsLevel()
    {
        BootOnTheMidGameFarm();
        var farm = Farms.Farms[2];
        while (!Farms.HasMaxLevel(farm)) Farms.UpgradeFarm(farm);
        Frames(2);
        var line = Ledger.LineFor(3)!;
        Assert.True(line.NoteText.GameObject.ActiveInHierarchy);
        Assert.Equal("Max", line.NoteText.Text);
        Span<Vector3> note = stackalloc Vector3[4], level = stackalloc Vector3[4];
        line.NoteText.RectTransform.GetWorldCorners(note);
        line.LevelText.RectTransform.GetWorldCorners(level);
        Assert.True(note[0].X >= level[2].X, $"the note starts at {note[0].X}, inside the level column that ends at {level[2].X}");
    }

    [Fact]
    public void APressOnALineScrollsTheFarmToItsPlotAndNotByDraggingIt()
    {
        BootOnTheMidGameFarm();
        var camera = CameraController.Instance!;
        float plot = FarmsCreator.Instance!.FarmComponents[6].Transform.Position.Z;
        Assert.True(MathF.Abs(camera.Transform.Position.Z - plot) > 3);
        Click(Ledger.LineFor(7)!.RowButton);
        StepUntil(() => MathF.Abs(camera.Transform.Position.Z - plot) < 0.3f, 2, "the farm scrolled to plot 7");
        Seconds(1);

        // A drag on the ledger moves through its lines; the farm stays where it is.
        float z = camera.Transform.Position.Z;
        var at = ScreenPoint(Ledger.Rows[2].GetComponent<RectTransform>()!);
        Play(Driver.Drag(at, new Vector2(0, 400)));
        Frames(10);
        Assert.Equal(z, camera.Transform.Position.Z, 3);
        Assert.True(Ledger.First > 0, "the drag moved no lines");
    }

    [Fact]
    public void TheWheelOverTheLedgerMovesItsLinesAndNotTheFarm()
    {
        BootOnTheMidGameFarm();
        var camera = CameraController.Instance!;
        float z = camera.Transform.Position.Z;
        Input.QueueWheel(-2, ScreenPoint(Ledger.Rows[4].GetComponent<RectTransform>()!));
        Frames(3);
        Assert.Equal(2, Ledger.First);
        Assert.Equal(z, camera.Transform.Position.Z, 3);
        Assert.Equal(Ledger.Plots[2], Ledger.Rows[0].Plot);
    }

    [Fact]
    public void TheStatisticsOpenFromTheLedgerAndTheLedgerKeepsStillUnderAPopup()
    {
        BootOnTheMidGameFarm();
        Click(Ledger.StatisticsButton);
        var stats = View<UIStatisticsView>();
        Assert.True(stats.IsVisible());
        // Under the open popup nothing in the ledger can be pressed: no purchase, and no second popup.
        var farm = Farms.Farms[0];
        int level = farm.Level;
        var x1 = Ledger.LineFor(1)!.Control("x1")!;
        Assert.False(x1.IsInteractable());
        TapScreen(ScreenPoint(x1.GetComponent<RectTransform>()!));
        Assert.Equal(level, farm.Level);
        Assert.Single(Views.VisibleViews);
        Input.QueueBackKey();
        Frames(30);
        Assert.False(Views.IsAnyViewVisible());
        Assert.True(x1.IsInteractable());
    }
}
