/*
 * Moves a simulated mouse over screen controls and map objects and checks when the tooltip
 * appears, what it says and when it goes. Each test boots a farm, turns a short name into a screen
 * point, queues a hover there and lets time run past UITooltipController.RestSeconds before
 * reading the controller. The first two tests get their points from Where; the last uses
 * PlayTargets, because its targets must be scrolled to and may move. Each test ends by queueing a
 * null hover.
 */
using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.Graphics;
using ManureManor.Game.CameraInput;
using ManureManor.Game.Tutorial;
using ManureManor.Game.UI.Bars;
using ManureManor.Game.UI.Play;
using ManureManor.Game.UI.Widgets;
using ManureManor.Game.World;

namespace ManureManor.Tests.Ui;

/// <summary>Resting the mouse on a control or a thing on the map says what it is; moving on or pressing takes it away.</summary>
public class TooltipTests : UiFixture
{
    /// <summary>
    /// Looked up on every access, so it finds the controller of the runtime that the current test
    /// booted.
    /// </summary>
    static UITooltipController Tip => Runtime.Current.FindFirst<UITooltipController>()!;

    static Vector2 Where(string thing)
    {
        var top = UITopViewController.Instance!;
        Vector2 World(Vector3 p) { var s = Camera.Main!.WorldToScreenPoint(p); return new Vector2(s.X, s.Y); }
        // Controls are aimed at through their RectTransform, map things through the main camera.
        // The plot's point lies 1.5 units along negative Z from the plot's own position. An
        // unknown name throws, so a mistyped InlineData fails instead of hovering over something
        // else.
        return thing switch
        {
            "level" => PlayDriver.ScreenPoint(top.levelButton.GetComponent<ManureManor.Engine.UI.RectTransform>()!),
            "options" => PlayDriver.ScreenPoint(top.OptionsButton.GetComponent<ManureManor.Engine.UI.RectTransform>()!),
            "warehouse" => PlayDriver.ScreenPoint(UIWarehouseController.Instance!.LevelButton.GetComponent<ManureManor.Engine.UI.RectTransform>()!),
            "daily" => PlayDriver.ScreenPoint(UIBottomViewController.Instance!.DailyRewardsListButton.GetComponent<ManureManor.Engine.UI.RectTransform>()!),
            "plot" => World(FarmsCreator.Instance!.FarmComponents[0].Transform.Position + new Vector3(0, 0, -1.5f)),
            "road" => World(GameObject.Find(ShowSpeedUpCarsStep.RoadPath)!.Transform.Position),
            "money" => PlayDriver.ScreenPoint(Runtime.Current.FindAll<UITooltip>().First(t => t.Term == "Tooltip_Money").GetComponent<ManureManor.Engine.UI.RectTransform>()!),
            _ => throw new ArgumentException(thing),
        };
    }

    [Theory]
    [InlineData("level", "Tooltip_LevelUp")]
    [InlineData("options", "Tooltip_Options")]
    [InlineData("warehouse", "Tooltip_Warehouse")]
    [InlineData("daily", "Tooltip_DailyList")]
    [InlineData("plot", "Tooltip_Plot")]
    [InlineData("road", "Tooltip_Road")]
    public void RestingOnAThingSaysWhatItIs(string thing, string term)
    {
        BootWithTutorialDone();
        Input.QueueHover(Where(thing));
        Seconds(UITooltipController.RestSeconds * 0.5f);
        Assert.False(Tip.IsShown, "not before the mouse has rested");
        // Together with the half wait above this makes 1.5 times RestSeconds, past the threshold
        // with a margin for frame rounding.
        Seconds(UITooltipController.RestSeconds);
        Assert.True(Tip.IsShown);
        Assert.Equal(ManureManor.Game.Media.Localization.Get(term), Tip.Text.Text);

        // Moved on to nothing that speaks: gone.
        Input.QueueHover(new Vector2(Screen.Width * 0.5f, 2));
        // Hiding needs no rest time, so two frames are enough.
        Frames(2);
        Assert.False(Tip.IsShown);
        Input.QueueHover(null);
    }

    [Fact]
    public void TheMoneysTooltipGivesTheExactAmountWhateverTheNotation()
    {
        BootWithTutorialDone();
        ManureManor.Game.Foundation.ExponentNumbers.Current = ManureManor.Game.Foundation.NumberNotation.Scientific;
        // Adds only the difference, so the balance ends at 12,345,678,901 whatever the farm
        // started with. Scientific notation would round those digits away, which is what makes the
        // exact line worth checking.
        Game.AddMoney(12_345_678_901 - Game.Money, false, false);
        Input.QueueHover(Where("money"));
        Seconds(UITooltipController.RestSeconds * 1.5f);
        Assert.True(Tip.IsShown);
        Assert.EndsWith("<br>Exactly 12,345,678,901 coins", Tip.Text.Text);
        Input.QueueHover(null);
    }

    // Teleports, the warehouse and trucks only have hover boxes: a click on them still does what it did before
    // (the plot under a teleport, nothing on the warehouse, the road under a truck).
    [Theory]
    [InlineData("teleport5", "Tooltip_Teleport", RaycastInputController.FarmName)]
    [InlineData("warehouse", "Tooltip_WarehouseBuilding", RaycastInputController.TopBackgroundName)]
    [InlineData("truck1", "Tooltip_Truck", RaycastInputController.RoadName)]
    public void ThingsWithOnlyAHoverBoxSayWhatTheyAreAndAClickPassesThroughThem(string thing, string term, string clicked)
    {
        BootOnACopyOfTheMidGameFarm(awaySeconds: 0);
        BackPastWhatOpensByItself();
        StepUntil(() => PlayTargets.FindWorldPoint(thing) is not null, 30, thing + " on the map");
        Play(Driver.ScrollTo(thing));
        // Screen points depend on the camera, so the view gets a second to settle before any are
        // taken.
        Seconds(1);
        // The truck found first is the one followed: another may drive on screen to its left and become "truck1".
        var truck = thing.StartsWith("truck", StringComparison.Ordinal)
            ? RaycastInputController.Instance!.GetHoverHitObject(ScreenPoint(PlayTargets.FindWorldPoint(thing)!.Value))!.Transform
            : null;
        // Worked out again on each call: a truck's point comes from the transform followed above,
        // any other from a new lookup by name.
        Vector2 At() => ScreenPoint(truck?.Position ?? PlayTargets.FindWorldPoint(thing)!.Value);
        // The click ray must hit what lies behind the hover box, even though the hover ray at the
        // same point finds the thing itself.
        Assert.Equal(clicked, RaycastInputController.Instance!.GetRaycastHitObject(At())?.Name);

        // A truck drives on: the mouse follows it, as a reader's would.
        for (float t = 0; t < UITooltipController.RestSeconds * 1.5f; t += 1f / 60f)
        {
            Input.QueueHover(At());
            Frames(1);
        }
        Assert.True(Tip.IsShown, thing);
        // Only the start is compared, because the warehouse and truck texts go on with details
        // checked below.
        Assert.StartsWith(ManureManor.Game.Media.Localization.Get(term), Tip.Text.Text);
        if (thing == "warehouse") Assert.Contains("Trucks carry", Tip.Text.Text);
        // The load is not fixed by the test, so any figure with an optional single suffix passes,
        // such as 1.25K.
        if (thing == "truck1") Assert.Matches("<br>Carries [0-9.,]+[KMBT]? fertilizer$", Tip.Text.Text);
        Input.QueueHover(null);
    }

    static Vector2 ScreenPoint(Vector3 world)
    {
        var s = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }
}
