/*
 * Boots the game in a 337 by 600 window and, for each TextSize, goes through the farm, the upgrade
 * view, the daily list and the achievements, taking the smallest font drawn in each. SmallestText
 * builds a render list and reads the font sizes from its commands, so it measures the laid-out
 * result and not the setting. The readings are kept per size and compared once the loop has
 * covered them all.
 */
using ManureManor.Engine.Core;
using ManureManor.Engine.Rendering;
using ManureManor.Game.Media;
using ManureManor.Game.UI.Views;
using Xunit.Abstractions;

namespace ManureManor.Tests.Ui;

/// <summary>How small the smallest text on screen is at the smallest window, for each text size, read off the drawn frame.</summary>
public sealed class TextSizeTests(ITestOutputHelper output) : UiFixture
{
    [Fact]
    public void LargerTextRaisesTheSmallestTextAtTheSmallestWindow()
    {
        // The smallest window the host opens.
        Screen.SetSize(337, 600);
        BootWithTutorialDone();
        var farm = Farms.Farms[0];
        var smallest = new Dictionary<TextSize, float>();
        var farmText = new Dictionary<TextSize, float>();
        foreach (var size in Enum.GetValues<TextSize>())
        {
            OptionsController.Instance!.TextSize = size;
            // An open offline view would add its own text to the farm reading.
            Views.GetView<UIOfflineViewController>()?.Hide();
            // The new size and the hidden view need frames to reach what is drawn; the later waits
            // serve the same end.
            Frames(30);
            float onFarm = SmallestText();
            // The view is given its farm before it is shown.
            View<UIUpgradeFarmViewController>().Set(farm);
            Views.ChangeViewTo<UIUpgradeFarmViewController>();
            Frames(60);
            float upgrade = SmallestText();
            Views.ChangeViewTo<UIDailyListView>();
            Frames(60);
            float daily = SmallestText();
            Views.ChangeViewTo<UIAchievementsView>();
            Frames(60);
            float achievements = SmallestText();
            // Closed so that the next size's farm reading does not include it.
            View<UIAchievementsView>().Hide();
            Frames(60);
            farmText[size] = onFarm;
            smallest[size] = new[] { onFarm, upgrade, daily, achievements }.Min();
            output.WriteLine($"{size}: smallest font {smallest[size]:F1} px (farm {onFarm:F1}, upgrade view {upgrade:F1}, daily list {daily:F1}, achievements {achievements:F1})");
        }
        // Text that has room grows; text whose box is already full stays at its size rather than overflow.
        Assert.True(farmText[TextSize.Large] > farmText[TextSize.Normal] && farmText[TextSize.Larger] >= farmText[TextSize.Large] - 0.2f);
        // The 9 px floor holds for the two larger settings; the normal size is only printed.
        Assert.True(smallest[TextSize.Large] >= 9f, $"smallest text at large is {smallest[TextSize.Large]:F1} px");
        Assert.True(smallest[TextSize.Larger] >= 9f, $"smallest text at larger is {smallest[TextSize.Larger]:F1} px");
    }

    static float SmallestText()
    {
        var list = new RenderList();
        Renderer.Build(list);
        // Starts above any font size, so the first match replaces it; a frame with no matching
        // text returns infinity.
        float min = float.PositiveInfinity;
        foreach (ref readonly var c in list.Commands)
            if (c.Text is { Length: > 0 } && c.Color.A > 0.05f && OnScreen(c.P0)) min = Math.Min(min, c.FontSize);
        return min;
    }

    /// <summary>
    /// Tests one point with the edges included: at 337 wide, x = 337 passes and x = -1 does not,
    /// even if the text reaches into view.
    /// </summary>
    static bool OnScreen(System.Numerics.Vector2 p) => p.X >= 0 && p.X <= Screen.Width && p.Y >= 0 && p.Y <= Screen.Height;
}
